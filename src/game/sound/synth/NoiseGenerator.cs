namespace FiveMornings.Game.Sound.Synth;

/// <summary>White, pink (equal energy per octave) and brown (deep rumble) noise from one seeded stream.</summary>
public struct NoiseGenerator
{
    private SynthRandom random;
    private float b0, b1, b2, b3, b4, b5, b6;
    private float brown;

    public NoiseGenerator(SynthRandom random) : this() => this.random = random;

    public float White() => random.Signed();

    /// <summary>Paul Kellet's economical pink filter over white noise, scaled to about -1..1.</summary>
    public float Pink()
    {
        var white = random.Signed();
        b0 = 0.99886f * b0 + white * 0.0555179f;
        b1 = 0.99332f * b1 + white * 0.0750759f;
        b2 = 0.96900f * b2 + white * 0.1538520f;
        b3 = 0.86650f * b3 + white * 0.3104856f;
        b4 = 0.55000f * b4 + white * 0.5329522f;
        b5 = -0.7616f * b5 - white * 0.0168980f;
        var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f;
        b6 = white * 0.115926f;
        return pink * 0.2f;
    }

    /// <summary>Leaky integrated white noise.</summary>
    public float Brown()
    {
        brown = (brown + 0.02f * random.Signed()) * 0.998f;
        return brown * 3.5f;
    }
}
