namespace FiveMornings.Game.Sound.Synth;

/// <summary>The small creatures: the spider's hiss, shriek and death, the crow's caw and wings, the rats' feet and squeaks, the bats' wings.</summary>
public static class AnimalSounds
{
    public const string SpiderHiss = "spider_hiss";
    public const string SpiderAttack = "spider_attack";
    public const string SpiderDie = "spider_die";
    public const string CrowCaw = "crow_caw";
    public const string CrowWings = "crow_wings";
    public const string RatScurry = "rat_scurry";
    public const string RatSqueak = "rat_squeak";
    public const string RatSqueal = "rat_squeal";
    public const string BatFlutter = "bat_flutter";

    private const float ScurrySeconds = 1.6f, WingSeconds = 1.2f, FlutterSeconds = 2f;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(SpiderHiss, 1.6f, false, () => Hiss(SynthRandom.For(SpiderHiss), 1.1f, 3800f));
        yield return new SoundRecipe(SpiderAttack, 1.4f, false, () => Shriek(SynthRandom.For(SpiderAttack)));
        yield return new SoundRecipe(SpiderDie, 2.2f, false, () => DeathRattle(SynthRandom.For(SpiderDie)));
        yield return new SoundRecipe(CrowCaw, 1.6f, false, () => Caw(SynthRandom.For(CrowCaw)));
        yield return new SoundRecipe(CrowWings, WingSeconds, true, () => Wings(SynthRandom.For(CrowWings), WingSeconds, 5.5f, 700f, 0.5f));
        yield return new SoundRecipe(RatScurry, ScurrySeconds, true, () => Scurry(SynthRandom.For(RatScurry)));
        yield return new SoundRecipe(RatSqueak, 0.8f, false, () => Squeak(SynthRandom.For(RatSqueak), 3, 2600f));
        yield return new SoundRecipe(RatSqueal, 1.0f, false, () => Squeak(SynthRandom.For(RatSqueal), 5, 3400f));
        yield return new SoundRecipe(BatFlutter, FlutterSeconds, true, () => Wings(SynthRandom.For(BatFlutter), FlutterSeconds, 14f, 1800f, 0.35f));
    }

    // Air forced between the fangs: bright noise swelling and falling, a rasp pulsing through it.
    private static SoundBuffer Hiss(SynthRandom random, float seconds, float brightness)
    {
        var sound = new SoundBuffer(seconds + 0.4f);
        var noise = new NoiseGenerator(random);
        var air = BiquadFilter.BandPass(brightness, 1.2f);
        var rasp = new Oscillator(Waveform.Sine);
        sound.Add(0f, seconds, t =>
        {
            var pulse = 0.7f + 0.3f * rasp.Next(23f);
            return air.Process(noise.White()) * pulse * Envelope.Swell(t, 0f, 0.08f, seconds, seconds * 0.6f);
        });
        return sound.Room(0.25f, 0.6f, 0.12f).Normalize(0.7f).TrimTail();
    }

    // The lunge: a hiss spat out short, legs clattering on the boards, a wet chitinous click of the fangs.
    private static SoundBuffer Shriek(SynthRandom random)
    {
        var sound = new SoundBuffer(1.3f);
        sound.Mix(Hiss(random, 0.5f, 5200f), 0f, 0.9f);
        for (var i = 0; i < 8; i++)
            sound.Mix(Layers.NoiseBurst(random, random.Range(2500f, 4500f), 4f, 0.0005f, 0.006f, 0.03f), 0.05f + i * 0.045f, 0.5f);
        sound.Mix(Layers.Ring(0.2f, (1900f, 0.6f, 0.02f), (3100f, 0.4f, 0.015f)), 0.45f, 0.8f);
        sound.Mix(Layers.Ring(0.2f, (2100f, 0.6f, 0.02f), (3400f, 0.4f, 0.015f)), 0.52f, 0.7f);
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.8f).TrimTail();
    }

    // Legs curling in: a hiss running out of breath, the clicks slowing and stopping.
    private static SoundBuffer DeathRattle(SynthRandom random)
    {
        var sound = new SoundBuffer(2.1f);
        sound.Mix(Hiss(random, 1.2f, 2600f), 0f, 0.7f);
        var at = 0.1f;
        var gap = 0.05f;
        while (at < 1.7f)
        {
            sound.Mix(Layers.NoiseBurst(random, random.Range(1800f, 3200f), 5f, 0.0005f, 0.008f, 0.03f), at, 0.5f);
            at += gap;
            gap *= 1.25f;
        }
        return sound.Room(0.3f, 0.5f, 0.15f).Normalize(0.7f).TrimTail();
    }

    // Two harsh caws: a rough, nasal buzz through the formants of "aah", each falling at its end.
    private static SoundBuffer Caw(SynthRandom random)
    {
        var sound = new SoundBuffer(1.5f);
        sound.Mix(CawOnce(random, 0.32f, 820f), 0f);
        sound.Mix(CawOnce(random, 0.38f, 760f), 0.45f, 0.9f);
        return sound.RoomAround(0.5f, 0.4f, 0.2f).Normalize(0.8f).TrimTail();
    }

    private static SoundBuffer CawOnce(SynthRandom random, float seconds, float pitch)
    {
        var sound = new SoundBuffer(seconds);
        var voice = new Oscillator(Waveform.Saw);
        var fall = new PitchSweep(pitch, pitch * 0.7f, seconds);
        (float Frequency, float Q, float Level)[] formants = [(1100f, 5f, 1f), (1700f, 6f, 0.7f), (2900f, 8f, 0.35f)];
        var filters = formants.Select(f => BiquadFilter.BandPass(f.Frequency, f.Q)).ToArray();
        var noise = new NoiseGenerator(random);
        return sound.Add(0f, seconds, t =>
        {
            // The rasp: the voice breaking up many times a second.
            var rough = 0.6f + 0.4f * MathF.Sign(MathF.Sin(t * 2f * MathF.PI * 45f));
            var source = voice.Next(fall.At(t)) * rough + noise.White() * 0.25f;
            var y = 0f;
            for (var k = 0; k < filters.Length; k++) y += filters[k].Process(source) * formants[k].Level;
            return y * Envelope.Swell(t, 0f, 0.03f, seconds, seconds * 0.4f);
        });
    }

    // Wing beats: a soft whump of air on each down stroke at the beat rate, as a loop.
    private static SoundBuffer Wings(SynthRandom random, float seconds, float beatsPerSecond, float air, float level)
    {
        const float overlap = 0.2f;
        var sound = new SoundBuffer(seconds + overlap);
        var beat = 1f / beatsPerSecond;
        for (var at = 0f; at < sound.Seconds - beat * 0.5f; at += beat * random.Range(0.9f, 1.1f))
        {
            sound.Mix(Layers.NoiseBurst(random, air * random.Range(0.8f, 1.2f), 1.3f, beat * 0.2f, beat * 0.25f, beat), at, level);
            sound.Mix(Layers.Thump(140f, 90f, beat * 0.3f, beat * 0.2f, beat), at, level * 0.4f);
        }
        return sound.FoldIntoLoop(overlap).Normalize(0.6f);
    }

    // Small claws on boards: quick ticks in uneven runs of four, as a loop.
    private static SoundBuffer Scurry(SynthRandom random)
    {
        const float overlap = 0.1f;
        var sound = new SoundBuffer(ScurrySeconds + overlap);
        var at = 0f;
        while (at < sound.Seconds - 0.02f)
        {
            for (var step = 0; step < 4 && at < sound.Seconds - 0.02f; step++)
            {
                sound.Mix(Layers.NoiseBurst(random, random.Range(3000f, 6000f), 3f, 0.0003f, 0.003f, 0.015f), at, random.Range(0.3f, 0.6f));
                at += random.Range(0.025f, 0.045f);
            }
            at += random.Range(0.03f, 0.09f);
        }
        return sound.FoldIntoLoop(overlap).Normalize(0.5f);
    }

    // High squeaks, each a quick whistle sliding up and down.
    private static SoundBuffer Squeak(SynthRandom random, int count, float pitch)
    {
        var sound = new SoundBuffer(0.2f + count * 0.15f);
        for (var i = 0; i < count; i++)
        {
            var length = random.Range(0.05f, 0.1f);
            var top = pitch * random.Range(0.9f, 1.15f);
            var one = new SoundBuffer(length);
            var osc = new Oscillator(Waveform.Sine);
            one.Add(0f, length, t => osc.Next(top * (1f + 0.25f * MathF.Sin(MathF.PI * t / length))) * Envelope.Swell(t, 0f, 0.01f, length, 0.03f));
            sound.Mix(one, i * random.Range(0.1f, 0.15f), random.Range(0.6f, 1f));
        }
        return sound.Room(0.2f, 0.6f, 0.1f).Normalize(0.6f).TrimTail();
    }
}
