using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Bench;

/// <summary>The window's frame rate in the real house, a camera walking a fixed round of the ground floor at eye height.</summary>
public sealed class HouseRenderBenchmark : IBenchmark
{
    public IReadOnlyList<string> Figures => ["render.house_fps", "render.house_fps.quality0", "render.house_fps.plain", "render.house_fps.gain"];

    public void Run(Reporter report)
    {
        if (!RenderBenchmark.HasDisplay())
        {
            Console.WriteLine("render.house_fps: skipped (no display; run the bench under xvfb-run)");
            Console.WriteLine("render.house_fps.quality0: skipped (no display; run the bench under xvfb-run)");
            Console.WriteLine("render.house_fps.plain: skipped (no display; run the bench under xvfb-run)");
            Console.WriteLine("render.house_fps.gain: skipped (no display; run the bench under xvfb-run)");
            return;
        }
        var fps = RenderBenchmark.MedianFramesPerSecond(Walking());
        report.Figure("render.house_fps", fps, "fps");
        report.Figure("render.house_fps.quality0", RenderBenchmark.MedianFramesPerSecond(RenderBenchmark.AtQuality(Walking(), 0)), "fps");
        var plain = RenderBenchmark.MedianFramesPerSecond(Plain(Walking()));
        report.Figure("render.house_fps.plain", plain, "fps");
        report.Figure("render.house_fps.gain", fps / plain, "x");
    }

    /// <summary>
    /// The same walk the plain way: no static batches (every object its own draw) and the most lights per pixel
    /// the lit shader offers, the highest quality level.
    /// </summary>
    private static Simulation Plain(Simulation simulation)
    {
        foreach (var renderer in simulation.World.FindComponents<MeshRenderer>(includeInactive: true)) renderer.Static = false;
        return RenderBenchmark.AtQuality(simulation, 2);
    }

    private static Simulation Walking()
    {
        var simulation = new Simulation(GameScenes.CreateRegistry(), seed: 1).Load(GameScenes.House);
        // Past the morning's black screen, so the house itself is drawn.
        simulation.RunFor(17);
        var route = new[] { 1, 2, 4, 5, 4, 6, 3, 1 }.Select(n => simulation.World.Find(SceneNames.Waypoint(n))!.Transform.Position).ToArray();
        var walker = simulation.World.CreateObject("RouteCamera", route[0] + RouteWalker.EyeOffset);
        walker.AddComponent(new Camera { FieldOfView = 60f, FarClip = 35f, Depth = 1000f });
        walker.AddComponent(new RouteWalker { Route = route, Speed = Metres.ToWorld(1.5f) });
        return simulation;
    }
}
