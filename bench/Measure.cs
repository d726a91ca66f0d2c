using System.Diagnostics;

namespace FiveMornings.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Median of the per-call time of an action, in microseconds, over several batches.</summary>
    public static double MedianMicroseconds(Action action, int warmup, int samples, int callsPerSample = 1)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[samples];
        var watch = new Stopwatch();
        for (var s = 0; s < samples; s++)
        {
            watch.Restart();
            for (var c = 0; c < callsPerSample; c++) action();
            watch.Stop();
            times[s] = watch.Elapsed.TotalMicroseconds / callsPerSample;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Bytes allocated on this thread per call of the action after a warm-up.</summary>
    public static double BytesPerCall(Action action, int warmup, int calls)
    {
        for (var i = 0; i < warmup; i++) action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
