/*
 * Builds the player's movement sounds from noise, thumps and rings. Recipes pairs each name with a
 * function that makes its SoundBuffer, and sounds of one kind share a builder steered by
 * arguments, such as Lid for both coffin sounds. A builder mixes its layers at set times in
 * seconds, then adds the room, sets the level and trims the tail. Crack makes only a layer, which
 * Collapse mixes in and finishes.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>The player's body: clothes as he crouches and rises, sliding under a bed, coffins, landings, the car's doors, water.</summary>
public static class BodySounds
{
    public const string Crouch = "crouch_rustle";
    public const string Stand = "stand_rustle";
    public const string UnderBed = "bed_slide_under";
    public const string FromBed = "bed_slide_out";
    public const string CoffinIn = "coffin_in";
    public const string CoffinOut = "coffin_out";
    public const string Land = "land_thud";
    public const string LandShaft = "land_shaft";
    public const string FloorFall = "floor_collapse";
    public const string CarIn = "car_door_in";
    public const string CarOut = "car_door_out";
    public const string Splash = "splash";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        // The sound's name also picks its random source, so changing the constant can change the
        // sound itself.
        yield return new SoundRecipe(Crouch, 0.6f, false, () => Rustle(SynthRandom.For(Crouch), 0.4f, 1400f, 0.9f));
        yield return new SoundRecipe(Stand, 0.7f, false, () => Rustle(SynthRandom.For(Stand), 0.5f, 1900f, 1.2f));
        yield return new SoundRecipe(UnderBed, 1.3f, false, () => Slide(SynthRandom.For(UnderBed), 0.9f, endBump: true));
        yield return new SoundRecipe(FromBed, 1.2f, false, () => Slide(SynthRandom.For(FromBed), 0.8f, endBump: false));
        yield return new SoundRecipe(CoffinIn, 2.2f, false, () => Lid(SynthRandom.For(CoffinIn), closing: true));
        yield return new SoundRecipe(CoffinOut, 2.2f, false, () => Lid(SynthRandom.For(CoffinOut), closing: false));
        yield return new SoundRecipe(Land, 0.8f, false, () => Landing(SynthRandom.For(Land), 0.7f, 0.2f));
        yield return new SoundRecipe(LandShaft, 1.8f, false, () => Landing(SynthRandom.For(LandShaft), 0.95f, 0.55f));
        yield return new SoundRecipe(FloorFall, 2.6f, false, () => Collapse(SynthRandom.For(FloorFall)));
        yield return new SoundRecipe(CarIn, 1.4f, false, () => CarDoor(SynthRandom.For(CarIn), seatFirst: false));
        yield return new SoundRecipe(CarOut, 1.4f, false, () => CarDoor(SynthRandom.For(CarOut), seatFirst: true));
        yield return new SoundRecipe(Splash, 1.5f, false, () => Water(SynthRandom.For(Splash)));
    }

    // Cloth against cloth: two or three quick swishes of band-passed noise.
    private static SoundBuffer Rustle(SynthRandom random, float seconds, float pitch, float brightness)
    {
        var sound = new SoundBuffer(seconds + 0.1f);
        var noise = new NoiseGenerator(random);
        var filter = BiquadFilter.BandPass(pitch, 0.9f);
        // The last swish starts between 0.22 s and seconds - 0.1: up to 0.3 s for crouching, 0.4 s
        // for standing. seconds must stay above 0.32 or the range turns over.
        float[] swishes = [0f, random.Range(0.1f, 0.16f), random.Range(0.22f, seconds - 0.1f)];
        var i = 0;
        sound.Add(0f, seconds, t =>
        {
            var level = 0f;
            foreach (var at in swishes) level += Envelope.Swell(t, at, 0.03f, at + 0.13f, 0.08f);
            // The band follows loudness, refreshed once in 64 samples to spare the sine and cosine
            // work. With pitch 1400 and brightness 0.9 it moves from 1120 Hz at level 0 to 1624 Hz
            // at level 1.
            if (i++ % 64 == 0) filter.SetBandPass(pitch * (0.8f + 0.4f * brightness * level), 0.9f);
            return filter.Process(noise.White()) * level;
        });
        // The level is set after the room is added, so the echo counts towards it; the other
        // recipe builders end in the same order.
        return sound.Room(0.2f, 0.6f, 0.08f).Normalize(0.45f).TrimTail();
    }

    // A body dragged over floorboards, and under the bed a knock of the frame against the shoulder.
    private static SoundBuffer Slide(SynthRandom random, float seconds, bool endBump)
    {
        var sound = new SoundBuffer(seconds + 0.3f);
        var noise = new NoiseGenerator(random);
        var low = BiquadFilter.BandPass(260f, 0.9f);
        var mid = BiquadFilter.BandPass(900f, 1.2f);
        var rng = random;
        var grip = 1f;
        var i = 0;
        sound.Add(0f, seconds, t =>
        {
            // A new grip between 0.55 and 1 is held for 900 samples, giving the drag an uneven
            // pull; the first draw replaces the starting 1.
            if (i++ % 900 == 0) grip = 0.55f + 0.45f * rng.Next();
            return (low.Process(noise.Brown()) + mid.Process(noise.Pink()) * 0.5f) * grip * Envelope.Swell(t, 0f, 0.1f, seconds, 0.25f);
        });
        if (endBump) sound.Mix(Layers.Thump(150f, 90f, 0.03f, 0.05f, 0.25f), seconds - 0.2f, 0.5f);
        return sound.Room(0.3f, 0.5f, 0.12f).Normalize(0.55f).TrimTail();
    }

    // A heavy wooden lid: its hinge groan, then (getting in) it drops shut, or (getting out) it is pushed up and let fall open.
    private static SoundBuffer Lid(SynthRandom random, bool closing)
    {
        var sound = new SoundBuffer(2.1f);
        // Closing, the groan falls from 150 to 114 Hz over 0.9 s; opening, it climbs from 110 to
        // 164 Hz. Both carry a 10 Hz wobble twice a second.
        var groan = Layers.Friction(random, 0.9f,
            t => (closing ? 150f - 40f * t : 110f + 60f * t) + 10f * MathF.Sin(2f * MathF.PI * 2f * t),
            t => Envelope.Swell(t, 0f, 0.15f, 0.9f, 0.2f),
            (420f, 5f), (980f, 7f));
        sound.Mix(groan, closing ? 0f : 0.15f, 0.6f);
        // Closing, the groan ends at 0.9 s, so the knock at 0.85 s cuts in on it. Opening, the
        // groan runs from 0.15 to 1.05 s and the knock follows at 1.1 s.
        var knock = closing ? 0.85f : 1.1f;
        sound.Mix(Layers.Thump(120f, 55f, 0.05f, 0.1f, 0.6f), knock, 1f);
        sound.Mix(Layers.NoiseBurst(random, 700f, 1.2f, 0.001f, 0.04f, 0.3f), knock, 0.6f);
        if (!closing) sound.Mix(Layers.NoiseBurst(random, 400f, 1f, 0.02f, 0.08f, 0.3f), 0f, 0.4f);
        return sound.Room(closing ? 0.25f : 0.45f, 0.5f, 0.18f).Normalize(0.75f).TrimTail();
    }

    // Both feet meeting the floor, the knees giving; in the shaft the stone answers back.
    private static SoundBuffer Landing(SynthRandom random, float weight, float echo)
    {
        // Space for the echo grows with it: 0.9 s for the floor, 1.6 s for the shaft.
        var sound = new SoundBuffer(0.5f + echo * 2f);
        // A weight of 0.7 starts the thump at 108 Hz, 0.95 at 118 Hz. Normalize takes both
        // landings to the same level, so weight changes tone and balance rather than the peak.
        sound.Mix(Layers.Thump(80f + 40f * weight, 40f, 0.06f, 0.06f + 0.08f * weight, 0.5f), 0f, 1f);
        sound.Mix(Layers.Thump(95f, 50f, 0.04f, 0.05f, 0.3f), 0.035f, 0.6f);
        sound.Mix(Layers.NoiseBurst(random, 900f, 1.2f, 0.001f, 0.025f, 0.15f), 0f, 0.5f);
        sound.Mix(Layers.NoiseBurst(random, 2500f, 2f, 0.001f, 0.01f, 0.08f), 0.01f, 0.25f * weight);
        return sound.Room(0.3f + echo, 0.4f, 0.1f + echo * 0.5f).Normalize(0.85f).TrimTail();
    }

    // Boards splitting one after another, the crash of floor and body below, grit trickling after.
    private static SoundBuffer Collapse(SynthRandom random)
    {
        var sound = new SoundBuffer(2.5f);
        var at = 0f;
        for (var i = 0; i < 5; i++)
        {
            sound.Mix(Crack(random), at, random.Range(0.5f, 1f));
            // Four gaps of 0.04 to 0.09 s put the fifth crack at 0.16 to 0.36 s, before the crash
            // at 0.45 s.
            at += random.Range(0.04f, 0.09f);
        }
        sound.Mix(Layers.Thump(90f, 35f, 0.2f, 0.28f, 1.2f), 0.45f, 1f);
        sound.Mix(Layers.NoiseBurst(random, 500f, 0.8f, 0.003f, 0.15f, 0.7f), 0.45f, 0.8f);
        var noise = new NoiseGenerator(random);
        var grit = BiquadFilter.HighPass(2500f);
        var rng = random;
        // About one sample in fifty lets noise in. The rest feed the filter 0 instead of skipping
        // it, so that each grain's ringing can die away.
        sound.Add(0.55f, 1.4f, t => (rng.Next() < 0.02f ? grit.Process(noise.White()) * 3f : grit.Process(0f))
            * Envelope.Swell(t, 0f, 0.05f, 1.4f, 0.9f) * 0.3f);
        return sound.Room(0.6f, 0.4f, 0.25f).Normalize(0.85f).TrimTail();
    }

    private static SoundBuffer Crack(SynthRandom random)
    {
        var crack = Layers.NoiseBurst(random, random.Range(1500f, 3000f), 1.5f, 0.0005f, 0.012f, 0.1f);
        crack.Mix(Layers.Ring(0.1f, (random.Range(300f, 600f), 0.4f, 0.02f)), 0f);
        return crack;
    }

    // A car door: the handle's click, the hinge, the heavy, padded slam; getting out the seat creaks first.
    private static SoundBuffer CarDoor(SynthRandom random, bool seatFirst)
    {
        var sound = new SoundBuffer(1.3f);
        var start = 0f;
        if (seatFirst)
        {
            sound.Mix(Layers.NoiseBurst(random, 600f, 1f, 0.05f, 0.1f, 0.3f), 0f, 0.4f);
            // Click, hinge and slam are timed from start, so the creak delays them together: the
            // slam comes at 0.35 s without it, 0.6 s with it.
            start = 0.25f;
        }
        sound.Mix(Layers.NoiseBurst(random, 3500f, 3f, 0.0003f, 0.006f, 0.05f), start, 0.6f);
        sound.Mix(Layers.Ring(0.1f, (1700f, 0.3f, 0.02f)), start, 0.5f);
        var slam = start + 0.35f;
        sound.Mix(Layers.Thump(75f, 45f, 0.05f, 0.09f, 0.5f), slam, 1f);
        sound.Mix(Layers.NoiseBurst(random, 400f, 1f, 0.001f, 0.04f, 0.25f), slam, 0.8f);
        sound.Mix(Layers.Ring(0.3f, (620f, 0.15f, 0.05f), (1230f, 0.1f, 0.04f)), slam, 0.5f);
        return sound.Room(0.4f, 0.4f, 0.15f).Normalize(0.8f).TrimTail();
    }

    // Falling into water: the plunge, a burst of spray and the bubbling settling after.
    private static SoundBuffer Water(SynthRandom random)
    {
        var sound = new SoundBuffer(1.4f);
        sound.Mix(Layers.Thump(120f, 50f, 0.05f, 0.08f, 0.4f), 0f, 0.7f);
        var noise = new NoiseGenerator(random);
        var spray = BiquadFilter.BandPass(1800f, 0.6f);
        sound.Add(0f, 0.8f, t => spray.Process(noise.White()) * Envelope.Hit(t, 0.005f, 0.18f));
        var rng = random;
        for (var i = 0; i < 14; i++)
        {
            // Bubbles start between 0.1 and 1.1 s, so even the latest, 0.06 s long, fits the 1.4 s
            // buffer.
            var at = 0.1f + rng.Next() * 1.0f;
            var osc = new Oscillator(Waveform.Sine);
            var bubble = new PitchSweep(rng.Range(500f, 1200f), rng.Range(1400f, 2400f), 0.04f);
            // The last factor falls from 1.1 to 0.1 over that span, so later bubbles tend to be
            // fainter and the level stays above zero.
            var level = rng.Range(0.1f, 0.3f) * (1.2f - at);
            sound.Add(at, 0.06f, t => osc.Next(bubble.At(t)) * Envelope.Hit(t, 0.002f, 0.015f) * level);
        }
        return sound.Room(0.4f, 0.3f, 0.15f).Normalize(0.75f).TrimTail();
    }
}
