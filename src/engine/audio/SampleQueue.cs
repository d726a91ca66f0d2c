namespace FiveMornings.Engine;

/// <summary>
/// A bounded first-in first-out queue of samples between the game's frame-paced mixer and a sound card that
/// pulls fixed blocks: too much queued drops the oldest (latency stays bounded), too little pads silence.
/// </summary>
public sealed class SampleQueue
{
    private readonly float[] ring;
    private int start;
    private int count;

    public SampleQueue(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        ring = new float[capacity];
    }

    public int Count => count;
    public int Capacity => ring.Length;
    public long Dropped { get; private set; }
    public long Padded { get; private set; }

    public void Write(ReadOnlySpan<float> samples)
    {
        if (samples.Length > ring.Length)
        {
            Dropped += samples.Length - ring.Length;
            samples = samples[^ring.Length..];
        }
        var overflow = count + samples.Length - ring.Length;
        if (overflow > 0)
        {
            start = (start + overflow) % ring.Length;
            count -= overflow;
            Dropped += overflow;
        }
        var end = (start + count) % ring.Length;
        var first = Math.Min(samples.Length, ring.Length - end);
        samples[..first].CopyTo(ring.AsSpan(end));
        samples[first..].CopyTo(ring);
        count += samples.Length;
    }

    /// <summary>Fills the whole destination: queued samples first, then silence.</summary>
    public void Read(Span<float> destination)
    {
        var take = Math.Min(destination.Length, count);
        var first = Math.Min(take, ring.Length - start);
        ring.AsSpan(start, first).CopyTo(destination);
        ring.AsSpan(0, take - first).CopyTo(destination[first..]);
        start = (start + take) % ring.Length;
        count -= take;
        if (take < destination.Length)
        {
            destination[take..].Clear();
            Padded += destination.Length - take;
        }
    }
}
