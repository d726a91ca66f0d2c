using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Capture;

/// <summary>The deaths that are not her hands: each freezes the controls, plays the death view and ends the day.</summary>
public class DeathViewTests
{
    public enum Death { Fall, Explosion, Spider }

    [Theory]
    [InlineData(Death.Fall)]
    [InlineData(Death.Explosion)]
    [InlineData(Death.Spider)]
    public void A_death_freezes_the_player_and_ends_the_day_once(Death death)
    {
        var h = new HouseDay();
        var controller = h.Player.GetComponent<FPSControllerNEW>()!;
        var eye = h.One(SceneNames.MainCamera);
        switch (death)
        {
            case Death.Fall:
                // Off the roof of the play house, as far as the ground cares.
                h.Play.PlacePlayer(Plan.At(-1f, 9f, 25.2f), 0f);
                controller.fallTimerStarted = true;
                break;
            case Death.Explosion: h.Caught.explodingPlayer = true; break;
            case Death.Spider: h.Caught.spiderBitePlayer = true; break;
        }
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 4);
        Assert.Equal((0f, 0f, 0f), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
        Assert.False(h.One("JoystickParent").ActiveSelf);
        Assert.False(h.One("OptionButton").ActiveSelf);
        if (death == Death.Fall) Assert.True(h.Enemy.playerGetCaught && h.Enemy.playerFallDeath);
        else Assert.True(h.Enemy.dontHitPlayer);

        h.Play.Run(1);
        if (death != Death.Spider) Assert.True(eye.Transform.LocalPosition.Y < -0.5f, "the view sinks to the floor");
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 8);
        Assert.Equal(Vector3.Zero, eye.Transform.LocalPosition);
        Assert.False(h.Caught.explodingPlayer || h.Caught.spiderBitePlayer);
        Assert.False(h.Enemy.playerFallDeath || h.Enemy.dontHitPlayer);
        h.Play.WaitUntil(() => h.Play.PlayerIsUp, 12);
        h.Play.Run(2);
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.Equal((5f, 4f, 5f), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
    }

    [Fact]
    public void When_she_strikes_him_herself_his_view_falls_and_the_day_is_left_to_the_scene()
    {
        var h = new HouseDay();
        h.Enemy.playerCaughtLastTime = true;
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.Enemy.playerGetCaught, 4);
        Assert.Equal("Hit_d1", h.One("MorvahModel").GetComponent<Animator>()!.CurrentStateName);
        Assert.False(h.Enemy.playerNearMorvah);
        h.Play.Run(0.95);
        Assert.Contains(h.World.Audio.NullDevice!.Started, s => s.ClipName == FiveMornings.Game.Sound.Synth.CaptureSounds.Hit);
        var die = h.One(SceneNames.MainCamera).GetComponent<FiveMornings.Engine.Animation>()!;
        Assert.True(die.IsPlaying(endDay.DieClip));
        Assert.Equal(60f, h.Eye.FieldOfView);
        h.Play.Run(8);
        Assert.False(h.EndDay.enDayStart);
        Assert.Equal(1f, h.Day.daysCounter);
    }

    [Fact]
    public void The_zoom_onto_her_face_stops_at_thirty_degrees()
    {
        var h = new HouseDay();
        h.Caught.startFOV = true;
        var frames = 0;
        while (h.Caught.startFOV && frames++ < 100) h.Play.Frame();
        Assert.True(h.Caught.stopFOV);
        Assert.InRange(h.Eye.FieldOfView, playerCaught.ZoomedFieldOfView - 2.1f, playerCaught.ZoomedFieldOfView);
        Assert.InRange(frames, 14, 16);
        h.Play.Run(0.5);
        Assert.InRange(h.Eye.FieldOfView, playerCaught.ZoomedFieldOfView - 2.1f, playerCaught.ZoomedFieldOfView);
    }
}
