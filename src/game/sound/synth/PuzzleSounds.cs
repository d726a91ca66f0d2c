namespace FiveMornings.Game.Sound.Synth;

/// <summary>The house's small mechanisms: a board tile sliding, the tunnel's bar grinding aside, the ghost's breath.</summary>
public static class PuzzleSounds
{
    public const string TileSlide = "tile_slide";
    public const string TunnelLock = "tunnel_lock";
    public const string GhostBreath = "ghost_breath";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(TileSlide, 0.5f, false, () => Slide(SynthRandom.For(TileSlide)));
        yield return new SoundRecipe(TunnelLock, 2.6f, false, () => Bar(SynthRandom.For(TunnelLock)));
        yield return new SoundRecipe(GhostBreath, 6.0f, false, () => Breath(SynthRandom.For(GhostBreath)));
    }

    // A wooden tile scraping along its groove and knocking against its neighbour.
    private static SoundBuffer Slide(SynthRandom random)
    {
        var sound = new SoundBuffer(0.45f);
        var scrape = Layers.Friction(random, 0.22f, t => 340f + 80f * t, t => Envelope.Swell(t, 0f, 0.03f, 0.22f, 0.05f),
            (1900f, 3f), (3400f, 5f));
        sound.Mix(scrape, 0f, 0.5f);
        sound.Mix(Layers.Ring(0.2f, (610f, 0.5f, 0.03f), (1450f, 0.2f, 0.02f)), 0.21f, 0.8f);
        sound.Mix(Layers.NoiseBurst(random, 2400f, 2f, 0.0004f, 0.008f, 0.05f), 0.21f, 0.6f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.55f).TrimTail();
    }

    // A rusty iron bar dragged round on its pin, then the clang as it drops against the wall.
    private static SoundBuffer Bar(SynthRandom random)
    {
        var sound = new SoundBuffer(2.5f);
        var grind = Layers.Friction(random, 1.5f, t => 90f + 40f * MathF.Sin(2f * MathF.PI * 0.7f * t),
            t => Envelope.Swell(t, 0f, 0.15f, 1.5f, 0.2f) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 6f * t)),
            (700f, 5f), (1600f, 7f), (3100f, 6f));
        sound.Mix(grind, 0f, 0.8f);
        sound.Mix(Layers.Ring(0.9f, (420f, 0.5f, 0.3f), (1130f, 0.3f, 0.18f), (2270f, 0.15f, 0.1f)), 1.5f, 0.8f);
        sound.Mix(Layers.Thump(140f, 80f, 0.04f, 0.08f, 0.3f), 1.5f, 0.6f);
        return sound.RoomAround(0.85f, 0.3f, 0.4f).Normalize(0.8f).TrimTail();
    }

    // A long, cold breath out, low and hollow, as if from the far end of a corridor.
    private static SoundBuffer Breath(SynthRandom random)
    {
        var sound = new SoundBuffer(5.8f);
        var noise = new NoiseGenerator(random);
        var throat = BiquadFilter.BandPass(520f, 3f);
        var hollow = BiquadFilter.BandPass(1250f, 6f);
        sound.Add(0.2f, 5f, t => (throat.Process(noise.Pink()) + 0.5f * hollow.Process(noise.Pink()))
            * Envelope.Swell(t, 0f, 1.8f, 5f, 2.4f) * (0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 0.9f * t)));
        return sound.RoomAround(0.9f, 0.4f, 0.5f).Normalize(0.5f).TrimTail();
    }
}
