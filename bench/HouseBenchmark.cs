using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Bench;

/// <summary>Loading the house scene into a fresh world: every storey, the grounds and everyone in them.</summary>
public sealed class HouseBenchmark : IBenchmark
{
    public IReadOnlyList<string> Figures => ["house.load"];

    public void Run(Reporter report)
    {
        var scenes = GameScenes.CreateRegistry();
        void Load() => new Simulation(scenes, seed: 1).Load(GameScenes.House);
        report.Figure("house.load", Measure.MedianMicroseconds(Load, warmup: 3, samples: 15) / 1000.0, "ms");
    }
}
