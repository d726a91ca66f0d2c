/*
 * Builds five looping clips from code, without sample files. Recipes pairs each clip name and
 * length with a function that renders it. Every renderer fills a buffer exactly one loop long with
 * notes and noises at fixed times, then calls RoomAround and last Normalize, since the reverb
 * changes the peak that Normalize sets. RoomAround runs the reverb over two copies and keeps the
 * second, so the start already carries the tail of the end. No state outlives a render; the length
 * constants and the note tables have to agree.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// The music, each a seamless loop: the house's slow dread, the nightmare's cluster, the teddy's music-box
/// lullaby, the hunt's driving ostinato, and the calm after the escape.
/// </summary>
public static class MusicLoops
{
    /// <summary>
    /// Each name serves as clip name, as case in IsMusic and, for the loops that use chance, as key
    /// to SynthRandom.For. A new loop has to be added to both IsMusic and Recipes.
    /// </summary>
    public const string House = "music_house";
    public const string Nightmare = "music_nightmare";
    public const string Teddy = "music_teddy";
    public const string Hunt = "music_hunt";
    public const string End = "music_end";

    /// <summary>Whether a clip is one of the music loops (the player's music volume sets their level).</summary>
    public static bool IsMusic(string clip) => clip is House or Nightmare or Teddy or Hunt or End;

    /// <summary>
    /// Four chords of 4 s each in HouseMusic; another chord there needs 4 s more here.
    /// </summary>
    public const float HouseSeconds = 16f;
    /// <summary>
    /// A whole number of 1.5 s heartbeats (8), so the pulse keeps its spacing across the repeat.
    /// </summary>
    public const float NightmareSeconds = 12f;
    /// <summary>Eight bars of three at 0.45 s a beat.</summary>
    public const float TeddyBeat = 0.45f;
    /// <summary>
    /// 24 beats of 0.45 s give 10.8 s. The beat counts in the tune must add up to 24, and so must
    /// three times the number of roots.
    /// </summary>
    public const float TeddySeconds = 24 * TeddyBeat;
    /// <summary>Four bars of four at 120 a minute.</summary>
    public const float HuntBeat = 0.5f;
    public const float HuntSeconds = 16 * HuntBeat;
    public const float EndSeconds = 16f;

    /// <summary>
    /// The lambdas delay rendering until a recipe's function is called. The stated length is a
    /// millisecond above that of the buffer.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(House, HouseSeconds + 0.001f, true, () => HouseMusic(SynthRandom.For(House)));
        yield return new SoundRecipe(Nightmare, NightmareSeconds + 0.001f, true, () => NightmareMusic(SynthRandom.For(Nightmare)));
        yield return new SoundRecipe(Teddy, TeddySeconds + 0.001f, true, TeddyMusic);
        yield return new SoundRecipe(Hunt, HuntSeconds + 0.001f, true, () => HuntMusic(SynthRandom.For(Hunt)));
        yield return new SoundRecipe(End, EndSeconds + 0.001f, true, EndMusic);
    }

    // A minor, one slow chord every four seconds, a low pulse under it and a few far-off high notes.
    private static SoundBuffer HouseMusic(SynthRandom random)
    {
        // Note numbers are MIDI: A minor, F major, D minor, then E major, whose G sharp (56) pulls
        // back to the A minor at the repeat.
        var loop = new SoundBuffer(HouseSeconds);
        (int Root, int[] Chord)[] chords = [(45, [57, 60, 64]), (41, [53, 57, 60]), (38, [50, 53, 57]), (40, [52, 56, 59])];
        for (var c = 0; c < chords.Length; c++)
        {
            var at = c * 4f;
            foreach (var note in chords[c].Chord) Tones.Place(loop, Tones.Pad(Tones.Midi(note), 3.6f, 2.2f, 1.2f, 1.5f), at, 0.22f);
            Tones.Place(loop, Tones.Bass(Tones.Midi(chords[c].Root), 1.6f, 0.8f), at, 0.5f);
            Tones.Place(loop, Tones.Bass(Tones.Midi(chords[c].Root), 1.2f, 0.8f), at + 2f, 0.3f);
        }
        (float At, int Note)[] distant = [(1.5f, 76), (2.5f, 72), (6.2f, 77), (10.1f, 74), (12.6f, 71), (14.4f, 68)];
        // Each far note shifts by up to 0.05 s either way, which keeps them all inside the loop
        // (about 1.45 s to 14.45 s).
        foreach (var (at, note) in distant) Tones.Place(loop, Tones.Pluck(Tones.Midi(note), 1.8f, 0.5f), at + random.Range(-0.05f, 0.05f), 0.12f);
        return loop.RoomAround(0.85f, 0.55f, 0.35f).Normalize(0.55f);
    }

    // A grinding cluster that never settles, a slow heartbeat, and a voice-like whine sliding between pitches.
    private static SoundBuffer NightmareMusic(SynthRandom random)
    {
        // The saws do not complete whole cycles in 12 s, so a bare cut would click. The drone is
        // rendered for 12.5 s and FoldIntoLoop blends the extra half second into the start.
        const float overlap = 0.5f;
        var drone = new SoundBuffer(NightmareSeconds + overlap);
        // One whole sweep per loop, so the filter stands equally open at 12 s + x and at x, and
        // the cross-fade joins matching timbres.
        var sweep = Fit(1f / NightmareSeconds, NightmareSeconds);
        (int Note, float Level)[] cluster = [(38, 0.5f), (39, 0.35f), (44, 0.3f), (50, 0.15f)];
        foreach (var (note, level) in cluster)
        {
            var osc = new Oscillator(Waveform.Saw, random.Next());
            var filter = BiquadFilter.LowPass(300f, 1.5f);
            var f = Tones.Midi(note);
            // A separate phase for each note makes the four open and close at different moments.
            var phase = random.Next();
            var i = 0;
            // Add calls the function once per sample in order, which the oscillator, the filter
            // and the counter i all depend on.
            drone.Add(0f, drone.Seconds, t =>
            {
                var open = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (sweep * t + phase));
                // Cutoff moves between 180 and 880 Hz, recomputed every 64 samples (about 1.5 ms)
                // instead of each one. The first call has i = 0, so the 300 Hz set above is
                // replaced before any sound passes.
                if (i++ % 64 == 0) filter.SetLowPass(180f + 700f * open, 1.5f);
                return filter.Process(osc.Next(f)) * level * (0.6f + 0.4f * open);
            });
        }
        // Folding comes before the heartbeat and whines, so these are timed against the final 12 s
        // and stay out of the cross-fade.
        var loop = drone.FoldIntoLoop(overlap);
        // Beats fall at 0, 1.5 and so on to 10.5. The strict comparison leaves out 12, which is
        // the next pass's beat 0.
        for (var beat = 0f; beat < NightmareSeconds; beat += 1.5f)
        {
            Tones.Place(loop, Layers.Thump(60f, 38f, 0.08f, 0.12f, 0.6f, attack: 0.01f), beat, 0.9f);
            Tones.Place(loop, Layers.Thump(70f, 42f, 0.06f, 0.1f, 0.5f, attack: 0.01f), beat + 0.32f, 0.6f);
        }
        Tones.Place(loop, Whine(Tones.Midi(74), Tones.Midi(73), 3f), 2f, 0.18f);
        Tones.Place(loop, Whine(Tones.Midi(80), Tones.Midi(78), 3f), 8f, 0.14f);
        return loop.RoomAround(0.9f, 0.4f, 0.45f).Normalize(0.6f);
    }

    // Eight bars in three: the tune on high tines, the root and fifth on low ones.
    private static SoundBuffer TeddyMusic()
    {
        var loop = new SoundBuffer(TeddySeconds);
        (int Note, int Beats)[] tune =
        [
            (76, 1), (72, 1), (74, 1), (76, 2), (69, 1), (71, 1), (72, 1), (74, 1), (72, 3),
            (71, 1), (69, 1), (71, 1), (72, 2), (64, 1), (69, 1), (68, 1), (71, 1), (69, 3),
        ];
        // Running start in beats: the fourth note starts at beat 3 (1.35 s) and lasts 2, so the
        // fifth starts at beat 5 (2.25 s).
        var beat = 0;
        foreach (var (note, beats) in tune)
        {
            Tones.Place(loop, Tones.MusicBox(Tones.Midi(note), 2.2f), beat * TeddyBeat, 0.5f);
            beat += beats;
        }
        int[] roots = [57, 57, 62, 57, 52, 57, 52, 57];
        for (var bar = 0; bar < roots.Length; bar++)
        {
            var at = bar * 3 * TeddyBeat;
            Tones.Place(loop, Tones.MusicBox(Tones.Midi(roots[bar] - 12), 2.5f), at, 0.35f);
            // Seven semitones above the bass note of root - 12, hence its fifth: root 57 gives 45,
            // 52, 57 over the bar.
            Tones.Place(loop, Tones.MusicBox(Tones.Midi(roots[bar] - 5), 1.5f), at + TeddyBeat, 0.18f);
            Tones.Place(loop, Tones.MusicBox(Tones.Midi(roots[bar]), 1.5f), at + 2 * TeddyBeat, 0.18f);
        }
        return loop.RoomAround(0.6f, 0.3f, 0.3f).Normalize(0.55f);
    }

    // Sixteenths on a low D, drums on the beats, a stab of a minor second at each bar and a riser into the repeat.
    private static SoundBuffer HuntMusic(SynthRandom random)
    {
        var loop = new SoundBuffer(HuntSeconds);
        const float sixteenth = HuntBeat / 4f;
        // One row per bar, one note per sixteenth; the loop below reads exactly 16 from each row.
        int[][] bars =
        [
            [38, 38, 50, 38, 38, 38, 50, 38, 38, 38, 50, 38, 41, 38, 50, 38],
            [38, 38, 50, 38, 38, 38, 50, 38, 39, 39, 51, 39, 41, 39, 51, 39],
            [38, 38, 50, 38, 38, 38, 50, 38, 38, 38, 50, 38, 41, 38, 50, 38],
            [39, 39, 51, 39, 41, 41, 53, 41, 43, 43, 55, 43, 44, 44, 56, 44],
        ];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var barStart = bar * 4 * HuntBeat;
            for (var s = 0; s < 16; s++)
            {
                var accent = s % 4 == 0 ? 1f : 0.6f;
                Tones.Place(loop, Tones.Pluck(Tones.Midi(bars[bar][s]), 0.2f, 0.05f), barStart + s * sixteenth, 0.35f * accent);
            }
            for (var b = 0; b < 4; b++)
            {
                var at = barStart + b * HuntBeat;
                Tones.Place(loop, Drum(random, b % 2 == 0 ? 1f : 0.7f), at, b % 2 == 0 ? 0.9f : 0.55f);
            }
            Tones.Place(loop, Stab(Tones.Midi(74), Tones.Midi(75)), barStart, 0.22f);
        }
        var riser = new SoundBuffer(HuntBeat * 4f);
        var noise = new NoiseGenerator(random);
        var band = BiquadFilter.BandPass(400f, 2f);
        var j = 0;
        var length = riser.Seconds;
        riser.Add(0f, length, t =>
        {
            // Rises from 400 to 4800 Hz by equal ratios, passing about 1386 Hz halfway, so the
            // climb sounds even.
            if (j++ % 64 == 0) band.SetBandPass(400f * MathF.Pow(12f, t / length), 2f);
            // The squared ramp holds the noise back: a quarter of full level at half time.
            return band.Process(noise.White()) * (t / length) * (t / length) * Envelope.Swell(t, 0f, 0.01f, length, 0.02f);
        });
        // Starts at 6 s and ends exactly at 8 s, where the first bar returns.
        Tones.Place(loop, riser, HuntSeconds - length, 0.5f);
        return loop.RoomAround(0.5f, 0.5f, 0.2f).Normalize(0.7f);
    }

    // C major, open chords and a slow tune: the house is behind him.
    private static SoundBuffer EndMusic()
    {
        var loop = new SoundBuffer(EndSeconds);
        (int Root, int[] Chord)[] chords = [(48, [60, 64, 67]), (45, [57, 60, 64]), (41, [57, 60, 65]), (43, [55, 59, 62])];
        for (var c = 0; c < chords.Length; c++)
        {
            var at = c * 4f;
            foreach (var note in chords[c].Chord) Tones.Place(loop, Tones.Pad(Tones.Midi(note), 3.5f, 3f, 1f, 1.5f), at, 0.2f);
            Tones.Place(loop, Tones.Bass(Tones.Midi(chords[c].Root), 3.4f, 1f), at, 0.4f);
        }
        (float At, int Note)[] tune = [(0f, 76), (1f, 74), (2f, 72), (4f, 72), (5f, 71), (6f, 69), (8f, 69), (9f, 72), (10f, 77), (12f, 74), (13.5f, 79), (14.5f, 74)];
        foreach (var (at, note) in tune) Tones.Place(loop, Tones.MusicBox(Tones.Midi(note), 2f), at, 0.35f);
        return loop.RoomAround(0.8f, 0.5f, 0.3f).Normalize(0.55f);
    }

    /// <summary>
    /// Nearest frequency with a whole number of cycles in the loop: 0.3 Hz over 12 s is 3.6 cycles,
    /// rounded to 4, giving 0.333 Hz. The minimum of one cycle keeps very slow rates from rounding
    /// to zero.
    /// </summary>
    private static float Fit(float frequency, float loopSeconds) => MathF.Max(1f, MathF.Round(frequency * loopSeconds)) / loopSeconds;

    /// <summary>
    /// The glide lasts the whole sound, with a vibrato of 1 % either way, 5.5 times a second.
    /// </summary>
    private static SoundBuffer Whine(float from, float to, float seconds)
    {
        var whine = new SoundBuffer(seconds);
        var osc = new Oscillator(Waveform.Sine);
        var glide = new PitchSweep(from, to, seconds);
        return whine.Add(0f, seconds, t => osc.Next(glide.At(t) * (1f + 0.01f * MathF.Sin(2f * MathF.PI * 5.5f * t)))
            * Envelope.Swell(t, 0f, seconds * 0.4f, seconds, seconds * 0.5f));
    }

    /// <summary>
    /// Size sets only the thump's starting pitch: 120 Hz at 1, 93 Hz at 0.7, both falling to 45 Hz.
    /// The noise tap is the same length for either.
    /// </summary>
    private static SoundBuffer Drum(SynthRandom random, float size)
    {
        var drum = Layers.Thump(90f * size + 30f, 45f, 0.05f, 0.12f, 0.45f);
        drum.Mix(Layers.NoiseBurst(random, 300f, 1.5f, 0.001f, 0.03f, 0.15f), 0f, 0.4f);
        return drum;
    }

    /// <summary>
    /// Mixes the second pad into the first one's buffer, which sets the length; equal arguments
    /// keep both notes together.
    /// </summary>
    private static SoundBuffer Stab(float a, float b)
    {
        var stab = Tones.Pad(a, 0.25f, 5f, 0.01f, 0.3f);
        return stab.Mix(Tones.Pad(b, 0.25f, 5f, 0.01f, 0.3f), 0f);
    }
}
