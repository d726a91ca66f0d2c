/*
 * Runs the window loop inside the test process and checks how it ends when something goes wrong
 * partway. Room builds a small scene with a camera and a box, and WindowHost.Run drives it with
 * the given options, config, log and hooks. One test schedules two screenshots that fail and
 * expects a normal exit. The other throws from a frame hook and expects the exception to come out
 * after the closing hook has run and the window size has been stored.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Desktop;

/// <summary>A fault in the middle of a window run loses no more than it must.</summary>
[Collection(InProcessWindowCollection.Name)]
public class WindowFaultTests
{
    /// <summary>
    /// The caller passes the settings store in, so it can read back afterwards what the run wrote
    /// to it.
    /// </summary>
    private static Simulation Room(ISettingsStore settings)
    {
        var scenes = new SceneRegistry().Register("Room", world =>
        {
            world.CreateObject("Eye", new Vector3(0f, 1.6f, -3f)).AddComponent(new Camera());
            world.CreateObject("Box", new Vector3(0f, 1f, 0f)).AddComponent(new MeshRenderer { Material = new Material("Wood", new Color(0.6f, 0.4f, 0.3f)) });
        });
        return new Simulation(scenes, seed: 1, settings).Load("Room");
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_when_due_is_logged_and_the_run_goes_on()
    {
        var simulation = Room(new MemorySettingsStore());
        var log = new Log();
        // The quit time and the screenshot times below are measured on this clock, so they are
        // offset from its reading after loading.
        var start = simulation.World.Time.UnscaledTimeSinceStart;
        // A file's name used as a folder: no user, root included, can write there.
        var blocked = Path.Combine(Path.GetTempFileName(), "shot.png");
        var options = new LaunchOptions
        {
            QuitAfterSeconds = start + 0.4,
            Screenshots = [new ScheduledScreenshot(blocked, start + 0.1), new ScheduledScreenshot("", start + 0.2)],
        };
        var config = new WindowConfig { Width = 320, Height = 180, FrameCap = 0, VSync = false, FromSettings = false };

        var exitCode = WindowHost.Run(options, config, log, simulation, () => new FrameHooks());

        Assert.Equal(0, exitCode);
        // One line for each of the two scheduled shots: the first failure does not stop the second
        // from being tried.
        Assert.Equal(2, log.Recent.Count(line => line.Contains("Screenshot could not be saved")));
        Assert.True(simulation.World.Time.UnscaledTimeSinceStart >= start + 0.4);
    }

    [WindowFact]
    public void A_crash_during_the_run_still_closes_the_parts_and_keeps_the_window_size()
    {
        var settings = new MemorySettingsStore();
        var simulation = Room(settings);
        var closed = false;
        var frames = 0;
        var config = new WindowConfig { Width = 320, Height = 200, FrameCap = 0, VSync = false, FromSettings = true };
        // The counter goes up before the comparison, so four calls pass and the fifth throws.
        var hooks = new FrameHooks
        {
            BeforeFrame = _ => { if (++frames == 5) throw new InvalidOperationException("a fault in frame 5"); },
            Closing = () => closed = true,
        };

        var error = Assert.Throws<InvalidOperationException>(() => WindowHost.Run(new LaunchOptions(), config, new Log(), simulation, () => hooks));

        Assert.Equal("a fault in frame 5", error.Message);
        Assert.True(closed, "the parts (the recording among them) were not closed");
        // The config's own 320 by 200 must be in the store even though the run ended by an
        // exception.
        Assert.Equal(320, settings.GetInt(WindowConfig.WidthKey));
        Assert.Equal(200, settings.GetInt(WindowConfig.HeightKey));
    }
}
