namespace FiveMornings.Game.Sound.Synth;

/// <summary>A frequency gliding exponentially from one value to another over a time, then holding.</summary>
public readonly record struct PitchSweep(float From, float To, float Seconds)
{
    public float At(float t)
    {
        if (t <= 0f || Seconds <= 0f) return t <= 0f ? From : To;
        if (t >= Seconds) return To;
        return From * MathF.Pow(To / From, t / Seconds);
    }
}
