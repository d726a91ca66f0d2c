namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// What the hand does: taking things up (a small object, keys, the crossbow, the teddy, the fuel can), and
/// working the house with them: cutting, knocking, trying handles, opening the safe and the cabinets, smashing
/// the camera, seating parts, feeding the creatures, undoing bolts.
/// </summary>
public static class HandSounds
{
    public const string PickUpObject = "pick_up_object";
    public const string PickUpKeys = "pick_up_keys";
    public const string PickUpCrossbow = "pick_up_crossbow";
    public const string PickUpTeddy = "pick_up_teddy";
    public const string PickUpGascan = "pick_up_gascan";
    public const string CutCable = "cut_cable";
    public const string KnockPlank = "knock_plank";
    public const string FrontDoorLocked = "front_door_locked";
    public const string SafeHandleLocked = "safe_handle_locked";
    public const string SafeDoorOpen = "safe_door_open";
    public const string GunCabinetOpen = "gun_cabinet_open";
    public const string SmashCamera = "smash_camera";
    public const string PlaceBattery = "place_battery";
    public const string PlaceCrank = "place_crank";
    public const string PlaceMelon = "place_melon";
    public const string PullPart = "pull_part";
    public const string MeatPlate = "meat_plate";
    public const string AtticLockOpen = "attic_lock_open";
    public const string AtticDoorOpen = "attic_door_open";
    public const string UnscrewBolt = "unscrew_bolt";
    public const string FillSeed = "fill_seed";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return Recipe(PickUpObject, 0.7f, Lift);
        yield return Recipe(PickUpKeys, 1.0f, Jingle);
        yield return Recipe(PickUpCrossbow, 1.4f, Stock);
        yield return Recipe(PickUpTeddy, 1.6f, Plush);
        yield return Recipe(PickUpGascan, 1.8f, Can);
        yield return Recipe(CutCable, 0.7f, Snip);
        yield return Recipe(KnockPlank, 1.4f, Blow);
        yield return Recipe(FrontDoorLocked, 1.0f, Rattle);
        yield return Recipe(SafeHandleLocked, 1.1f, StuckHandle);
        yield return Recipe(SafeDoorOpen, 3.0f, Safe);
        yield return Recipe(GunCabinetOpen, 2.0f, Cabinet);
        yield return Recipe(SmashCamera, 1.2f, Smash);
        yield return Recipe(PlaceBattery, 1.4f, Battery);
        yield return Recipe(PlaceCrank, 0.9f, Seat);
        yield return Recipe(PlaceMelon, 0.9f, Melon);
        yield return Recipe(PullPart, 1.3f, Pull);
        yield return Recipe(MeatPlate, 0.9f, Slap);
        yield return Recipe(AtticLockOpen, 1.3f, OldLock);
        yield return Recipe(AtticDoorOpen, 2.6f, OldDoor);
        yield return Recipe(UnscrewBolt, 1.8f, Unscrew);
        yield return Recipe(FillSeed, 1.8f, Seed);
    }

    private static SoundRecipe Recipe(string name, float maxSeconds, Func<SynthRandom, SoundBuffer> build) =>
        new(name, maxSeconds, false, () => build(SynthRandom.For(name)));

    // A sleeve brushing past, the small knock of the thing leaving the table, the fingers closing on it.
    private static SoundBuffer Lift(SynthRandom random)
    {
        var sound = new SoundBuffer(0.6f);
        sound.Mix(Rustle(Split(ref random), 0.35f, 2600f), 0f, 0.5f);
        sound.Mix(Knock(Split(ref random), 620f, 0.03f), 0.12f, 0.9f);
        sound.Mix(Rustle(Split(ref random), 0.2f, 1800f), 0.2f, 0.3f);
        return Finish(sound, 0.25f, 0.5f, 0.12f, 0.6f);
    }

    // A ring of keys swept up: bright little tines touching each other, quickly at first, then settling.
    private static SoundBuffer Jingle(SynthRandom random)
    {
        var sound = new SoundBuffer(0.9f);
        var at = 0.01f;
        for (var i = 0; i < 14; i++)
        {
            var level = random.Range(0.4f, 1f) * (1f - i / 20f);
            sound.Mix(Tine(Split(ref random), random.Range(2800f, 6200f)), at, level);
            at += random.Range(0.012f, 0.05f) + i * 0.004f;
        }
        sound.Mix(Rustle(Split(ref random), 0.2f, 3000f), 0f, 0.15f);
        return Finish(sound, 0.3f, 0.45f, 0.12f, 0.65f);
    }

    // The stock knocks and slides in the hands; the string, touched, hums low for a moment.
    private static SoundBuffer Stock(SynthRandom random)
    {
        var sound = new SoundBuffer(1.3f);
        sound.Mix(Knock(Split(ref random), 340f, 0.05f), 0f, 1f);
        sound.Mix(Layers.Thump(150f, 95f, 0.03f, 0.05f, 0.25f), 0f, 0.5f);
        sound.Mix(Rustle(Split(ref random), 0.4f, 1400f), 0.05f, 0.35f);
        var hum = Tones.Resonate(1.1f, (196f, 0.5f, 0.4f), (392.6f, 0.25f, 0.28f), (589.5f, 0.12f, 0.18f));
        // Brushed by a finger rather than plucked, the string comes up softly.
        for (var i = 0; i < hum.Length; i++) hum.Samples[i] *= MathF.Min(1f, SoundBuffer.TimeOf(i) / 0.08f);
        sound.Mix(hum, 0.06f, 0.4f);
        sound.Mix(Knock(Split(ref random), 410f, 0.03f), 0.45f, 0.4f);
        return Finish(sound, 0.3f, 0.45f, 0.14f, 0.7f);
    }

    // Soft fur squeezed, the stuffing sighing out, and somewhere inside one muffled music-box note.
    private static SoundBuffer Plush(SynthRandom random)
    {
        var sound = new SoundBuffer(1.5f);
        var noise = new NoiseGenerator(Split(ref random));
        var fur = BiquadFilter.LowPass(900f);
        var fibres = BiquadFilter.BandPass(2200f, 0.8f);
        sound.Add(0f, 0.45f, t => (fur.Process(noise.Pink()) * 1.2f + fibres.Process(noise.White()) * 0.25f)
            * Envelope.Swell(t, 0f, 0.12f, 0.45f, 0.28f));
        var note = Tones.MusicBox(Tones.Midi(81), 1.2f);
        note.Filter(BiquadFilter.LowPass(1300f));
        sound.Mix(note, 0.16f, 1.4f);
        return Finish(sound, 0.3f, 0.6f, 0.12f, 0.6f);
    }

    // The thin tin body knocked as it leaves the floor, the handle clinking, fuel sloshing to and fro.
    private static SoundBuffer Can(SynthRandom random)
    {
        var sound = new SoundBuffer(1.7f);
        sound.Mix(Layers.Ring(0.6f, (410f, 0.4f, 0.14f), (1130f, 0.3f, 0.1f), (1870f, 0.2f, 0.07f), (2960f, 0.1f, 0.05f)), 0f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 1200f, 1.5f, 0.0005f, 0.01f, 0.08f), 0f, 0.6f);
        sound.Mix(Tine(Split(ref random), 2400f), 0.07f, 0.35f);
        var noise = new NoiseGenerator(Split(ref random));
        var slosh = BiquadFilter.BandPass(500f, 1.5f);
        var i = 0;
        sound.Add(0.08f, 1.4f, t =>
        {
            // Each surge of the liquid is brighter as it runs up the wall and darker as it falls back.
            var wave = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 2.6f * t - 1.2f);
            if (i++ % 32 == 0) slosh.SetBandPass(320f + 520f * wave, 1.5f);
            return slosh.Process(noise.White()) * wave * wave * Envelope.Hit(t, 0.12f, 0.45f) * 2.4f;
        });
        var at = 0.2f;
        for (var b = 0; b < 7; b++)
        {
            sound.Mix(Bubble(random.Range(260f, 620f)), at, random.Range(0.15f, 0.3f) * (1f - b / 9f));
            at += random.Range(0.07f, 0.17f);
        }
        return Finish(sound, 0.35f, 0.45f, 0.15f, 0.7f);
    }

    // The jaws closing on the sheath, then the copper giving with a sharp bright snip.
    private static SoundBuffer Snip(SynthRandom random)
    {
        var sound = new SoundBuffer(0.6f);
        sound.Mix(Layers.Friction(Split(ref random), 0.07f, t => 180f + 400f * t, t => Envelope.Swell(t, 0f, 0.03f, 0.07f, 0.01f), (1400f, 4f)), 0f, 0.3f);
        const float cut = 0.07f;
        sound.Mix(Layers.NoiseBurst(Split(ref random), 4500f, 0f, 0.0001f, 0.0035f, 0.04f), cut, 1f);
        sound.Mix(Layers.Ring(0.25f, (3150f, 0.35f, 0.03f), (5070f, 0.25f, 0.022f), (7420f, 0.15f, 0.015f)), cut);
        sound.Mix(Layers.Ring(0.15f, (1780f, 0.25f, 0.03f), (2890f, 0.15f, 0.02f)), cut + 0.012f);
        return Finish(sound, 0.2f, 0.5f, 0.1f, 0.75f);
    }

    // The hammer's blow on the board, and the wood splitting away from its nails in a run of cracks.
    private static SoundBuffer Blow(SynthRandom random)
    {
        var sound = new SoundBuffer(1.3f);
        sound.Mix(Layers.Thump(140f, 70f, 0.03f, 0.06f, 0.35f), 0f, 0.7f);
        sound.Mix(Layers.Ring(0.3f, (230f, 0.5f, 0.07f), (560f, 0.5f, 0.05f), (1180f, 0.35f, 0.03f), (2050f, 0.15f, 0.02f)), 0f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 1800f, 1.2f, 0.0003f, 0.012f, 0.1f), 0f, 0.9f);
        sound.Mix(Tine(Split(ref random), 3300f), 0f, 0.2f);
        // The split runs along the grain: cracks close together, then a last few as the nails let go.
        var at = 0.025f;
        for (var i = 0; i < 14; i++)
        {
            sound.Mix(Layers.NoiseBurst(Split(ref random), random.Range(1500f, 4200f), 2f, 0.0002f, random.Range(0.002f, 0.006f), 0.04f), at, random.Range(0.7f, 1.3f));
            at += random.Range(0.006f, 0.03f) + (i > 9 ? 0.05f : 0f);
        }
        var groan = Layers.Friction(Split(ref random), 0.3f, t => 160f - 60f * t, t => Envelope.Swell(t, 0f, 0.04f, 0.3f, 0.15f), (700f, 5f), (1500f, 6f));
        sound.Mix(groan, 0.05f, 0.8f);
        return Finish(sound, 0.45f, 0.4f, 0.2f, 0.8f);
    }

    // The front door's handle pressed and pulled: the latch rattles in its plate, the heavy door barely shifts.
    private static SoundBuffer Rattle(SynthRandom random)
    {
        var sound = new SoundBuffer(0.95f);
        sound.Mix(Layers.Friction(Split(ref random), 0.08f, t => 500f + 900f * t, t => Envelope.Swell(t, 0f, 0.02f, 0.08f, 0.02f), (2200f, 6f)), 0f, 0.25f);
        var at = 0.08f;
        for (var i = 0; i < 4; i++)
        {
            var level = i == 0 ? 1f : random.Range(0.55f, 0.85f);
            sound.Mix(Clack(Split(ref random), random.Range(950f, 1150f)), at, level * 1.1f);
            sound.Mix(Layers.Thump(95f, 70f, 0.02f, 0.04f, 0.2f), at, level * 0.3f);
            sound.Mix(Layers.NoiseBurst(Split(ref random), 300f, 2f, 0.001f, 0.02f, 0.12f), at, level);
            at += random.Range(0.07f, 0.1f);
        }
        sound.Mix(Clack(Split(ref random), 1700f), at + 0.08f, 0.4f);
        return Finish(sound, 0.45f, 0.35f, 0.18f, 0.7f);
    }

    // A steel bar pushed hard against its stop: a low strained grind and a dull heavy clunk, twice.
    private static SoundBuffer StuckHandle(SynthRandom random)
    {
        var sound = new SoundBuffer(1.0f);
        for (var i = 0; i < 2; i++)
        {
            var start = i * 0.42f;
            var grind = Layers.Friction(Split(ref random), 0.15f, t => 70f + 40f * t, t => Envelope.Swell(t, 0f, 0.05f, 0.15f, 0.03f), (420f, 4f), (950f, 6f));
            sound.Mix(grind, start, 0.45f);
            sound.Mix(HeavyClunk(Split(ref random), 300f), start + 0.15f, i == 0 ? 1f : 0.8f);
        }
        return Finish(sound, 0.35f, 0.45f, 0.15f, 0.7f);
    }

    // The wheel turned, the bolts thrown back one after another, then the heavy door swinging on its pins.
    private static SoundBuffer Safe(SynthRandom random)
    {
        var sound = new SoundBuffer(2.9f);
        sound.Mix(Layers.Friction(Split(ref random), 0.3f, t => 80f + 30f * t, t => Envelope.Swell(t, 0f, 0.05f, 0.3f, 0.05f), (520f, 5f), (1300f, 7f)), 0f, 0.4f);
        sound.Mix(HeavyClunk(Split(ref random), 520f), 0.3f, 0.8f);
        sound.Mix(HeavyClunk(Split(ref random), 470f), 0.38f, 0.9f);
        sound.Mix(HeavyClunk(Split(ref random), 360f), 0.5f, 1f);
        var hinge = Layers.Friction(Split(ref random), 1.9f,
            t => 75f + 35f * t + 10f * MathF.Sin(2f * MathF.PI * 1.7f * t),
            t => Envelope.Swell(t, 0f, 0.35f, 1.9f, 0.7f) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 3.3f * t)),
            (380f, 5f), (820f, 7f), (1650f, 6f));
        sound.Mix(hinge, 0.75f, 2.6f);
        return Finish(sound, 0.5f, 0.4f, 0.22f, 0.75f);
    }

    // A small key turning in the cabinet's lock, the latch freeing, and a light wooden door opening.
    private static SoundBuffer Cabinet(SynthRandom random)
    {
        var sound = new SoundBuffer(1.9f);
        sound.Mix(KeyIn(Split(ref random), 0.14f), 0f, 0.3f);
        sound.Mix(Clack(Split(ref random), 2300f), 0.24f, 0.35f);
        sound.Mix(Clack(Split(ref random), 1600f), 0.33f, 0.6f);
        sound.Mix(Knock(Split(ref random), 480f, 0.04f), 0.5f, 0.7f);
        var hinge = Layers.Friction(Split(ref random), 0.9f,
            t => 330f + 160f * t + 20f * MathF.Sin(2f * MathF.PI * 2.9f * t),
            t => Envelope.Swell(t, 0f, 0.1f, 0.9f, 0.35f),
            (1200f, 8f), (2400f, 10f));
        sound.Mix(hinge, 0.55f, 0.45f);
        sound.Mix(Air(Split(ref random), 0.5f), 0.8f, 0.3f);
        return Finish(sound, 0.4f, 0.4f, 0.18f, 0.7f);
    }

    // The hammer cracking the plastic shell, the lens bursting, splinters of glass and plastic falling.
    private static SoundBuffer Smash(SynthRandom random)
    {
        var sound = new SoundBuffer(1.1f);
        sound.Mix(Layers.Thump(180f, 90f, 0.02f, 0.04f, 0.2f), 0f, 0.8f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 1300f, 1.5f, 0.0002f, 0.008f, 0.08f), 0f, 1f);
        sound.Mix(Layers.Ring(0.1f, (930f, 0.4f, 0.012f), (1570f, 0.3f, 0.01f)), 0f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 5000f, 0f, 0.0002f, 0.015f, 0.1f), 0.003f, 0.7f);
        var at = 0.01f;
        for (var i = 0; i < 12; i++)
        {
            var glass = i % 3 != 2;
            var pitch = glass ? random.Range(3800f, 8500f) : random.Range(1200f, 2200f);
            var level = random.Range(0.15f, 0.4f) * (1f - i / 16f);
            sound.Mix(Layers.Ring(0.15f, (pitch, level, glass ? random.Range(0.02f, 0.05f) : 0.008f)), at);
            sound.Mix(Layers.NoiseBurst(Split(ref random), pitch, 4f, 0.0002f, 0.003f, 0.02f), at, level * 0.5f);
            at += random.Range(0.01f, 0.04f) + i * 0.007f;
        }
        return Finish(sound, 0.35f, 0.4f, 0.15f, 0.8f);
    }

    // The battery slid between the springs, the snap as it seats, and a small hum coming up as power flows.
    private static SoundBuffer Battery(SynthRandom random)
    {
        var sound = new SoundBuffer(1.3f);
        sound.Mix(Layers.Friction(Split(ref random), 0.12f, t => 300f + 200f * t, t => Envelope.Swell(t, 0f, 0.03f, 0.12f, 0.03f), (1800f, 5f)), 0f, 0.25f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 3500f, 2f, 0.0002f, 0.003f, 0.03f), 0.12f, 0.8f);
        sound.Mix(Layers.Ring(0.1f, (2100f, 0.35f, 0.012f), (3700f, 0.2f, 0.008f)), 0.12f);
        // A small coil's buzz rather than a mains drone: its low fundamental thinned out, the harmonics kept.
        var hum = new SoundBuffer(1.05f);
        var coil = new Oscillator(Waveform.Saw);
        var body = BiquadFilter.BandPass(700f, 0.7f);
        var rise = new PitchSweep(80f, 120f, 0.25f);
        hum.Add(0f, hum.Seconds, t => body.Process(coil.Next(rise.At(t))) * Envelope.Swell(t, 0f, 0.25f, 1.05f, 0.5f) * 0.3f);
        sound.Mix(hum, 0.17f);
        return Finish(sound, 0.25f, 0.5f, 0.1f, 0.65f);
    }

    // Iron sliding onto iron, then the crank's weight dropping home on the shaft with a ringing clunk.
    private static SoundBuffer Seat(SynthRandom random)
    {
        var sound = new SoundBuffer(0.85f);
        sound.Mix(Scrape(Split(ref random), 0.12f, 2200f, 3400f), 0f, 0.35f);
        sound.Mix(Layers.Thump(125f, 85f, 0.02f, 0.04f, 0.2f), 0.12f, 0.7f);
        sound.Mix(Layers.Ring(0.6f, (380f, 0.35f, 0.12f), (1030f, 0.3f, 0.09f), (1950f, 0.2f, 0.06f), (2910f, 0.12f, 0.04f)), 0.12f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 2500f, 1.5f, 0.0003f, 0.006f, 0.05f), 0.12f, 0.6f);
        return Finish(sound, 0.3f, 0.45f, 0.14f, 0.75f);
    }

    // A heavy round fruit set on the block: a deep hollow boom from inside it and the wood's dull knock.
    private static SoundBuffer Melon(SynthRandom random)
    {
        var sound = new SoundBuffer(0.8f);
        sound.Mix(Layers.Thump(120f, 80f, 0.03f, 0.06f, 0.4f, attack: 0.003f), 0f, 0.6f);
        sound.Mix(Tones.Resonate(0.4f, (210f, 0.9f, 0.06f), (455f, 0.4f, 0.035f), (720f, 0.15f, 0.02f)), 0.002f);
        sound.Mix(Knock(Split(ref random), 520f, 0.025f), 0f, 0.5f);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 600f, 1f, 0.002f, 0.02f, 0.12f), 0f, 0.4f);
        return Finish(sound, 0.3f, 0.5f, 0.12f, 0.75f);
    }

    // A strained metal pull: the lever's screech, the pawl ratcheting over its teeth, and the part locking in.
    private static SoundBuffer Pull(SynthRandom random)
    {
        var sound = new SoundBuffer(1.2f);
        var strain = Layers.Friction(Split(ref random), 0.55f, t => 140f + 110f * t, t => Envelope.Swell(t, 0f, 0.08f, 0.55f, 0.1f), (900f, 6f), (2100f, 8f));
        sound.Mix(strain, 0f, 0.8f);
        var at = 0.04f;
        var gap = 0.1f;
        for (var i = 0; i < 7; i++)
        {
            sound.Mix(Clack(Split(ref random), 2000f + 60f * i), at, 0.9f);
            at += gap;
            gap *= 0.86f;
        }
        sound.Mix(HeavyClunk(Split(ref random), 640f), at + 0.03f, 0.6f);
        return Finish(sound, 0.3f, 0.45f, 0.14f, 0.75f);
    }

    // Cold wet meat slapped onto the dish: a fleshy smack, a squelch, and the plate's small clink.
    private static SoundBuffer Slap(SynthRandom random)
    {
        var sound = new SoundBuffer(0.8f);
        var noise = new NoiseGenerator(Split(ref random));
        var flesh = BiquadFilter.LowPass(1400f);
        sound.Add(0f, 0.15f, t => flesh.Process(noise.White()) * Envelope.Hit(t, 0.0008f, 0.025f) * 1.6f);
        sound.Mix(Layers.Thump(160f, 90f, 0.02f, 0.03f, 0.15f), 0f, 0.5f);
        var squelch = BiquadFilter.BandPass(900f, 3f);
        var sweep = new PitchSweep(700f, 1900f, 0.12f);
        var i = 0;
        sound.Add(0.03f, 0.16f, t =>
        {
            if (i++ % 32 == 0) squelch.SetBandPass(sweep.At(t), 3f);
            return squelch.Process(noise.White()) * Envelope.Swell(t, 0f, 0.03f, 0.16f, 0.08f) * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 38f * t)) * 0.8f;
        });
        sound.Mix(Layers.Ring(0.3f, (2650f, 0.15f, 0.06f), (4180f, 0.1f, 0.04f), (5930f, 0.05f, 0.03f)), 0.004f);
        return Finish(sound, 0.3f, 0.5f, 0.12f, 0.7f);
    }

    // A big old key grinding round through the wards, and the bolt going over with one deep click.
    private static SoundBuffer OldLock(SynthRandom random)
    {
        var sound = new SoundBuffer(1.2f);
        sound.Mix(KeyIn(Split(ref random), 0.18f), 0f, 0.3f);
        sound.Mix(Scrape(Split(ref random), 0.3f, 1200f, 650f), 0.22f, 0.5f);
        const float click = 0.54f;
        sound.Mix(Layers.Thump(150f, 95f, 0.02f, 0.05f, 0.25f), click, 0.9f);
        sound.Mix(Layers.Ring(0.5f, (420f, 0.4f, 0.12f), (980f, 0.3f, 0.08f), (1650f, 0.2f, 0.05f)), click);
        sound.Mix(Layers.NoiseBurst(Split(ref random), 900f, 2f, 0.0004f, 0.01f, 0.08f), click, 0.7f);
        sound.Mix(Clack(Split(ref random), 1350f), click + 0.16f, 0.25f);
        return Finish(sound, 0.45f, 0.4f, 0.2f, 0.75f);
    }

    // An old attic door dragged open: dry hinges groaning in two long, halting phrases, dust-laden air behind.
    private static SoundBuffer OldDoor(SynthRandom random)
    {
        var sound = new SoundBuffer(2.5f);
        sound.Mix(Knock(Split(ref random), 300f, 0.04f), 0f, 0.5f);
        var first = Layers.Friction(Split(ref random), 0.8f,
            t => 120f + 140f * t + 30f * MathF.Sin(2f * MathF.PI * 4.1f * t),
            t => Envelope.Swell(t, 0f, 0.1f, 0.8f, 0.2f) * (0.65f + 0.35f * MathF.Sin(2f * MathF.PI * 6.5f * t)),
            (650f, 6f), (1400f, 8f), (2700f, 6f));
        sound.Mix(first, 0.08f, 0.75f);
        var second = Layers.Friction(Split(ref random), 1.1f,
            t => 210f + 70f * t - 25f * MathF.Sin(2f * MathF.PI * 2.2f * t),
            t => Envelope.Swell(t, 0f, 0.15f, 1.1f, 0.45f) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 3.7f * t)),
            (650f, 6f), (1400f, 8f), (2700f, 6f));
        sound.Mix(second, 1.0f, 0.6f);
        sound.Mix(Air(Split(ref random), 1.0f), 1.2f, 0.2f);
        return Finish(sound, 0.55f, 0.35f, 0.25f, 0.7f);
    }

    // The wrench ratcheting a few turns, the bolt coming free and falling, bouncing on the metal below.
    private static SoundBuffer Unscrew(SynthRandom random)
    {
        var sound = new SoundBuffer(1.7f);
        var at = 0f;
        for (var i = 0; i < 4; i++)
        {
            sound.Mix(Clack(Split(ref random), 2600f), at, 0.5f);
            sound.Mix(Clack(Split(ref random), 2450f), at + 0.03f, 0.3f);
            sound.Mix(Scrape(Split(ref random), 0.12f, 1500f, 1800f), at + 0.05f, 0.12f);
            at += random.Range(0.17f, 0.21f);
        }
        var bounce = 0.25f;
        var level = 0.9f;
        at += 0.05f;
        for (var i = 0; i < 5; i++)
        {
            sound.Mix(Layers.Ring(0.3f, (2850f, 0.3f, 0.05f), (4630f, 0.2f, 0.035f), (6910f, 0.1f, 0.02f)), at, level);
            sound.Mix(Layers.NoiseBurst(Split(ref random), 4000f, 2f, 0.0002f, 0.003f, 0.03f), at, level * 0.6f);
            at += bounce;
            bounce *= 0.55f;
            level *= 0.6f;
        }
        return Finish(sound, 0.35f, 0.4f, 0.15f, 0.7f);
    }

    // Seed poured into a tin bowl: a rising patter of tiny grains on thin metal, the bowl humming under it.
    private static SoundBuffer Seed(SynthRandom random)
    {
        var sound = new SoundBuffer(1.7f);
        const float pour = 1.2f;
        var at = 0f;
        while (at < pour)
        {
            var density = Envelope.Swell(at, 0f, 0.25f, pour, 0.4f);
            var level = random.Range(0.1f, 0.3f) * (0.3f + 0.7f * density);
            sound.Mix(Grain(Split(ref random), random.Range(3000f, 7500f)), at, level);
            at += random.Range(0.002f, 0.012f) / (0.15f + density);
        }
        var noise = new NoiseGenerator(Split(ref random));
        var hiss = BiquadFilter.BandPass(5000f, 0.8f);
        sound.Add(0f, pour, t => hiss.Process(noise.White()) * Envelope.Swell(t, 0f, 0.25f, pour, 0.4f) * 0.06f);
        var bowl = Tones.Resonate(1.6f, (880f, 0.05f, 0.5f), (2270f, 0.03f, 0.3f));
        for (var i = 0; i < bowl.Length; i++) bowl.Samples[i] *= Envelope.Swell(SoundBuffer.TimeOf(i), 0f, 0.3f, 1.6f, 1.2f);
        sound.Mix(bowl, 0f);
        return Finish(sound, 0.3f, 0.45f, 0.12f, 0.6f);
    }

    // ---- pieces ----

    /// <summary>
    /// A fresh stream for one layer, moving the parent on: layers drawn in a row (a ratchet's teeth, a jingle's
    /// tines) then each get their own noise instead of repeating the same samples.
    /// </summary>
    private static SynthRandom Split(ref SynthRandom random) => new(random.NextBits());

    /// <summary>A gentle high-pass clears any drift the thumps leave, then room, level and a clean tail.</summary>
    private static SoundBuffer Finish(SoundBuffer sound, float roomSize, float damping, float wet, float level) =>
        sound.Filter(BiquadFilter.HighPass(30f)).Room(roomSize, damping, wet).Normalize(level).TrimTail();

    private static SoundBuffer Rustle(SynthRandom random, float seconds, float centre)
    {
        var rustle = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(Split(ref random));
        var cloth = BiquadFilter.BandPass(centre, 0.9f);
        var grain = Split(ref random);
        var grip = 1f;
        var i = 0;
        return rustle.Add(0f, seconds, t =>
        {
            // Fibres catch and let go in tiny bursts, so cloth crackles rather than hisses.
            if (i++ % 220 == 0) grip = 0.3f + 0.7f * grain.Next();
            return cloth.Process(noise.White()) * grip * Envelope.Swell(t, 0f, seconds * 0.3f, seconds, seconds * 0.5f);
        });
    }

    private static SoundBuffer Knock(SynthRandom random, float pitch, float decay)
    {
        var knock = Layers.Ring(0.25f, (pitch, 0.5f, decay), (pitch * 2.3f, 0.25f, decay * 0.6f), (pitch * 4.1f, 0.1f, decay * 0.4f));
        knock.Mix(Layers.NoiseBurst(Split(ref random), pitch * 2.5f, 1.5f, 0.0004f, 0.006f, 0.05f), 0f, 0.5f);
        return knock;
    }

    private static SoundBuffer Tine(SynthRandom random, float pitch)
    {
        var tine = Layers.Ring(0.2f, (pitch, 0.3f, random.Range(0.04f, 0.1f)), (pitch * 1.47f, 0.15f, 0.04f), (pitch * 2.09f, 0.08f, 0.025f));
        tine.Mix(Layers.NoiseBurst(Split(ref random), pitch, 3f, 0.0002f, 0.002f, 0.02f), 0f, 0.3f);
        return tine;
    }

    private static SoundBuffer Clack(SynthRandom random, float pitch)
    {
        var clack = Layers.NoiseBurst(Split(ref random), pitch * 1.7f, 3f, 0.0004f, 0.005f, 0.08f);
        clack.Mix(Layers.Ring(0.1f, (pitch, 0.35f, 0.025f), (pitch * 1.71f, 0.2f, 0.018f), (pitch * 2.63f, 0.12f, 0.012f)), 0f);
        return clack;
    }

    private static SoundBuffer HeavyClunk(SynthRandom random, float pitch)
    {
        var clunk = Layers.Thump(pitch * 0.25f, pitch * 0.18f, 0.02f, 0.05f, 0.3f).Normalize(0.6f);
        clunk.Mix(Layers.Ring(0.4f, (pitch, 0.35f, 0.1f), (pitch * 2.4f, 0.25f, 0.07f), (pitch * 4.3f, 0.12f, 0.04f)), 0f);
        clunk.Mix(Layers.NoiseBurst(Split(ref random), pitch * 3f, 2f, 0.0004f, 0.008f, 0.06f), 0f, 0.6f);
        return clunk;
    }

    /// <summary>Noise through a band sweeping between two centres: metal dragged over metal.</summary>
    private static SoundBuffer Scrape(SynthRandom random, float seconds, float from, float to)
    {
        var scrape = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(Split(ref random));
        var band = BiquadFilter.BandPass(from, 4f);
        var sweep = new PitchSweep(from, to, seconds);
        var i = 0;
        return scrape.Add(0f, seconds, t =>
        {
            if (i++ % 32 == 0) band.SetBandPass(sweep.At(t), 4f);
            return band.Process(noise.White()) * Envelope.Swell(t, 0f, seconds * 0.2f, seconds, seconds * 0.3f)
                * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 45f * t));
        });
    }

    private static SoundBuffer KeyIn(SynthRandom random, float seconds)
    {
        var key = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(Split(ref random));
        var metal = BiquadFilter.HighPass(3200f);
        key.Add(0f, seconds, t => metal.Process(noise.White()) * Envelope.Swell(t, 0f, 0.02f, seconds, 0.04f)
            * (0.55f + 0.45f * MathF.Sin(2f * MathF.PI * 55f * t)));
        key.Mix(Clack(Split(ref random), 2900f), seconds - 0.01f, 0.6f);
        return key;
    }

    private static SoundBuffer Air(SynthRandom random, float seconds)
    {
        var air = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(Split(ref random));
        var filter = BiquadFilter.LowPass(650f);
        return air.Add(0f, seconds, t => filter.Process(noise.Pink()) * Envelope.Swell(t, 0f, seconds * 0.5f, seconds, seconds * 0.5f));
    }

    /// <summary>A bubble rising in liquid: a sine whose pitch climbs as it decays.</summary>
    private static SoundBuffer Bubble(float pitch)
    {
        var bubble = new SoundBuffer(0.06f);
        var osc = new Oscillator(Waveform.Sine);
        var rise = new PitchSweep(pitch, pitch * 1.6f, 0.04f);
        return bubble.Add(0f, 0.06f, t => osc.Next(rise.At(t)) * Envelope.Hit(t, 0.002f, 0.015f));
    }

    private static SoundBuffer Grain(SynthRandom random, float pitch)
    {
        var grain = Layers.Ring(0.03f, (pitch, 0.5f, 0.006f), (pitch * 1.38f, 0.25f, 0.004f));
        grain.Mix(Layers.NoiseBurst(Split(ref random), pitch, 2f, 0.0001f, 0.0015f, 0.01f), 0f, 0.4f);
        return grain;
    }
}
