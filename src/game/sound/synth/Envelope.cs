namespace FiveMornings.Game.Sound.Synth;

/// <summary>Amplitude shapes over time in seconds.</summary>
public static class Envelope
{
    /// <summary>A linear rise over the attack, then an exponential fall with the given time constant.</summary>
    public static float Hit(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to the sustain level, hold until the note length, then release.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float noteLength)
    {
        if (t < 0f) return 0f;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * ((t - attack) / decay);
        else level = sustain;
        if (t <= noteLength) return level;
        var held = Adsr(noteLength, attack, decay, sustain, release, float.PositiveInfinity);
        return MathF.Max(0f, held * (1f - (t - noteLength) / release));
    }

    /// <summary>A smooth swell: 0 outside [start, end], a raised-cosine rise and fall of the given lengths inside.</summary>
    public static float Swell(float t, float start, float rise, float end, float fall)
    {
        if (t <= start || t >= end) return 0f;
        if (t < start + rise) return 0.5f - 0.5f * MathF.Cos(MathF.PI * (t - start) / rise);
        if (t > end - fall) return 0.5f - 0.5f * MathF.Cos(MathF.PI * (end - t) / fall);
        return 1f;
    }
}
