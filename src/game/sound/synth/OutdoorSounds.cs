/*
 * Renders two noise-based ambience loops, a night forest and rushing air. Each builder generates
 * its noise Overlap seconds too long, and FoldIntoLoop then blends the surplus into the start,
 * because random noise does not meet itself at a cut. Short events such as twigs and hoots go in
 * after the fold, and Normalize comes last to set the final level.
 */
namespace FiveMornings.Game.Sound.Synth;

/// <summary>Loops for outside and for falling: the forest at night and the rush of air past the ears.</summary>
public static class OutdoorSounds
{
    public const string Forest = "forest";
    public const string FallWind = "fall_wind";

    public const float ForestSeconds = 10f;
    public const float FallWindSeconds = 3f;
    /// <summary>
    /// Added before the fold and removed by it, so 10.5 s becomes 10 s and 3.5 s becomes 3 s,
    /// matching the recipe lengths.
    /// </summary>
    private const float Overlap = 0.5f;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(Forest, ForestSeconds, true, () => Trees(SynthRandom.For(Forest)));
        yield return new SoundRecipe(FallWind, FallWindSeconds, true, () => Rush(SynthRandom.For(FallWind)));
    }

    // Leaves stirring in slow gusts, a twig now and then, and an owl calling twice from far away.
    private static SoundBuffer Trees(SynthRandom random)
    {
        var leaves = new SoundBuffer(ForestSeconds + Overlap);
        var noise = new NoiseGenerator(random);
        var rustle = BiquadFilter.BandPass(2200f, 0.6f);
        var low = BiquadFilter.LowPass(300f);
        // Two gusts per loop, 0.2 Hz; the faster ripple at five times that makes ten cycles. Keep
        // both whole, or the loudness will differ across the repeat.
        var gust = 2f / ForestSeconds;
        var phase = random.Next();
        leaves.Add(0f, leaves.Seconds, t =>
        {
            // Ranges from 0.1 to 1, so the leaves never fall fully silent.
            var g = 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * (gust * t + phase)) + 0.15f * MathF.Sin(2f * MathF.PI * (5f * gust * t));
            return (rustle.Process(noise.White()) * 0.5f + low.Process(noise.Brown()) * 0.4f) * g;
        });
        var loop = leaves.FoldIntoLoop(Overlap);
        // Twigs are added after the fold so the cross-fade cannot thin out their sharp clicks.
        for (var i = 0; i < 4; i++)
            Tones.Place(loop, Layers.NoiseBurst(random, random.Range(1500f, 3500f), 2f, 0.0005f, 0.008f, 0.06f), random.Next() * ForestSeconds, 0.3f);
        Tones.Place(loop, Hoot(), 3.2f, 0.35f);
        // The first call's tone ends at 3.65 s, leaving 0.3 s of quiet before this softer one.
        Tones.Place(loop, Hoot(), 3.95f, 0.3f);
        return loop.RoomAround(0.7f, 0.5f, 0.25f).Normalize(0.45f);
    }

    private static SoundBuffer Hoot()
    {
        var hoot = new SoundBuffer(0.5f);
        var osc = new Oscillator(Waveform.Sine);
        var bend = new PitchSweep(420f, 380f, 0.45f);
        return hoot.Add(0f, 0.45f, t => osc.Next(bend.At(t) * (1f + 0.01f * MathF.Sin(2f * MathF.PI * 6f * t)))
            * Envelope.Swell(t, 0f, 0.08f, 0.45f, 0.25f));
    }

    // Falling: loud broadband air with a fluttering edge as it buffets past.
    private static SoundBuffer Rush(SynthRandom random)
    {
        var sound = new SoundBuffer(FallWindSeconds + Overlap);
        var noise = new NoiseGenerator(random);
        var body = BiquadFilter.BandPass(700f, 0.7f);
        var edge = BiquadFilter.HighPass(3000f);
        var rng = random;
        var flutter = 0f;
        sound.Add(0f, sound.Seconds, _ =>
        {
            // A random walk that leaks back towards zero, with a memory of about 1000 samples (23
            // ms), so the buffeting wanders without drifting off.
            flutter = flutter * 0.999f + rng.Signed() * 0.02f;
            // The body follows the sign of the flutter while the hiss grows with its size: at 0.25
            // the body gain is 1.05 and the hiss doubles; at -0.25 the body drops to 0.55 and the
            // hiss still doubles.
            return body.Process(noise.Pink()) * (0.8f + flutter) + edge.Process(noise.White()) * 0.15f * (1f + 4f * MathF.Abs(flutter));
        });
        return sound.FoldIntoLoop(Overlap).Normalize(0.6f);
    }
}
