/*
 * Puts single doors from DoorFixture through openings, closings, rattles and self-locking, and
 * checks what a player would see and hear. The door's tag is the state the tests follow: a closed,
 * locked or open tag at rest, and "Untagged" while the leaf moves. Each test builds its own
 * fixture, lets 0.1 s pass, then presses the button or plays a clip directly and steps time on.
 * Until gives the seconds it took for a condition to hold, or null if the limit ran out first, so
 * a null fails the test. Sounds are counted on the null audio device and rattles by watching the
 * clip player.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Doors;

public class DoorScriptTests
{
    /// <summary>
    /// Seconds per simulated frame. Watch adds this for each Sim.Frame call, so its durations hold
    /// only while the fixture steps by the same amount.
    /// </summary>
    private const double Frame = 0.02;

    /// <summary>
    /// The tests never reset the count, so the numbers they expect are running totals over a whole
    /// test.
    /// </summary>
    private int Starts(DoorFixture f, string sound) => f.World.Audio.NullDevice!.CountStarts(sound);

    /// <summary>
    /// A null tag means the kind's own closed tag; the boot is given its tag here. The delay is the
    /// seconds the leaf spends "Untagged", and opening and closing share it.
    /// </summary>
    [Theory]
    [InlineData("Inner", null, 1.0)]
    [InlineData("Small", null, 1.0)]
    [InlineData("Wardrobe", null, 0.5)]
    [InlineData("KitchenUpper", null, 0.5)]
    [InlineData("KitchenLower", null, 0.5)]
    [InlineData("Fridge", null, 0.5)]
    [InlineData("Drawer1", null, 0.5)]
    [InlineData("Drawer2", null, 0.5)]
    [InlineData("VitrineHallR", null, 1.0)]
    [InlineData("VitrineHallL", null, 1.0)]
    [InlineData("VitrineVRL", null, 1.0)]
    [InlineData("VitrineVRR", null, 1.0)]
    [InlineData("Bonnet", null, 1.0)]
    [InlineData("Boot", "bakluckaClosed", 1.0)]
    public void A_press_opens_a_closed_door_once_and_the_button_offers_to_close_it_after_the_move(string kindName, string? tag, double delay)
    {
        var kind = DoorFixture.Kind(kindName);
        var f = new DoorFixture(kindName, tag);
        var closedTag = tag ?? kind.ClosedTag!;
        // Rotation and position are both kept because the later check accepts a change in either,
        // whether a leaf turns or slides.
        var shut = f.Door.Transform.Rotation;
        var shutAt = f.Door.Transform.Position;
        f.Run(0.1);
        Assert.True(f.ButtonShown);
        Assert.Equal(closedTag, f.Door.Tag);

        f.Press();
        Assert.NotNull(f.Until(() => f.Door.Tag == "Untagged", 0.1));
        f.Run(Frame);
        // While it moves neither ray reacts to it: the button goes and the request with it.
        Assert.False(f.ButtonShown);
        Assert.False(f.Ray.openTheDoor);
        Assert.True(f.Script.DoorMoving);
        var settled = f.Until(() => f.Door.Tag == kind.OpenTag, delay + 0.2);
        Assert.NotNull(settled);
        // One frame of the move was already spent in the Run above, so a 1.0 s door has 0.98 s
        // left when the wait begins, give or take 0.06.
        Assert.Equal(delay - Frame, settled!.Value, 0.06);
        // The moving door lost the ray, so he has to look at it again before the button can come
        // back.
        f.LookAtDoor();
        f.Run(Frame);
        Assert.True(f.ButtonShown);
        Assert.False(f.Script.DoorMoving);
        Assert.True(f.Door.Transform.Rotation != shut || f.Door.Transform.Position != shutAt, "the leaf moved");

        // One press, one opening: left alone it stays open.
        f.Run(2);
        Assert.Equal(kind.OpenTag, f.Door.Tag);

        f.Press();
        Assert.NotNull(f.Until(() => f.Door.Tag == "Untagged", 0.1));
        // It must return to the very tag it began with, which for the boot is the one passed in.
        Assert.NotNull(f.Until(() => f.Door.Tag == closedTag, delay + 0.2));
        Assert.False(f.Script.DoorOpen);
    }

    [Theory]
    [InlineData("Inner", "innerdoorLocked", 1.0)]
    [InlineData("Steel", "steeldoorLocked", 1.0)]
    [InlineData("Small", "smalldoorLocked", 1.0)]
    [InlineData("Attic", "innerdoorLocked", 1.3)]
    [InlineData("Back", "innerdoorLocked", 1.3)]
    public void A_locked_door_rattles_once_per_press_and_sounds_again_only_after_its_locked_timer(string kindName, string tag, double lockedDelay)
    {
        var f = new DoorFixture(kindName, tag);
        var rattle = DoorFixture.Kind(kindName).LockedClip!;
        // A rattle counts only on the frame the clip goes from silent to playing. The flag lives
        // outside Watch, so a rattle that runs on from one call into the next isn't counted twice.
        var rattles = 0;
        var wasRattling = false;
        void Watch(double seconds)
        {
            // The small margin keeps rounding in the summed 0.02 steps from adding an extra frame.
            for (var t = 0.0; t < seconds - 1e-6; t += Frame)
            {
                f.Sim.Frame();
                var now = f.Clips.IsPlaying(rattle);
                if (now && !wasRattling) rattles++;
                wasRattling = now;
            }
        }
        Watch(0.1);
        Assert.True(f.ButtonShown);

        f.Press();
        Watch(3);
        Assert.Equal(1, rattles);
        Assert.Equal(1, Starts(f, "door_locked"));
        Assert.Equal(tag, f.Door.Tag);

        f.Press();
        Watch(0.6);
        // Pressed again before the locked timer ends: it rattles, but the sound is still the one before.
        f.Press();
        // Ends 0.1 s short of the timer, counted from the second press: 0.6 + (1.0 - 0.7) = 0.9 s
        // for a 1.0 s door, 1.2 s for a 1.3 s one.
        Watch(lockedDelay - 0.7);
        Assert.Equal(3, rattles);
        Assert.Equal(2, Starts(f, "door_locked"));
        // Carries on past the timer's end, to 1.2 s or 1.5 s. The next press sounds, so the timer
        // runs from the press that last made the sound: had the silent one at 0.6 s restarted it,
        // it would last until 1.6 s or 1.9 s.
        Watch(0.3);
        f.Press();
        Watch(0.5);
        Assert.Equal(4, rattles);
        Assert.Equal(3, Starts(f, "door_locked"));
        Assert.Equal(tag, f.Door.Tag);
        Assert.False(f.Script.DoorOpen);
    }

    [Theory]
    [InlineData("Attic", false)]
    [InlineData("Attic", true)]
    [InlineData("Back", false)]
    [InlineData("Back", true)]
    public void The_attic_and_back_doors_shut_and_lock_themselves_three_seconds_after_opening(string kindName, bool sheOpensIt)
    {
        var f = new DoorFixture(kindName, sheOpensIt ? "innerdoorLocked" : "innerdoorClosed");
        f.Run(0.1);
        // She unlocks a locked door by playing its opening; the player opens it once a key has written it closed.
        if (sheOpensIt) f.Clips.Play("InnerdoorOpen_d2");
        else f.Press();
        Assert.NotNull(f.Until(() => f.Door.Tag == "Untagged", 0.1));
        // The sound tells the two openings apart: a door opened from its locked tag gives the
        // unlock sound, one opened from its closed tag the ordinary one.
        Assert.Equal(sheOpensIt ? 1 : 0, Starts(f, "door_unlock"));
        Assert.Equal(sheOpensIt ? 0 : 1, Starts(f, "door_open"));
        Assert.NotNull(f.Until(() => f.Door.Tag == "innerdoorOpen", 1.1));
        var stood = f.Until(() => f.Door.Tag != "innerdoorOpen", 3.2);
        Assert.Equal(3.0, stood!.Value, 0.05);
        // The first tag after the open one has to be the moving one; a door that jumped straight
        // to locked would fail here.
        Assert.Equal("Untagged", f.Door.Tag);
        Assert.Equal(1, Starts(f, "door_close"));
        // It ends locked even in the runs where it began merely closed.
        Assert.NotNull(f.Until(() => f.Door.Tag == "innerdoorLocked", 1.1));
        Assert.False(f.Script.DoorOpen);
        f.Run(3);
        Assert.Equal("innerdoorLocked", f.Door.Tag);
    }

    /// <summary>
    /// One run of the test below for each name. A name needs a kind with a close clip, since that
    /// test plays it.
    /// </summary>
    public static TheoryData<string> Families() =>
        new(["Inner", "Small", "Attic", "Back", "Wardrobe", "KitchenUpper", "KitchenLower", "Fridge", "Drawer1", "Drawer2",
            "VitrineHallR", "VitrineHallL", "VitrineVRL", "VitrineVRR", "Boot", "Bonnet"]);

    [Theory]
    [MemberData(nameof(Families))]
    public void A_close_clip_played_on_a_shut_door_changes_nothing(string kindName)
    {
        var kind = DoorFixture.Kind(kindName);
        var f = new DoorFixture(kindName);
        f.Run(0.1);
        var tag = f.Door.Tag;
        // The world reset plays every close clip the house knows on every door.
        var closes = kind.ExtraClips.Where(c => c.Role == ClipRole.Close).Select(c => c.Name).Append(kind.CloseClip!);
        // The clips are played in turn on the same door, with 2 s after each for any late change
        // of tag to show.
        foreach (var clip in closes)
        {
            f.Clips.Play(clip);
            f.Run(2);
            Assert.Equal(tag, f.Door.Tag);
            Assert.False(f.Script.DoorOpen);
            Assert.False(f.Script.DoorMoving);
        }
        // Counts can't be negative, so a sum of zero proves that neither closing sound was
        // started.
        Assert.Equal(0, Starts(f, "door_close") + Starts(f, "drawer"));
    }

    [Fact]
    public void An_open_clip_played_again_on_an_open_door_is_not_seen_twice()
    {
        var f = new DoorFixture("Inner");
        f.Run(0.1);
        f.Press();
        Assert.NotNull(f.Until(() => f.Door.Tag == "innerdoorOpen", 1.2));
        f.Clips.Play("InnerdoorOpen_d2");
        // Long enough for a whole second opening, which would end on the same tag. The tag alone
        // therefore proves little, and the sound count below settles it.
        f.Run(1.5);
        Assert.Equal("innerdoorOpen", f.Door.Tag);
        Assert.Equal(1, Starts(f, "door_open"));
    }

    [Fact]
    public void An_old_door_takes_two_seconds_and_a_blocked_one_reads_locked_and_never_settles_shut()
    {
        // Filled in by the callback, which needs the door's world to create the stop; the asserts
        // read it afterwards.
        var stop = (enableDisableCarve?)null;
        var f = new DoorFixture("Inner", script: door =>
        {
            var holder = door.World.CreateObject("DoorStop");
            stop = holder.AddComponent(new enableDisableCarve { carve = holder.AddComponent(new NavMeshObstacle()) });
            return new OpenCloseOldDoor { doorStop = holder };
        });
        // This script works with its own set of tags, so the fixture's tag is replaced before the
        // first frame.
        f.Door.Tag = "doorClosed";
        f.Run(0.1);
        f.Clips.Play("InnerdoorOpen_d2");
        var opened = f.Until(() => f.Door.Tag == "doorOpen", 2.2);
        Assert.Equal(2.0, opened!.Value, 0.06);
        f.Run(0.1);
        Assert.True(stop!.doorOpenCarve);
        Assert.True(stop.carve!.Carving);

        var old = f.Door.GetComponent<OpenCloseOldDoor>()!;
        // Set before the close clip starts. The 3 s that follow outlast the 2 s move, so the tag
        // read is the one the door comes to rest on.
        old.DoorBlocked = true;
        f.Clips.Play("InnerdoorClose_d2");
        f.Run(3);
        Assert.Equal("doorLockedNoKey", f.Door.Tag);
        Assert.False(old.DoorMoving);
        Assert.False(stop.doorOpenCarve);
    }

    [Fact]
    public void A_swinging_door_passes_through_the_player_and_a_still_one_stops_him_again()
    {
        var f = new DoorFixture("Inner");
        var player = f.World.Find(SceneNames.Player)!;
        var body = player.GetComponent<CharacterController>()!;
        // The door also carries trigger boxes, so the solid one is picked out; it is the collider
        // that can block him.
        var leaf = f.Door.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        void StandAt(float z)
        {
            player.Transform.Position = Plan.At(0.2f, 0f, z);
            // His position is written directly, so physics has to be told that his collider moved.
            f.World.Physics.ColliderMoved(body);
        }
        f.Run(0.1);
        f.Press();
        f.Run(0.1);
        Assert.True(f.Script.DoorMoving);
        StandAt(4.4f);
        f.Run(0.1);
        Assert.True(f.World.Physics.GetIgnoreCollision(leaf, body));

        // He waits clear of the door while the swing ends, then returns to the same spot, so the
        // only difference between the two checks is whether the door is moving.
        StandAt(1f);
        Assert.NotNull(f.Until(() => !f.Script.DoorMoving, 1.2));
        StandAt(4.4f);
        f.Run(0.1);
        Assert.False(f.World.Physics.GetIgnoreCollision(leaf, body));
    }
}
