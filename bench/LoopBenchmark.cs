/*
 * Times the engine loop over many small components and counts the bytes it allocates per frame.
 * The registered scene lays the objects out on a 100 by 100 grid, and Measure calls
 * simulation.Frame directly, so both figures cover whole frames. Spinner's update and fixed step
 * work on one shared angle.
 */
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>The frame loop over 10,000 objects, each with a component that works every frame and fixed step.</summary>
public sealed class LoopBenchmark : IBenchmark
{
    public IReadOnlyList<string> Figures => ["loop.frame", "loop.alloc"];

    public void Run(Reporter report)
    {
        var scenes = new SceneRegistry().Register("Bench", world =>
        {
            for (var i = 0; i < 10_000; i++)
                world.CreateObject($"Mover{i}", new System.Numerics.Vector3(i % 100, 0, i / 100)).AddComponent<Spinner>();
        });
        var simulation = new Simulation(scenes, seed: 1).Load("Bench");
        report.Figure("loop.frame", Measure.MedianMicroseconds(simulation.Frame, warmup: 60, samples: 301), "us");
        report.Figure("loop.alloc", Measure.BytesPerCall(simulation.Frame, warmup: 60, calls: 600), "bytes/frame");
    }

    private sealed class Spinner : Component
    {
        private float angle;
        protected override void Update()
        {
            angle += Time.DeltaTime * 30f;
            // The angle is in degrees; 0.01745 turns it into radians, so 30 becomes about 0.52.
            Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, angle * 0.01745f);
        }
        protected override void FixedUpdate() => angle += 0.001f;
    }
}
