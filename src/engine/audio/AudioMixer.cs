using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Renders voices into interleaved stereo frames: linear resampling from each clip's rate and pitch,
/// distance attenuation and constant-power panning for spatial voices, gains ramped across each block.
/// </summary>
internal static class AudioMixer
{
    // Hard left or right still leaks a little into the other ear, as a room would.
    private const float PanWidth = 0.85f;

    /// <summary>
    /// Moves every playing voice on by the frames, adding its sound into the output when one is given
    /// (output.Length == 2 * frames) and only advancing it otherwise.
    /// </summary>
    /// <param name="groupGains">One gain per <see cref="AudioGroup"/>, on top of the master volume.</param>
    public static void Mix(List<AudioVoice> voices, in ListenerPose listener, float master, ReadOnlySpan<float> groupGains, bool paused, int frames, Span<float> output)
    {
        var render = output.Length > 0;
        if (render) output.Clear();
        foreach (var voice in voices)
        {
            if (voice.Finished || voice.Paused || (paused && !voice.IgnoresPause)) continue;
            var step = voice.Clip.SampleRate / (double)AudioSystem.SampleRate * voice.Pitch;
            if (step <= 0) continue;
            if (!render)
            {
                Advance(voice, step * frames);
                continue;
            }
            TargetGains(voice, listener, master * GroupGain(groupGains, voice.Group), out var left, out var right);
            if (!voice.HasGains)
            {
                voice.GainLeft = left;
                voice.GainRight = right;
                voice.HasGains = true;
            }
            Render(voice, step, left, right, frames, output);
        }
        if (!render) return;
        for (var i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    private static float GroupGain(ReadOnlySpan<float> gains, AudioGroup group) =>
        (uint)group < (uint)gains.Length ? gains[(int)group] : 1f;

    public static float Attenuation(float distance, float min, float max, AudioRolloff rolloff)
    {
        min = MathF.Max(min, 0.01f);
        if (distance <= min) return 1f;
        if (distance >= max || max <= min) return 0f;
        if (rolloff == AudioRolloff.Linear) return (max - distance) / (max - min);
        var floor = min / max;
        return (min / distance - floor) / (1f - floor);
    }

    public static void TargetGains(AudioVoice voice, in ListenerPose listener, float master, out float left, out float right)
    {
        var volume = master * voice.Volume;
        if (!voice.Spatial || !listener.Exists)
        {
            left = right = volume;
            return;
        }
        var offset = voice.WorldPosition - listener.Position;
        var distance = offset.Length();
        volume *= Attenuation(distance, voice.Min, voice.Max, voice.Rolloff);
        var pan = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Right) * PanWidth : 0f;
        var angle = (pan + 1f) * (MathF.PI / 4f);
        // Constant power, lifted so a sound straight ahead plays at full level in both ears.
        left = MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle)) * volume;
        right = MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle)) * volume;
    }

    private static unsafe void Render(AudioVoice voice, double step, float left, float right, int frames, Span<float> output)
    {
        var data = voice.Clip.Data;
        var length = data.Length;
        var loops = voice.Loops;
        var position = voice.Position;
        var gainLeft = voice.GainLeft;
        var gainRight = voice.GainRight;
        var stepLeft = (left - gainLeft) / frames;
        var stepRight = (right - gainRight) / frames;
        var i = 0;
        fixed (float* source = data)
        fixed (float* mix = output)
        {
            while (i < frames)
            {
                // Frames whose two interpolation points both lie inside the clip need no end checks.
                var safe = (int)Math.Min(frames - i, Math.Max(0.0, Math.Ceiling((length - 1 - position) / step) - 1));
                var o = mix + 2 * i;
                if (safe > 0)
                {
                    // Fixed point 32.32 for the run: integer steps are cheaper than double to int conversions.
                    var fixedPosition = (long)(position * 4294967296.0);
                    var fixedStep = (long)(step * 4294967296.0);
                    for (var end = i + safe; i < end; i++)
                    {
                        var index = (int)(fixedPosition >> 32);
                        var fraction = (int)((uint)fixedPosition >> 8) * (1f / 16777216f);
                        var a = source[index];
                        var sample = a + (source[index + 1] - a) * fraction;
                        o[0] += sample * gainLeft;
                        o[1] += sample * gainRight;
                        o += 2;
                        gainLeft += stepLeft;
                        gainRight += stepRight;
                        fixedPosition += fixedStep;
                    }
                    position = fixedPosition / 4294967296.0;
                }
                if (i >= frames) break;
                // Near the end of the clip: past the last sample interpolate toward the start when looping,
                // toward silence if not.
                var last = (int)position;
                var tail = source[last];
                var after = last + 1 < length ? source[last + 1] : loops ? source[0] : 0f;
                var edge = tail + (after - tail) * (float)(position - last);
                o[0] += edge * gainLeft;
                o[1] += edge * gainRight;
                gainLeft += stepLeft;
                gainRight += stepRight;
                position += step;
                i++;
                if (position < length) continue;
                if (!loops)
                {
                    voice.Finished = true;
                    break;
                }
                position %= length;
            }
        }
        voice.Position = position;
        voice.GainLeft = left;
        voice.GainRight = right;
    }

    private static void Advance(AudioVoice voice, double samples)
    {
        var length = voice.Clip.SampleCount;
        voice.Position += samples;
        if (voice.Position < length) return;
        if (voice.Loops && length > 0) voice.Position %= length;
        else voice.Finished = true;
    }
}
