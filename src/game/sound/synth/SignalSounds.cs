namespace FiveMornings.Game.Sound.Synth;

/// <summary>Small tuned sounds: a hand bell, a clock's tick, a heartbeat and the menu's click.</summary>
public static class SignalSounds
{
    public const string Bell = "bell";
    public const string ClockTick = "clock_tick";
    public const string Heartbeat = "heartbeat";
    public const string MenuClick = "menu_click";

    /// <summary>One beat at 70 per minute; the clip loops into a steady pulse.</summary>
    public const float HeartbeatSeconds = 60f / 70f;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(Bell, 3.0f, false, () => HandBell(SynthRandom.For(Bell)));
        yield return new SoundRecipe(ClockTick, 0.25f, false, () => Tick(SynthRandom.For(ClockTick)));
        yield return new SoundRecipe(Heartbeat, HeartbeatSeconds + 0.001f, true, () => Beat(SynthRandom.For(Heartbeat)));
        yield return new SoundRecipe(MenuClick, 0.15f, false, () => Click(SynthRandom.For(MenuClick)));
    }

    // A small bell's inharmonic partials, each a slightly detuned pair so it shimmers as it dies.
    private static SoundBuffer HandBell(SynthRandom random)
    {
        const float fundamental = 1180f;
        var sound = new SoundBuffer(2.9f);
        (float Ratio, float Level, float Decay)[] partials = [(1f, 1f, 0.9f), (2.32f, 0.55f, 0.6f), (4.25f, 0.3f, 0.35f), (6.63f, 0.18f, 0.2f), (9.38f, 0.08f, 0.12f)];
        foreach (var (ratio, level, decay) in partials)
        {
            var f = fundamental * ratio;
            sound.Mix(Layers.Ring(2.5f, (f, level * 0.5f, decay), (f * 1.003f, level * 0.5f, decay * 0.9f)), 0f);
        }
        sound.Mix(Layers.NoiseBurst(random, 5000f, 0f, 0.0003f, 0.003f, 0.03f), 0f, 0.4f);
        return sound.Room(0.5f, 0.3f, 0.18f).Normalize(0.6f).TrimTail();
    }

    // The escapement: a dry click with a tiny metallic ping inside a wooden case.
    private static SoundBuffer Tick(SynthRandom random)
    {
        var sound = new SoundBuffer(0.2f);
        sound.Mix(Layers.NoiseBurst(random, 3000f, 0f, 0.0002f, 0.0015f, 0.02f), 0f, 0.8f);
        sound.Mix(Layers.Ring(0.08f, (3100f, 0.3f, 0.012f), (4700f, 0.12f, 0.008f)), 0f);
        sound.Mix(Layers.NoiseBurst(random, 900f, 2.5f, 0.0005f, 0.008f, 0.06f), 0f, 0.9f);
        return sound.Room(0.2f, 0.5f, 0.08f).Normalize(0.45f).TrimTail();
    }

    // Lub-dub: two soft low thumps, the second weaker; both die away well before the beat repeats.
    private static SoundBuffer Beat(SynthRandom random)
    {
        var sound = new SoundBuffer(HeartbeatSeconds);
        sound.Mix(Layers.Thump(62f, 42f, 0.06f, 0.06f, 0.45f, attack: 0.012f), 0f, 1f);
        sound.Mix(Layers.Thump(78f, 50f, 0.05f, 0.05f, 0.4f, attack: 0.01f), 0.3f, 0.7f);
        var noise = new NoiseGenerator(random);
        var muffle = BiquadFilter.LowPass(160f);
        sound.Add(0f, 0.2f, t => muffle.Process(noise.White()) * Envelope.Hit(t, 0.004f, 0.035f) * 0.6f);
        sound.Filter(BiquadFilter.LowPass(300f));
        sound.Normalize(0.8f);
        // Both ends at rest so the repeat is seamless.
        var fade = SoundBuffer.IndexOf(0.002f);
        for (var i = 0; i < fade; i++) sound.Samples[i] *= i / (float)fade;
        return sound;
    }

    private static SoundBuffer Click(SynthRandom random)
    {
        var sound = new SoundBuffer(0.1f);
        sound.Mix(Layers.Ring(0.05f, (1900f, 0.6f, 0.006f), (600f, 0.3f, 0.01f)), 0f);
        sound.Mix(Layers.NoiseBurst(random, 4000f, 0f, 0.0002f, 0.002f, 0.02f), 0f, 0.5f);
        return sound.Normalize(0.5f).TrimTail();
    }
}
