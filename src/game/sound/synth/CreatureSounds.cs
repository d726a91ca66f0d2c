namespace FiveMornings.Game.Sound.Synth;

/// <summary>The sword-wielder: the blade's swing, a cry of pain and the death cry.</summary>
public static class CreatureSounds
{
    public const string SwordSwing = "sword_swing";
    public const string Pain = "creature_pain";
    public const string Die = "creature_die";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(SwordSwing, 0.9f, false, () => Swing(SynthRandom.For(SwordSwing)));
        yield return new SoundRecipe(Pain, 1.2f, false, () => Cry(SynthRandom.For(Pain), 0.6f, 330f, 250f));
        yield return new SoundRecipe(Die, 2.6f, false, () => Cry(SynthRandom.For(Die), 1.8f, 300f, 110f));
    }

    // Air torn by the blade, rising then falling in pitch as it passes, with the steel's faint ring.
    private static SoundBuffer Swing(SynthRandom random)
    {
        var sound = new SoundBuffer(0.8f);
        var noise = new NoiseGenerator(random);
        var air = BiquadFilter.BandPass(800f, 3f);
        var i = 0;
        sound.Add(0f, 0.45f, t =>
        {
            var pass = MathF.Sin(MathF.PI * t / 0.45f);
            if (i++ % 32 == 0) air.SetBandPass(500f + 1800f * pass, 3f);
            return air.Process(noise.White()) * pass * pass;
        });
        sound.Mix(Layers.Ring(0.6f, (2900f, 0.05f, 0.2f), (4650f, 0.03f, 0.12f)), 0.2f);
        return sound.Room(0.3f, 0.5f, 0.12f).Normalize(0.7f).TrimTail();
    }

    // A hoarse voice: a rough buzz through the formants of an open "ah", its pitch sliding down.
    private static SoundBuffer Cry(SynthRandom random, float seconds, float from, float to)
    {
        var sound = new SoundBuffer(seconds + 0.5f);
        var glottis = new Oscillator(Waveform.Saw);
        var pitch = new PitchSweep(from, to, seconds);
        (float Frequency, float Q, float Level)[] formants = [(750f, 6f, 1f), (1150f, 8f, 0.6f), (2600f, 10f, 0.3f)];
        var filters = formants.Select(f => BiquadFilter.BandPass(f.Frequency, f.Q)).ToArray();
        var noise = new NoiseGenerator(random);
        var rng = random;
        var shake = 0f;
        sound.Add(0f, seconds, t =>
        {
            shake = shake * 0.995f + rng.Signed() * 0.03f;
            var source = glottis.Next(pitch.At(t) * (1f + shake)) + noise.White() * 0.3f;
            var voice = 0f;
            for (var k = 0; k < filters.Length; k++) voice += filters[k].Process(source) * formants[k].Level;
            return voice * Envelope.Swell(t, 0f, 0.04f, seconds, seconds * 0.5f);
        });
        return sound.Room(0.45f, 0.45f, 0.2f).Normalize(0.75f).TrimTail();
    }
}
