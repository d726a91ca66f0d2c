using FiveMornings.Engine;

namespace FiveMornings.Game.Sound.Synth;

/// <summary>A mono working buffer for building one sound: add layers, shape, room, level, trim, loop, clip.</summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;
    /// <summary>Below this a sample counts as silence when a tail is trimmed.</summary>
    public const float SilenceLevel = 0.002f;

    public SoundBuffer(float seconds) => Samples = new float[Math.Max(1, (int)(seconds * Rate))];

    private SoundBuffer(float[] samples) => Samples = samples;

    public float[] Samples { get; private set; }
    public int Length => Samples.Length;
    public float Seconds => Samples.Length / (float)Rate;

    public static float TimeOf(int index) => index / (float)Rate;
    public static int IndexOf(float seconds) => (int)(seconds * Rate);

    /// <summary>Adds generated samples from a start time: the function gets the time since the start.</summary>
    public SoundBuffer Add(float start, float duration, Func<float, float> sample)
    {
        var from = Math.Max(0, IndexOf(start));
        var to = Math.Min(Samples.Length, IndexOf(start + duration));
        for (var i = from; i < to; i++) Samples[i] += sample(TimeOf(i - from));
        return this;
    }

    /// <summary>Adds another buffer's samples from a start time, wrapping past the end when asked (loops).</summary>
    public SoundBuffer Mix(SoundBuffer other, float start, float gain = 1f, bool wrap = false)
    {
        var offset = IndexOf(start);
        var from = other.Samples;
        var into = Samples;
        // Samples that would land before the start are dropped, wrapping or not.
        var i = Math.Max(0, -offset);
        var j = offset + i;
        if (!wrap)
        {
            var end = Math.Min(from.Length, into.Length - offset);
            for (; i < end; i++) into[offset + i] += from[i] * gain;
            return this;
        }
        // In runs up to the end of the loop, so the inner step needs no remainder.
        j %= into.Length;
        while (i < from.Length)
        {
            var run = Math.Min(from.Length - i, into.Length - j);
            for (var k = 0; k < run; k++) into[j + k] += from[i + k] * gain;
            i += run;
            j = 0;
        }
        return this;
    }

    public SoundBuffer Filter(BiquadFilter filter)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    public SoundBuffer Room(float roomSize, float damping, float wet)
    {
        Reverb.Apply(Samples, roomSize, damping, wet);
        return this;
    }

    /// <summary>A room for a loop: the tail of the end rings on into the start, as it would while repeating.</summary>
    public SoundBuffer RoomAround(float roomSize, float damping, float wet)
    {
        var twice = new float[Samples.Length * 2];
        Samples.CopyTo(twice, 0);
        Samples.CopyTo(twice, Samples.Length);
        Reverb.Apply(twice, roomSize, damping, wet);
        Samples = twice[Samples.Length..];
        return this;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at the level.</summary>
    public SoundBuffer Normalize(float level)
    {
        var peak = Peak();
        if (peak < 1e-9f) return this;
        var gain = level / peak;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Cuts the silent tail and fades the last few milliseconds so the cut cannot click.</summary>
    public SoundBuffer TrimTail()
    {
        var last = Samples.Length - 1;
        while (last > 0 && MathF.Abs(Samples[last]) < SilenceLevel) last--;
        var fade = Math.Min(IndexOf(0.005f), last);
        var length = last + 1;
        var trimmed = Samples[..length];
        for (var i = 0; i < fade; i++) trimmed[length - 1 - i] *= i / (float)fade;
        Samples = trimmed;
        return this;
    }

    /// <summary>
    /// Makes a seamless loop of (length − overlap): the overlap at the end is cross-faded with equal power
    /// into the start, which suits noise that does not repeat by itself.
    /// </summary>
    public SoundBuffer FoldIntoLoop(float overlapSeconds)
    {
        var overlap = Math.Clamp(IndexOf(overlapSeconds), 1, Samples.Length / 2);
        var length = Samples.Length - overlap;
        var loop = Samples[..length];
        for (var i = 0; i < overlap; i++)
        {
            var x = (i + 0.5f) / overlap * (MathF.PI / 2f);
            loop[i] = Samples[i] * MathF.Sin(x) + Samples[length + i] * MathF.Cos(x);
        }
        Samples = loop;
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Samples, Rate);
}
