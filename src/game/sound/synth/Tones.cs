namespace FiveMornings.Game.Sound.Synth;

/// <summary>Pitched notes for music and stings: a music box's tine, a soft pad, a plucked string, a bass.</summary>
public static class Tones
{
    /// <summary>Equal temperament around A = 440 (note 69).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A steel tine: a clear fundamental, faint inharmonic overtones, a tick as the pin lets go.</summary>
    public static SoundBuffer MusicBox(float frequency, float seconds)
    {
        var note = Resonate(seconds, (frequency, 0.7f, 0.9f), (frequency * 1.002f, 0.15f, 0.7f),
            (frequency * 2.76f, 0.12f, 0.18f), (frequency * 5.4f, 0.05f, 0.06f));
        var osc = new Oscillator(Waveform.Sine);
        note.Add(0f, 0.01f, t => osc.Next(frequency * 8f) * Envelope.Hit(t, 0.0003f, 0.002f) * 0.1f);
        return note;
    }

    /// <summary>Two detuned saws through a soft low-pass, rising and falling slowly: a string or choir bed.</summary>
    public static SoundBuffer Pad(float frequency, float seconds, float brightness = 3f, float attack = 0.8f, float release = 1.2f)
    {
        var note = new SoundBuffer(seconds + release);
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, 0.43f);
        var filter = BiquadFilter.LowPass(MathF.Min(frequency * brightness, 6000f), 0.8f);
        var samples = note.Samples;
        // A plain loop: pads are the bulk of the music's samples.
        for (var i = 0; i < samples.Length; i++)
        {
            var t = SoundBuffer.TimeOf(i);
            var raw = a.Next(frequency * 0.996f) + b.Next(frequency * 1.004f);
            samples[i] = filter.Process(raw) * 0.45f * Envelope.Adsr(t, attack, 0.5f, 0.8f, release, seconds);
        }
        return note;
    }

    /// <summary>A damped string: a bright saw whose low-pass closes as it dies.</summary>
    public static SoundBuffer Pluck(float frequency, float seconds, float decay = 0.25f)
    {
        var note = new SoundBuffer(seconds);
        var osc = new Oscillator(Waveform.Saw);
        var filter = BiquadFilter.LowPass(frequency * 6f);
        var i = 0;
        return note.Add(0f, seconds, t =>
        {
            var env = Envelope.Hit(t, 0.002f, decay);
            if (i++ % 32 == 0) filter.SetLowPass(frequency * (1.2f + 5f * env));
            return filter.Process(osc.Next(frequency)) * env;
        });
    }

    /// <summary>A round low note: sine with a little triangle for body, held then released.</summary>
    public static SoundBuffer Bass(float frequency, float seconds, float release = 0.15f)
    {
        var note = new SoundBuffer(seconds + release);
        var sine = new Oscillator(Waveform.Sine);
        var tri = new Oscillator(Waveform.Triangle);
        return note.Add(0f, note.Seconds, t =>
            (sine.Next(frequency) * 0.8f + tri.Next(frequency * 2f) * 0.2f) * Envelope.Adsr(t, 0.01f, 0.2f, 0.7f, release, seconds));
    }

    /// <summary>
    /// Exponentially dying sines, each from a two-pole resonator (two multiplies a sample): the same sound
    /// as struck partials, cheap enough for tunes of many long notes.
    /// </summary>
    public static SoundBuffer Resonate(float seconds, params (float Frequency, float Level, float Decay)[] partials)
    {
        var note = new SoundBuffer(seconds);
        var samples = note.Samples;
        foreach (var (frequency, level, decay) in partials)
        {
            var w = 2.0 * Math.PI * frequency / SoundBuffer.Rate;
            var r = Math.Exp(-1.0 / (decay * SoundBuffer.Rate));
            var a1 = 2.0 * r * Math.Cos(w);
            var a2 = r * r;
            double before = 0.0, now = level * r * Math.Sin(w);
            for (var i = 1; i < samples.Length; i++)
            {
                samples[i] += (float)now;
                var next = a1 * now - a2 * before;
                before = now;
                now = next;
            }
        }
        return note;
    }

    /// <summary>Places a note into a loop; whatever rings past the end comes round into the start.</summary>
    public static void Place(SoundBuffer loop, SoundBuffer note, float at, float gain) => loop.Mix(note, at, gain, wrap: true);
}
