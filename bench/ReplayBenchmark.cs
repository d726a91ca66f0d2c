using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// A long recording (a captured mouse and the stick in every frame, about 40 MB) replayed from its file into a
/// bare world: how many bytes of managed heap the replay holds at most, per megabyte of recording, and how fast
/// it reads. A replay that read the whole file first would hold many times the file's size.
/// </summary>
public sealed class ReplayBenchmark : IBenchmark
{
    private const int Frames = 600_000;

    public IReadOnlyList<string> Figures => ["input.replay_memory", "input.replay_speed"];

    public void Run(Reporter report)
    {
        var path = Path.Combine(Path.GetTempPath(), $"five-mornings-bench-{Environment.ProcessId}.input");
        try
        {
            using (var writer = new StreamWriter(path))
            {
                writer.WriteLine("five-mornings-input 2");
                writer.WriteLine("seed 1");
                for (var i = 0; i < Frames; i++)
                    writer.WriteLine(FormattableString.Invariant($"0.016666668 move={i % 7 * 0.125f},0.5 lookDelta={i % 11 * 0.37f},-0.25 pointerDelta=3,-2"));
            }
            var megabytes = new FileInfo(path).Length / 1e6;
            var world = new World();
            var heapBefore = Heap();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var replayer = InputReplayer.FromFile(path, new Log())!.Attach(world);
            long peak = 0;
            var frame = 0;
            while (replayer.NextFrameSeconds is { } seconds)
            {
                world.Frame(seconds);
                if (++frame % 20_000 == 0) peak = Math.Max(peak, Heap() - heapBefore);
            }
            clock.Stop();
            report.Figure("input.replay_memory", peak / megabytes, "bytes held per MB of recording");
            report.Figure("input.replay_speed", megabytes * 2 / clock.Elapsed.TotalSeconds, "MB/s (checked once, then played)");
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
