namespace FiveMornings.Game.Sound.Synth;

/// <summary>The stings: being caught (and its nightmare layer), a blow, the day's title, the end, the record's scare.</summary>
public static class CaptureSounds
{
    public const string Caught = "capture_sting";
    public const string CaughtNightmare = "capture_nightmare";
    public const string Hit = "player_hit";
    public const string DayTitle = "title_sting";
    public const string EndSting = "end_sting";
    public const string ScaryRecord = "scary_record";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(Caught, 3.5f, false, () => CaughtSting(SynthRandom.For(Caught)));
        yield return new SoundRecipe(CaughtNightmare, 4f, false, () => NightmareLayer(SynthRandom.For(CaughtNightmare)));
        yield return new SoundRecipe(Hit, 0.9f, false, () => Blow(SynthRandom.For(Hit)));
        yield return new SoundRecipe(DayTitle, 5f, false, () => Toll(SynthRandom.For(DayTitle)));
        yield return new SoundRecipe(EndSting, 5f, false, () => Release(SynthRandom.For(EndSting)));
        yield return new SoundRecipe(ScaryRecord, 5f, false, () => Record(SynthRandom.For(ScaryRecord)));
    }

    // A boom and a screeching cluster at once, the screech sliding up as it dies.
    private static SoundBuffer CaughtSting(SynthRandom random)
    {
        var sound = new SoundBuffer(3.3f);
        sound.Mix(Layers.Thump(110f, 35f, 0.3f, 0.25f, 1.4f), 0f, 0.55f);
        sound.Mix(Layers.NoiseBurst(random, 800f, 0.7f, 0.002f, 0.15f, 0.8f), 0f, 0.5f);
        foreach (var note in new[] { 74, 75, 80, 81 })
        {
            var osc = new Oscillator(Waveform.Saw, random.Next());
            var rise = new PitchSweep(Tones.Midi(note), Tones.Midi(note) * 1.12f, 1.6f);
            var filter = BiquadFilter.LowPass(4000f);
            sound.Add(0f, 1.8f, t => filter.Process(osc.Next(rise.At(t) * (1f + 0.006f * MathF.Sin(2f * MathF.PI * 7f * t))))
                * Envelope.Hit(t, 0.005f, 0.5f) * 0.4f);
        }
        return sound.Room(0.8f, 0.4f, 0.35f).Normalize(0.9f).TrimTail();
    }

    // Under the sting in nightmare mode: a deep growl dropping away and a metallic scrape over it.
    private static SoundBuffer NightmareLayer(SynthRandom random)
    {
        var sound = new SoundBuffer(3.8f);
        var growl = new Oscillator(Waveform.Saw);
        var drop = new PitchSweep(70f, 28f, 2.5f);
        var body = BiquadFilter.LowPass(400f, 2f);
        var rng = random;
        var rough = 0f;
        sound.Add(0f, 2.8f, t =>
        {
            rough = rough * 0.99f + rng.Signed() * 0.05f;
            return body.Process(growl.Next(drop.At(t) * (1f + rough))) * Envelope.Swell(t, 0f, 0.05f, 2.8f, 1.5f);
        });
        var noise = new NoiseGenerator(random);
        var scrape = BiquadFilter.BandPass(3000f, 12f);
        var sweep = new PitchSweep(2200f, 5200f, 2f);
        var i = 0;
        sound.Add(0.1f, 2.2f, t =>
        {
            if (i++ % 32 == 0) scrape.SetBandPass(sweep.At(t), 12f);
            return scrape.Process(noise.White()) * Envelope.Swell(t, 0f, 0.2f, 2.2f, 1.2f) * 2.5f;
        });
        return sound.Room(0.9f, 0.3f, 0.4f).Normalize(0.85f).TrimTail();
    }

    // A fist or stick landing on the body: a dull punch, the cloth's slap, a short ring in the ears.
    private static SoundBuffer Blow(SynthRandom random)
    {
        var sound = new SoundBuffer(0.8f);
        sound.Mix(Layers.Thump(140f, 60f, 0.05f, 0.07f, 0.4f), 0f, 1f);
        sound.Mix(Layers.NoiseBurst(random, 1800f, 1f, 0.001f, 0.02f, 0.12f), 0f, 0.7f);
        var ring = new Oscillator(Waveform.Sine);
        sound.Add(0.02f, 0.7f, t => ring.Next(3800f) * Envelope.Swell(t, 0f, 0.05f, 0.7f, 0.5f) * 0.06f);
        return sound.Room(0.3f, 0.5f, 0.12f).Normalize(0.8f).TrimTail();
    }

    // A distant church bell's low toll, long and cold: each morning begins under it.
    private static SoundBuffer Toll(SynthRandom random)
    {
        const float f = 98f;
        var sound = Layers.Ring(4.2f, (f * 0.5f, 0.5f, 1.8f), (f, 0.8f, 1.4f), (f * 1.19f, 0.35f, 1.0f), (f * 1.5f, 0.3f, 0.9f),
            (f * 2f, 0.35f, 0.8f), (f * 2.51f, 0.2f, 0.5f), (f * 2.99f, 0.15f, 0.4f), (f * 4.2f, 0.08f, 0.25f));
        sound.Mix(Layers.NoiseBurst(random, 1200f, 1f, 0.001f, 0.01f, 0.05f), 0f, 0.2f);
        return sound.Room(0.85f, 0.5f, 0.35f).Normalize(0.75f).TrimTail();
    }

    // The way out: a rising breath of air opening onto a bright, held chord.
    private static SoundBuffer Release(SynthRandom random)
    {
        var sound = new SoundBuffer(4.8f);
        var noise = new NoiseGenerator(random);
        var air = BiquadFilter.LowPass(900f);
        sound.Add(0f, 1.6f, t => air.Process(noise.Pink()) * Envelope.Swell(t, 0f, 1.2f, 1.6f, 0.4f) * 0.8f);
        foreach (var note in new[] { 60, 64, 67, 72 }) sound.Mix(Tones.Pad(Tones.Midi(note), 1.8f, 4f, 0.4f, 1.4f), 1.1f, 0.3f);
        sound.Mix(Tones.MusicBox(Tones.Midi(84), 2f), 1.2f, 0.3f);
        return sound.Room(0.8f, 0.4f, 0.3f).Normalize(0.7f).TrimTail();
    }

    // An old record: crackle under a child's tune that slows, sinks in pitch and groans to a stop.
    private static SoundBuffer Record(SynthRandom random)
    {
        var sound = new SoundBuffer(4.6f);
        var noise = new NoiseGenerator(random);
        var hiss = BiquadFilter.BandPass(3000f, 0.8f);
        var rng = random;
        sound.Add(0f, 4.2f, t =>
        {
            var pop = rng.Next() < 0.0015f ? rng.Signed() * 0.6f : 0f;
            return (hiss.Process(noise.White()) * 0.05f + pop) * Envelope.Swell(t, 0f, 0.05f, 4.2f, 0.3f);
        });
        int[] tune = [72, 76, 79, 76, 74, 71, 72, 67];
        var phase = 0f;
        var osc = new Oscillator(Waveform.Triangle);
        var muffle = BiquadFilter.LowPass(2500f);
        sound.Add(0f, 4.2f, t =>
        {
            // The turntable loses speed: the tune slows and sinks with it.
            var speed = t < 2f ? 1f : MathF.Max(0.05f, 1f - (t - 2f) / 2.3f);
            phase += speed / SoundBuffer.Rate;
            var index = (int)(phase / 0.3f) % tune.Length;
            var inNote = phase % 0.3f / 0.3f;
            var wow = 1f + 0.01f * MathF.Sin(2f * MathF.PI * 0.8f * t);
            return muffle.Process(osc.Next(Tones.Midi(tune[index]) * speed * wow)) * Envelope.Hit(inNote, 0.05f, 0.4f) * 0.5f
                * Envelope.Swell(t, 0f, 0.05f, 4.2f, 0.6f);
        });
        return sound.Room(0.5f, 0.5f, 0.2f).Normalize(0.7f).TrimTail();
    }
}
