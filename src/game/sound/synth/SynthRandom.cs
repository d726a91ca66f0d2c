namespace FiveMornings.Game.Sound.Synth;

/// <summary>A small seeded generator (xorshift64*) so every clip comes out the same on every run.</summary>
public struct SynthRandom
{
    private ulong state;

    public SynthRandom(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A generator seeded from a name, so each clip and variant has its own stream.</summary>
    public static SynthRandom For(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name) hash = (hash ^ c) * 1099511628211UL;
        return new SynthRandom(hash);
    }

    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public float Next() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>-1 to 1.</summary>
    public float Signed() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
