/*
 * Places sources and listeners in a fresh world, runs frames and measures the level the device
 * recorded for the left and right ear. The clips hold a constant value, so a recorded level
 * divided by that value is the gain directly. Most measurements follow one order: run a frame so
 * the gains settle, take device.Mark, run another frame and read only what came after the mark.
 * The ramp test reads the frame of the move itself, since the change of gain is what it looks at.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Audio.AudioFixture;

namespace FiveMornings.Tests.Audio;

public class SpatialAudioTests
{
    /// <summary>
    /// Plays a constant 0.5 straight ahead of the listener, so a result of 0.5 means full gain and
    /// 0 means silence. A new world for each call keeps one distance from affecting the next.
    /// </summary>
    private static float LevelAt(float distance, AudioRolloff rolloff)
    {
        var (world, device) = World();
        Listener(world, Vector3.Zero);
        world.CreateObject("S", new Vector3(0, 0, distance)).AddComponent(new AudioSource
        {
            Clip = Constant("c", 0.5f, 1f), Spatial = true, MinDistance = 2f, MaxDistance = 20f, Rolloff = rolloff,
        });
        world.Frame(0.05f);
        // Marking after the first frame keeps the start of the sound out of the measurement.
        var mark = device.Mark;
        world.Frame(0.05f);
        return device.LevelSince(mark).Left;
    }

    [Theory]
    [InlineData(AudioRolloff.Inverse)]
    [InlineData(AudioRolloff.Linear)]
    public void Attenuation_falls_with_distance_from_full_inside_the_minimum_to_silence_at_the_maximum(AudioRolloff rolloff)
    {
        float[] distances = [0.5f, 2f, 4f, 8f, 12f, 16f, 19.5f, 20f, 40f];
        var levels = distances.Select(d => LevelAt(d, rolloff)).ToArray();
        Assert.Equal(0.5f, levels[0], 0.001f);
        Assert.Equal(0.5f, levels[1], 0.001f);
        // Indices 2 to 6 are the distances from 4 m to 19.5 m, each compared with the one before
        // it. The first two lie within the 2 m minimum and are equal, and the last two are at or
        // beyond the maximum, so neither pair could pass a strict comparison.
        for (var i = 2; i < 7; i++) Assert.True(levels[i] < levels[i - 1], $"{rolloff}: {distances[i]} m is not quieter than {distances[i - 1]} m");
        Assert.True(levels[6] > 0f);
        Assert.Equal(0f, levels[7]);
        Assert.Equal(0f, levels[8]);
    }

    [Fact]
    public void Inverse_rolloff_falls_faster_near_the_source_than_linear()
    {
        Assert.True(LevelAt(4f, AudioRolloff.Inverse) < LevelAt(4f, AudioRolloff.Linear));
        // Linear gain is the distance left to the maximum over the whole fading range: at 6 m that
        // is (20 - 6) / (20 - 2) = 14/18, which brings 0.5 down to about 0.389.
        Assert.Equal(0.5f * 14f / 18f, LevelAt(6f, AudioRolloff.Linear), 0.001f);
    }

    [Fact]
    public void A_sound_to_the_right_of_the_listener_is_louder_in_the_right_ear_and_turning_swaps_the_ears()
    {
        var (world, device) = World();
        var ears = Listener(world, Vector3.Zero);
        // At 3 m the source lies inside its 5 m minimum, so distance takes nothing off and the
        // difference between the ears comes from direction alone.
        world.CreateObject("S", new Vector3(3, 0, 0)).AddComponent(new AudioSource { Clip = Constant("c", 0.5f, 2f), Spatial = true, MinDistance = 5f });
        world.Frame(0.05f);
        var mark = device.Mark;
        world.Frame(0.05f);
        var (left, right) = device.LevelSince(mark);
        Assert.True(right > 0.45f && left < 0.2f * right, $"left {left}, right {right}");

        // Turned half way round, the sound is on the left.
        ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        world.Frame(0.05f);
        // The mark moves on past the frame in which the listener turned, because gains change
        // gradually and that frame still holds some of the old balance.
        mark = device.Mark;
        world.Frame(0.05f);
        (left, right) = device.LevelSince(mark);
        Assert.True(left > 0.45f && right < 0.2f * left, $"left {left}, right {right}");
    }

    [Fact]
    public void Flat_sources_ignore_distance_and_the_listener_sits_on_the_live_camera()
    {
        var (world, device) = World();
        var near = Listener(world, new Vector3(0, 0, 0));
        var far = world.CreateObject("FarCam", new Vector3(100, 0, 0));
        // The higher depth makes this camera the live one, and the active listener is expected to
        // follow it.
        far.AddComponent(new Camera { Depth = 5 });
        far.AddComponent<AudioListener>();
        world.CreateObject("Flat", new Vector3(0, 0, 1)).AddComponent(new AudioSource { Clip = Constant("f", 0.2f, 2f) });
        var spatial = world.CreateObject("Spatial", new Vector3(0, 0, 1)).AddComponent(new AudioSource { Clip = Constant("s", 0.3f, 2f), Spatial = true });
        world.Frame(0.05f);
        var mark = device.Mark;
        world.Frame(0.05f);
        // The deeper camera's listener is 100 m away: only the flat sound reaches it.
        Assert.Equal(far.GetComponent<AudioListener>(), world.Audio.ActiveListener);
        Assert.Equal(0.2f, device.LevelSince(mark).Left, 0.001f);

        // With the far camera's object inactive, the near camera becomes live again and its
        // listener has to take over.
        far.SetActive(false);
        world.Frame(0.05f);
        mark = device.Mark;
        world.Frame(0.05f);
        Assert.Equal(near.GetComponent<AudioListener>(), world.Audio.ActiveListener);
        // Flat 0.2 and spatial 0.3 now add up to 0.5. The spatial source went on playing while it
        // was out of earshot, so it is heard again without being restarted.
        Assert.Equal(0.5f, device.LevelSince(mark).Left, 0.001f);
        Assert.True(spatial.IsPlaying);
    }

    [Fact]
    public void Moving_a_source_ramps_its_gain_instead_of_jumping()
    {
        var (world, device) = World();
        Listener(world, Vector3.Zero);
        var obj = world.CreateObject("S", new Vector3(0, 0, 1));
        obj.AddComponent(new AudioSource { Clip = Constant("c", 0.5f, 2f), Spatial = true, MaxDistance = 10f });
        world.Frame(0.05f);
        obj.Transform.Position = new Vector3(0, 0, 9.9f);
        var mark = device.Mark;
        world.Frame(0.05f);
        var biggestStep = 0f;
        // Finds the largest change between neighbouring samples of the left channel. Dropping from
        // near 0.5 to almost nothing in a single sample would give a step of nearly 0.5, while a
        // ramp spread over the frame stays below 0.01.
        for (var i = mark + 1; i < device.Mark; i++) biggestStep = MathF.Max(biggestStep, MathF.Abs(device.Left(i) - device.Left(i - 1)));
        Assert.True(biggestStep < 0.01f, $"the gain jumped by {biggestStep}");
        // The ramp must also finish within the frame: at 9.9 m of a 10 m range the last sample has
        // to be nearly silent.
        Assert.True(device.Left(device.Mark - 1) < 0.01f);
    }

    [Fact]
    public void Without_a_listener_or_camera_spatial_sounds_play_flat()
    {
        var (world, device) = World();
        world.CreateObject("S", new System.Numerics.Vector3(50, 0, 0)).AddComponent(new AudioSource { Clip = Constant("c", 0.25f, 1f), Spatial = true });
        world.Frame(0.05f);
        var (left, right) = device.LevelSince(0);
        // Equal, unreduced levels in both ears show that neither distance nor direction is
        // applied, although the source stands 50 m to the side.
        Assert.Equal(0.25f, left, 0.001f);
        Assert.Equal(0.25f, right, 0.001f);
    }
}
