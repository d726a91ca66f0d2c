using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Doors;

public class DoorNavigationTests
{
    /// <summary>Where she is and whether the door stood open on the first frame she was past the wall.</summary>
    private static (bool Crossed, bool DoorWasOpen, double At) WalkNorth(DoorFixture f, double seconds)
    {
        f.CallHerNorth();
        for (var t = 0.0; t < seconds; t += 0.02)
        {
            f.Sim.Frame();
            if (f.Enemy!.Transform.Position.Z > Plan.M(DoorFixture.WallZ))
                return (true, f.Script.DoorOpen, f.World.Time.TimeSinceStart);
        }
        return (false, false, 0);
    }

    [Theory]
    [InlineData("innerdoorClosed", "door_open", 3.0)]
    [InlineData("innerdoorLocked", "door_unlock", 5.0)]
    public void She_goes_through_the_doorway_only_once_the_door_is_open(string tag, string sound, double notBefore)
    {
        // Asking for her also puts the player at 60, 0, 60, so only the noise draws her north.
        var f = new DoorFixture("Inner", tag, withHer: true);
        f.Run(0.1);
        var (crossed, open, at) = WalkNorth(f, 25);
        Assert.True(crossed, "she got through");
        Assert.True(open, "the door was open when she passed");
        // She stood at it before it opened (two seconds at a shut door, four rattling a locked one), not a walk straight through.
        Assert.True(at > notBefore, $"passed at {at:0.00} s");
        Assert.Equal(1, f.World.Audio.NullDevice!.CountStarts(sound));
        if (tag == "innerdoorLocked") Assert.True(f.World.Audio.NullDevice!.CountStarts("door_locked") >= 1);
        // Open, its leaf is cut out of her mesh.
        Assert.True(f.Script is OpenCloseDoors { Innerdoor.Carving: true });
    }

    [Fact]
    public void A_steel_door_she_cannot_open_keeps_her_out_until_she_gives_up_on_it()
    {
        var f = new DoorFixture("Steel", "steeldoorLocked", withHer: true);
        f.Run(0.1);
        var (crossed, _, _) = WalkNorth(f, 15);
        Assert.False(crossed);
        Assert.Equal("steeldoorLocked", f.Door.Tag);
        // Given up on, the door is shut off on her mesh and she walks away from it.
        Assert.True(f.Door.GetComponent<NavMeshObstacle>()!.Carving, "she gave up on it");
        Assert.True(f.World.Audio.NullDevice!.CountStarts("door_locked") >= 1);
    }

    [Fact]
    public void In_practice_she_never_opens_doors_and_her_path_ignores_them()
    {
        var f = new DoorFixture("Inner", difficulty: 4, withHer: true);
        f.Run(0.1);
        var door = (OpenCloseDoors)f.Script;
        // Difficulty 4 leaves the door's obstacle switched off, so the shut leaf cuts nothing out
        // of the mesh and she walks through it.
        Assert.False(door.obs!.Enabled);
        var (crossed, open, _) = WalkNorth(f, 20);
        Assert.True(crossed);
        Assert.False(open);
        Assert.Equal("innerdoorClosed", f.Door.Tag);
    }

    // Practice lets her pass the shut door, but an open leaf still stands in her way.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Her_paths_run_through_the_doorway_and_round_the_open_leaf(int difficulty)
    {
        var f = new DoorFixture("Inner", difficulty: difficulty);
        f.Run(0.1);
        var doorway = Plan.At(0.1f, 0f, DoorFixture.WallZ);
        // Shut, the door holds her at it rather than sending her round the house.
        Assert.Equal(NavMeshPathStatus.Complete, PathNorth(f));
        Assert.True(Walkable(f, doorway));

        f.Press();
        Assert.NotNull(f.Until(() => f.Door.Tag == "innerdoorOpen", 1.2));
        f.Run(0.1);
        Assert.Equal(NavMeshPathStatus.Complete, PathNorth(f));
        Assert.True(Walkable(f, doorway));
        Assert.False(Walkable(f, UnderLeaf(f)), "the swung leaf is cut out of her mesh");

        f.Press();
        Assert.NotNull(f.Until(() => f.Door.Tag == "innerdoorClosed", 1.2));
        f.Run(0.1);
        Assert.True(Walkable(f, UnderLeaf(f)));
        Assert.False(((OpenCloseDoors)f.Script).Innerdoor!.Carving);
    }

    private static NavMeshPathStatus PathNorth(DoorFixture f)
    {
        var path = new NavMeshPath();
        f.World.Navigation.CalculatePath(Plan.At(0f, 0f, 2f), DoorFixture.North, path);
        return path.Status;
    }

    private static Vector3 UnderLeaf(DoorFixture f)
    {
        // The trigger collider is passed over, as the solid one is the leaf. Its centre is dropped
        // to floor height for the mesh query.
        var leaf = f.Door.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        var centre = Vector3.Transform(leaf.Center, f.Door.Transform.LocalToWorld);
        return new Vector3(centre.X, 0f, centre.Z);
    }

    /// <summary>
    /// A sample may snap to the nearest edge of the mesh, so the hit must also lie within 5 cm
    /// sideways; height is not compared.
    /// </summary>
    private static bool Walkable(DoorFixture f, Vector3 point) =>
        f.World.Navigation.SamplePosition(point, 0.05f, out var hit) && Vector2.Distance(new(hit.Position.X, hit.Position.Z), new(point.X, point.Z)) < 0.05f;
}
