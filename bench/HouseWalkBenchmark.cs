using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Bench;

/// <summary>Frames of the house once the player is up, walking and turning through it.</summary>
public sealed class HouseWalkBenchmark : IBenchmark
{
    public IReadOnlyList<string> Figures => ["sim.frame", "sim.alloc"];

    public void Run(Reporter report)
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 1) { FrameSeconds = 1f / 60f }.Load(GameScenes.House);
        sim.RunFor(23);
        var frame = 0;
        void Walk()
        {
            // Forward with a slow turn, so the body keeps meeting walls, doors and furniture.
            sim.Input.SetMoveStick(new Vector2(0f, 1f));
            sim.Input.SetLookStick(new Vector2((frame++ / 90) % 2 == 0 ? 0.4f : -0.4f, 0f));
            sim.Frame();
        }
        report.Figure("sim.frame", Measure.MedianMicroseconds(Walk, warmup: 120, samples: 600), "us");
        report.Figure("sim.alloc", Measure.BytesPerCall(Walk, warmup: 1800, calls: 600), "bytes/frame");
    }
}
