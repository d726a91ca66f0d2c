/*
 * Runs timed components one at a time in a tiny scene, stepping frames of 0.02 s so that a number
 * of seconds is simply a frame count. One builds the scene and hands back the simulation, the
 * component under test and its object. The hint and fader tests set the component's flags, advance
 * a known number of frames and check the state reached. The splash test samples after each frame
 * instead, because what it checks is the moment each change happens.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Flow;

/// <summary>The on-screen hint's slide, the small music fader and the splash's timing.</summary>
public class MessageAndTimerTests
{
    private static (Simulation Sim, T Component, SceneObject Obj) One<T>(Action<World, SceneObject>? more = null) where T : Component, new()
    {
        // Both locals are filled by the scene builder below, which has run by the time Load
        // returns.
        T component = null!;
        SceneObject obj = null!;
        var scenes = new SceneRegistry().Register("S", w =>
        {
            obj = w.CreateObject("Thing");
            obj.AddComponent(new UiRect { AnchoredPosition = new Vector2(0, 140) });
            // Extra components go on before the one under test, so they are already on the object
            // when it is added.
            more?.Invoke(w, obj);
            component = obj.AddComponent<T>();
        }).Register(GameScenes.Menu, w => w.CreateObject("MenuMarker"));
        var sim = new Simulation(scenes).Load("S");
        sim.FrameSeconds = 0.02f;
        return (sim, component, obj);
    }

    [Theory]
    [InlineData(typeof(TextInactivate), 14.15f)]
    [InlineData(typeof(TextInactive2), 14.27f)]
    public void The_hint_sinks_one_thousandth_a_frame_for_three_seconds_then_hides_back_at_its_height(Type kind, float rest)
    {
        var (sim, slide, obj) = kind == typeof(TextInactivate) ? One<TextInactivate>() : One<TextInactive2>();
        var rect = obj.GetComponent<UiRect>()!;
        // 50 steps of 0.001 take the first kind from 14.15 to 14.10.
        sim.Frames(50);
        // 51 frames of sinking so far (the first frame's start put it at its height and it sank at once).
        Assert.Equal(rest - 0.001f * 50, obj.Transform.LocalPosition.Y, 4);
        // The anchored Y grows as the local height falls: a local drop of 0.05 has to move it from
        // 140 to beyond 150.
        Assert.True(rect.AnchoredPosition.Y > 140f + 10f, $"the slide shows on the canvas: {rect.AnchoredPosition.Y}");
        Assert.True(obj.ActiveSelf);
        // 152 frames make 3.04 s, two frames past the three seconds, so rounding in the summed
        // frame times cannot decide the result.
        sim.Frames(102);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(rest, obj.Transform.LocalPosition.Y, 4);
        Assert.Equal(140f, rect.AnchoredPosition.Y, 3);
        // The timer is full again after hiding, which is what lets the second slide below run its
        // whole length.
        Assert.Equal((false, 3f), (slide.travelDown, slide.timer));

        // Shown again it stays put until asked to slide, as its start does not run twice.
        obj.SetActive(true);
        // Six seconds, twice the length of a slide, would have hidden it if the timer were
        // running.
        sim.Frames(300);
        Assert.True(obj.ActiveSelf);
        slide.travelDown = true;
        sim.Frames(160);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void The_music_fader_starts_stops_and_ramps_at_a_fifth_a_second_within_the_source_s_range()
    {
        // PlayOnAwake is off so that playback can be credited to the fader, and the one-second
        // clip loops so it outlasts the frames run below.
        var (sim, fader, obj) = One<fadeMusic>((_, o) => o.AddComponent(new AudioSource { Clip = new AudioClip("m", new float[44100], 44100), Loop = true, PlayOnAwake = false, Volume = 0.5f }));
        var source = obj.GetComponent<AudioSource>()!;
        fader.playMusic = true;
        sim.Frame();
        Assert.True(source.IsPlaying && fader.musicOn);

        fader.momHunting = true;
        // One second at 0.2 a second brings 0.5 down to 0.3.
        sim.Frames(50);
        Assert.Equal(0.3f, source.Volume, 3);
        // Four more seconds would take off 0.8 with just 0.3 left, so this checks the stop at
        // zero.
        sim.Frames(200);
        Assert.Equal(0f, source.Volume);

        // Both set: nothing moves.
        fader.stopFade = true;
        sim.Frames(50);
        Assert.Equal(0f, source.Volume);

        // stopFade stays set, so clearing momHunting leaves the upward fade as the one in force.
        fader.momHunting = false;
        fader.playMusic = false;
        sim.Frame();
        // Fading up asks for the music again.
        Assert.True(fader.playMusic);
        // Eight seconds would add 1.6, so the volume has to stop at 1.
        sim.Frames(400);
        Assert.Equal(1f, source.Volume);
        Assert.True(source.IsPlaying);

        // stopFade is cleared along with playMusic, as the upward fade would set playMusic again.
        fader.stopFade = false;
        fader.playMusic = false;
        sim.Frame();
        Assert.False(source.IsPlaying || fader.musicOn);
    }

    [Fact]
    public void The_splash_sounds_at_3_4_s_smears_the_logo_at_5_4_s_for_a_blink_and_opens_the_menu_at_10_45_s()
    {
        var clip = new AudioClip("logo", new float[4410], 44100);
        var (sim, splash, obj) = One<splashScreenStart>((_, o) =>
        {
            o.AddComponent(new UiImage { Sprite = "clean" });
            o.AddComponent(new AudioSource { PlayOnAwake = false });
        });
        // The recording device lists each sound started, which gives the loop a way to date the
        // splash's sound.
        var device = new Audio.AudioFixture.RecordingDevice();
        sim.World.Audio.Device = device;
        (splash.sound2, splash.yarvick, splash.yarvickVanlig, splash.yarvickUtsmetad) = (clip, obj.GetComponent<UiImage>(), "clean", "smeared");
        double? sounded = null, smeared = null, cleanAgain = null;
        // The 15 s limit ends the loop if the menu never opens, leaving the assertions to fail
        // instead of the test hanging.
        while (sim.World.CurrentScene != GameScenes.Menu && sim.World.Time.TimeSinceStart < 15)
        {
            sim.Frame();
            if (sim.World.CurrentScene == GameScenes.Menu) break;
            var t = sim.World.Time.TimeSinceStart;
            if (sounded == null && device.Starts.Count > 0) sounded = t;
            if (smeared == null && splash.yarvick!.Sprite == "smeared") smeared = t;
            // The logo starts out clean, so a clean sprite counts as the return only once the
            // smear has been seen.
            if (smeared != null && cleanAgain == null && splash.yarvick!.Sprite == "clean") cleanAgain = t;
        }
        // Each wait ends on the first frame past it (frames of 0.02 s).
        Assert.InRange(sounded!.Value, 3.4, 3.43);
        Assert.InRange(smeared!.Value, 5.4, 5.46);
        Assert.InRange(cleanAgain!.Value - smeared.Value, 0.04, 0.07);
        Assert.Equal(GameScenes.Menu, sim.World.CurrentScene);
        // The upper bound leaves five frames for the overshoot that successive waits add up.
        Assert.InRange(sim.World.Time.TimeSinceStart, 10.45, 10.55);
    }
}
