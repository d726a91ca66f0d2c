using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>A capture in the open ends the day in the real house and the next morning begins.</summary>
public class EndDayTests
{
    private const double Frame = 0.02;

    /// <summary>He stands at the west end of the upper corridor; she comes into sight six units east of him.</summary>
    internal static void FaceHimInTheCorridor(HouseDay h)
    {
        var him = Plan.At(-8f, 3.22f, 7.2f);
        h.Play.PlacePlayer(him, 90f);
        h.Play.PlaceMorvah(him + new Vector3(6f, -0.02f, 0f), him);
    }

    [Fact]
    public void Caught_in_the_open_the_day_ends_on_its_timeline_and_the_next_morning_starts()
    {
        var h = new HouseDay();
        Assert.True(h.Play.PlayerIsUp);
        FaceHimInTheCorridor(h);

        h.Play.WaitUntil(() => h.EndDay.enDayStart, 4);
        Assert.True(h.Enemy.playerGetCaught);
        Assert.True(h.Caught.startFOV || h.Caught.stopFOV, "the view zooms onto her face");

        var dieClip = h.One(SceneNames.MainCamera).GetComponent<FiveMornings.Engine.Animation>()!["PlayerDie"]!;
        var blackStarts = h.Play.WaitUntil(() => h.Black.IsFading, 3);
        Assert.Equal(2.0, blackStarts, 0.03);
        Assert.True(h.Eye.FieldOfView <= playerCaught.ZoomedFieldOfView, "zoomed in on her before the black");
        var black = h.Play.WaitUntil(() => h.Black.FadeAlpha >= 1f, 2);
        Assert.Equal(0.8, black, 0.05);

        var die = h.Play.WaitUntil(() => dieClip.Speed == endDay.RewindSpeed, 3);
        Assert.Equal(2.0 - 0.8, die, 0.05);
        Assert.True(h.Player.ActiveSelf, "the player is still where he was caught during the death view");

        var reset = h.Play.WaitUntil(() => !h.Player.ActiveSelf, 4);
        Assert.Equal(3.0, reset, 0.03);
        // The one frame's reset.
        Assert.True(h.One("PlayerInBedView").ActiveSelf);
        Assert.Equal("PlayerInBedView", Camera.Live(h.World)!.SceneObject.Name);
        Assert.Equal(60f, h.Eye.FieldOfView);
        Assert.Equal(h.PlayerStart, h.Player.Transform.Position);
        Assert.True(Vector3.Distance(h.MorvahStart, h.Morvah.Transform.Position) < 0.3f);
        Assert.True(h.Morvah.ActiveSelf);
        Assert.False(h.Enemy.Enabled);
        Assert.False(h.Enemy.playerGetCaught || h.Enemy.attackingPlayer || h.Enemy.huntPlayer);
        Assert.False(h.EndDay.enDayStart);
        Assert.False(h.Caught.soundPlaying);
        Assert.False(h.One("JoystickParent").ActiveSelf);
        Assert.False(h.One("mittPrick").ActiveSelf);
        var controller = h.Player.GetComponent<FPSControllerNEW>()!;
        Assert.Equal((5f, 4f, 5f), (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed));
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.Equal(1f, h.Black.FadeAlpha);

        // Day 2's title over the black, then up again.
        var title = h.One("Day2TextCaption").GetComponent<UiText>()!;
        h.Play.WaitUntil(() => title.Color.A > 0.5f, 3);
        h.Play.WaitUntil(() => h.Play.PlayerIsUp, 10);
        Assert.True(Vector3.Distance(h.PlayerStart, h.Player.Transform.Position) < 0.1f, "he gets up beside his bed");
        Assert.Equal(SceneNames.MainCamera, Camera.Live(h.World)!.SceneObject.Name);
        h.Play.Run(6.5);
        Assert.True(h.Black.FadeAlpha < 0.05f, "the black has lifted on day 2");
        // Play goes on: she walks her round again and he walks.
        h.Play.Stick(new Vector2(0f, 1f), 0.5);
        Assert.True(Vector3.Distance(h.PlayerStart, h.Player.Transform.Position) > 0.5f, "he walks on day 2");
        // Yesterday's chase is still in her head: she looks for him, gives up and walks her round again.
        h.Play.WaitUntil(() => !h.Enemy.morvahIsFollow && h.Enemy.target!.SceneObject.Name.StartsWith("Nav"), 30);
        Assert.False(h.Enemy.playerGetCaught);
        Assert.Equal(0, h.World.HandlerErrorCount);
    }
}
