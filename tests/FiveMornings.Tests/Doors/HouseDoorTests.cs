/*
 * Loads the house scene and plays it with simulated key and stick input, checking that one press
 * of E opens a door and leaves the way through it clear. Both tests let the scene run 23 seconds
 * before looking anything up, then stand the player at the door by hand and tell physics that he
 * moved.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Doors;

public class HouseDoorTests
{
    [Fact]
    public void Up_on_the_first_morning_he_looks_at_the_bedroom_door_presses_E_and_walks_out_into_the_corridor()
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 3, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load(GameScenes.House);
        sim.RunFor(23);
        var world = sim.World;
        var player = world.Find(SceneNames.Player)!;
        var door = world.Find("BedroomDoor")!;
        var button = world.FindAllNamedIncludingInactive("openDoorButton")[0];
        // The solid box is the leaf itself, so trigger boxes are skipped. Its centre is used
        // because the door's own origin need not lie in the middle of the leaf.
        var leaf = door.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        var centre = Vector3.Transform(leaf.Center, door.Transform.LocalToWorld);
        var doorZ = centre.Z;
        Assert.Equal("innerdoorClosed", door.Tag);

        // He stands in the bedroom a step from the door, looking at it.
        player.Transform.Position = new Vector3(centre.X, door.Transform.Position.Y + 0.02f, doorZ - 1.2f);
        player.Transform.Rotation = Quaternion.Identity;
        world.Physics.ColliderMoved(player.GetComponent<CharacterController>()!);
        sim.RunFor(0.2);
        Assert.True(button.ActiveInHierarchy, "the open-door button is offered");

        sim.Input.SetKey(Key.E, true);
        sim.Frame();
        sim.Input.SetKey(Key.E, false);
        sim.RunFor(0.1);
        // Mid-swing the door carries neither the closed nor the open tag; the open one must follow
        // within 1.2 seconds.
        Assert.Equal("Untagged", door.Tag);
        Assert.Equal(1, world.Audio.NullDevice!.CountStarts("door_open"));
        Assert.True(sim.RunUntil(() => door.Tag == "innerdoorOpen", 1.2));

        // Unrotated he faces +Z, so stick forward takes him through the doorway towards larger z.
        sim.Input.SetMoveStick(new Vector2(0, 1));
        sim.RunFor(2.5);
        sim.Input.SetMoveStick(Vector2.Zero);
        sim.RunFor(0.2);
        Assert.True(player.Transform.Position.Z > doorZ + 0.7f, $"out in the corridor at {player.Transform.Position}, the door at z {doorZ}");
        // One press opened it once: it still stands open behind him.
        Assert.Equal("innerdoorOpen", door.Tag);
    }

    [Fact]
    public void Unpadlocked_the_garage_door_lifts_on_a_press_and_leaves_the_way_out_clear()
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 3, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load(GameScenes.House);
        sim.RunFor(23);
        var world = sim.World;
        var player = world.Find(SceneNames.Player)!;
        var port = world.Find("Garageport")!;
        var doors = world.FindComponents<openDoors>()[0];
        // True is the state in which the press lifts the door, whatever the name suggests.
        doors.garageportLock = true;

        // Inside the garage, two steps from the door, looking at it.
        player.Transform.Position = new Vector3(13.5f, 0.02f, 2f);
        // Half a turn about Y makes him face -Z, towards the door.
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        world.Physics.ColliderMoved(player.GetComponent<CharacterController>()!);
        sim.RunFor(0.2);
        sim.Input.SetKey(Key.E, true);
        sim.Frame();
        sim.Input.SetKey(Key.E, false);
        sim.RunFor(2);

        Assert.False(port.IsDestroyed);
        Assert.Null(world.Find("GarageportPanel"));
        Assert.True(world.Find("GarageportLeaf")!.Transform.Position.Y > 2.2f, "the door is up under the ceiling");
        // The ray runs from z 1.5 to z -1. It starts half a unit in front of him and points away,
        // so it tests the doorway and not his body.
        Assert.False(world.Physics.Raycast(new Vector3(13.5f, 1f, 1.5f), -Vector3.UnitZ, 2.5f), "nothing stands in the doorway");
    }
}
