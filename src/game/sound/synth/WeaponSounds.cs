/*
 * Yields one recipe per weapon sound, each with a builder that runs when the clip is first needed.
 * A builder mixes short layers into a buffer at fixed times, then applies Room, Normalize and
 * TrimTail in that order. Click and Slide are the mechanical parts the builders share. None of
 * these methods draws from random itself; they pass copies on, so the noise layers of one clip
 * start from the same state and differ by their filter and envelope settings.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>The crossbow and the shotgun: shots, loading, the empty click and a loaded weapon taken up.</summary>
public static class WeaponSounds
{
    public const string CrossbowShot = "crossbow_shot";
    public const string CrossbowLoad = "crossbow_load";
    public const string ShotgunShot = "shotgun_shot";
    public const string ShotgunLoad = "shotgun_load";
    public const string ShotgunEmpty = "shotgun_empty";
    public const string LoadedPickup = "loaded_pickup";

    /// <summary>
    /// Each maximum length is 0.1 s above the buffer its builder creates, so lengthening a buffer
    /// means raising its number here. SoundLibrary.BuildAll orders its work by these lengths.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(CrossbowShot, 1.2f, false, () => Bolt(SynthRandom.For(CrossbowShot)));
        yield return new SoundRecipe(CrossbowLoad, 1.3f, false, () => Cock(SynthRandom.For(CrossbowLoad)));
        yield return new SoundRecipe(ShotgunShot, 2.5f, false, () => Blast(SynthRandom.For(ShotgunShot)));
        yield return new SoundRecipe(ShotgunLoad, 1.2f, false, () => Pump(SynthRandom.For(ShotgunLoad)));
        yield return new SoundRecipe(ShotgunEmpty, 0.4f, false, () => DryFire(SynthRandom.For(ShotgunEmpty)));
        yield return new SoundRecipe(LoadedPickup, 0.8f, false, () => Handle(SynthRandom.For(LoadedPickup)));
    }

    // The string's twang as the limbs spring forward, and the bolt's whoosh away.
    private static SoundBuffer Bolt(SynthRandom random)
    {
        var sound = new SoundBuffer(1.1f);
        sound.Mix(Tones.Pluck(110f, 0.5f, 0.09f), 0f, 0.8f);
        // Half a hertz above the octave of 110 Hz, so the two strings do not lock exactly
        // together.
        sound.Mix(Tones.Pluck(220.5f, 0.4f, 0.06f), 0f, 0.3f);
        sound.Mix(Layers.NoiseBurst(random, 2500f, 2f, 0.0003f, 0.005f, 0.05f), 0f, 0.7f);
        var noise = new NoiseGenerator(random);
        var air = BiquadFilter.BandPass(1500f, 1.5f);
        var sweep = new PitchSweep(2500f, 700f, 0.35f);
        var i = 0;
        sound.Add(0.01f, 0.4f, t =>
        {
            // The counter is 0 on the first sample, so the sweep sets the filter before it is used
            // and the 1500 Hz above is never heard. After that it is retuned every 32 samples.
            if (i++ % 32 == 0) air.SetBandPass(sweep.At(t), 1.5f);
            return air.Process(noise.White()) * Envelope.Swell(t, 0f, 0.03f, 0.4f, 0.3f) * 0.7f;
        });
        return sound.Room(0.35f, 0.5f, 0.15f).Normalize(0.75f).TrimTail();
    }

    // Drawing the string back: a ratchet's clicks rising in pace, the latch catching, the bolt laid in.
    private static SoundBuffer Cock(SynthRandom random)
    {
        var sound = new SoundBuffer(1.2f);
        var at = 0f;
        var gap = 0.09f;
        for (var i = 0; i < 6; i++)
        {
            sound.Mix(Click(random, 2400f + 80f * i), at, 0.5f);
            at += gap;
            // Each gap is 88 percent of the one before: the clicks fall at about 0, 0.09, 0.17,
            // 0.24, 0.30 and 0.35 s, and at ends near 0.40 s.
            gap *= 0.88f;
        }
        // The latch is placed from where the ratchet ended, at about 0.45 s, and the bolt follows
        // at about 0.70 s. Changing the number of clicks or the gap moves both.
        sound.Mix(Click(random, 1500f), at + 0.05f, 1f);
        sound.Mix(Layers.Thump(200f, 140f, 0.02f, 0.03f, 0.15f), at + 0.05f, 0.4f);
        sound.Mix(Layers.NoiseBurst(random, 1200f, 2f, 0.02f, 0.06f, 0.2f), at + 0.3f, 0.5f);
        return sound.Room(0.3f, 0.5f, 0.12f).Normalize(0.7f).TrimTail();
    }

    // A shotgun in a house: the crack, the chest-deep boom, and the rooms throwing it back.
    private static SoundBuffer Blast(SynthRandom random)
    {
        var sound = new SoundBuffer(2.4f);
        // The layers' gains add up to well over 1; they set the balance, and Normalize brings the
        // whole down at the end.
        sound.Mix(Layers.NoiseBurst(random, 1500f, 0f, 0.0002f, 0.015f, 0.12f), 0f, 1.4f);
        sound.Mix(Layers.NoiseBurst(random, 700f, 0.6f, 0.0005f, 0.09f, 0.6f), 0f, 1.6f);
        sound.Mix(Layers.Thump(140f, 50f, 0.05f, 0.08f, 0.5f), 0f, 0.5f);
        var noise = new NoiseGenerator(random);
        var tail = BiquadFilter.LowPass(1200f);
        sound.Add(0.05f, 2f, t => tail.Process(noise.White()) * Envelope.Hit(t, 0.01f, 0.45f) * 0.25f);
        // The highest level in this class, against 0.6 to 0.75 for the others, so the shot stands
        // out.
        return sound.Room(0.75f, 0.35f, 0.35f).Normalize(0.92f).TrimTail();
    }

    // A shell pushed in, then the pump racked back and forward.
    private static SoundBuffer Pump(SynthRandom random)
    {
        var sound = new SoundBuffer(1.1f);
        sound.Mix(Click(random, 1800f), 0f, 0.5f);
        sound.Mix(Layers.NoiseBurst(random, 1500f, 2f, 0.01f, 0.04f, 0.12f), 0.02f, 0.4f);
        // A slide lasts 0.1 s and the click that ends it is placed exactly then, at 0.45 s and
        // again at 0.65 s. Move each pair together.
        sound.Mix(Slide(random), 0.35f, 0.7f);
        sound.Mix(Click(random, 1300f), 0.45f, 1f);
        sound.Mix(Slide(random), 0.55f, 0.7f);
        sound.Mix(Click(random, 1150f), 0.65f, 1f);
        sound.Mix(Layers.Thump(180f, 120f, 0.02f, 0.03f, 0.15f), 0.65f, 0.5f);
        return sound.Room(0.3f, 0.5f, 0.12f).Normalize(0.75f).TrimTail();
    }

    // The hammer falling on nothing.
    private static SoundBuffer DryFire(SynthRandom random)
    {
        var sound = new SoundBuffer(0.3f);
        sound.Mix(Click(random, 2100f), 0f, 1f);
        sound.Mix(Layers.Ring(0.2f, (3300f, 0.1f, 0.03f), (5200f, 0.06f, 0.02f)), 0f);
        return sound.Room(0.2f, 0.5f, 0.1f).Normalize(0.6f).TrimTail();
    }

    // Picking up a loaded weapon: metal and wood shifting in the hands, the shell inside knocking once.
    private static SoundBuffer Handle(SynthRandom random)
    {
        var sound = new SoundBuffer(0.7f);
        sound.Mix(Layers.NoiseBurst(random, 900f, 1.2f, 0.02f, 0.06f, 0.25f), 0f, 0.5f);
        sound.Mix(Click(random, 1600f), 0.08f, 0.7f);
        sound.Mix(Click(random, 2000f), 0.2f, 0.5f);
        // Lands 10 ms after the second click, so the knock reads as its result.
        sound.Mix(Layers.Thump(240f, 180f, 0.01f, 0.02f, 0.1f), 0.21f, 0.3f);
        return sound.Room(0.25f, 0.5f, 0.1f).Normalize(0.6f).TrimTail();
    }

    /// <summary>
    /// A noise tick an octave above pitch, over a ring at pitch and 1.7 times pitch. For 1500 Hz
    /// the noise is set to 3000 Hz and the partials to 1500 and 2550 Hz; the uneven ratio sounds
    /// like metal, not a note.
    /// </summary>
    private static SoundBuffer Click(SynthRandom random, float pitch)
    {
        var click = Layers.NoiseBurst(random, pitch * 2f, 2.5f, 0.0002f, 0.004f, 0.05f);
        click.Mix(Layers.Ring(0.08f, (pitch, 0.35f, 0.012f), (pitch * 1.7f, 0.2f, 0.009f)), 0f);
        return click;
    }

    /// <summary>
    /// With the same random it gives the same scrape, so both strokes in Pump sound alike.
    /// </summary>
    private static SoundBuffer Slide(SynthRandom random)
    {
        var slide = new SoundBuffer(0.1f);
        var noise = new NoiseGenerator(random);
        var metal = BiquadFilter.BandPass(3200f, 3f);
        return slide.Add(0f, 0.1f, t => metal.Process(noise.White()) * Envelope.Swell(t, 0f, 0.02f, 0.1f, 0.04f));
    }
}
