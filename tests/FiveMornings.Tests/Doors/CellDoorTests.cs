/*
 * Tests the scripts of the cell door in a small scene that holds just what they touch. Cell builds
 * the scene through HouseBuilder, wires the scripts to each other and offers short actions such as
 * knocking out a pin or moving her to the door. The timeline test plays lists of timed steps
 * against a fresh Cell, acting and checking as the simulated clock reaches each one. The other
 * tests set flags on the enemy or the scripts, move a figure into a trigger volume, run a few
 * frames and read back the flags, tags and clips.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Doors;

/// <summary>The cell door on its own: its timelines as tables, and when she opens it.</summary>
public class CellDoorTests
{
    /// <summary>A cell door in a wall, its pins and sparkles, the doorway, the camera's volume, the vent's grate and the lamp.</summary>
    public sealed class Cell
    {
        /// <summary>
        /// The scene is stepped by hand in frames of 0.02 s, so a run of 0.1 s is about five
        /// frames.
        /// </summary>
        public readonly Simulation Sim;
        /// <summary>
        /// These fields are filled by Build, which runs while the constructor loads the scene, so
        /// they are set by the time the constructor returns.
        /// </summary>
        public SceneObject Door = null!, Doorway = null!, Camera = null!, Bars = null!, Her = null!;
        public SceneObject[] Pins = null!, Sparkles = null!;
        public Collider Grate = null!;
        public camLampBlink Lamp = null!;
        public prisonDoorOpenClose Script = null!;
        public morvahClosePrisondoor Watch = null!;
        public cameraSeeTrigger Eye = null!;
        public SceneObject Player = null!;
        public EnemyAIMorvah Enemy = null!;

        /// <summary>
        /// Build is registered as the scene's builder and called by Load; the fixed seed and the
        /// in-memory settings keep one test's state out of the next.
        /// </summary>
        public Cell()
        {
            var scenes = new SceneRegistry().Register("Cell", Build);
            Sim = new Simulation(scenes, 5, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load("Cell");
        }

        public World World => Sim.World;
        public Engine.Animation Clips => Door.GetComponent<Engine.Animation>()!;

        /// <summary>
        /// Does both halves of a knock by hand: it plays the pin's clip and raises the flag the
        /// door script reads. Pin 0 raises the first flag and any other index the second.
        /// </summary>
        public void Knock(int pin)
        {
            Pins[pin].GetComponent<Engine.Animation>()!.Play("sprintAnim");
            if (pin == 0) Script.sprint1Bort = true;
            else Script.sprint2Bort = true;
        }

        /// <summary>Her body walks from the corridor into the door's volume.</summary>
        public void SheWalksUp() => Her.Transform.Position = Plan.At(0.5f, 0f, 4.6f);

        /// <summary>
        /// This is the centre of the doorway volume, which spans z 6 to 8. SheWalksUp stops at z
        /// 4.6 instead, where her 0.3 m radius reaches neither this volume nor the camera's, which
        /// ends at z 4.
        /// </summary>
        public void SheComesToTheDoorway() => Her.Transform.Position = Plan.At(0.5f, 0f, 7f);

        /// <summary>
        /// Sets him down at the spot, then runs 0.1 s so that the volumes can notice him enter or
        /// leave before the caller checks anything.
        /// </summary>
        public void HeWalks(Vector3 to)
        {
            Player.Transform.Position = to;
            Sim.RunFor(0.1);
        }

        /// <summary>
        /// The order matters: pins, sparkles, volumes, lamp and her figure are made before the
        /// scripts whose fields point at them. Both the eye and the door script come last, since
        /// they refer to nearly everything else.
        /// </summary>
        private void Build(World w)
        {
            var b = new HouseBuilder(w);
            b.Solid("Floor", new Vector3(0f, -0.1f, 5f), new Vector3(10f, 0.2f, 10f), HouseMaterials.Floorboards, tag: SceneNames.Tags.Floor, layer: SceneNames.Layers.Walkable);
            Door = b.DoorX(SceneNames.PrisonDoor, OpenableKinds.Prison, 5f, 0.5f, 0f, 1f, 2.05f, tag: SceneNames.Tags.Untagged, startsOpen: true);
            Pins = [Pin(b, SceneNames.PrisonPin1, 0.5f), Pin(b, SceneNames.PrisonPin2, 1.6f)];
            Sparkles = [Sparkle(b, SceneNames.PrisonSparkle1, 0.5f), Sparkle(b, SceneNames.PrisonSparkle2, 1.6f)];
            for (var i = 0; i < Pins.Length; i++) Pins[i].AddComponent(new sprintScript { sparcle1 = Sparkles[i] });
            Doorway = b.Volume("Doorway", new Vector3(0.5f, 1f, 7f), new Vector3(3f, 2f, 2f));
            Camera = b.Volume("Camera", new Vector3(0.5f, 1f, 2f), new Vector3(3f, 2f, 4f));
            Bars = b.Group("Bars", new Vector3(2f, 2f, 2f));
            var grate = b.Group("Grate", new Vector3(2f, 2f, 2f));
            Grate = grate.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.1f, 0.4f, 0.6f)) });
            // Starts disabled, so the timeline's check that the grate is enabled once the door is
            // free shows a real change.
            Grate.Enabled = false;
            var lamp = b.Group(SceneNames.PrisonCameraLamp, new Vector3(1f, 2.5f, 4.5f));
            Lamp = lamp.AddComponent(new camLampBlink());
            Her = b.Group(SceneNames.Morvah, new Vector3(0.5f, 0f, 9f));
            Her.Tag = SceneNames.Tags.Morvah;
            Her.AddComponent(new CapsuleCollider { Radius = Plan.M(0.3f), Height = Plan.M(1.8f), Center = Plan.At(0f, 0.9f, 0f) });
            // A kinematic body lets the trigger volumes sense her while the tests place her by
            // hand, without gravity or collisions moving her.
            Her.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            // The component is disabled: here it serves as a set of flags that the door scripts
            // read and write and the tests set up.
            Enemy = Her.AddComponent(new EnemyAIMorvah { Enabled = false });
            Watch = Doorway.AddComponent(new morvahClosePrisondoor { morvah = Her, prisonDoor = Door, camSound = lamp });
            Player = b.Group(SceneNames.Player, new Vector3(0.5f, 0f, 12f));
            Player.Tag = SceneNames.Tags.Player;
            Player.AddComponent(new CharacterController { Radius = Plan.M(0.35f), Height = PlayerControlLock.StandingHeight, Center = new Vector3(0f, PlayerControlLock.StandingHeight / 2, 0f) });
            Eye = Camera.AddComponent(new cameraSeeTrigger { Morvah = Her, player = Player, doorTrigger = Doorway, cameraAlarm = lamp, prisonDoor = Door });
            // Read before the second box is added, because both are BoxColliders on the same
            // object and this one gives the leaf's size.
            var leaf = Door.GetComponent<BoxCollider>()!;
            // A trigger around the leaf that senses her before she touches it. The added size is
            // shared between two sides, so 1.2 m in depth reaches 0.6 m beyond the leaf in front
            // and behind.
            Door.AddComponent(new BoxCollider { IsTrigger = true, Center = leaf.Center, Size = leaf.Size + Metres.ToWorld(new Vector3(0.5f, 0.2f, 1.2f)) });
            Script = Door.AddComponent(new prisonDoorOpenClose
            {
                sprint1 = Pins[0], sprint2 = Pins[1], sparcle1 = Sparkles[0], sparcle2 = Sparkles[1], galler = grate, gallerColliders = Bars,
                doorTrigger = Doorway, camSeeTrigger = Camera, camSound = lamp, morvah = Her,
            });
        }

        /// <summary>
        /// The pin starts kinematic, so it stays in place until the door script releases it; the
        /// timeline reads that change as the pin dropping.
        /// </summary>
        private static SceneObject Pin(HouseBuilder b, string name, float y)
        {
            var pin = b.Solid(name, new Vector3(0f, y, 4.9f), new Vector3(0.05f, 0.15f, 0.05f), HouseMaterials.Metal, isStatic: false);
            pin.AddComponent(new Rigidbody { IsKinematic = true });
            TargetClips.Slide(pin, "sprintAnim", null, new Vector3(0f, 0.14f, 0f), 0.25f);
            return pin;
        }

        /// <summary>
        /// Starts inactive, because the timelines take its being active as the glint.
        /// </summary>
        private static SceneObject Sparkle(HouseBuilder b, string name, float y)
        {
            var sparkle = b.Decor(name, new Vector3(0f, y, 4.8f), new Vector3(0.1f), HouseMaterials.Flame, shape: PrimitiveShape.Sphere);
            sparkle.SetActive(false);
            return sparkle;
        }
    }

    /// <summary>
    /// One entry in a timeline: At is in seconds from the start of the test. Do runs before Holds
    /// with no frame between them, so what an action sets off is checked by a later step.
    /// </summary>
    public sealed record Step(double At, string What, Action<Cell>? Do = null, Func<Cell, bool>? Holds = null);

    private static readonly Step Shut = new(0, "the camera shuts the door", c => c.Clips.Play("prisondoorClose"));
    private static readonly Step Moving = new(0.1, "it moves, untagged", Holds: c => c.Door.Tag == "Untagged" && c.Script.DoorMoving && !c.Script.DoorOpen);
    /// <summary>
    /// Shutting takes about a second: at 0.1 s the door is still moving and by 1.1 s it must be
    /// locked, which is why other tests wait 1.2 s after starting the clip.
    /// </summary>
    private static readonly Step Locked = new(1.1, "locked, its pins can be knocked and the doorway waits for her",
        Holds: c => c.Door.Tag == "prisondoorlocked" && !c.Script.DoorMoving && c.Doorway.ActiveSelf && c.Pins[0].Tag == "sprint1" && c.Pins[1].Tag == "sprint2");

    /// <summary>
    /// Most checks come in pairs around a moment, one just before and one just after. Pin 0,
    /// knocked at 5 s, must still hold at 5.9 and be loose at 6.1, so it drops after about one
    /// second. The second knock at 12 s frees the door at once, but it hangs until about 14 s and
    /// is removed near 29 s, some fifteen seconds after it falls.
    /// </summary>
    public static TheoryData<string, Step[]> Timelines => new()
    {
        {
            "shut and left", [Shut, Moving, Locked,
                new(2, "a try at it rattles nothing loose", c => c.Clips.Play("prisondoorLocked")),
                new(2.1, "it only notes the try", Holds: c => c.Script.doorLocked && c.Door.Tag == "prisondoorlocked"),
                new(30.9, "no glint before thirty seconds", Holds: c => !c.Sparkles[0].ActiveSelf && !c.Sparkles[1].ActiveSelf),
                new(31.3, "then both pins glint", Holds: c => c.Sparkles[0].ActiveSelf && c.Sparkles[1].ActiveSelf)]
        },
        {
            "shut and opened again", [Shut, Moving, Locked,
                new(2, "she opens it", c => c.Clips.Play("prisondoorOpen")),
                new(2.1, "it moves open", Holds: c => c.Door.Tag == "Untagged" && c.Script.DoorOpen && c.Script.DoorMoving),
                new(3.1, "open, its pins are nothing to knock", Holds: c => !c.Script.DoorMoving && c.Pins[0].Tag == "Untagged" && c.Pins[1].Tag == "Untagged"),
                new(31.3, "no glint on an open door", Holds: c => !c.Sparkles[0].ActiveSelf && !c.Sparkles[1].ActiveSelf)]
        },
        {
            "shut and freed by its pins", [Shut, Moving, Locked,
                new(5, "he knocks out the first pin", c => c.Knock(0)),
                new(5.9, "it sits a moment", Holds: c => c.Pins[0].GetComponent<Rigidbody>()!.IsKinematic),
                new(6.1, "then drops", Holds: c => !c.Pins[0].GetComponent<Rigidbody>()!.IsKinematic),
                new(11.2, "and is gone", Holds: c => c.World.Find(SceneNames.PrisonPin1) == null),
                new(12, "he knocks out the second", c => c.Knock(1)),
                new(12.1, "the door is free: the vent is barred and the camera is off", Holds: c => c.Script.doorFree && c.Grate.Enabled && !c.Bars.ActiveSelf && !c.Camera.ActiveSelf),
                new(13.9, "it still hangs", Holds: c => c.Door.GetComponent<Rigidbody>() == null && c.Doorway.ActiveSelf),
                new(14.1, "it falls out of its frame", Holds: c => c.Door.GetComponent<Rigidbody>() is { IsKinematic: false } && c.Door.Tag == "Untagged" && !c.Doorway.ActiveSelf && c.Lamp.soundOff),
                new(28.9, "it lies there", Holds: c => c.World.Find(SceneNames.PrisonDoor) != null),
                new(29.1, "and is taken away", Holds: c => c.World.Find(SceneNames.PrisonDoor) == null)]
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void The_cell_door_keeps_its_timeline(string story, Step[] steps)
    {
        var cell = new Cell();
        var start = cell.World.Time.TimeSinceStart;
        foreach (var step in steps)
        {
            // The clock is a sum of 0.02 s frames and may land a hair below the step's time; the
            // small tolerance keeps that from costing an extra frame. A step at 0 is due at once.
            cell.Sim.RunUntil(() => cell.World.Time.TimeSinceStart - start >= step.At - 1e-6, step.At + 1);
            step.Do?.Invoke(cell);
            if (step.Holds != null) Assert.True(step.Holds(cell), $"{story}, at {step.At:0.0} s: {step.What}");
        }
    }

    // Her state as she walks up to the shut door, and whether she opens it.
    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, true)]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, false, true, false)]
    public void She_opens_the_shut_cell_only_when_she_comes_alerted_and_only_once(bool sees, bool follows, bool hears, bool openedBefore, bool opens)
    {
        var cell = new Cell();
        cell.Clips.Play("prisondoorClose");
        cell.Sim.RunFor(1.2);
        cell.Enemy.playerInPrison = true;
        // Stands for an earlier opening: the last row has her seeing him, as in the first, and
        // differs in this flag alone, yet the door must stay shut.
        cell.Script.doorOpenAgain = openedBefore;
        (cell.Enemy.seePlayer, cell.Enemy.morvahIsFollow, cell.Enemy.morvahHearObject) = (sees, follows, hears);
        cell.SheWalksUp();
        cell.Sim.RunFor(0.1);
        // Opening takes about a second, so after 0.1 s the clip is still playing if she started
        // it.
        Assert.Equal(opens, cell.Clips.IsPlaying("prisondoorOpen"));
        // By opening the door she also ends his imprisonment and switches the camera's volume off;
        // if she leaves it shut, both stay as they were.
        Assert.Equal(!opens, cell.Enemy.playerInPrison);
        Assert.Equal(!opens, cell.Camera.ActiveSelf);
    }

    // What she finds at the cell's doorway, and whether it holds her as at a shut cell.
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, true, false, true, true)]
    public void The_doorway_holds_her_at_the_shut_cell_the_first_time_only_and_never_once_he_walked_out(
        bool cameBefore, bool heWalkedOut, bool sees, bool heldBefore, bool held)
    {
        var cell = new Cell();
        // The door is not shut in this test, so the volume is switched on by hand.
        cell.Doorway.SetActive(true);
        (cell.Watch.firstTime, cell.Watch.playerEscaped) = (cameBefore, heWalkedOut);
        (cell.Enemy.seePlayer, cell.Enemy.prisondoorClosed, cell.Enemy.morvahHearObject) = (sees, heldBefore, true);
        cell.SheComesToTheDoorway();
        cell.Sim.RunFor(0.1);
        Assert.Equal(held, cell.Enemy.prisondoorClosed);
        // Tells a new hold from one that was already in force. In the first row she is held and
        // was not before, so the noise is dropped, a 4 second search begins and the alarm goes
        // quiet. In the last row she was held before, so the flag merely stays up and none of that
        // may happen.
        var firstHold = held && !heldBefore;
        Assert.Equal(firstHold, !cell.Enemy.morvahHearObject);
        Assert.Equal(firstHold, cell.Enemy.startTimerSearch && cell.Enemy.timerSearch == 4f);
        Assert.Equal(firstHold, cell.Lamp.soundOff);
    }

    [Fact]
    public void The_camera_shuts_him_in_once_and_never_again()
    {
        var cell = new Cell();
        // The middle of the camera's volume, which covers z 0 to 4.
        cell.HeWalks(Plan.At(0.5f, 0f, 2f));
        Assert.True(cell.Enemy.playerInPrison && cell.Enemy.playerHiding);
        Assert.True(cell.Clips.IsPlaying("prisondoorClose"));
        Assert.True(cell.Doorway.ActiveSelf && cell.Eye.camActivated);
        // Lets the shutting finish before the door is opened again, so that the two clips do not
        // overlap.
        cell.Sim.RunFor(1.2);
        cell.Clips.Play("prisondoorOpen");
        cell.Sim.RunFor(1.2);
        // Back to where he started, outside the volume, so that the next walk is a fresh entry and
        // not a continued stay.
        cell.HeWalks(Plan.At(0.5f, 0f, 12f));
        // Cleared by hand; left raised, it could not show whether the camera caught him a second
        // time.
        cell.Enemy.playerInPrison = false;
        cell.HeWalks(Plan.At(0.5f, 0f, 2f));
        Assert.False(cell.Clips.IsPlaying("prisondoorClose"));
        Assert.False(cell.Enemy.playerInPrison);
        Assert.Equal("Untagged", cell.Door.Tag);
    }

    [Fact]
    public void A_freed_door_is_never_opened_again()
    {
        var cell = new Cell();
        cell.Clips.Play("prisondoorClose");
        cell.Sim.RunFor(1.2);
        cell.Knock(0);
        cell.Knock(1);
        // Gives the door script frames to read both flags. The door falls about two seconds after
        // it is freed, so it still hangs in its frame when she walks up.
        cell.Sim.RunFor(0.1);
        // Seeing him is enough to make her open a locked door, so the freed state alone must hold
        // her back here.
        cell.Enemy.seePlayer = true;
        cell.SheWalksUp();
        cell.Sim.RunFor(0.1);
        Assert.False(cell.Clips.IsPlaying("prisondoorOpen"));
        Assert.False(cell.Script.doorOpenAgain);
    }
}
