/*
 * Filters a signal one sample at a time, building each output from the current input and the two
 * inputs and outputs before it. The factory methods and setters turn a frequency and q into
 * coefficients through Prepare and Set, and Process then applies them. Setters leave the history
 * alone, which lets a sweep go on without restarting the filter.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// A second-order filter (the audio cookbook's low-pass, high-pass and constant-peak band-pass). The
/// setters may be called while running, for sweeps; the state carries over.
/// </summary>
public struct BiquadFilter
{
    private float b0, b1, b2, a1, a2;
    /// <summary>
    /// A copy of the struct takes its own history, so one stream must go through one variable.
    /// </summary>
    private float x1, x2, y1, y2;

    public static BiquadFilter LowPass(float frequency, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetLowPass(frequency, q);
        return f;
    }

    public static BiquadFilter HighPass(float frequency, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetHighPass(frequency, q);
        return f;
    }

    public static BiquadFilter BandPass(float frequency, float q)
    {
        var f = new BiquadFilter();
        f.SetBandPass(frequency, q);
        return f;
    }

    public void SetLowPass(float frequency, float q = 0.7071f)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float frequency, float q = 0.7071f)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetBandPass(float frequency, float q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first; in the other order x2 would just repeat x1.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float frequency, float q)
    {
        // Held below half the sample rate, so the sine and alpha stay positive and na0, which is 1
        // + alpha, is above 1 when Set divides by it.
        var f = Math.Clamp(frequency, 10f, SoundBuffer.Rate * 0.45f);
        var w = 2f * MathF.PI * f / SoundBuffer.Rate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * MathF.Max(q, 0.05f)));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0; b1 = nb1 / na0; b2 = nb2 / na0;
        a1 = na1 / na0; a2 = na2 / na0;
    }
}
