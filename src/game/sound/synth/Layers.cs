namespace FiveMornings.Game.Sound.Synth;

/// <summary>The short sound pieces the recipes are put together from.</summary>
public static class Layers
{
    /// <summary>A low body thump: a sine falling in pitch under a fast exponential decay.</summary>
    public static SoundBuffer Thump(float from, float to, float sweep, float decay, float seconds, float attack = 0.002f)
    {
        var sound = new SoundBuffer(seconds);
        var osc = new Oscillator(Waveform.Sine);
        var pitch = new PitchSweep(from, to, sweep);
        return sound.Add(0f, seconds, t => osc.Next(pitch.At(t)) * Envelope.Hit(t, attack, decay));
    }

    /// <summary>A burst of noise through a band-pass (or a high-pass when q is 0) with a hit envelope.</summary>
    public static SoundBuffer NoiseBurst(SynthRandom random, float frequency, float q, float attack, float decay, float seconds)
    {
        var sound = new SoundBuffer(seconds);
        var noise = new NoiseGenerator(random);
        var filter = q > 0f ? BiquadFilter.BandPass(frequency, q) : BiquadFilter.HighPass(frequency);
        return sound.Add(0f, seconds, t => filter.Process(noise.White()) * Envelope.Hit(t, attack, decay));
    }

    /// <summary>Damped sine partials: the ring of struck metal or wood.</summary>
    public static SoundBuffer Ring(float seconds, params (float Frequency, float Level, float Decay)[] partials)
    {
        var sound = new SoundBuffer(seconds);
        foreach (var (frequency, level, decay) in partials)
        {
            var osc = new Oscillator(Waveform.Sine);
            sound.Add(0f, seconds, t => osc.Next(frequency) * level * Envelope.Hit(t, 0.0005f, decay));
        }
        return sound;
    }

    /// <summary>
    /// Stick-slip friction (hinges, boards): a saw whose pitch follows the curve, jittered, through body
    /// resonances, under the envelope.
    /// </summary>
    public static SoundBuffer Friction(SynthRandom random, float seconds, Func<float, float> pitch, Func<float, float> envelope,
        params (float Frequency, float Q)[] resonances)
    {
        var sound = new SoundBuffer(seconds);
        var osc = new Oscillator(Waveform.Saw);
        var filters = resonances.Select(r => BiquadFilter.BandPass(r.Frequency, r.Q)).ToArray();
        var jitter = 0f;
        var grab = 1f;
        var rng = random;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            // Slowly wandering pitch and grip make the rubbing irregular, as wood and rust are.
            jitter = jitter * 0.995f + rng.Signed() * 0.012f;
            if (i % 441 == 0) grab = 0.6f + 0.4f * rng.Next();
            var raw = osc.Next(pitch(t) * (1f + jitter)) * grab;
            var sum = 0f;
            for (var f = 0; f < filters.Length; f++) sum += filters[f].Process(raw);
            sound.Samples[i] = sum * envelope(t);
        }
        return sound;
    }
}
