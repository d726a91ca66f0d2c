namespace FiveMornings.Game.Sound.Synth;

/// <summary>Things meeting the floor: china breaking, a candlestick, a cardboard box, planks, a painting; and the clock's bell.</summary>
public static class FallingObjectSounds
{
    public const string ChinaBreak = "china_break";
    public const string CandlestickFall = "candlestick_fall";
    public const string CardboardBox = "cardboard_box";
    public const string PlanksFall = "planks_fall";
    public const string ClockBell = "clock_bell";
    public const string PaintingFall = "painting_fall";
    public const int PaintingTakes = 3;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(ChinaBreak, 1.6f, false, () => China(SynthRandom.For(ChinaBreak)));
        yield return new SoundRecipe(CandlestickFall, 2.2f, false, () => Candlestick(SynthRandom.For(CandlestickFall)));
        yield return new SoundRecipe(CardboardBox, 1.0f, false, () => Cardboard(SynthRandom.For(CardboardBox)));
        yield return new SoundRecipe(PlanksFall, 1.8f, false, () => Planks(SynthRandom.For(PlanksFall)));
        yield return new SoundRecipe(ClockBell, 4.5f, false, () => Bell(SynthRandom.For(ClockBell)));
        for (var take = 1; take <= PaintingTakes; take++)
        {
            var name = $"{PaintingFall}_{take}";
            yield return new SoundRecipe(name, 1.4f, false, () => Painting(SynthRandom.For(name)));
        }
    }

    // The thud of the body on the boards, the crack, then shards ringing and skittering away.
    private static SoundBuffer China(SynthRandom random)
    {
        var sound = new SoundBuffer(1.5f);
        sound.Mix(Layers.Thump(180f, 90f, 0.03f, 0.05f, 0.2f), 0f, 0.7f);
        sound.Mix(Layers.NoiseBurst(random, 3500f, 0f, 0.0003f, 0.02f, 0.15f), 0f, 1f);
        var at = 0.005f;
        for (var i = 0; i < 14; i++)
        {
            var pitch = random.Range(2600f, 7800f);
            var level = random.Range(0.15f, 0.45f) * (1f - i / 18f);
            sound.Mix(Layers.Ring(0.2f, (pitch, level, random.Range(0.02f, 0.06f)), (pitch * 1.53f, level * 0.5f, 0.02f)), at);
            sound.Mix(Layers.NoiseBurst(random, pitch, 4f, 0.0002f, 0.004f, 0.03f), at, level * 0.6f);
            // The shards scatter quickly at first, then the last few tinkle apart.
            at += random.Range(0.008f, 0.03f) + i * 0.006f;
        }
        return sound.Room(0.45f, 0.3f, 0.2f).Normalize(0.8f).TrimTail();
    }

    // Brass hitting wood, a hollow ring, and a short roll with two smaller knocks.
    private static SoundBuffer Candlestick(SynthRandom random)
    {
        var sound = new SoundBuffer(2.1f);
        (float, float, float)[] brass = [(620f, 0.5f, 0.5f), (1710f, 0.3f, 0.35f), (2950f, 0.18f, 0.2f), (4420f, 0.08f, 0.12f)];
        sound.Mix(Layers.Ring(1.2f, brass), 0f);
        sound.Mix(Layers.Thump(160f, 100f, 0.03f, 0.05f, 0.25f), 0f, 0.6f);
        sound.Mix(Layers.NoiseBurst(random, 2500f, 1.5f, 0.0003f, 0.01f, 0.08f), 0f, 0.5f);
        sound.Mix(Layers.Ring(0.8f, brass), 0.21f, 0.45f);
        sound.Mix(Layers.Ring(0.6f, brass), 0.34f, 0.25f);
        var noise = new NoiseGenerator(random);
        var roll = BiquadFilter.BandPass(900f, 2f);
        sound.Add(0.36f, 0.9f, t => roll.Process(noise.White()) * Envelope.Swell(t, 0f, 0.05f, 0.9f, 0.6f)
            * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 9f * t)) * 0.12f);
        return sound.Room(0.4f, 0.35f, 0.2f).Normalize(0.75f).TrimTail();
    }

    // A hollow, papery slap: a soft low boom inside the box and the rustle of its flaps.
    private static SoundBuffer Cardboard(SynthRandom random)
    {
        var sound = new SoundBuffer(0.9f);
        sound.Mix(Layers.Thump(140f, 70f, 0.04f, 0.07f, 0.35f, attack: 0.004f), 0f, 1f);
        sound.Mix(Layers.NoiseBurst(random, 700f, 1.2f, 0.002f, 0.04f, 0.25f), 0f, 0.8f);
        sound.Mix(Layers.NoiseBurst(random, 2200f, 0.9f, 0.004f, 0.06f, 0.3f), 0.02f, 0.3f);
        sound.Mix(Layers.Thump(120f, 80f, 0.03f, 0.04f, 0.2f), 0.16f, 0.3f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.65f).TrimTail();
    }

    // Three or four boards landing one after another, each a woody knock with its own pitch.
    private static SoundBuffer Planks(SynthRandom random)
    {
        var sound = new SoundBuffer(1.7f);
        var at = 0f;
        for (var i = 0; i < 4; i++)
        {
            var pitch = random.Range(260f, 420f);
            var level = i == 0 ? 1f : random.Range(0.5f, 0.8f);
            sound.Mix(Layers.Thump(pitch * 0.5f, pitch * 0.3f, 0.03f, 0.06f, 0.3f), at, level);
            sound.Mix(Layers.Ring(0.3f, (pitch, 0.4f, 0.05f), (pitch * 2.7f, 0.2f, 0.03f), (pitch * 5.1f, 0.1f, 0.015f)), at, level);
            sound.Mix(Layers.NoiseBurst(random, 1400f, 1.2f, 0.0005f, 0.015f, 0.1f), at, level * 0.7f);
            at += random.Range(0.08f, 0.22f);
        }
        return sound.Room(0.5f, 0.35f, 0.22f).Normalize(0.8f).TrimTail();
    }

    // A big bell on a bracket: a low strike with the hum a minor third under the note, dying slowly.
    private static SoundBuffer Bell(SynthRandom random)
    {
        const float note = 520f;
        var sound = new SoundBuffer(4.4f);
        (float Ratio, float Level, float Decay)[] partials = [(0.5f, 0.5f, 1.6f), (1f, 1f, 1.1f), (1.19f, 0.45f, 0.9f), (1.5f, 0.3f, 0.7f), (2f, 0.35f, 0.5f), (2.52f, 0.15f, 0.3f)];
        foreach (var (ratio, level, decay) in partials)
            sound.Mix(Layers.Ring(4f, (note * ratio, level * 0.5f, decay), (note * ratio * 1.002f, level * 0.5f, decay)), 0f);
        sound.Mix(Layers.NoiseBurst(random, 3000f, 1f, 0.0003f, 0.006f, 0.05f), 0f, 0.3f);
        return sound.Room(0.7f, 0.3f, 0.25f).Normalize(0.7f).TrimTail();
    }

    // A frame slapping flat on the boards, glass rattling in it.
    private static SoundBuffer Painting(SynthRandom random)
    {
        var sound = new SoundBuffer(1.3f);
        sound.Mix(Layers.Thump(random.Range(110f, 150f), 60f, 0.04f, 0.08f, 0.4f), 0f, 1f);
        sound.Mix(Layers.NoiseBurst(random, random.Range(500f, 900f), 1f, 0.001f, 0.03f, 0.2f), 0f, 0.9f);
        for (var i = 0; i < 5; i++)
            sound.Mix(Layers.NoiseBurst(random, random.Range(3000f, 5000f), 3f, 0.0003f, 0.005f, 0.03f), 0.03f + i * random.Range(0.02f, 0.05f), 0.3f);
        return sound.Room(0.45f, 0.35f, 0.2f).Normalize(0.75f).TrimTail();
    }
}
