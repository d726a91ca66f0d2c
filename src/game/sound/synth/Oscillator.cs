namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// A phase-accumulating oscillator; the frequency may change every sample (sweeps, vibrato). Saw and square
/// are band-limited with polyBLEP so high notes do not alias into hiss.
/// </summary>
public struct Oscillator
{
    private double phase;

    public Oscillator(Waveform waveform, float startPhase = 0f)
    {
        Waveform = waveform;
        phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Waveform { get; }

    public float Next(float frequency)
    {
        var increment = frequency / (double)SoundBuffer.Rate;
        var p = phase;
        phase += increment;
        phase -= Math.Floor(phase);
        var t = (float)p;
        var dt = (float)Math.Abs(increment);
        return Waveform switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            Waveform.Saw => 2f * t - 1f - PolyBlep(t, dt),
            _ => (t < 0.5f ? 1f : -1f) + PolyBlep(t, dt) - PolyBlep((t + 0.5f) % 1f, dt),
        };
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
