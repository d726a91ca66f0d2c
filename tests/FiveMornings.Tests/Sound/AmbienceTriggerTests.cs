/*
 * Tests sounds that start, stop or fade when a body enters a trigger volume or a mechanism is
 * worked. Each test builds a bare world through SoundFixture, calls the trigger or method by hand,
 * steps time in 0.02 s frames, and then reads volumes, flags, materials or the log of started
 * clips. Components that play clips of their own get them from GameSounds.Assign before the first
 * frame is stepped. InvokeTriggerEnter takes the place of a real collision, so no collider has to
 * move.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Sound;

/// <summary>The volumes the player walks through, and the timed ambience: forest, camera lamp, generator, well crank.</summary>
public class AmbienceTriggerTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Walking_through_a_hand_over_fades_the_first_loop_out_and_the_second_in(bool shaft, bool byPlayer)
    {
        var f = new SoundFixture();
        var one = f.Holder<backgroundSound>("Sound1", 0.1f);
        var two = f.Holder<backgroundSound>("Sound2", 0f);
        var landing = f.World.CreateObject("LandSoundTrigger");
        landing.SetActive(false);
        // The shaft's volume is a fadeBGsounds too, so both kinds share the same wiring and fade;
        // it differs here in also switching on the landing trigger.
        fadeBGsounds volume = shaft ? f.World.CreateObject("Shaft").AddComponent<fadeBGsoundsBR>() : f.World.CreateObject("Hall").AddComponent<fadeBGsounds>();
        (volume.Sound1, volume.Sound2) = (one.SceneObject, two.SceneObject);
        if (volume is fadeBGsoundsBR br) br.landSoundTrigger = landing;
        volume.InvokeTriggerEnter(byPlayer ? f.Player() : f.Body("golv"));
        f.Seconds(0.5f);
        // 25 frames are enough for the whole fade, and the exact comparison needs each volume to
        // land on its limit without overshooting. A body tagged "golv" leaves both volumes as they
        // began.
        Assert.Equal(byPlayer ? (0f, 0.1f) : (0.1f, 0f), (one.source!.Volume, two.source!.Volume));
        Assert.Equal(shaft && byPlayer, landing.ActiveSelf);
    }

    [Fact]
    public void Handing_back_and_forth_within_one_frame_lets_the_fade_up_win_on_each_loop()
    {
        var f = new SoundFixture();
        // Both loops start halfway, so a fade in either direction would show: down would end at 0
        // and up at 0.1.
        var one = f.Holder<backgroundSound>("Sound1", 0.05f);
        var two = f.Holder<backgroundSound>("Sound2", 0.05f);
        var there = f.World.CreateObject("There").AddComponent<fadeBGsounds>();
        var back = f.World.CreateObject("Back").AddComponent<fadeBGsounds>();
        (there.Sound1, there.Sound2, back.Sound1, back.Sound2) = (one.SceneObject, two.SceneObject, two.SceneObject, one.SceneObject);
        var player = f.Player();
        // The first call sends one down and two up, the second sends two down and one up. Loop one
        // gets its upward request last and loop two gets it first, so the result cannot depend on
        // the order of the calls.
        there.InvokeTriggerEnter(player);
        back.InvokeTriggerEnter(player);
        f.Seconds(0.5f);
        Assert.Equal((0.1f, 0.1f), (one.source!.Volume, two.source!.Volume));
    }

    [Fact]
    public void Night_triggers_ask_the_holder_to_fade_up_or_down()
    {
        var f = new SoundFixture();
        var night = f.Holder<FadeNightSound>("NightSound");
        var high = f.World.CreateObject("High").AddComponent<TriggerNightSoundHigh>();
        var low = f.World.CreateObject("Low").AddComponent<TriggerNightSoundLow>();
        high.nightSoundHolder = low.nightSoundHolder = night.SceneObject;
        f.Frames(1);
        night.gameStart = false;
        // A starting volume between the two targets makes both fades visible: up from 0.2 to 0.4,
        // then down to 0.15.
        night.source!.Volume = 0.2f;
        high.InvokeTriggerEnter(f.Player());
        f.Seconds(1f);
        Assert.Equal(0.4f, night.source.Volume);
        low.InvokeTriggerEnter(f.Body("Untagged"));
        // Read straight after the call, with no frame between, so this shows that the trigger
        // itself ignores a body without the player's tag.
        Assert.False(night.soundLow);
        low.InvokeTriggerEnter(f.Player());
        f.Seconds(1f);
        Assert.Equal(0.15f, night.source.Volume);
    }

    [Fact]
    public void Forest_sound_lasts_thirty_seconds_from_the_first_of_two_entries()
    {
        var f = new SoundFixture();
        var holder = f.World.CreateObject("ForestSound");
        holder.SetActive(false);
        var forest = f.World.CreateObject("Forest").AddComponent<triggerForestSound>();
        forest.soundHolder = holder;
        GameSounds.Assign(forest);
        var player = f.Player();
        forest.InvokeTriggerEnter(player);
        Assert.True(holder.ActiveSelf);
        Assert.Single(f.Starts(OutdoorSounds.Forest));
        f.Seconds(10f);
        forest.InvokeTriggerEnter(player);
        // This brings the total to 29.9 s since the first entry, and the next step to 30.1 s. Had
        // the second entry at 10 s restarted the time, the holder would stay active until 40 s.
        f.Seconds(19.9f);
        Assert.True(holder.ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void Camera_lamp_blinks_grey_then_red_with_a_beep_each_second_until_silenced()
    {
        var f = new SoundFixture();
        var lamp = Lamp(f);
        lamp.startBlink = true;
        // The checks fall 0.1, 0.6 and 2.1 s after the blinking is switched on, which keeps them
        // off the moments when the lamp changes.
        f.Seconds(0.1f);
        Assert.Same(lamp.grey, lamp.lamp!.SharedMaterial);
        f.Seconds(0.5f);
        Assert.Same(lamp.red, lamp.lamp.SharedMaterial);
        f.Seconds(1.5f);
        Assert.Equal(2, f.Starts(MechanismSounds.CameraBeep).Count());
        lamp.soundOff = true;
        // Three seconds leave room for about three more beeps at one a second, so an unchanged
        // count shows that the beeping has ended.
        f.Seconds(3f);
        Assert.Equal(2, f.Starts(MechanismSounds.CameraBeep).Count());
        Assert.Same(lamp.grey, lamp.lamp.SharedMaterial);
        Assert.False(lamp.startBlink);
    }

    [Fact]
    public void Camera_lamp_already_silenced_shows_grey_once_and_stops()
    {
        var f = new SoundFixture();
        var lamp = Lamp(f);
        // Silenced before the blinking is asked for and before any frame runs, so not even a first
        // beep may reach the device.
        lamp.soundOff = true;
        lamp.startBlink = true;
        f.Seconds(2f);
        Assert.Same(lamp.grey, lamp.lamp!.SharedMaterial);
        Assert.False(lamp.startBlink);
        Assert.Empty(f.Device.Started);
    }

    [Fact]
    public void Generator_pulls_its_start_then_runs_two_seconds_later()
    {
        var f = new SoundFixture();
        var generator = f.World.CreateObject("Generator").AddComponent<generatorSound>();
        GameSounds.Assign(generator);
        f.Frames(1);
        generator.startGen();
        // The pull is logged as a one-shot, which tells it apart from the running sound that the
        // source itself plays later.
        Assert.Equal(AudioStartKind.OneShot, Assert.Single(f.Device.Started).Kind);
        f.Seconds(1.9f);
        Assert.False(generator.source!.IsPlaying);
        f.Seconds(0.2f);
        Assert.True(generator.source.IsPlaying);
        Assert.Equal(MechanismSounds.GeneratorRun, generator.source.Clip!.Name);
    }

    [Fact]
    public void Well_crank_sounds_exactly_while_it_is_turned()
    {
        var f = new SoundFixture();
        var well = f.World.CreateObject("Well").AddComponent<vevarBrunnLjud>();
        GameSounds.Assign(well);
        f.Frames(1);
        var source = well.source!;
        well.vevar();
        Assert.Single(f.Starts(MechanismSounds.WellCrank));
        well.vevar();
        f.Frames(5);
        Assert.True(source.IsPlaying);
        // The turn starts it, the next frame's check (not yet marked as playing) starts it once more, and no more after.
        Assert.Equal(2, f.Starts(MechanismSounds.WellCrank).Count());
        // The source has to be silent as soon as the call returns, while the soundPlaying flag is
        // read only after another frame.
        well.vevarInte();
        Assert.False(source.IsPlaying);
        f.Frames(1);
        Assert.False(well.soundPlaying);
        // Set from outside, the flag alone brings the sound back on the next frame.
        well.PlayerVevar = true;
        f.Frames(1);
        Assert.True(source.IsPlaying && well.soundPlaying);
    }

    /// <summary>
    /// Builds a lamp with its renderer added ahead of the blinking component. The tests compare
    /// materials by reference, so these two instances matter and their colours do not.
    /// </summary>
    private static camLampBlink Lamp(SoundFixture f)
    {
        var obj = f.World.CreateObject("CamLamp");
        obj.AddComponent<MeshRenderer>();
        var lamp = obj.AddComponent<camLampBlink>();
        GameSounds.Assign(lamp);
        lamp.red = new Material("Red", new Color(1f, 0f, 0f));
        lamp.grey = new Material("Grey", new Color(0.5f, 0.5f, 0.5f));
        return lamp;
    }
}
