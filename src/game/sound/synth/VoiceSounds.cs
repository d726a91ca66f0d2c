/*
 * Yields recipes whose Build functions run only when a clip is asked for. Steps are layered from
 * thumps, noise and rings; a spoken clip describes an Utterance as curves over time, which Speak
 * turns into samples. Each builder gets a SynthRandom seeded from its clip's name. That struct is
 * passed by value, so handing it to Speak, a NoiseGenerator or Layers leaves the builder's own
 * state unmoved, while the builder's own draws must keep their order or the clip changes.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// The old woman: her heavy, dragging steps on boards and gravel, and her voice, made by a small formant
/// synthesiser (a wavering glottal buzz through three vowel resonances): mutters, a cackle and a hum.
/// </summary>
public static class VoiceSounds
{
    public const int StepVariants = 4;
    public const int MutterVariants = 4;
    /// <summary>
    /// A clip's name is also its seed, through SynthRandom.For, so renaming it changes how it
    /// sounds as well.
    /// </summary>
    public const string StepWood = "morvah_step_wood";
    public const string StepGravel = "morvah_step_gravel";
    public const string Mutter = "morvah_mutter";
    public const string Laugh = "morvah_laugh";
    public const string Hum = "morvah_hum";

    /// <summary>
    /// Takes are numbered from 1 without gaps because SoundLibrary.Variants counts up from _1 and
    /// stops at the first name it does not find.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes()
    {
        for (var v = 1; v <= StepVariants; v++)
        {
            // A for loop has one v for all its turns and the lambdas run later; without this copy
            // they would read 5, the value v ends on.
            var take = v;
            yield return new SoundRecipe($"{StepWood}_{take}", 0.7f, false, () => WoodStep(SynthRandom.For($"{StepWood}_{take}")));
            yield return new SoundRecipe($"{StepGravel}_{take}", 0.7f, false, () => GravelStep(SynthRandom.For($"{StepGravel}_{take}")));
        }
        for (var v = 1; v <= MutterVariants; v++)
        {
            var take = v;
            yield return new SoundRecipe($"{Mutter}_{take}", 2.8f, false, () => MutterLine(SynthRandom.For($"{Mutter}_{take}")));
        }
        yield return new SoundRecipe(Laugh, 2.4f, false, () => Cackle(SynthRandom.For(Laugh)));
        yield return new SoundRecipe(Hum, 3.8f, false, () => HumTune(SynthRandom.For(Hum)));
    }

    // ---- steps -------------------------------------------------------------------------------

    // A heavy heel, then the sole dragged a little over the boards before it lifts.
    private static SoundBuffer WoodStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.65f);
        // One draw tunes both the noise burst and the ring, so they agree on the board's pitch: at
        // 250 Hz the ring's partials lie at 250 and 600 Hz.
        var body = random.Range(200f, 300f);
        sound.Mix(Layers.Thump(random.Range(100f, 125f), 50f, 0.05f, 0.06f, 0.3f), 0f, 1.1f);
        sound.Mix(Layers.NoiseBurst(random, body, 3f, 0.002f, 0.04f, 0.2f), 0f, 1.4f);
        sound.Mix(Layers.Ring(0.15f, (body, 0.3f, 0.03f), (body * 2.4f, 0.1f, 0.02f)), 0f, 0.8f);
        // The drag starts 80 to 120 ms after the heel and lasts 0.3 s, so it ends by 0.42 s,
        // inside the buffer.
        var drag = random.Range(0.08f, 0.12f);
        var scrape = new SoundBuffer(0.3f);
        var noise = new NoiseGenerator(random);
        var band = BiquadFilter.BandPass(random.Range(900f, 1400f), 1.5f);
        scrape.Add(0f, 0.3f, t => band.Process(noise.Pink()) * Envelope.Swell(t, 0f, 0.05f, 0.28f, 0.15f));
        sound.Mix(scrape, drag, 0.5f);
        return sound.Room(0.2f, 0.5f, 0.15f).Normalize(random.Range(0.55f, 0.65f)).TrimTail();
    }

    // Gravel crunched under a slow weight, then a short shove of stones as the foot drags.
    private static SoundBuffer GravelStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.65f);
        // Next stays below 1, so this gives 90 to 129 grains.
        var grains = 90 + (int)(random.Next() * 40);
        for (var g = 0; g < grains; g++)
        {
            // A power above 1 crowds the grains towards the start: a draw of 0.5 lands at about
            // 0.17 s, not 0.2 s.
            var at = 0.4f * MathF.Pow(random.Next(), 1.2f);
            var grain = Layers.NoiseBurst(random, random.Range(1200f, 5000f), 2.5f, 0.0003f, random.Range(0.0015f, 0.005f), 0.02f);
            // Later grains are quieter, by a factor falling from 1 to 0.36 at 0.4 s. Grains placed
            // after 0.625 s would make it negative.
            sound.Mix(grain, at, random.Range(0.3f, 1f) * (1f - at * 1.6f));
        }
        var crunch = new SoundBuffer(0.5f);
        var noise = new NoiseGenerator(random);
        var low = BiquadFilter.LowPass(600f);
        crunch.Add(0f, 0.5f, t => low.Process(noise.Brown()) * Envelope.Hit(t, 0.01f, 0.09f));
        sound.Mix(crunch, 0f, 0.7f);
        return sound.Room(0.1f, 0.6f, 0.05f).Normalize(random.Range(0.5f, 0.6f)).TrimTail();
    }

    // ---- voice -------------------------------------------------------------------------------

    private readonly record struct Vowel(float F1, float F2, float F3);

    // Resonances of an old woman's vowels: a, e, i, o, u and the neutral one.
    private static readonly Vowel[] Vowels =
    [
        new(800f, 1250f, 2800f), new(580f, 2100f, 2850f), new(380f, 2500f, 3200f),
        new(520f, 900f, 2700f), new(400f, 900f, 2600f), new(560f, 1550f, 2650f),
    ];

    /// <summary>
    /// Stands outside Vowels, so a random pick from that table never lands on it; MutterLine
    /// chooses it by separate odds and HumTune holds it throughout.
    /// </summary>
    private static readonly Vowel Nasal = new(260f, 1900f, 2600f);

    /// <summary>One voiced stretch: pitch and vowel curves over time, a loudness curve, and how rough and breathy it is.</summary>
    private sealed record Utterance(float Seconds, Func<float, float> Pitch, Func<float, Vowel> Mouth, Func<float, float> Loudness,
        float Breath, float Rasp);

    /// <summary>
    /// A saw at the spoken pitch plus noise is the excitation, and three band-passes side by side
    /// shape it into a vowel. The curves in u are called with the time since the clip's start and
    /// must cope with values up to u.Seconds.
    /// </summary>
    private static SoundBuffer Speak(SynthRandom random, Utterance u)
    {
        var sound = new SoundBuffer(u.Seconds);
        var source = new Oscillator(Waveform.Saw);
        var rasp = new Oscillator(Waveform.Sine);
        var noise = new NoiseGenerator(random);
        var tilt = BiquadFilter.LowPass(1800f);
        BiquadFilter f1 = default, f2 = default, f3 = default;
        var jitter = 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            // At zero loudness the oscillators, filters and noise are skipped as well, so they
            // stand still and go on from there when the voice returns.
            var level = u.Loudness(t);
            if (level <= 0f) { sound.Samples[i] = 0f; continue; }
            // An old voice wanders in pitch and trembles.
            jitter = jitter * 0.999f + noise.White() * 0.0015f;
            // The factor 0.999 pulls the jitter's random walk back towards zero, so the pitch
            // wanders without drifting away. The sine adds 2 percent either way, 4 Hz at a pitch
            // of 200 Hz.
            var pitch = u.Pitch(t) * (1f + jitter + 0.02f * MathF.Sin(2f * MathF.PI * 5.5f * t));
            // The rasp runs at half the pitch, so successive cycles of the buzz are louder and
            // softer in turn; a Rasp of 0.5 swings the gain between 0.5 and 1.5.
            var buzz = tilt.Process(source.Next(pitch)) * (1f + u.Rasp * rasp.Next(pitch * 0.5f));
            var excitation = buzz + noise.White() * u.Breath;
            if (i % 32 == 0)
            {
                var m = u.Mouth(t);
                f1.SetBandPass(m.F1, 6f);
                f2.SetBandPass(m.F2, 9f);
                f3.SetBandPass(m.F3, 12f);
            }
            sound.Samples[i] = (f1.Process(excitation) + 0.6f * f2.Process(excitation) + 0.3f * f3.Process(excitation)) * level;
        }
        return sound;
    }

    /// <summary>
    /// x is not clamped here: 0 gives a, 1 gives b, and the callers keep it in between.
    /// </summary>
    private static Vowel Blend(Vowel a, Vowel b, float x) =>
        new(a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x);

    // Low, half-swallowed words with a falling line and a creak at the end.
    private static SoundBuffer MutterLine(SynthRandom random)
    {
        var syllables = 5 + (int)(random.Next() * 5);
        var length = 0.17f;
        var seconds = syllables * length + 0.35f;
        // One entry more than there are syllables, since the last syllable also glides towards
        // vowels[s + 1].
        var vowels = new Vowel[syllables + 1];
        var stress = new float[syllables];
        for (var s = 0; s < syllables; s++)
        {
            vowels[s] = random.Next() < 0.25f ? Nasal : Vowels[(int)(random.Next() * Vowels.Length)];
            stress[s] = random.Range(0.5f, 1f);
        }
        // Entries are picked by position, here the neutral vowel and in Cackle entries 1 and 0, so
        // the table's order matters.
        vowels[syllables] = Vowels[5];
        var start = random.Range(190f, 215f);
        // Never the first or last syllable: with five of them the index is 1 to 3.
        var pauseAfter = 1 + (int)(random.Next() * (syllables - 2));
        // Turns time into a syllable position: the whole part is the index, the fraction the
        // progress. The limit just under syllables keeps the index inside stress during the last
        // 0.3 s.
        float At(float t) => Math.Clamp((t - 0.05f) / length, 0f, syllables - 0.001f);
        var u = new Utterance(seconds,
            t => start * (1f - 0.22f * t / seconds),
            t =>
            {
                var x = At(t);
                var s = (int)x;
                // The vowel holds for 60 percent of the syllable and glides over the rest; at 0.8
                // the blend is half way.
                return Blend(vowels[s], vowels[s + 1], MathF.Max(0f, (x - s - 0.6f) / 0.4f));
            },
            t =>
            {
                var x = At(t);
                var s = (int)x;
                var within = x - s;
                var gap = s == pauseAfter ? 0.2f : 1f;
                return stress[s] * gap * Envelope.Swell(within, 0f, 0.25f, 1f, 0.35f) * Envelope.Swell(t, 0f, 0.04f, seconds - 0.3f, 0.25f);
            },
            Breath: 0.25f, Rasp: 0.15f);
        var sound = Speak(random, u);
        // Consonants: short hisses and clicks between some syllables.
        for (var s = 1; s < syllables; s++)
        {
            if (random.Next() < 0.45f) continue;
            var hiss = random.Next() < 0.5f;
            var burst = hiss ? Layers.NoiseBurst(random, random.Range(3500f, 6000f), 2f, 0.01f, 0.03f, 0.08f)
                : Layers.NoiseBurst(random, random.Range(1200f, 2500f), 3f, 0.001f, 0.008f, 0.03f);
            // The consonant leads its syllable by 20 ms: for s = 1 it starts at 0.2 s, the
            // syllable at 0.22 s.
            sound.Mix(burst, 0.05f + s * length - 0.02f, hiss ? 0.08f : 0.12f);
        }
        return sound.Filter(BiquadFilter.LowPass(3000f)).Room(0.25f, 0.5f, 0.12f).Normalize(random.Range(0.5f, 0.6f)).TrimTail();
    }

    // Breathy, rasping "heh"s, fast then slowing, high and falling, after a sharp intake of breath.
    private static SoundBuffer Cackle(SynthRandom random)
    {
        const int bursts = 9;
        var onsets = new float[bursts];
        var at = 0.28f;
        for (var b = 0; b < bursts; b++)
        {
            onsets[b] = at;
            // The gaps widen by 12 ms a burst, from about 0.13 s to 0.23 s, give or take 10 ms.
            at += 0.13f + b * 0.012f + random.Range(-0.01f, 0.01f);
        }
        var seconds = at + 0.3f;
        // Searches from the last burst back to find the latest onset at or before t. Before the
        // first onset it returns -1 with index -1, which each curve below has to allow for.
        float Burst(float t, out int index)
        {
            index = -1;
            for (var b = bursts - 1; b >= 0; b--)
                if (t >= onsets[b]) { index = b; return t - onsets[b]; }
            return -1f;
        }
        var u = new Utterance(seconds,
            t =>
            {
                var within = Burst(t, out var b);
                // Each burst starts 14 Hz lower, from 420 Hz down to 308 Hz for the ninth; Max
                // covers the index of -1.
                var high = 420f - 14f * Math.Max(0, b);
                return within < 0f ? high : high * (1f - 0.25f * within / 0.1f);
            },
            t => Blend(Vowels[1], Vowels[0], Math.Clamp(Burst(t, out _) / 0.06f, 0f, 1f)),
            t =>
            {
                var within = Burst(t, out var b);
                // Zero loudness makes Speak write silence up to the first onset at 0.28 s, and the
                // intake of breath is laid over it afterwards.
                if (within < 0f) return 0f;
                return (1f - 0.05f * b) * Envelope.Swell(within, 0.01f, 0.015f, 0.1f, 0.05f);
            },
            Breath: 0.55f, Rasp: 0.5f);
        var sound = Speak(random, u);
        var noise = new NoiseGenerator(random);
        var intake = BiquadFilter.BandPass(2200f, 1.2f);
        sound.Add(0f, 0.25f, t => intake.Process(noise.White()) * Envelope.Swell(t, 0f, 0.15f, 0.24f, 0.05f) * 0.25f);
        // Nothing is drawn from random in this loop, so each breath is given the same random
        // state.
        foreach (var onset in onsets)
            sound.Mix(Layers.NoiseBurst(random, 1600f, 1f, 0.003f, 0.025f, 0.06f), onset - 0.01f, 0.12f);
        return sound.Room(0.35f, 0.4f, 0.2f).Normalize(0.6f).TrimTail();
    }

    // A closed-mouth tune of a few minor notes, each slid into, with a slow tremble.
    private static SoundBuffer HumTune(SynthRandom random)
    {
        float[] steps = [0f, 3f, 2f, 0f, -2f, 0f];
        var note = 0.5f;
        var seconds = steps.Length * note + 0.4f;
        var root = random.Range(200f, 220f);
        var u = new Utterance(seconds,
            t =>
            {
                // The clamp holds the sixth note through the closing 0.4 s, where n would
                // otherwise run past the array.
                var x = Math.Clamp(t / note, 0f, steps.Length - 0.001f);
                var n = (int)x;
                var previous = steps[Math.Max(0, n - 1)];
                // The slide takes the first 15 percent of a note, 75 ms. Half way from step 0 to
                // step 3 the pitch is 1.5 semitones above the root.
                var glide = Math.Clamp((x - n) / 0.15f, 0f, 1f);
                var semitones = previous + (steps[n] - previous) * glide;
                return root * MathF.Pow(2f, semitones / 12f);
            },
            _ => Nasal,
            t =>
            {
                var x = t / note;
                var within = x - MathF.Floor(x);
                return (0.75f + 0.25f * Envelope.Swell(within, 0f, 0.3f, 1f, 0.3f)) * Envelope.Swell(t, 0f, 0.12f, seconds - 0.05f, 0.45f);
            },
            Breath: 0.08f, Rasp: 0.05f);
        return Speak(random, u).Room(0.3f, 0.5f, 0.15f).Normalize(0.55f).TrimTail();
    }
}
