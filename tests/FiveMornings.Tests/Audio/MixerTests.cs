/*
 * Tests the mixer from outside: each test builds its own world through AudioFixture, adds sources,
 * calls Mix for a number of frames and reads back what the recording device kept. No test calls a
 * play method on a source, so adding one with a clip has to be enough for it to sound. Constant
 * clips turn the output into plain sums of level times gain, while the resampling test compares
 * noise with the simple loop in Reference.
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
                // Stopping here leaves the rest of the array at zero, the silence due after a clip
                // that plays once. With 997 samples and a step of 2.5, frame 398 reads at 995 and
                // frame 399 would read at 997.5, so frame 399 is the first silent one.
                if (!loop) break;
                // Subtracting the length keeps the fraction, so 997.4 becomes 0.4 and the loop
                // does not drift. One subtraction is enough only while the step is no longer than
                // the clip.
                position -= data.Length;
            }
            var index = (int)position;
            // The last sample has no right-hand neighbour: a loop blends towards its first sample,
            // a clip that ends blends towards zero.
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
        // The fixed seed gives the same noise on every run, and since neighbouring noise samples
        // differ, a read from the wrong position shows.
        var random = new EngineRandom(7);
        var data = Enumerable.Range(0, 997).Select(_ => random.Range(-0.8f, 0.8f)).ToArray();
        var (world, device) = World();
        world.CreateObject("S").AddComponent(new AudioSource { Clip = new AudioClip("noise", data, AudioSystem.SampleRate), Loop = loop, Pitch = pitch });
        // Odd-sized pieces so block edges and clip ends fall everywhere.
        foreach (var piece in new[] { 333, 1031, 7, 2048, 1 }) world.Audio.Mix(piece);
        // The pieces add up to 3420 frames, so at pitch 1 the loop wraps three times and the
        // single play is silent from frame 997 on.
        var expected = Reference(data, pitch, loop, device.Mark);
        for (var i = 0; i < device.Mark; i++)
        {
            Assert.Equal(expected[i], device.Left(i), 1e-4f);
            Assert.Equal(expected[i], device.Right(i), 1e-4f);
        }
    }

    /// <summary>
    /// Half the samples at half the rate make a clip of one second. Mixing half a second must leave
    /// it at 0.5, and the ten extra frames in the second call carry it past its end.
    /// </summary>
    [Fact]
    public void Clips_at_another_sample_rate_play_at_their_own_speed()
    {
        var (world, _) = World();
        var half = new AudioClip("low", new float[AudioSystem.SampleRate / 2], AudioSystem.SampleRate / 2);
        var source = world.CreateObject("S").AddComponent(new AudioSource { Clip = half });
        world.Audio.Mix(AudioSystem.SampleRate / 2);
        Assert.Equal(0.5f, source.PlaybackTime, 0.001f);
        world.Audio.Mix(AudioSystem.SampleRate / 2 + 10);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Five voices at 0.9 add up to 4.5, yet each frame must read exactly 1, the very first
    /// included.
    /// </summary>
    [Fact]
    public void Many_loud_voices_are_limited_to_full_scale_and_empty_clips_never_start()
    {
        var (world, device) = World();
        for (var i = 0; i < 5; i++) world.CreateObject($"S{i}").AddComponent(new AudioSource { Clip = Constant("c", 0.9f, 1f) });
        var empty = world.CreateObject("E").AddComponent(new AudioSource { Clip = new AudioClip("empty", [], AudioSystem.SampleRate) });
        world.Audio.Mix(100);
        Assert.All(device.Frames, s => Assert.Equal(1f, s));
        Assert.False(empty.IsPlaying);
        Assert.DoesNotContain(device.Starts, s => s.ClipName == "empty");
    }

    [Theory]
    // master, music, effects: each group's gain scales only its own sources, on top of the master.
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 0.25f, 0.5f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0.5f, 0.4f, 0.8f)]
    public void Each_sound_group_has_its_own_gain_under_the_master_volume(float master, float music, float effects)
    {
        var (world, device) = World();
        world.Audio.MasterVolume = master;
        world.Audio.SetGroupVolume(AudioGroup.Music, music);
        world.Audio.SetGroupVolume(AudioGroup.Effects, effects);
        var song = world.CreateObject("Music").AddComponent(new AudioSource { Clip = Constant("song", 0.1f, 1f), Loop = true, Group = AudioGroup.Music });
        var bang = world.CreateObject("Bang").AddComponent(new AudioSource { Clip = Constant("bang", 0.3f, 1f), Loop = true });
        world.Audio.PlayClipAtPoint(Constant("thud", 0.05f, 1f), System.Numerics.Vector3.Zero);
        // The first block ramps from the gains at the start; the second holds them.
        world.Audio.Mix(1024);
        var mark = device.Mark;
        world.Audio.Mix(512);
        // The bang names no group and the thud is played at a point, and both count as effects.
        // For 0.5, 0.4, 0.8 this gives 0.5 * (0.04 + 0.28) = 0.16. The levels total 0.45 at most,
        // so limiting to full scale cannot distort the result.
        var expected = master * (0.1f * music + (0.3f + 0.05f) * effects);
        Assert.Equal(expected, device.LevelSince(mark).Left, 1e-4f);
        Assert.Equal(expected, device.LevelSince(mark).Right, 1e-4f);
        // A gain of zero must silence a source without stopping it, as the rows with a zero check.
        Assert.True(song.IsPlaying && bang.IsPlaying);
    }

    [Fact]
    public void A_group_volume_change_ramps_within_the_next_block_and_bad_values_are_refused()
    {
        var (world, device) = World();
        world.CreateObject("Music").AddComponent(new AudioSource { Clip = Constant("song", 0.5f, 1f), Loop = true, Group = AudioGroup.Music });
        world.Audio.Mix(1024);
        world.Audio.SetGroupVolume(AudioGroup.Music, 0f);
        // Marked after the change but before the next Mix, so this is the first frame mixed
        // towards the new volume.
        var mark = device.Mark;
        world.Audio.Mix(1024);
        // No click: the first frame after the change is still near the old level, the last is silent.
        Assert.True(device.Left(mark) > 0.45f);
        Assert.Equal(0f, device.Left(device.Mark - 1), 1e-3f);
        // The volume was 0 until now, so reading 1 shows that NaN gives full volume and does not
        // keep the old value.
        world.Audio.SetGroupVolume(AudioGroup.Music, float.NaN);
        Assert.Equal(1f, world.Audio.GroupVolume(AudioGroup.Music));
        world.Audio.SetGroupVolume(AudioGroup.Music, 3f);
        Assert.Equal(1f, world.Audio.GroupVolume(AudioGroup.Music));
        // Count is a member of the enum but not a group that can be set, so it has to throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Audio.SetGroupVolume(AudioGroup.Count, 0.5f));
    }
}
