/*
 * Checks audio sources and the mixer by what is heard and by what the sources report. Most tests
 * take a world from the fixture whose device records every mixed frame, play clips of one constant
 * value, and compare the mean level with the sum of the expected gains. Mark notes the current end
 * of the recording and LevelSince averages from there, so the mark has to be taken after a change
 * and before the next Run. Others read the voice count or the list of starts.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Audio.AudioFixture;

namespace FiveMornings.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    private static void Run(World world, float seconds)
    {
        // The small margin keeps float drift from adding a frame, so 0.1 s is six frames.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Frame(Frame);
    }

    [Fact]
    public void A_one_shot_layers_over_a_playing_loop_and_leaves_it_playing()
    {
        var (world, device) = World();
        // PlayOnAwake is not switched off, so the loop starts without a call to Play.
        var source = world.CreateObject("Radio").AddComponent(new AudioSource { Clip = Constant("hum", 0.2f, 0.1f), Loop = true });
        Run(world, 0.5f);
        Assert.True(source.IsPlaying);
        var mark = device.Mark;
        Run(world, 0.1f);
        // The 0.1 s loop has repeated five times and still sounds at its own level.
        Assert.Equal(0.2f, device.LevelSince(mark).Left, 0.001f);

        // The volume scales this one shot alone: 0.5 * 0.8 = 0.4 on top of the loop's 0.2 gives
        // 0.6.
        source.PlayOneShot(Constant("knock", 0.5f, 0.2f), 0.8f);
        mark = device.Mark;
        Run(world, 0.1f);
        Assert.Equal(0.2f + 0.5f * 0.8f, device.LevelSince(mark).Left, 0.001f);
        Assert.True(source.IsPlaying);
        Assert.Equal("hum", source.Clip!.Name);

        // Together with the run before, 0.25 s have passed, so the 0.2 s shot is over and only the
        // loop is left.
        Run(world, 0.15f);
        mark = device.Mark;
        Run(world, 0.1f);
        Assert.Equal(0.2f, device.LevelSince(mark).Right, 0.001f);
        // The loop came round several times but is reported as one start.
        Assert.Equal([AudioStartKind.Source, AudioStartKind.OneShot], device.Starts.Select(s => s.Kind));
    }

    [Fact]
    public void Play_replaces_the_own_clip_but_not_one_shots_and_stop_ends_both()
    {
        var (world, device) = World();
        var source = world.CreateObject("S").AddComponent(new AudioSource { PlayOnAwake = false, Loop = true });
        source.Clip = Constant("a", 0.1f, 1f);
        source.Play();
        source.PlayOneShot(Constant("shot", 0.3f, 1f));
        Run(world, 0.1f);
        // Giving the source another clip ends its own playback at once, and the new clip is silent
        // until Play is called.
        source.Clip = Constant("b", 0.05f, 1f);
        Assert.False(source.IsPlaying);
        source.Play();
        var mark = device.Mark;
        Run(world, 0.1f);
        // The new clip at 0.05 and the running one shot at 0.3 give 0.35. The old clip would have
        // added another 0.1.
        Assert.Equal(0.35f, device.LevelSince(mark).Left, 0.001f);

        source.Stop();
        mark = device.Mark;
        Run(world, 0.1f);
        Assert.Equal(0f, device.LevelSince(mark).Left);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_non_looping_clip_stops_at_its_end_and_time_follows_playback()
    {
        var (world, _) = World();
        var source = world.CreateObject("S").AddComponent(new AudioSource { Clip = Constant("c", 0.1f, 0.5f) });
        Run(world, 0.25f);
        Assert.Equal(0.25f, source.PlaybackTime, 0.02f);
        source.Pause();
        // The pause outlasts the 0.25 s left in the clip, so a clip that ran on unheard would have
        // ended here.
        Run(world, 0.5f);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackTime, 0.02f);
        source.UnPause();
        // This brings the playback to 0.45 s of 0.5 s, still short of the end; the next 0.1 s
        // carries it over, and its voice is given back.
        Run(world, 0.2f);
        Assert.True(source.IsPlaying);
        Run(world, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    /// <summary>
    /// Values outside the range go to the nearer end, and NaN counts as 0 so that it can't spread
    /// through the mix.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_clamp_to_0_through_1(float asked, float kept)
    {
        var (world, device) = World();
        var source = world.CreateObject("S").AddComponent(new AudioSource { Clip = Constant("c", 0.5f, 1f), Volume = asked });
        world.Audio.MasterVolume = asked;
        Assert.Equal(kept, source.Volume);
        Assert.Equal(kept, world.Audio.MasterVolume);
        var mark = device.Mark;
        Run(world, 0.1f);
        // The source's volume and the master volume multiply, so 0.4 for both gives 0.5 * 0.4 *
        // 0.4 = 0.08.
        Assert.Equal(0.5f * kept * kept, device.LevelSince(mark).Left, 0.001f);
    }

    [Fact]
    public void Global_pause_silences_and_holds_everything_but_sources_that_ignore_it()
    {
        var (world, device) = World();
        var music = world.CreateObject("Music").AddComponent(new AudioSource { Clip = Constant("m", 0.3f, 2f) });
        var click = world.CreateObject("Click").AddComponent(new AudioSource { Clip = Constant("k", 0.1f, 2f), IgnorePause = true });
        Run(world, 0.5f);
        var held = music.PlaybackTime;

        world.Audio.Paused = true;
        var mark = device.Mark;
        Run(world, 0.5f);
        // Only the click, which ignores the pause, is heard; the music would add 0.3.
        Assert.Equal(0.1f, device.LevelSince(mark).Left, 0.001f);
        Assert.Equal(held, music.PlaybackTime, 0.001f);
        // Both clips started together, so the click's lead over the music is the time spent
        // paused.
        Assert.True(click.PlaybackTime > held + 0.4f);

        // With the click gone, the output shows that the paused music adds nothing at all.
        click.Stop();
        mark = device.Mark;
        Run(world, 0.2f);
        Assert.Equal(0f, device.LevelSince(mark).Left);

        world.Audio.Paused = false;
        mark = device.Mark;
        Run(world, 0.2f);
        Assert.Equal(0.3f, device.LevelSince(mark).Left, 0.001f);
        // The music goes on from where it was held, so its time grows by the 0.2 s just run.
        Assert.True(music.PlaybackTime > held + 0.15f);
    }

    [Fact]
    public void Disabling_the_object_stops_its_sounds_and_enabling_plays_a_play_on_awake_clip_again()
    {
        var (world, device) = World();
        var holder = world.CreateObject("soundHolder");
        var source = holder.AddComponent(new AudioSource { Clip = Constant("loop", 0.2f, 0.5f), Loop = true });
        // A one shot runs beside the loop, so the silence below covers both kinds of sound.
        source.PlayOneShot(Constant("extra", 0.2f, 1f));
        Run(world, 0.2f);
        holder.SetActive(false);
        var mark = device.Mark;
        Run(world, 0.2f);
        Assert.Equal(0f, device.LevelSince(mark).Left);
        Assert.False(source.IsPlaying);

        // Play on a disabled source starts nothing and leaves one line in the log.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Single(world.Log.Recent, l => l.Contains("cannot play while it is disabled"));

        holder.SetActive(true);
        // Playback starts inside SetActive, before any frame has run, which is why the time is
        // exactly 0.
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        // One start from adding the source and one from enabling it again; the refused Play is not
        // counted.
        Assert.Equal(2, device.Starts.Count(s => s.ClipName == "loop"));
    }

    [Fact]
    public void A_clip_played_at_a_point_keeps_playing_after_the_caller_is_destroyed()
    {
        var (world, device) = World();
        Listener(world, Vector3.Zero);
        var caller = world.CreateObject("Bed", new Vector3(0, 0, 1));
        // Only the position is handed over, so the sound has no tie to the caller, which is
        // destroyed next.
        world.Audio.PlayClipAtPoint(Constant("caught", 0.4f, 0.5f), caller.Transform.Position);
        world.Destroy(caller);
        Run(world, 0.3f);
        Assert.True(caller.IsDestroyed);
        var mark = device.Mark;
        Run(world, 0.1f);
        // The point lies one unit from the listener along z, and the clip is still heard there at
        // its full 0.4.
        Assert.Equal(0.4f, device.LevelSince(mark).Left, 0.001f);
        // That makes 0.6 s in all, past the clip's 0.5 s, so its voice must be gone.
        Run(world, 0.2f);
        Assert.Equal(0, world.Audio.VoiceCount);
        Assert.Equal(AudioStartKind.AtPoint, device.Starts.Single().Kind);
        Assert.Null(device.Starts.Single().ObjectName);
    }

    [Fact]
    public void The_null_device_keeps_a_log_of_what_started_without_mixing()
    {
        // This is the plain constructor and not the fixture's World(), so the world keeps the
        // device it starts with.
        var world = new World();
        var log = Assert.IsType<NullAudioDevice>(world.Audio.Device);
        var door = world.CreateObject("Door", new Vector3(2, 0, 0)).AddComponent(new AudioSource { PlayOnAwake = false });
        door.PlayOneShot(Constant("door_open", 0.1f, 0.2f));
        world.Audio.PlayClipAtPoint(Constant("bell", 0.1f, 0.2f), new Vector3(5, 1, 0), 0.5f);
        Run(world, 0.1f);
        Assert.Equal(["door_open", "bell"], log.Started.Select(s => s.ClipName));
        // A start records the name and position of the object that made it, while a clip played at
        // a point records the given point and volume.
        Assert.Equal(("Door", new Vector3(2, 0, 0)), (log.Started[0].ObjectName, log.Started[0].Position));
        Assert.Equal((0.5f, new Vector3(5, 1, 0)), (log.Started[1].Volume, log.Started[1].Position));
        // Voices come to their end on time even though nothing is mixed: 0.3 s have passed for
        // clips of 0.2 s.
        Run(world, 0.2f);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Pitch_changes_the_playback_rate()
    {
        var (world, _) = World();
        var source = world.CreateObject("S").AddComponent(new AudioSource { Clip = Constant("c", 0.1f, 2f), Pitch = 2f });
        Run(world, 0.5f);
        // Half a second at double pitch covers one second of the clip.
        Assert.Equal(1f, source.PlaybackTime, 0.03f);
        // Pitch is capped at 4.
        source.Pitch = 9f;
        Assert.Equal(4f, source.Pitch);
    }

    [Fact]
    public void Voices_beyond_the_limit_take_the_place_of_the_oldest_one_shot()
    {
        var (world, _) = World();
        var loop = world.CreateObject("Loop").AddComponent(new AudioSource { Clip = Constant("loop", 0.01f, 1f), Loop = true });
        var gun = world.CreateObject("Gun").AddComponent(new AudioSource { PlayOnAwake = false });
        // No frame runs between the calls, so no shot can end by itself. With the loop, 11 voices
        // too many are asked for, and one shots must give way although the loop is the oldest
        // voice.
        for (var i = 0; i < AudioSystem.MaxVoices + 10; i++) gun.PlayOneShot(Constant($"shot{i}", 0.01f, 1f));
        Assert.Equal(AudioSystem.MaxVoices, world.Audio.VoiceCount);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Sound_runs_on_unscaled_time_so_a_paused_game_clock_does_not_hold_it()
    {
        var (world, device) = World();
        var music = world.CreateObject("Music").AddComponent(new AudioSource { Clip = Constant("m", 0.3f, 2f) });
        // The game clock stands still, but the clip must still advance by the full half second.
        world.Time.TimeScale = 0f;
        var mark = device.Mark;
        Run(world, 0.5f);
        Assert.Equal(0.5f, music.PlaybackTime, 0.02f);
        Assert.Equal(0.3f, device.LevelSince(mark).Left, 0.001f);
    }

    [Fact]
    public void Loading_a_scene_ends_clips_at_points_and_sounds_of_its_objects_but_not_of_objects_that_survive()
    {
        var scenes = new SceneRegistry()
            .Register("A", w => w.CreateObject("Local").AddComponent(new AudioSource { Clip = Constant("local", 0.1f, 5f) }))
            .Register("B", _ => { });
        var simulation = new Simulation(scenes).Load("A");
        var world = simulation.World;
        var keeper = world.CreateObject("Music");
        keeper.SurviveSceneLoads();
        var music = keeper.AddComponent(new AudioSource { Clip = Constant("music", 0.1f, 5f) });
        // Each clip lasts 5 s, so within these few frames a voice can only end because of the
        // scene load.
        world.Audio.PlayClipAtPoint(Constant("point", 0.1f, 5f), System.Numerics.Vector3.Zero);
        simulation.Frame();
        // The three voices are the scene's own sound, the surviving music and the clip at a point.
        Assert.Equal(3, world.Audio.VoiceCount);
        simulation.Load("B");
        simulation.Frame();
        Assert.Equal(1, world.Audio.VoiceCount);
        Assert.True(music.IsPlaying);
    }
}
