/*
 * Synthesises the clicks, creaks and engine noises of the house's mechanisms, and lists them as
 * recipes whose delegates build the samples when run. Most builders mix layers at start times in
 * seconds and finish with Room, Normalize and TrimTail. The generator and the crank are loops
 * instead: their layers are timed to a fixed loop length, placed with Tones.Place, and finished
 * with RoomAround and no trimming, since a changed length would break the seam. Cord and Cough
 * supply the engine's parts, and Cough serves both the start and the running loop, so the two
 * match.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// Things in the house that move or click: the front door swinging out, the mannequin's joints, a picture
/// piece, the remote, a button, the bear trap, the camera's beep, the generator and the well crank.
/// </summary>
public static class MechanismSounds
{
    public const string FrontDoor = "front_door_open";
    public const string Mannequin = "mannequin_creak";
    public const string PicturePiece = "picture_piece";
    public const string Remote = "remote_click";
    public const string Button = "button_click";
    public const string BearTrap = "bear_trap";
    public const string CameraBeep = "camera_beep";
    public const string GeneratorStart = "generator_start";
    public const string GeneratorRun = "generator_run";
    public const string WellCrank = "well_crank";

    /// <summary>One stroke of the engine; the loop holds a whole number of them.</summary>
    private const float EngineStroke = 1f / 12.5f;
    /// <summary>
    /// Fifty strokes of 0.08 s make 4 s. Engine places its strokes with a literal 50, so the two
    /// counts must change together.
    /// </summary>
    public const float GeneratorSeconds = 50 * EngineStroke;
    /// <summary>Two turns of the crank.</summary>
    public const float CrankSeconds = 2.4f;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(FrontDoor, 3.2f, false, () => Exit(SynthRandom.For(FrontDoor)));
        yield return new SoundRecipe(Mannequin, 1.0f, false, () => Joint(SynthRandom.For(Mannequin)));
        yield return new SoundRecipe(PicturePiece, 0.6f, false, () => Piece(SynthRandom.For(PicturePiece)));
        yield return new SoundRecipe(Remote, 0.5f, false, () => RemoteClick(SynthRandom.For(Remote)));
        yield return new SoundRecipe(Button, 0.15f, false, () => Press(SynthRandom.For(Button)));
        yield return new SoundRecipe(BearTrap, 1.6f, false, () => Snap(SynthRandom.For(BearTrap)));
        // Beep uses no random numbers, so the method itself is the delegate.
        yield return new SoundRecipe(CameraBeep, 0.3f, false, Beep);
        yield return new SoundRecipe(GeneratorStart, 2.2f, false, () => PullStart(SynthRandom.For(GeneratorStart)));
        // The two loops pass true, and their lengths are the exact loop length plus a hair, where
        // the one-shots leave a wider margin over their buffers.
        yield return new SoundRecipe(GeneratorRun, GeneratorSeconds + 0.001f, true, () => Engine(SynthRandom.For(GeneratorRun)));
        yield return new SoundRecipe(WellCrank, CrankSeconds + 0.001f, true, () => Crank(SynthRandom.For(WellCrank)));
    }

    // The last bolt thrown back, the heavy door groaning open and the night air coming in.
    private static SoundBuffer Exit(SynthRandom random)
    {
        var sound = new SoundBuffer(3.1f);
        sound.Mix(Layers.NoiseBurst(random, 1800f, 2f, 0.0005f, 0.01f, 0.08f), 0f, 0.8f);
        sound.Mix(Layers.Ring(0.3f, (900f, 0.4f, 0.05f), (1480f, 0.25f, 0.04f)), 0f, 0.6f);
        sound.Mix(Layers.Thump(160f, 110f, 0.03f, 0.05f, 0.2f), 0f, 0.5f);
        var hinge = Layers.Friction(random, 1.9f,
            t => 120f + 90f * t + 30f * MathF.Sin(2f * MathF.PI * 1.3f * t),
            t => Envelope.Swell(t, 0f, 0.3f, 1.9f, 0.6f) * (0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 4f * t)),
            (600f, 6f), (1300f, 8f), (2500f, 6f));
        sound.Mix(hinge, 0.3f, 0.8f);
        var noise = new NoiseGenerator(random);
        var air = BiquadFilter.LowPass(700f);
        // The air enters at 0.8 s, while the hinge, which runs from 0.3 to 2.2 s, is still
        // groaning, and ends at 3.0 s, just inside the 3.1 s buffer.
        sound.Add(0.8f, 2.2f, t => air.Process(noise.Pink()) * Envelope.Swell(t, 0f, 1f, 2.2f, 1f) * 0.6f);
        return sound.Room(0.6f, 0.4f, 0.25f).Normalize(0.8f).TrimTail();
    }

    // A stiff plaster joint turning: a short dry creak and a tick as it stops.
    private static SoundBuffer Joint(SynthRandom random)
    {
        var sound = new SoundBuffer(0.9f);
        var creak = Layers.Friction(random, 0.5f,
            t => 260f - 120f * t,
            t => Envelope.Swell(t, 0f, 0.05f, 0.5f, 0.15f),
            (1400f, 6f), (2600f, 8f));
        sound.Mix(creak, 0f, 0.8f);
        // The tick falls at 0.5 s, the moment the creak ends, so it is heard as the joint
        // stopping.
        sound.Mix(Layers.NoiseBurst(random, 2200f, 3f, 0.0003f, 0.006f, 0.06f), 0.5f, 0.7f);
        return sound.Room(0.35f, 0.4f, 0.15f).Normalize(0.6f).TrimTail();
    }

    // A wooden piece pressed into its frame: a soft knock and a snug click.
    private static SoundBuffer Piece(SynthRandom random)
    {
        var sound = new SoundBuffer(0.5f);
        sound.Mix(Layers.Ring(0.3f, (520f, 0.5f, 0.04f), (1240f, 0.25f, 0.025f)), 0f);
        sound.Mix(Layers.NoiseBurst(random, 1600f, 2f, 0.0005f, 0.01f, 0.08f), 0f, 0.6f);
        sound.Mix(Layers.NoiseBurst(random, 3500f, 3f, 0.0003f, 0.004f, 0.05f), 0.06f, 0.5f);
        return sound.Room(0.25f, 0.5f, 0.12f).Normalize(0.6f).TrimTail();
    }

    // A plastic button under a thumb, and far off the receiver's short chirp.
    private static SoundBuffer RemoteClick(SynthRandom random)
    {
        var sound = new SoundBuffer(0.45f);
        sound.Mix(Layers.NoiseBurst(random, 2800f, 2f, 0.0002f, 0.003f, 0.03f), 0f, 0.8f);
        sound.Mix(Layers.Ring(0.05f, (1600f, 0.3f, 0.006f)), 0f);
        sound.Mix(Layers.NoiseBurst(random, 2000f, 2f, 0.0002f, 0.003f, 0.03f), 0.09f, 0.5f);
        var osc = new Oscillator(Waveform.Square);
        var tone = BiquadFilter.LowPass(5000f);
        // One oscillator plays both notes of the chirp, 2000 Hz for the first 0.06 s and then
        // 2660, so the wave runs on through the change. The low-pass takes the edge off the square
        // wave.
        sound.Add(0.16f, 0.12f, t => tone.Process(osc.Next(t < 0.06f ? 2000f : 2660f)) * Envelope.Swell(t, 0f, 0.005f, 0.12f, 0.01f) * 0.12f);
        return sound.Room(0.2f, 0.5f, 0.08f).Normalize(0.55f).TrimTail();
    }

    // An on-screen button: a short, dry, slightly hollow tick.
    private static SoundBuffer Press(SynthRandom random)
    {
        var sound = new SoundBuffer(0.12f);
        sound.Mix(Layers.Ring(0.06f, (1300f, 0.5f, 0.008f), (2900f, 0.25f, 0.005f)), 0f);
        sound.Mix(Layers.NoiseBurst(random, 3000f, 0f, 0.0002f, 0.002f, 0.02f), 0f, 0.4f);
        // Room is left out here, which keeps the tick dry.
        return sound.Normalize(0.5f).TrimTail();
    }

    // Iron jaws slamming together, the spring's ring and the chain rattling after.
    private static SoundBuffer Snap(SynthRandom random)
    {
        var sound = new SoundBuffer(1.5f);
        sound.Mix(Layers.NoiseBurst(random, 3000f, 0f, 0.0002f, 0.008f, 0.08f), 0f, 1f);
        sound.Mix(Layers.Ring(1.2f, (830f, 0.4f, 0.25f), (1370f, 0.3f, 0.18f), (2290f, 0.2f, 0.12f), (3710f, 0.12f, 0.08f)), 0f);
        sound.Mix(Layers.Thump(140f, 80f, 0.03f, 0.05f, 0.3f), 0f, 0.7f);
        var at = 0.12f;
        for (var i = 0; i < 5; i++)
        {
            sound.Mix(Layers.Ring(0.08f, (random.Range(2500f, 4200f), 0.2f, 0.01f)), at);
            sound.Mix(Layers.NoiseBurst(random, 4000f, 3f, 0.0003f, 0.004f, 0.04f), at, 0.3f);
            // Five links with steps of 0.04 to 0.09 s put the last one between 0.28 and 0.48 s, so
            // the chain rattles under the 1.2 s ring of the jaws.
            at += random.Range(0.04f, 0.09f);
        }
        return sound.Room(0.35f, 0.4f, 0.15f).Normalize(0.85f).TrimTail();
    }

    // The camera's warning: one short electronic beep.
    private static SoundBuffer Beep()
    {
        var sound = new SoundBuffer(0.2f);
        var osc = new Oscillator(Waveform.Square);
        var soft = BiquadFilter.LowPass(4000f);
        sound.Add(0f, 0.15f, t => soft.Process(osc.Next(1760f)) * Envelope.Swell(t, 0f, 0.004f, 0.15f, 0.01f) * 0.4f);
        return sound.Room(0.2f, 0.5f, 0.1f).Normalize(0.45f).TrimTail();
    }

    // A cord pulled twice: the engine coughs, then catches and settles into its running beat.
    private static SoundBuffer PullStart(SynthRandom random)
    {
        var sound = new SoundBuffer(2.1f);
        sound.Mix(Cord(random), 0f, 0.6f);
        // The failed start: three coughs at 0.25, 0.34 and 0.43 s, the first overlapping the end
        // of the 0.3 s cord, then silence until the second pull at 0.8 s.
        for (var i = 0; i < 3; i++) sound.Mix(Cough(random), 0.25f + i * 0.09f, 0.6f);
        sound.Mix(Cord(random), 0.8f, 0.6f);
        var at = 1.05f;
        var stroke = 0.13f;
        while (at < 2f)
        {
            // The envelope is read at the stroke's start time, so each cough has one fixed level
            // and the run of coughs as a whole swells and then fades.
            sound.Mix(Cough(random), at, 0.8f * Envelope.Swell(at, 1f, 0.1f, 2.05f, 0.25f));
            at += stroke;
            // Gaps shrink by a tenth each time, 0.13, 0.117, 0.105, 0.095, 0.085, and then stay at
            // 0.08, because the next value, 0.077, is below the floor. The start thus ends on the
            // running loop's beat.
            stroke = MathF.Max(EngineStroke, stroke * 0.9f);
        }
        return sound.Room(0.3f, 0.5f, 0.12f).Normalize(0.75f).TrimTail();
    }

    // The generator running: fitted harmonics of its firing rate, each stroke a puff, a fan's hiss.
    private static SoundBuffer Engine(SynthRandom random)
    {
        var loop = new SoundBuffer(GeneratorSeconds);
        var firing = 1f / EngineStroke;
        (float Ratio, float Level)[] harmonics = [(1f, 0.6f), (2f, 0.4f), (4f, 0.25f), (8f, 0.12f)];
        foreach (var (ratio, level) in harmonics)
        {
            var osc = new Oscillator(Waveform.Sine, random.Next());
            loop.Add(0f, GeneratorSeconds, t => osc.Next(firing * ratio) * level);
        }
        // The last cough starts at 3.92 s and lasts 0.12 s, so it reaches across the loop's end.
        for (var stroke = 0; stroke < 50; stroke++)
            Tones.Place(loop, Cough(random), stroke * EngineStroke, random.Range(0.35f, 0.5f));
        const float overlap = 0.3f;
        // Noise has no period to fit to the loop, so the hiss is made 0.3 s too long and
        // FoldIntoLoop is given that surplus to join the ends. The same overlap must be used in
        // both places.
        var fan = new SoundBuffer(GeneratorSeconds + overlap);
        var noise = new NoiseGenerator(random);
        var hiss = BiquadFilter.BandPass(2500f, 0.7f);
        fan.Add(0f, fan.Seconds, _ => hiss.Process(noise.White()) * 0.08f);
        loop.Mix(fan.FoldIntoLoop(overlap), 0f);
        return loop.RoomAround(0.3f, 0.5f, 0.1f).Normalize(0.5f);
    }

    // The rusty crank: a squeal on each upstroke, a ratchet click at the top, the rope creaking.
    private static SoundBuffer Crank(SynthRandom random)
    {
        var loop = new SoundBuffer(CrankSeconds);
        const float turn = CrankSeconds / 2f;
        for (var i = 0; i < 2; i++)
        {
            // Each 1.2 s turn runs squeal from 0.1 to 0.7 s, click at 0.65 and rope from 0.7 to
            // 1.2, so the second rope ends exactly at the loop's end. Building the layers inside
            // the loop gives each turn its own random jitter.
            var squeal = Layers.Friction(random, 0.6f,
                t => 420f + 250f * MathF.Sin(MathF.PI * t / 0.6f),
                t => Envelope.Swell(t, 0f, 0.12f, 0.6f, 0.2f),
                (1800f, 8f), (3200f, 10f));
            Tones.Place(loop, squeal, i * turn + 0.1f, 0.7f);
            var rope = Layers.Friction(random, 0.5f, t => 90f + 20f * t, t => Envelope.Swell(t, 0f, 0.1f, 0.5f, 0.2f), (500f, 5f));
            Tones.Place(loop, rope, i * turn + 0.7f, 0.5f);
            var click = Layers.NoiseBurst(random, 2600f, 3f, 0.0003f, 0.005f, 0.05f);
            click.Mix(Layers.Ring(0.08f, (1900f, 0.3f, 0.015f)), 0f);
            Tones.Place(loop, click, i * turn + 0.65f, 0.8f);
        }
        return loop.RoomAround(0.4f, 0.4f, 0.15f).Normalize(0.6f);
    }

    private static SoundBuffer Cord(SynthRandom random)
    {
        var cord = new SoundBuffer(0.3f);
        var noise = new NoiseGenerator(random);
        var band = BiquadFilter.BandPass(1200f, 2f);
        var sweep = new PitchSweep(700f, 2200f, 0.25f);
        var i = 0;
        return cord.Add(0f, 0.3f, t =>
        {
            // The band is retuned every 32 samples, which saves work and still follows the rise
            // from 700 to 2200 Hz closely. The count starts at 0, so the sweep sets the band
            // before the first sample.
            if (i++ % 32 == 0) band.SetBandPass(sweep.At(t), 2f);
            return band.Process(noise.White()) * Envelope.Swell(t, 0f, 0.03f, 0.3f, 0.1f);
        });
    }

    /// <summary>
    /// One engine stroke, 0.12 s long. That is longer than the 0.08 s between running strokes, so
    /// neighbouring puffs overlap. Only the noise part uses the random source; the thump is the
    /// same each time.
    /// </summary>
    private static SoundBuffer Cough(SynthRandom random)
    {
        var puff = Layers.Thump(110f, 60f, 0.02f, 0.025f, 0.12f);
        puff.Mix(Layers.NoiseBurst(random, 500f, 1.2f, 0.001f, 0.02f, 0.1f), 0f, 0.7f);
        return puff;
    }
}
