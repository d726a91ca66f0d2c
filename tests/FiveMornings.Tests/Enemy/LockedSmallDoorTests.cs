using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Enemy;

/// <summary>The small door the remote unlocks is locked to her too: she tries it, gives up and walks on.</summary>
public class LockedSmallDoorTests
{
    [Fact]
    public void Her_round_through_the_remote_door_does_not_stand_her_against_it_but_she_tries_it_and_walks_on()
    {
        var h = new HouseDay();
        // He lies safe under the bed upstairs, so her round goes on undisturbed.
        h.Play.PlacePlayer(Plan.At(-8.6f, 3.22f, 3.45f), 0f);
        h.Play.Run(0.1);
        h.Play.Press(Key.H);
        var door = h.One("RemoteDoor");
        Assert.Equal("smalldoorLocked", door.Tag);
        var doorway = door.GetComponent<NavMeshObstacle>()!.Transform.TransformPoint(door.GetComponent<NavMeshObstacle>()!.Center) with { Y = 0f };
        // Set-up: her next waypoint is the play house outside, the shortest way to it through the locked door.
        h.Play.PlaceMorvah(Plan.At(7f, 0f, 4f), doorway);
        h.Enemy.target = h.Enemy.nav15;

        var tried = false;
        var atDoor = 0.0;
        var longestAtDoor = 0.0;
        for (var i = 0; i < 60 * 50; i++)
        {
            h.Play.Frame();
            tried |= h.Enemy.morvahSeeLockedDoor;
            var near = FlatDistance(h.Morvah.Transform.Position, doorway) < Plan.M(1.5f);
            atDoor = near ? atDoor + h.Play.Sim.FrameSeconds : 0.0;
            longestAtDoor = Math.Max(longestAtDoor, atDoor);
        }
        Assert.True(longestAtDoor < 15.0, $"she stood at the locked door for {longestAtDoor:0} s");
        Assert.True(tried, "she tries the locked door");
        Assert.Equal("smalldoorLocked", door.Tag);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0f }, b);
}
