using System.Diagnostics;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Bench;

/// <summary>The whole house stepped while she is up: her round, and a chase after a player who runs about.</summary>
public sealed class EnemyBenchmark : IBenchmark
{
    private const double DaySeconds = 600;

    public IReadOnlyList<string> Figures => ["enemy.step", "sim.day"];

    public void Run(Reporter report)
    {
        var sim = AwakeHouse();
        var enemy = sim.World.Find(SceneNames.Morvah)!.GetComponent<EnemyAIMorvah>()!;
        var frame = 0;
        void Step()
        {
            // She is told she sees him, so every step plans a fresh chase path across the house.
            enemy.seePlayer = true;
            sim.Input.SetMoveStick(new Vector2(0f, (frame++ / 100) % 2 == 0 ? 1f : -1f));
            sim.Frame();
        }
        report.Figure("enemy.step", Measure.MedianMicroseconds(Step, warmup: 100, samples: 500), "us");

        var day = AwakeHouse();
        // A minute more first, so what is timed is the game and not the compiler warming up.
        day.RunFor(60);
        var watch = Stopwatch.StartNew();
        day.RunFor(DaySeconds);
        report.Figure("sim.day", DaySeconds / watch.Elapsed.TotalSeconds, "x real time");
    }

    /// <summary>The house after its first morning, stepped one fixed step per frame.</summary>
    private static Simulation AwakeHouse()
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 1) { FrameSeconds = EngineTime.DefaultFixedDeltaTime }.Load(GameScenes.House);
        sim.World.RethrowHandlerErrors = false;
        sim.RunFor(23);
        return sim;
    }
}
