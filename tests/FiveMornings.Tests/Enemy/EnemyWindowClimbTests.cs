using System.Numerics;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

/// <summary>Through the window and out of her sight: a climb breaks the chase as a wall would.</summary>
public class EnemyWindowClimbTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_climb_through_the_window_breaks_her_sight_and_six_seconds_later_the_chase(bool outward)
    {
        // She is far off down the yard when he climbs, too far to reach him before he is gone.
        var f = new EnemyFixture(morvahAt: new Vector3(4f, 0f, 20f), playerAt: new Vector3(4f, 0f, 40f));
        // He lands in the shed, behind its walls.
        var landing = f.World.CreateObject("ClimbLanding", EnemyFixture.InShed);
        var climb = f.World.CreateObject("ClimbWindow").AddComponent(new PlayerWindowController
        {
            player = f.Player, morvah = f.Enemy.SceneObject, PlayerOutPos = landing.Transform, PlayerInPos = landing.Transform,
        });
        f.PlaceMorvah(new Vector3(4f, 0f, 20f), Vector3.UnitZ);
        Assert.True(f.RunUntil(() => f.Enemy.morvahIsFollow, 1), "she never saw him");

        if (outward) climb.jumpOut();
        else climb.jumpIn();
        var climbed = f.World.Time.TimeSinceStart;
        var seenDuringClimb = false;
        Assert.True(f.RunUntil(() =>
        {
            seenDuringClimb |= f.Enemy.seePlayer;
            return !f.Enemy.morvahIsFollow;
        }, 10), "the chase went on");

        Assert.False(seenDuringClimb, "she saw him through the climb");
        Assert.Equal(6.0, f.World.Time.TimeSinceStart - climbed, 0.1);
        Assert.False(f.Enemy.playerGetCaught);
    }
}
