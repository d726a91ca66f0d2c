/*
 * Builds recipes for synthesised steps on five surfaces, each in several numbered takes. Recipes
 * pairs each name with a lambda, so no audio is rendered until that lambda is invoked. The lambda
 * obtains a random stream from the take's name and hands it to the surface's own method, which
 * layers bursts, thumps and filtered noise into a buffer, then levels and trims it. The draws come
 * from one stream in sequence, so adding or reordering one alters the values that follow it.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>The player's and her footsteps on the house's floors: several takes of each surface.</summary>
public static class FootstepSounds
{
    /// <summary>
    /// Takes are numbered from 1, so with 4 the wood names run from footstep_wood_1 to
    /// footstep_wood_4.
    /// </summary>
    public const int Variants = 4;
    public const string Wood = "footstep_wood";
    public const string Concrete = "footstep_concrete";
    public const string Gravel = "footstep_gravel";
    public const string Water = "footstep_water";
    public const string Grass = "footstep_grass";

    public static IEnumerable<SoundRecipe> Recipes()
    {
        for (var v = 1; v <= Variants; v++)
        {
            // The lambdas outlive the iteration and a for loop has a single v, so each pass needs
            // its own copy. Capturing v directly would let a lambda run after the loop read 5 and
            // ask for the stream of footstep_wood_5.
            var take = v;
            yield return new SoundRecipe($"{Wood}_{take}", 0.5f, false, () => WoodStep(SynthRandom.For($"{Wood}_{take}")));
            yield return new SoundRecipe($"{Concrete}_{take}", 0.5f, false, () => ConcreteStep(SynthRandom.For($"{Concrete}_{take}")));
            yield return new SoundRecipe($"{Gravel}_{take}", 0.5f, false, () => GravelStep(SynthRandom.For($"{Gravel}_{take}")));
            // Water gets a longer limit because its step is built in a 0.65 s buffer, against 0.45
            // s for the other surfaces.
            yield return new SoundRecipe($"{Water}_{take}", 0.7f, false, () => WaterStep(SynthRandom.For($"{Water}_{take}")));
            yield return new SoundRecipe($"{Grass}_{take}", 0.5f, false, () => GrassStep(SynthRandom.For($"{Grass}_{take}")));
        }
    }

    // Heel then toe on boards: a dull thump and the hollow knock of the board over its joists.
    private static SoundBuffer WoodStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.45f);
        // Drawn once for both strikes, so heel and toe sound the same board; only the thump's
        // starting pitch is redrawn. A body of 300 Hz puts the second ring partial at 693 Hz.
        var body = random.Range(260f, 400f);
        var toe = random.Range(0.045f, 0.075f);
        foreach (var (at, level) in new[] { (0f, 1f), (toe, random.Range(0.45f, 0.65f)) })
        {
            sound.Mix(Layers.Thump(random.Range(130f, 160f), 65f, 0.04f, 0.04f, 0.2f), at, 0.9f * level);
            sound.Mix(Layers.NoiseBurst(random, body, 3.5f, 0.001f, 0.03f, 0.15f), at, 1.6f * level);
            sound.Mix(Layers.Ring(0.12f, (body, 0.25f, 0.025f), (body * 2.31f, 0.12f, 0.018f)), at, level);
            sound.Mix(Layers.NoiseBurst(random, 1800f, 0f, 0.001f, 0.012f, 0.06f), at, 0.25f * level);
        }
        // Levelling follows the room, so the drawn level applies to the step and its reverberation
        // together.
        return sound.Room(0.15f, 0.5f, 0.12f).Normalize(random.Range(0.5f, 0.6f)).TrimTail();
    }

    // A hard sole on stone: a sharp click, a short gritty scuff and a harder room.
    private static SoundBuffer ConcreteStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.45f);
        var toe = random.Range(0.05f, 0.08f);
        foreach (var (at, level) in new[] { (0f, 1f), (toe, random.Range(0.4f, 0.6f)) })
        {
            sound.Mix(Layers.NoiseBurst(random, 2500f, 0f, 0.0005f, 0.008f, 0.06f), at, 0.8f * level);
            // The band's centre is drawn inside the loop, so the heel and toe scuffs differ in
            // colour as well as loudness.
            sound.Mix(Layers.NoiseBurst(random, random.Range(1000f, 1400f), 1.2f, 0.001f, 0.022f, 0.12f), at, 0.9f * level);
            sound.Mix(Layers.Thump(100f, 60f, 0.03f, 0.025f, 0.12f), at, 0.4f * level);
        }
        return sound.Room(0.3f, 0.25f, 0.2f).Normalize(random.Range(0.5f, 0.6f)).TrimTail();
    }

    // Stones shifting under the foot: dozens of tiny clicks crowding early, over a soft crunch.
    private static SoundBuffer GravelStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.45f);
        var grains = 70 + (int)(random.Next() * 30);
        for (var g = 0; g < grains; g++)
        {
            // The exponent above 1 pulls grains towards the start: a draw of 0.5 lands at about
            // 0.095 s, not 0.125 s.
            var at = 0.25f * MathF.Pow(random.Next(), 1.4f);
            var frequency = random.Range(1500f, 5500f);
            var grain = Layers.NoiseBurst(random, frequency, 2.5f, 0.0003f, random.Range(0.0015f, 0.004f), 0.02f);
            // Later grains are quieter. The factor falls from 1 at the start to 0.45 at 0.25 s, so
            // it stays positive; a longer spread would need a gentler slope, as it reaches zero
            // near 0.45 s.
            sound.Mix(grain, at, random.Range(0.3f, 1f) * (1f - at * 2.2f));
        }
        var crunch = new SoundBuffer(0.45f);
        var noise = new NoiseGenerator(random);
        var low = BiquadFilter.LowPass(700f);
        crunch.Add(0f, 0.45f, t => low.Process(noise.Brown()) * Envelope.Hit(t, 0.005f, 0.06f));
        sound.Mix(crunch, 0f, 0.5f);
        return sound.Room(0.1f, 0.6f, 0.05f).Normalize(random.Range(0.45f, 0.55f)).TrimTail();
    }

    // A foot in long wet grass: blades brushing the shoe, a soft thud of earth, no room at all.
    private static SoundBuffer GrassStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.45f);
        var noise = new NoiseGenerator(random);
        var blades = BiquadFilter.BandPass(random.Range(2200f, 3200f), 0.8f);
        // Drawn outside the lambda, which runs for every sample; a draw in there would change the
        // envelope from one sample to the next.
        var brush = random.Range(0.14f, 0.2f);
        sound.Add(0f, 0.35f, t => blades.Process(noise.Pink()) * Envelope.Swell(t, 0f, 0.04f, brush, 0.1f) * 0.7f);
        var earth = BiquadFilter.LowPass(260f);
        sound.Add(0.01f, 0.3f, t => earth.Process(noise.Brown()) * Envelope.Hit(t, 0.006f, 0.05f));
        sound.Mix(Layers.Thump(90f, 55f, 0.03f, 0.03f, 0.12f), 0.01f, 0.35f);
        // The lowest level range of the five surfaces, which keeps grass the softest underfoot.
        return sound.Normalize(random.Range(0.35f, 0.45f)).TrimTail();
    }

    // A foot in shallow water: a falling splash, a slosh, and a few bubbles rising in pitch.
    private static SoundBuffer WaterStep(SynthRandom random)
    {
        var sound = new SoundBuffer(0.65f);
        var noise = new NoiseGenerator(random);
        var splashFilter = BiquadFilter.LowPass(3000f, 1.2f);
        var sweep = new PitchSweep(random.Range(2800f, 3600f), 500f, 0.18f);
        sound.Add(0f, 0.4f, t =>
        {
            // Retuned before each sample so the splash darkens as it falls, reaching 500 Hz after
            // 0.18 s. The 3000 Hz the filter was created with is therefore replaced before any
            // noise passes through.
            splashFilter.SetLowPass(sweep.At(t), 1.2f);
            return splashFilter.Process(noise.White()) * Envelope.Hit(t, 0.012f, 0.08f);
        });
        var slosh = BiquadFilter.LowPass(450f);
        sound.Add(0.02f, 0.45f, t => slosh.Process(noise.Brown()) * Envelope.Hit(t, 0.04f, 0.12f) * 0.8f);
        // The cast drops the fraction: a draw of 0.5 gives 5 bubbles.
        var bubbles = 3 + (int)(random.Next() * 4);
        for (var b = 0; b < bubbles; b++)
        {
            // The latest start, 0.3 s, plus a bubble's 0.15 s ends at 0.45 s, inside the buffer.
            var start = random.Range(0.02f, 0.3f);
            var pitch = new PitchSweep(random.Range(450f, 1100f), 0f, 0.04f);
            // The end pitch depends on the start just drawn, so the sweep is first made with a
            // zero end and then copied with the real one. A start of 600 Hz rises to between 840
            // and 1140 Hz.
            var rise = pitch with { To = pitch.From * random.Range(1.4f, 1.9f) };
            var osc = new Oscillator(Waveform.Sine);
            var decay = random.Range(0.02f, 0.045f);
            var level = random.Range(0.15f, 0.35f);
            sound.Add(start, 0.15f, t => osc.Next(rise.At(t)) * Envelope.Hit(t, 0.002f, decay) * level);
        }
        return sound.Room(0.2f, 0.4f, 0.1f).Normalize(random.Range(0.5f, 0.6f)).TrimTail();
    }
}
