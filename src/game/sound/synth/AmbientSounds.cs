namespace FiveMornings.Game.Sound.Synth;

/// <summary>Seamless loops for the background: the house's low night drone, crickets outside, wind, the damp cellar.</summary>
public static class AmbientSounds
{
    public const string NightDrone = "night_drone";
    public const string Crickets = "crickets";
    public const string Wind = "wind";
    public const string CellarDrips = "cellar_drips";

    public const float DroneSeconds = 8f;
    public const float CricketSeconds = 6f;
    public const float WindSeconds = 8f;
    public const float CellarSeconds = 7f;
    private const float Overlap = 0.5f;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe(NightDrone, DroneSeconds, true, () => Drone(SynthRandom.For(NightDrone)));
        yield return new SoundRecipe(Crickets, CricketSeconds, true, () => CricketChorus(SynthRandom.For(Crickets)));
        yield return new SoundRecipe(Wind, WindSeconds, true, () => WindLoop(SynthRandom.For(Wind)));
        yield return new SoundRecipe(CellarDrips, CellarSeconds, true, () => Cellar(SynthRandom.For(CellarDrips)));
    }

    /// <summary>A frequency near the wanted one that fits a whole number of cycles into the loop.</summary>
    private static float Fit(float frequency, float loopSeconds) => MathF.Max(1f, MathF.Round(frequency * loopSeconds)) / loopSeconds;

    // Beating low tones that swell and ebb, over a dark rumble.
    private static SoundBuffer Drone(SynthRandom random)
    {
        var tones = new SoundBuffer(DroneSeconds);
        (float Frequency, float Level, float Swell)[] voices = [(41.2f, 0.5f, 1f), (55f, 0.8f, 2f), (55.3f, 0.6f, 1f), (82.4f, 0.35f, 3f), (110.2f, 0.2f, 2f)];
        foreach (var (frequency, level, swell) in voices)
        {
            var f = Fit(frequency, DroneSeconds);
            var lfo = Fit(swell / DroneSeconds, DroneSeconds);
            var phase = random.Next();
            var osc = new Oscillator(Waveform.Sine);
            tones.Add(0f, DroneSeconds, t => osc.Next(f) * level * (0.65f + 0.35f * MathF.Sin(2f * MathF.PI * (lfo * t + phase))));
        }
        var rumble = new SoundBuffer(DroneSeconds + Overlap);
        var noise = new NoiseGenerator(random);
        var dark = BiquadFilter.LowPass(180f, 0.9f);
        rumble.Add(0f, rumble.Seconds, _ => dark.Process(noise.Brown()) * 0.5f);
        tones.Mix(rumble.FoldIntoLoop(Overlap), 0f);
        return tones.RoomAround(0.7f, 0.6f, 0.15f).Normalize(0.5f);
    }

    // A few crickets at different pitches and rates, each chirp a short train of pulses.
    private static SoundBuffer CricketChorus(SynthRandom random)
    {
        var sound = new SoundBuffer(CricketSeconds);
        (float Pitch, int ChirpsPerLoop, int Pulses, float Level)[] crickets = [(4400f, 8, 3, 0.6f), (4800f, 11, 4, 0.35f), (5150f, 9, 3, 0.25f)];
        foreach (var (pitch, chirps, pulses, level) in crickets)
        {
            var period = CricketSeconds / chirps;
            var offset = random.Next() * period;
            for (var c = 0; c < chirps; c++)
            {
                var at = offset + c * period + random.Range(-0.03f, 0.03f);
                sound.Mix(Chirp(pitch * random.Range(0.99f, 1.01f), pulses), at, level * random.Range(0.8f, 1f), wrap: true);
            }
        }
        return sound.RoomAround(0.55f, 0.5f, 0.3f).Normalize(0.4f);
    }

    private static SoundBuffer Chirp(float pitch, int pulses)
    {
        const float pulse = 0.016f;
        const float spacing = 0.03f;
        var chirp = new SoundBuffer(pulses * spacing);
        for (var p = 0; p < pulses; p++)
        {
            var osc = new Oscillator(Waveform.Sine);
            chirp.Add(p * spacing, pulse, t => osc.Next(pitch) * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / pulse)));
        }
        return chirp;
    }

    // Gusts: pink noise through a resonance that wanders with the gusts, and a thin whistle riding on top.
    private static SoundBuffer WindLoop(SynthRandom random)
    {
        var sound = new SoundBuffer(WindSeconds + Overlap);
        var noise = new NoiseGenerator(random);
        var body = BiquadFilter.BandPass(400f, 1.2f);
        var whistle = BiquadFilter.BandPass(1100f, 25f);
        var slow = Fit(1f / WindSeconds, WindSeconds);
        var p1 = random.Next();
        var p2 = random.Next();
        var i = 0;
        sound.Add(0f, sound.Seconds, t =>
        {
            var gust = 0.5f + 0.3f * MathF.Sin(2f * MathF.PI * (slow * t + p1)) + 0.2f * MathF.Sin(2f * MathF.PI * (3f * slow * t + p2));
            if (i++ % 64 == 0)
            {
                body.SetBandPass(250f + 550f * gust, 1.2f);
                whistle.SetBandPass(900f + 500f * gust, 25f);
            }
            var n = noise.Pink();
            return (body.Process(n) + whistle.Process(noise.White()) * 0.6f) * (0.25f + 0.75f * gust);
        });
        return sound.FoldIntoLoop(Overlap).Normalize(0.5f);
    }

    // Water dripping at uneven intervals into puddles on stone, over the earth's low hum, in a hard small room.
    private static SoundBuffer Cellar(SynthRandom random)
    {
        var hum = new SoundBuffer(CellarSeconds + Overlap);
        var noise = new NoiseGenerator(random);
        var dark = BiquadFilter.LowPass(120f, 0.8f);
        hum.Add(0f, hum.Seconds, _ => dark.Process(noise.Brown()) * 0.6f);
        var loop = hum.FoldIntoLoop(Overlap);
        var at = random.Range(0.1f, 0.4f);
        while (at < CellarSeconds - 0.05f)
        {
            loop.Mix(Drip(random.Range(700f, 1300f)), at, random.Range(0.35f, 0.7f), wrap: true);
            at += random.Range(0.45f, 1.4f);
        }
        return loop.RoomAround(0.8f, 0.3f, 0.35f).Normalize(0.45f);
    }

    // One drop: a short tone that bends up as the bubble it leaves closes, with a tiny splash in front.
    private static SoundBuffer Drip(float pitch)
    {
        const float length = 0.09f;
        var drop = new SoundBuffer(length);
        var osc = new Oscillator(Waveform.Sine);
        var bend = new PitchSweep(pitch, pitch * 2.1f, 0.05f);
        drop.Add(0f, length, t => osc.Next(bend.At(t)) * Envelope.Hit(t, 0.002f, 0.018f));
        return drop;
    }
}
