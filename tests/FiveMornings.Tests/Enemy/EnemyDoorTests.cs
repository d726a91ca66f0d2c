/*
 * Checks what she does at closed and locked doors and when shut in the sauna, using the shed door
 * of EnemyFixture for each. The door's tag decides her behaviour, so every test sets it first,
 * then runs the scene and reads her flags, her timers and the clips playing on the door.
 */
using System.Numerics;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

public class EnemyDoorTests
{
    // She heard something in the shed and stands before its door.
    private static EnemyFixture AtDoor(string tag)
    {
        var f = new EnemyFixture(morvahAt: EnemyFixture.BeforeDoor);
        f.Door.Tag = tag;
        // She stands 1.5 units from the door and faces it, with the noise behind it.
        f.PlaceMorvah(EnemyFixture.BeforeDoor, Vector3.UnitZ);
        f.Marker(EnemyFixture.InShed);
        f.Enemy.morvahHearObject = true;
        return f;
    }

    private static double Now(EnemyFixture f) => f.World.Time.TimeSinceStart;

    [Theory]
    [InlineData("innerdoorClosed", "InnerdoorOpen_d2")]
    [InlineData("smalldoorClosed", "SmallDoorOpen_d1")]
    public void She_stops_at_a_closed_door_and_opens_it_after_two_seconds(string tag, string clip)
    {
        var f = AtDoor(tag);
        f.Run(0.1);
        Assert.True(f.Enemy.morvahSeeDoor);
        Assert.False(f.DoorClips.IsPlaying(clip));
        Assert.True(f.RunUntil(() => f.DoorClips.IsPlaying(clip), 3));
        // AtDoor runs no frames, so scene time is also the time she has spent at the door.
        Assert.Equal(2.0, Now(f), 0.05);
    }

    [Theory]
    [InlineData("innerdoorLocked", true)]
    [InlineData("steeldoorLocked", false)]
    public void A_locked_door_is_rattled_opened_from_four_seconds_if_it_can_be_and_given_up_at_ten(string tag, bool opens)
    {
        var f = AtDoor(tag);
        f.Run(1);
        Assert.True(f.Enemy.morvahSeeLockedDoor);
        Assert.True(f.DoorClips.IsPlaying("InnerdoorLocked"));
        Assert.False(f.DoorClips.IsPlaying("InnerdoorOpen_d2"));
        // Brings the total to 4.1 seconds, just past the point where a door that can be opened
        // gives way.
        f.Run(3.1);
        Assert.Equal(opens, f.DoorClips.IsPlaying("InnerdoorOpen_d2"));

        Assert.True(f.RunUntil(() => f.Enemy.stopSeeLockedDoor, 7));
        Assert.Equal(10.0, Now(f), 0.05);
        Assert.False(f.Enemy.morvahSeeLockedDoor);
        Assert.StartsWith("Nav", f.Enemy.target!.SceneObject.Name);
        // Given up, the locked door no longer holds her.
        f.Run(1);
        Assert.Equal(0f, f.Enemy.seeClosedDoorTimer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shut_in_a_hot_sauna_she_dies_after_fifteen_seconds_and_a_cold_one_lets_her_out_after_fifty(bool heaterOn)
    {
        var f = new EnemyFixture(morvahAt: new Vector3(10f, 0f, 20f));
        // The shed door doubles as the sauna door, and the flags below shut her in although she
        // stands in the open yard.
        f.Door.Tag = "bastudoorLocked";
        f.Run(0.02);
        f.Enemy.morvahInBastu = f.Enemy.bastuBomNere = true;
        f.Enemy.bastuswitchOn = heaterOn;
        var shut = Now(f);
        if (heaterOn)
        {
            Assert.True(f.RunUntil(() => f.Enemy.bastuKilled, 16));
            Assert.Equal(15.0, Now(f) - shut, 0.05);
            Assert.True(f.Enemy.OutOfAction);
            // The heat kills her at 15 seconds, before the 20 at which the cold case changes this
            // tag.
            Assert.Equal("bastudoorLocked", f.Door.Tag);
            return;
        }
        Assert.True(f.RunUntil(() => f.Enemy.bastuTimeOff, 21));
        Assert.Equal(20.0, Now(f) - shut, 0.05);
        // After 20 seconds the door becomes an ordinary locked one and stops carving the mesh; it
        // opens 30 seconds later, 50 in all.
        Assert.Equal("innerdoorLocked", f.Door.Tag);
        Assert.False(f.Door.GetComponent<FiveMornings.Engine.NavMeshObstacle>()!.Carving);
        Assert.True(f.RunUntil(() => f.DoorClips.IsPlaying("InnerdoorOpen_d2"), 31));
        Assert.Equal(50.0, Now(f) - shut, 0.05);
        Assert.False(f.Enemy.bastuKilled);
    }
}
