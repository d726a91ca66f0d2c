/*
 * Plays two doors in the fully loaded house and checks that the player can really get past them.
 * Both tests load with the same seed and let 23 seconds go by before steering him, then have him
 * look at the door and press. The bedroom door is judged by its tag, its sound and where he ends
 * up; the garage door by where its leaf hangs and by rays cast through the doorway.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Doors;

public class HouseDoorTests
{
    [Fact]
    public void Up_on_the_first_morning_he_looks_at_the_bedroom_door_presses_E_and_walks_out_into_the_corridor()
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var world = play.World;
        var player = play.Player;
        var door = play.One("BedroomDoor");
        var button = play.One("openDoorButton");
        var centre = HouseScenario.Centre(door);
        // Taken while the door is shut, so the last check measures from the doorway and not from a
        // leaf that has swung aside.
        var doorZ = centre.Z;
        Assert.Equal("innerdoorClosed", door.Tag);

        // He walks up to a step from the door inside the bedroom and looks at it.
        play.WalkTo(new Vector3(centre.X, player.Transform.Position.Y, doorZ - play.PlayerRadius * 3.5f));
        play.LookAt(centre);
        Assert.True(button.ActiveInHierarchy, "the open-door button is offered");

        play.Press(Key.E);
        // Short enough to catch the door still moving, when its tag is "Untagged".
        play.Run(0.08);
        Assert.Equal("Untagged", door.Tag);
        Assert.Equal(1, world.Audio.NullDevice!.CountStarts("door_open"));
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 1.2);

        // He still faces the door's centre, so pushing the stick forward takes him through the
        // opening.
        play.Stick(new Vector2(0, 1), 2.5);
        play.Run(0.2);
        Assert.True(player.Transform.Position.Z > doorZ + 0.7f, $"out in the corridor at {player.Transform.Position}, the door at z {doorZ}");
        // One press opened it once: it still stands open behind him.
        Assert.Equal("innerdoorOpen", door.Tag);
    }

    [Fact]
    public void Unpadlocked_the_garage_door_lifts_on_a_press_and_leaves_the_way_out_clear()
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var world = play.World;
        var port = play.One("Garageport");
        // Here true stands for the padlock being off: with it set, the press below lifts the door.
        world.FindComponents<openDoors>()[0].garageportLock = true;

        // Inside the garage, two steps from the door, looking at it.
        play.PlacePlayer(Plan.At(13.5f, 0.02f, 2f));
        play.Run(0.2);
        play.LookAt(HouseScenario.Centre(play.One("GarageportLeaf")));
        play.Press("openDoorButton");
        play.Run(2);

        // The door object itself has to survive the opening; only its panel may no longer be
        // found, while the leaf stays and hangs overhead.
        Assert.False(port.IsDestroyed);
        Assert.Null(world.Find("GarageportPanel"));
        Assert.True(world.Find("GarageportLeaf")!.Transform.Position.Y > 2.2f, "the door is up under the ceiling");
        // Only as far as the doorway: right behind it the bricks begin.
        var bricks = play.One("BrickWall").GetComponent<BoxCollider>()!;
        var inside = Plan.At(13.5f, 1f, 1.5f);
        // The ray runs towards lower z, so the bricks' nearest face is their highest z. Stopping
        // 0.02 short leaves the bricks out of the first ray; the second, 0.1 longer, reaches 0.08
        // past the face and must hit them.
        var toBricks = inside.Z - bricks.Bounds.Max.Z - 0.02f;
        Assert.False(world.Physics.Raycast(inside, -Vector3.UnitZ, toBricks), "nothing stands in the doorway");
        Assert.True(world.Physics.Raycast(inside, -Vector3.UnitZ, out var hit, toBricks + 0.1f) && hit.Collider == bricks, "the bricks close the way out");
    }
}
