/*
 * Drives world.Audio.Mix directly, without running frames, and reads back what the device
 * recorded. The resampling test compares that record with Reference, a plain interpolator whose
 * output the mixer must match within 1e-4 on both channels. The other tests cover the speed of a
 * clip stored at a lower sample rate, the ceiling on summed voices and clips that hold no samples.
 */
using FiveMornings.Engine;
using static FiveMornings.Tests.Audio.AudioFixture;

namespace FiveMornings.Tests.Audio;

public class MixerTests
{
    /// <summary>Straightforward linear resampling of a clip, the way the mixer's fast loop must sound.</summary>
    private static float[] Reference(float[] data, double step, bool loop, int frames)
    {
        var result = new float[frames];
        var position = 0.0;
        for (var i = 0; i < frames; i++)
        {
            if (position >= data.Length)
            {
                if (!loop) break;
                // Subtracting the length instead of resetting to zero keeps the fraction, so 997.4
                // in a clip of 997 samples goes on at 0.4. One subtraction is enough while the
                // step is shorter than the clip.
                position -= data.Length;
            }
            var index = (int)position;
            // Past the last sample a loop blends toward its first sample and a one-shot toward
            // silence: at 996.5 of 997 a one-shot gives half of data[996].
            var next = index + 1 < data.Length ? data[index + 1] : loop ? data[0] : 0f;
            result[i] = data[index] + (next - data[index]) * (float)(position - index);
            position += step;
        }
        return result;
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.73f, true)]
    [InlineData(1.37f, true)]
    [InlineData(2.5f, false)]
    [InlineData(0.61f, false)]
    [InlineData(1f, false)]
    public void Resampled_output_matches_plain_linear_interpolation_across_blocks_and_loop_wraps(float pitch, bool loop)
    {
        var random = new EngineRandom(7);
        var data = Enumerable.Range(0, 997).Select(_ => random.Range(-0.8f, 0.8f)).ToArray();
        var (world, device) = World();
        world.CreateObject("S").AddComponent(new AudioSource { Clip = new AudioClip("noise", data, AudioSystem.SampleRate), Loop = loop, Pitch = pitch });
        // Odd-sized pieces so block edges and clip ends fall everywhere.
        foreach (var piece in new[] { 333, 1031, 7, 2048, 1 }) world.Audio.Mix(piece);
        // The pieces ask for 3420 frames, so at pitch 1 the loop wraps three times, while the
        // one-shots run out early and must then match the zeros left in the reference.
        var expected = Reference(data, pitch, loop, device.Mark);
        for (var i = 0; i < device.Mark; i++)
        {
            Assert.Equal(expected[i], device.Left(i), 1e-4f);
            Assert.Equal(expected[i], device.Right(i), 1e-4f);
        }
    }

    [Fact]
    public void Clips_at_another_sample_rate_play_at_their_own_speed()
    {
        var (world, _) = World();
        var half = new AudioClip("low", new float[AudioSystem.SampleRate / 2], AudioSystem.SampleRate / 2);
        var source = world.CreateObject("S").AddComponent(new AudioSource { Clip = half });
        // Half the samples at half the rate still last one second, so half a second of output must
        // reach 0.5 s, and the ten extra frames below carry it past the end.
        world.Audio.Mix(AudioSystem.SampleRate / 2);
        Assert.Equal(0.5f, source.PlaybackTime, 0.001f);
        world.Audio.Mix(AudioSystem.SampleRate / 2 + 10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Many_loud_voices_are_limited_to_full_scale_and_empty_clips_never_start()
    {
        var (world, device) = World();
        // Five voices at 0.9 would add up to 4.5, so exactly 1 in the recorded samples shows the
        // limit at work.
        for (var i = 0; i < 5; i++) world.CreateObject($"S{i}").AddComponent(new AudioSource { Clip = Constant("c", 0.9f, 1f) });
        var empty = world.CreateObject("E").AddComponent(new AudioSource { Clip = new AudioClip("empty", [], AudioSystem.SampleRate) });
        world.Audio.Mix(100);
        Assert.All(device.Frames, s => Assert.Equal(1f, s));
        Assert.False(empty.IsPlaying);
        Assert.DoesNotContain(device.Starts, s => s.ClipName == "empty");
    }
}
