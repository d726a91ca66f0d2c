using System.Diagnostics;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Bench;

/// <summary>The whole house stepped while she is up: her round, and a chase after a player who runs about.</summary>
public sealed class EnemyBenchmark : IBenchmark
{
    private const double DaySeconds = 600;
    private const double WarmUpFirst = 60;
    private const int TimedDays = 3;

    /// <summary>Least wall time a throwaway run gets before timing, so the runtime has optimised the hot code.</summary>
    private static readonly TimeSpan JitWarmUp = TimeSpan.FromSeconds(3);

    public IReadOnlyList<string> Figures => ["enemy.step", "enemy.step.doll", "sim.day", "sim.day.nightmare"];

    public void Run(Reporter report)
    {
        // The same chase on a throwaway house first: a few hundred steps right after loading run on code
        // the runtime has not optimised yet, and that is the compiler's time, not the game's.
        var warm = new Chase(AwakeHouse());
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 3000 || watch.Elapsed < JitWarmUp; i++) warm.Step();

        var chase = new Chase(AwakeHouse());
        report.Figure("enemy.step", Measure.MedianMicroseconds(chase.Step, warmup: 100, samples: 500), "us");
        var down = new Down(AwakeHouse());
        report.Figure("enemy.step.doll", Measure.MedianMicroseconds(down.Step, warmup: 100, samples: 500), "us");

        // Likewise the very day to be timed, once on a throwaway house.
        var rehearsal = AwakeHouse();
        rehearsal.RunFor(WarmUpFirst + DaySeconds);

        report.Figure("sim.day", DaySpeed(nightmare: false), "x real time");
        // With the nightmare on, the rats are out too: every creature of the house is about.
        report.Figure("sim.day.nightmare", DaySpeed(nightmare: true), "x real time");
    }

    /// <summary>The same day on fresh houses, the median of them: on a shared machine one run swings by a quarter.</summary>
    private static double DaySpeed(bool nightmare)
    {
        var speeds = new List<double>();
        var watch = new Stopwatch();
        for (var run = 0; run < TimedDays; run++)
        {
            var day = AwakeHouse(nightmare);
            // A minute more first, as the timed stretch has always started there.
            day.RunFor(WarmUpFirst);
            watch.Restart();
            day.RunFor(DaySeconds);
            speeds.Add(DaySeconds / watch.Elapsed.TotalSeconds);
        }
        Console.WriteLine(FormattableString.Invariant($"  (days at {string.Join(", ", speeds.Select(s => s.ToString("0")))} x real time)"));
        speeds.Sort();
        return speeds[speeds.Count / 2];
    }

    /// <summary>She is told she sees him every step, so every step plans a fresh chase path across the house.</summary>
    private sealed class Chase(Simulation sim)
    {
        private readonly EnemyAIMorvah enemy = sim.World.Find(SceneNames.Morvah)!.GetComponent<EnemyAIMorvah>()!;
        private int frame;

        public void Step()
        {
            enemy.seePlayer = true;
            sim.Input.SetMoveStick(new Vector2(0f, (frame++ / 100) % 2 == 0 ? 1f : -1f));
            sim.Frame();
        }
    }

    /// <summary>
    /// She is shot down again and again, so her jointed doll is always falling, folding or settling on the floor
    /// while the house steps on around it.
    /// </summary>
    private sealed class Down(Simulation sim)
    {
        private readonly EnemyAIMorvah enemy = sim.World.Find(SceneNames.Morvah)!.GetComponent<EnemyAIMorvah>()!;
        private SceneObject? doll;
        private int frame;

        public void Step()
        {
            if (frame++ % 100 == 0)
            {
                if (doll != null) sim.World.Destroy(doll);
                doll = sim.World.Instantiate(enemy.morvahForceRagdoll!.SceneObject, enemy.Transform.Position, enemy.Transform.Rotation);
            }
            sim.Frame();
        }
    }

    /// <summary>The house after its first morning, stepped one fixed step per frame.</summary>
    private static Simulation AwakeHouse(bool nightmare = false)
    {
        var settings = new MemorySettingsStore();
        if (nightmare) settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 1, settings) { FrameSeconds = EngineTime.DefaultFixedDeltaTime }.Load(GameScenes.House);
        sim.World.RethrowHandlerErrors = false;
        sim.RunFor(23);
        return sim;
    }
}
