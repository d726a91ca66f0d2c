/*
 * Runs the real window loop on a small scene for half a second and compares the frame numbers seen
 * by its hooks. BeforeFrame notes each step, DrawInterface each drawing, and FramePresented counts
 * the frames shown. The three must agree, with no frame skipped, repeated or out of order.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Desktop;

/// <summary>
/// The window steps the next frame while the driver still draws the last one: every stepped frame must still be
/// drawn exactly once, in order, and the run end after the frame that reaches its time.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public class FrameLoopTests
{
    [WindowFact]
    public void Every_stepped_frame_is_drawn_once_and_in_order()
    {
        var scenes = new SceneRegistry().Register("Room", world =>
        {
            world.CreateObject("Eye", new Vector3(0f, 1.6f, -3f)).AddComponent(new Camera());
            world.CreateObject("Box", new Vector3(0f, 1f, 0f)).AddComponent(new MeshRenderer { Material = new Material("Wood", new Color(0.6f, 0.4f, 0.3f)), Static = true });
            world.CreateObject("Lamp", new Vector3(0f, 2.5f, -1f)).AddComponent(new Light { Range = 6f });
        });
        var simulation = new Simulation(scenes, seed: 1).Load("Room");
        var stepped = new List<long>();
        var drawn = new List<long>();
        var presented = 0;
        var world = simulation.World;
        var config = new WindowConfig { Width = 320, Height = 180, FrameCap = 0, VSync = false, FromSettings = false };
        // The end is set from the clock's present reading, so the run lasts 0.5 s beyond whatever
        // time has already passed.
        var options = new LaunchOptions { QuitAfterSeconds = world.Time.UnscaledTimeSinceStart + 0.5 };

        WindowHost.Run(options, config, new Log(), simulation, () => new FrameHooks
        {
            BeforeFrame = w => stepped.Add(w.Time.FrameCount),
            DrawInterface = w => drawn.Add(w.Time.FrameCount),
            FramePresented = _ => presented++,
        });

        // Keeps a run of hardly any frames from passing the comparisons below.
        Assert.True(drawn.Count > 5, $"only {drawn.Count} frames were drawn");
        // BeforeFrame reads the count before the step and DrawInterface after it, so steps noted
        // as 0, 1, 2 are drawn as 1, 2, 3.
        var first = stepped[0] + 1;
        Assert.Equal(Enumerable.Range(0, drawn.Count).Select(i => first + i), drawn);
        Assert.Equal(Enumerable.Range(0, drawn.Count).Select(i => first - 1 + i), stepped);
        Assert.Equal(drawn.Count, presented);
        Assert.True(world.Time.UnscaledTimeSinceStart >= options.QuitAfterSeconds);
    }
}
