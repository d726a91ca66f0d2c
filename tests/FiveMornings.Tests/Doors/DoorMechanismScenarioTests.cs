/*
 * Plays the special doors of the real house through sticks, buttons and physics, and checks tags,
 * clips, sounds and the objects left in the world. Morning gives each test a freshly loaded house
 * with him awake and her kept on another floor. From there a test places him near a mechanism,
 * lets the simulation settle for a moment, acts, and waits for the result within a time limit.
 * Door state is read mainly from the tag, while the null audio device counts started sounds to
 * show that something happened once and not twice.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Doors;

/// <summary>The door mechanisms of the real house, played by input.</summary>
public class DoorMechanismScenarioTests
{
    /// <summary>
    /// The seed is fixed, so the house is loaded the same way for each test.
    /// </summary>
    private static HouseScenario Morning()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        // She walks her round on the upper floor, out of his way.
        play.PlaceMorvah(play.One(SceneNames.Waypoint(8)).Transform.Position, play.One(SceneNames.Waypoint(7)).Transform.Position);
        return play;
    }

    /// <summary>
    /// Picks an item up as a player would. He is set down 0.8 m to its side, on the floor of the
    /// level the item is on and not at the item's own height, which may be that of a shelf. He then
    /// comes within 1.2 m, looks at it and presses the button.
    /// </summary>
    private static void Take(HouseScenario play, SceneObject item)
    {
        play.PlacePlayer(item.Transform.Position with { Y = Levels.WorldFloorY(Levels.At(item.Transform.Position.Y)) + Plan.M(0.02f) } + Plan.At(0.8f, 0f, 0f));
        play.Run(0.3);
        play.WalkTo(item.Name, Plan.M(1.2f));
        play.LookAt(item.Transform.Position);
        play.Press("PickUpButton");
    }

    [Fact]
    public void The_remote_opens_the_small_doors_lock_only_from_close_by_and_clicks_at_every_press()
    {
        var play = Morning();
        var clicks = play.World.Audio.NullDevice!;
        // Chosen by tag among the active objects; First throws if there is none, which ends the
        // test here.
        var remote = play.World.Objects.First(o => o.CompareTag("remotecontrol") && o.ActiveInHierarchy);
        Take(play, remote);
        Assert.True(play.Inventory.haveremote);
        var door = play.One("RemoteDoor");
        var hint = play.One(HouseDoorMechanismRig.NeedToGetCloserText);

        // Across the hall from the lock.
        play.PlacePlayer(Plan.At(4f, 0.02f, 4f), 90f);
        play.Run(0.3);
        play.Press("UseRemoteButton");
        Assert.True(hint.ActiveSelf);
        Assert.Equal("smalldoorLocked", door.Tag);
        // The hint must go by itself, and this also clears it away before the press from close by.
        play.WaitUntil(() => !hint.ActiveSelf, 3.2, "the hint to go");

        play.WalkTo(HouseScenario.Centre(door) with { Y = 0f } + Plan.At(-1.2f, 0f, 0f));
        play.Press("UseRemoteButton");
        Assert.Equal("smalldoorClosed", door.Tag);
        Assert.False(play.One(DoorMechanisms.RemoteLock).ActiveSelf);
        Assert.True(play.One(DoorMechanisms.RemoteLockOpen).ActiveSelf);
        var lamp = play.One(DoorMechanisms.RemoteLockLamp).GetComponent<MeshRenderer>()!.Material.Color;
        Assert.True(lamp.G > 0.5f && lamp.R < 0.5f, "the lamp turns green");
        play.Press("UseRemoteButton");
        // One click for each press: the one from too far off, the one that unlocks, and the one
        // made after the lock was already open.
        Assert.Equal(3, clicks.CountStarts(MechanismSounds.Remote));

        play.LookAt(HouseScenario.Centre(door));
        play.Press("openDoorButton");
        play.WaitUntil(() => door.Tag == "smalldoorOpen", 1.5, "the unlocked door to open");
    }

    [Fact]
    public void Stepping_into_the_open_wardrobe_shuts_both_doors_on_him_and_its_button_opens_them_again()
    {
        var play = Morning();
        var front = play.One("GarderobDoorV");
        var back = play.One("GarderobDoorH");
        var walk = play.Player.GetComponent<FPSControllerNEW>()!;
        var inside = play.One("gardeTrigger").Transform.Position;
        play.PlacePlayer(inside with { Y = Plan.M(0.02f) } + Plan.At(-1.8f, 0f, 0f), 90f);
        play.Run(0.3);
        // An open wardrobe door has no tag of its own; the two tags appear when the doors shut and
        // go again when they open.
        Assert.Equal(("Untagged", "Untagged"), (front.Tag, back.Tag));

        play.Stick(new Vector2(0f, 1f));
        // He holds the stick forward until the trigger notices him, then lets go so that he does
        // not keep pushing on inside.
        play.WaitUntil(() => play.One("gardeTrigger").GetComponent<triggerCloseGarderobdoor>()!.playerInLocker, 3, "him to step in");
        play.Stick(Vector2.Zero);
        Assert.Equal(("garderobDoorV", "garderobDoorH"), (front.Tag, back.Tag));
        // Shut in, he can barely move; the button must bring back the normal speeds of 8 and 6
        // checked further down.
        Assert.Equal((1f, 1f), (walk.forwardSpeed, walk.sidestepSpeed));
        Assert.True(play.Enemy.playerHiding, "shut in, he is in cover");

        play.Run(1);
        play.Press(HouseDoorMechanismRig.WardrobeButton);
        Assert.True(front.GetComponent<FiveMornings.Engine.Animation>()!.IsPlaying("VgarderobDoorOpen"));
        Assert.True(back.GetComponent<FiveMornings.Engine.Animation>()!.IsPlaying("HgarderobDoorOpen"));
        Assert.Equal(("Untagged", "Untagged"), (front.Tag, back.Tag));
        Assert.Equal((8f, 6f), (walk.forwardSpeed, walk.sidestepSpeed));
        Assert.False(play.One(HouseDoorMechanismRig.WardrobeButton).ActiveSelf);
    }

    [Fact]
    public void The_sliding_door_runs_open_while_he_stands_on_the_plate_and_runs_shut_when_he_steps_off()
    {
        var play = Morning();
        var door = play.One("SkjutDoor");
        var slide = door.GetComponent<doorSlide>()!;
        var plate = play.One("Tryckplatta").Transform.Position;
        play.PlacePlayer(plate with { Y = plate.Y + Plan.M(0.02f) } + Plan.At(0f, 0f, 1.5f), 180f);
        play.Run(0.3);
        // Compared exactly, since the door has not yet moved; after a run the position is compared
        // to three decimals.
        Assert.Equal(slide.closedX, door.Transform.Position.X);

        play.WalkTo(plate with { Y = plate.Y - Plan.M(0.02f) });
        var opened = play.WaitUntil(() => slide.maxH, 2, "the door to run open");
        Assert.Equal(slide.openX, door.Transform.Position.X, 3);
        // The time may not exceed the distance divided by the door's speed, plus 0.05 s for the
        // frames in which the plate notices him. The subtraction gives a positive distance because
        // the closed X is the larger.
        Assert.InRange(opened, 0f, (slide.closedX - slide.openX) / doorSlide.Speed + 0.05f);

        play.WalkTo(plate with { Y = plate.Y - Plan.M(0.02f) } + Plan.At(0f, 0f, 1.5f));
        play.WaitUntil(() => slide.maxV, 2, "the door to run shut");
        Assert.Equal(slide.closedX, door.Transform.Position.X, 3);
    }

    [Fact]
    public void The_catch_in_the_passage_lets_the_secret_door_open_a_crack_and_walking_up_to_it_swings_it_open()
    {
        var play = Morning();
        var door = play.One(DoorMechanisms.SecretDoor);
        var clips = door.GetComponent<FiveMornings.Engine.Animation>()!;
        // Into the passage: the lever behind the painting moves the bookshelf aside.
        play.PlacePlayer(Plan.At(5f, 0.02f, 12.5f), -90f);
        play.Run(0.3);
        play.LookAt("Tavelspak");
        play.Press("openDoorButton");
        // Gives the bookshelf time to move out of the way before he walks through.
        play.Run(3);
        // The mesh was laid with the shelf in its place: he walks in by the stick.
        var passage = Plan.At(9.3f, 0f, 12.5f);
        play.LookAt(passage + Plan.At(0f, 1.5f, 0f));
        play.Stick(new Vector2(0f, 1f));
        // Stops him just short of the passage's middle, within 0.3 m on the near side.
        play.WaitUntil(() => play.Player.Transform.Position.X > passage.X - Plan.M(0.3f), 4, "him to step into the passage");
        play.Stick(Vector2.Zero);

        play.LookAt(DoorMechanisms.SecretCatch);
        play.Press("openDoorButton");
        Assert.True(clips.IsPlaying("SecretDoorOpenLittle"));
        // The catch opens the door a crack and also switches on the trigger that the next part
        // relies on; walking up has nothing to set off until then.
        Assert.True(play.One(DoorMechanisms.SecretDoorTrigger).ActiveSelf);

        play.LookAt(HouseScenario.Centre(door));
        play.Stick(new Vector2(0f, 1f));
        play.WaitUntil(() => clips.IsPlaying("SecretDoorOpen"), 3, "the door to swing open as he walks up");
        play.Stick(Vector2.Zero);
        Assert.True(play.One(DoorMechanisms.SecretDoorSound).ActiveSelf);
        // The trigger's removal is checked a few frames later, and the search includes inactive
        // objects, so switching it off would not be enough.
        play.Run(0.1);
        Assert.Empty(play.World.FindAllNamedIncludingInactive(DoorMechanisms.SecretDoorTrigger));
    }

    [Fact]
    public void An_arrow_in_the_steel_doors_lock_turns_it_into_a_door_he_can_open_and_the_lock_is_gone_a_second_later()
    {
        var play = Morning();
        var door = play.One("SteelDoor");
        var lockBox = play.One(DoorMechanisms.SteelLock);
        var sounds = play.World.Audio.NullDevice!;
        var at = lockBox.Transform.Position;
        play.PlacePlayer(at with { Y = Levels.WorldFloorY(Level.Cellar) + Plan.M(0.02f) } + Plan.At(2.5f, 0f, 0f), -90f);
        play.Run(0.3);

        // Two arrows are shot while the lock is still there. Each starts 1 unit away at 20 units a
        // second, so it arrives in about 0.05 s, well within the 0.2 s run. The second must not
        // unlock the door again, which the single unlocking sound proves.
        for (var shot = 0; shot < 2; shot++)
        {
            var arrow = play.World.CreateObject("Arrow", at + new Vector3(1f, 0f, 0f));
            arrow.Tag = SkjutplattaDoor.ArrowTag;
            arrow.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.02f, 0.02f) });
            arrow.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(-20f, 0f, 0f) });
            play.Run(0.2);
        }
        Assert.Equal(1, sounds.CountStarts(HouseSounds.DoorUnlock));
        Assert.Equal("innerdoorClosed", door.Tag);
        // The lock stays in place for about a second after the hit, so its removal is checked
        // after this extra run.
        play.Run(1);
        Assert.Empty(play.World.FindAllNamedIncludingInactive(DoorMechanisms.SteelLock));

        play.LookAt(HouseScenario.Centre(door));
        play.Press("openDoorButton");
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 1.5, "the steel door to open");
    }

    [Fact]
    public void Where_she_walks_past_the_boarded_hatch_she_tears_the_boards_down_as_loose_planks_once()
    {
        var play = Morning();
        var boards = new[] { SceneNames.AtticPlank1, SceneNames.AtticPlank2, SceneNames.AtticPlank3 }.Select(play.One).ToArray();
        Assert.All(boards, b => Assert.True(b.GetComponent<Rigidbody>()!.IsKinematic));
        var sounds = play.World.Audio.NullDevice!;
        // Read before she gets there, because the volume is removed once she has passed.
        var there = play.One(DoorMechanisms.AtticBoardsVolume).Transform.Position;
        play.PlaceMorvah(there with { Y = Levels.WorldFloorY(Level.Attic) }, there + Vector3.UnitX);
        play.WaitUntil(() => play.World.FindAllNamedIncludingInactive(DoorMechanisms.AtticBoardsVolume).Count == 0, 0.5, "her to pass the boards");
        Assert.All(boards, b => Assert.False(b.GetComponent<Rigidbody>()!.IsKinematic));
        // The tag sits on the object that carries the collider, which may be a child of the plank,
        // so it is read through the collider.
        Assert.All(boards, b => Assert.Equal("plankawalk", b.GetComponentInChildren<Collider>()!.SceneObject.Tag));
        // One sound for each of the three planks; a second tearing down would raise the count.
        Assert.Equal(3, sounds.CountStarts(FallingObjectSounds.PlanksFall));
    }

    [Fact]
    public void A_shotgun_hit_on_the_steel_doors_lock_unlocks_it_on_the_next_frame_once()
    {
        var play = Morning();
        var door = play.One("SteelDoor");
        var lockBox = play.One(DoorMechanisms.SteelLock).GetComponent<SkjutplattaDoor>()!;
        var sounds = play.World.Audio.NullDevice!;
        // What the shotgun does to the lock its ray hits.
        play.One(DoorMechanisms.SteelLock + "Box").GetComponentInParent<SkjutplattaDoor>()!.doorUnlocked = true;
        // The flag by itself changes nothing; the lock acts on it when the next frame runs.
        Assert.Equal("steeldoorLocked", door.Tag);
        play.Frame();
        Assert.Equal("innerdoorClosed", door.Tag);
        // The lock lowers the flag once it has acted on it. Raising it again then stands for a
        // second hit, and the sound count must stay at one.
        Assert.False(lockBox.doorUnlocked);
        lockBox.doorUnlocked = true;
        play.Frame();
        Assert.Equal(1, sounds.CountStarts(HouseSounds.DoorUnlock));
    }
}
