/*
 * Holds the samples that voices play: the constructor checks and copies them once, and the mixer
 * then reads that same array through Data.
 */
namespace FiveMornings.Engine;

/// <summary>A named mono sound: PCM samples in -1..1 at a sample rate. Clips are never changed once made.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rates run from 1000 to 192000 Hz.");
        Name = name;
        SampleRate = sampleRate;
        // Copying keeps later writes to the caller's array out of the clip, and lets the loop
        // below replace NaN and infinities, which would otherwise spread into the mix, without
        // altering the caller's data.
        this.samples = (float[])samples.Clone();
        for (var i = 0; i < this.samples.Length; i++)
            if (!float.IsFinite(this.samples[i])) this.samples[i] = 0f;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;
    /// <summary>
    /// An empty clip is allowed and lasts 0 seconds.
    /// </summary>
    public float LengthSeconds => samples.Length / (float)SampleRate;
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>For the mixer's inner loop.</summary>
    internal float[] Data => samples;

    public override string ToString() => $"{Name} ({LengthSeconds:0.###} s)";
}
