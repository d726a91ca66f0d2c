/*
 * Synthesises one-shot household noises from filtered noise, falling thumps, damped rings and
 * friction. Recipes pairs each name with a length and a delegate, and the samples are built when
 * that delegate runs. Each builder follows one path: lay layers into a buffer at start times in
 * seconds, then pass it through Room, Normalize and TrimTail in that order. The four helpers at
 * the end return layers without room, so a finished sound goes through Room once.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>Wood and metal of the house: a creaking board, doors, locks, a drawer, a heavy fall.</summary>
public static class HouseSounds
{
    public const string FloorCreak = "floor_creak";
    public const string DoorOpen = "door_open";
    public const string DoorClose = "door_close";
    public const string DoorLocked = "door_locked";
    public const string DoorUnlock = "door_unlock";
    public const string Drawer = "drawer";
    public const string HeavyThud = "heavy_thud";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        // The length given here stays a little above the builder's buffer, 1.3 against 1.2 seconds
        // for the creak, so lengthening a buffer means raising its number here too.
        yield return new SoundRecipe(FloorCreak, 1.3f, false, () => Creak(SynthRandom.For(FloorCreak)));
        yield return new SoundRecipe(DoorOpen, 1.8f, false, () => Open(SynthRandom.For(DoorOpen)));
        yield return new SoundRecipe(DoorClose, 1.3f, false, () => Close(SynthRandom.For(DoorClose)));
        yield return new SoundRecipe(DoorLocked, 1.0f, false, () => Locked(SynthRandom.For(DoorLocked)));
        yield return new SoundRecipe(DoorUnlock, 1.1f, false, () => Unlock(SynthRandom.For(DoorUnlock)));
        yield return new SoundRecipe(Drawer, 1.2f, false, () => SlideDrawer(SynthRandom.For(Drawer)));
        yield return new SoundRecipe(HeavyThud, 1.8f, false, () => Thud(SynthRandom.For(HeavyThud)));
    }

    // A board giving under weight: a slow, wandering groan that rises and settles.
    private static SoundBuffer Creak(SynthRandom random)
    {
        var sound = new SoundBuffer(1.2f);
        // The half sine lifts the pitch from 95 Hz to about 165 midway and back, with a 12 Hz
        // wobble on top. The 0.85 in the layer length, the sine and the envelope is one duration
        // and must change together.
        var groan = Layers.Friction(random, 0.85f,
            t => 95f + 70f * MathF.Sin(MathF.PI * t / 0.85f) + 12f * MathF.Sin(2f * MathF.PI * 3.1f * t),
            t => Envelope.Swell(t, 0f, 0.12f, 0.85f, 0.25f) * (0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 7f * t)),
            (520f, 6f), (1150f, 8f), (2300f, 5f));
        sound.Mix(groan, 0f);
        return sound.Room(0.35f, 0.4f, 0.18f).Normalize(0.6f).TrimTail();
    }

    // Latch, then the hinge complaining as the door swings, then the air it pushes.
    private static SoundBuffer Open(SynthRandom random)
    {
        var sound = new SoundBuffer(1.7f);
        sound.Mix(Latch(random, 1f), 0f);
        var hinge = Layers.Friction(random, 1.0f,
            t => 230f + 180f * t + 25f * MathF.Sin(2f * MathF.PI * 2.3f * t),
            t => Envelope.Swell(t, 0f, 0.15f, 1.0f, 0.35f),
            (900f, 8f), (1800f, 10f), (3100f, 6f));
        sound.Mix(hinge, 0.12f, 0.7f);
        sound.Mix(Air(random, 0.6f), 0.5f, 0.35f);
        return sound.Room(0.45f, 0.35f, 0.2f).Normalize(0.7f).TrimTail();
    }

    // The swing, the slab meeting the frame, the latch snapping home.
    private static SoundBuffer Close(SynthRandom random)
    {
        var sound = new SoundBuffer(1.2f);
        sound.Mix(Air(random, 0.2f), 0f, 0.4f);
        // The slab lands at 0.16 s, before the 0.2 s of air has ended, so no gap precedes the
        // impact. Thump and low noise share that start to be heard as one blow.
        sound.Mix(Layers.Thump(85f, 48f, 0.06f, 0.09f, 0.5f), 0.16f, 1f);
        sound.Mix(LowNoise(random, 500f, 0.06f, 0.4f), 0.16f, 0.8f);
        sound.Mix(Latch(random, 0.8f), 0.17f);
        return sound.Room(0.55f, 0.35f, 0.25f).Normalize(0.75f).TrimTail();
    }

    // Tugging a locked door: the handle and latch rattle against the strike plate three times.
    private static SoundBuffer Locked(SynthRandom random)
    {
        var sound = new SoundBuffer(0.95f);
        var at = 0f;
        for (var i = 0; i < 3; i++)
        {
            // The middle tug is the loudest and takes no random draw. One level scales both
            // layers, which keeps rattle and knock in the same balance.
            var level = i == 1 ? 1f : random.Range(0.6f, 0.85f);
            sound.Mix(Clack(random, 1650f), at, level);
            sound.Mix(Layers.NoiseBurst(random, 250f, 3f, 0.001f, 0.025f, 0.15f), at, 1.2f * level);
            at += random.Range(0.09f, 0.13f);
        }
        return sound.Room(0.4f, 0.35f, 0.15f).Normalize(0.7f).TrimTail();
    }

    // A key going in, turning against the wards, and the bolt shooting back.
    private static SoundBuffer Unlock(SynthRandom random)
    {
        var sound = new SoundBuffer(1.05f);
        var noise = new NoiseGenerator(random);
        var scrape = BiquadFilter.HighPass(3000f);
        sound.Add(0f, 0.18f, t => scrape.Process(noise.White()) * Envelope.Swell(t, 0f, 0.02f, 0.18f, 0.05f)
            * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 40f * t)) * 0.25f);
        var grind = BiquadFilter.BandPass(1500f, 4f);
        var sweep = new PitchSweep(1500f, 2600f, 0.18f);
        sound.Add(0.22f, 0.18f, t =>
        {
            // Retuning comes before processing so that each sample is filtered at its own point of
            // the sweep; t counts from this layer's start, not the sound's.
            grind.SetBandPass(sweep.At(t), 4f);
            return grind.Process(noise.White()) * Envelope.Swell(t, 0f, 0.03f, 0.18f, 0.04f) * 0.5f;
        });
        sound.Mix(Clack(random, 1200f), 0.42f, 1f);
        sound.Mix(Layers.Thump(190f, 140f, 0.03f, 0.04f, 0.2f), 0.42f, 0.5f);
        return sound.Room(0.4f, 0.35f, 0.15f).Normalize(0.7f).TrimTail();
    }

    // Wood sliding in wood, with the judder of a sticking runner, then the stop.
    private static SoundBuffer SlideDrawer(SynthRandom random)
    {
        var sound = new SoundBuffer(1.15f);
        var noise = new NoiseGenerator(random);
        var low = BiquadFilter.BandPass(350f, 0.8f);
        var mid = BiquadFilter.BandPass(1200f, 1.5f);
        var judder = random;
        var grip = 1f;
        var i = 0;
        sound.Add(0f, 0.62f, t =>
        {
            // The counter is 0 on the first sample, so a grip is drawn at once and the starting 1
            // is never heard. Each draw then holds for 1400 samples, and the jumps between them
            // are the judder.
            if (i++ % 1400 == 0) grip = 0.5f + 0.5f * judder.Next();
            var rub = low.Process(noise.Brown()) * 0.9f + mid.Process(noise.White()) * 0.35f;
            return rub * grip * Envelope.Swell(t, 0f, 0.06f, 0.62f, 0.08f);
        });
        sound.Mix(Layers.NoiseBurst(random, 300f, 3f, 0.001f, 0.03f, 0.2f), 0.6f, 1.3f);
        sound.Mix(Layers.Thump(170f, 110f, 0.03f, 0.04f, 0.2f), 0.6f, 0.6f);
        return sound.Room(0.35f, 0.4f, 0.15f).Normalize(0.65f).TrimTail();
    }

    // Something heavy meeting the floor: a deep falling boom, the floor's rumble, a little debris.
    private static SoundBuffer Thud(SynthRandom random)
    {
        var sound = new SoundBuffer(1.7f);
        sound.Mix(Layers.Thump(95f, 42f, 0.15f, 0.22f, 1.2f), 0f, 1f);
        sound.Mix(LowNoise(random, 400f, 0.08f, 0.6f), 0f, 0.9f);
        sound.Mix(Layers.NoiseBurst(random, 1500f, 1.5f, 0.003f, 0.1f, 0.4f), 0.02f, 0.15f);
        return sound.Room(0.6f, 0.4f, 0.3f).Normalize(0.85f).TrimTail();
    }

    /// <summary>
    /// A q of 0 makes NoiseBurst use a high-pass, for a bright click. The level goes into
    /// Normalize, so callers mix without a gain: 1 gives 0.8, and 0.8 gives 0.64.
    /// </summary>
    private static SoundBuffer Latch(SynthRandom random, float level)
    {
        var latch = Layers.NoiseBurst(random, 4000f, 0f, 0.0003f, 0.004f, 0.05f);
        latch.Mix(Layers.Ring(0.1f, (2200f, 0.3f, 0.02f), (3400f, 0.2f, 0.015f)), 0f);
        return latch.Normalize(level * 0.8f);
    }

    /// <summary>
    /// The partials are not whole multiples of the pitch, so this rings like struck metal and not
    /// like a note: 1200 gives 1200, 1980 and 2976 Hz. Callers set the gain when mixing.
    /// </summary>
    private static SoundBuffer Clack(SynthRandom random, float pitch)
    {
        var clack = Layers.NoiseBurst(random, pitch * 1.7f, 3f, 0.0005f, 0.006f, 0.1f);
        clack.Mix(Layers.Ring(0.12f, (pitch, 0.35f, 0.03f), (pitch * 1.65f, 0.25f, 0.025f), (pitch * 2.48f, 0.15f, 0.018f)), 0f);
        return clack;
    }

    /// <summary>
    /// Rise and fall take 0.6 and 0.4 of the length, which together fill it, so a gust of any
    /// length has no steady middle.
    /// </summary>
    private static SoundBuffer Air(SynthRandom random, float seconds)
    {
        var air = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(random);
        var filter = BiquadFilter.LowPass(600f);
        return air.Add(0f, seconds, t => filter.Process(noise.Pink()) * Envelope.Swell(t, 0f, seconds * 0.6f, seconds, seconds * 0.4f));
    }

    /// <summary>
    /// The length should be several times the decay so the rumble fades before its buffer ends;
    /// callers use 0.4 against 0.06 and 0.6 against 0.08.
    /// </summary>
    private static SoundBuffer LowNoise(SynthRandom random, float cutoff, float decay, float seconds)
    {
        var rumble = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(random);
        var filter = BiquadFilter.LowPass(cutoff);
        return rumble.Add(0f, seconds, t => filter.Process(noise.White()) * Envelope.Hit(t, 0.003f, decay));
    }
}
