using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Endings;

/// <summary>
/// The way out through the front door, played in the real house with the stick, the look stick and the shown
/// buttons. She is kept out of these runs (her controller is off once he is up): the claim is the door's, and
/// her round would end the day long before the walk is done.
/// </summary>
public class FrontDoorEscapeTests
{
    private static HouseScenario Morning(int level, bool option, int set)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, level);
        settings.SetInt(SettingsKeys.TwoLocksOnOff, option ? 1 : 0);
        settings.SetInt(SettingsKeys.RandomNR, set);
        var play = HouseScenario.Load(seed: 3, settings).WakeUp();
        play.WaitUntil(() => play.PlayerIsUp, 10);
        play.Enemy.Enabled = false;
        return play;
    }

    private static CheckExitDoor Door(HouseScenario play) => play.One(SceneNames.GameController).GetComponent<CheckExitDoor>()!;

    /// <summary>The nearest item with that tag that lies in the world and can be seen.</summary>
    private static SceneObject Item(HouseScenario play, string tag) =>
        play.World.FindAllWithTag(tag).Where(o => o.ActiveInHierarchy && o.GetComponent<Collider>() is { Enabled: true })
            .OrderBy(o => Vector3.Distance(o.Transform.Position, play.Player.Transform.Position)).First();

    private static void Take(HouseScenario play, string tag)
    {
        var item = Item(play, tag);
        // The floor under it, on the storey it lies on.
        Assert.True(play.World.Navigation.SamplePosition(item.Transform.Position, play.PlayerHeight, out var floor), $"the {tag} lies over a floor");
        play.WalkTo(floor.Position, Plan.M(0.9f));
        play.LookAt(item.Transform.Position);
        play.Press("PickUpButton");
        play.Run(0.3);
        Assert.True(item.IsDestroyed || !item.ActiveInHierarchy, $"he took the {tag}");
    }

    /// <summary>Walks up to a target, looks at it and presses the take button the ray shows on it.</summary>
    private static void UseOn(HouseScenario play, SceneObject target, float? stopAt = null)
    {
        play.WalkTo(target.Name, stopAt ?? Plan.M(1.1f));
        UseHere(play, target);
    }

    /// <summary>Looks at a target within reach and presses the take button the ray shows on it.</summary>
    private static void UseHere(HouseScenario play, SceneObject target) => UseAt(play, HouseScenario.Centre(target));

    private static void UseAt(HouseScenario play, Vector3 point)
    {
        play.LookAt(point);
        play.Press("PickUpButton");
        play.Run(0.4);
    }

    private static void Open(HouseScenario play, string door)
    {
        var leaf = play.One(door);
        if (!leaf.Tag.EndsWith("closed", StringComparison.OrdinalIgnoreCase)) return;
        play.WalkTo(door, Plan.M(1.4f));
        play.LookAt(HouseScenario.Centre(leaf));
        play.Press("openDoorButton");
        play.Run(1.5);
    }

    /// <summary>Walks into the hall to stand before the front door, and gives the door.</summary>
    private static SceneObject InTheHall(HouseScenario play)
    {
        var door = play.One("ExitDoor");
        // The door stands in the front wall; the hall is on its inner side, the +z of the house.
        var before = HouseScenario.Centre(door) + new Vector3(0f, 0f, Plan.M(1.3f));
        // Its hinge stands on the hall floor.
        play.WalkTo(before with { Y = door.Transform.Position.Y }, Plan.M(0.4f));
        return door;
    }

    /// <summary>A bit of the door's leaf that no lock covers: between the bar and the plank.</summary>
    private static Vector3 OpenPatch(HouseScenario play, SceneObject door)
    {
        var centre = HouseScenario.Centre(door);
        var between = (play.One("Bom").Transform.Position.Y + play.One(FrontDoorLocks.Plank).Transform.Position.Y) / 2f;
        return centre with { Y = between };
    }

    private static void OpenTheSafe(HouseScenario play)
    {
        Take(play, "safekey");
        Open(play, "BedroomDoor");
        Open(play, "StoreroomDoor");
        UseOn(play, play.One("SafeDoor"), Plan.M(1.0f));
        play.Run(1.5);
    }

    [Fact]
    public void Tried_too_soon_the_house_key_only_says_so_for_three_seconds_and_can_be_tried_again()
    {
        var play = Morning(level: 1, option: false, set: 4);
        OpenTheSafe(play);
        Take(play, "exitkey");
        var message = play.Inventory.CantopenDoorYetText!;
        var door = InTheHall(play);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            UseAt(play, OpenPatch(play, door));
            Assert.True(message.ActiveSelf, "the door says it cannot be opened yet");
            var shown = play.WaitUntil(() => !message.ActiveSelf, 5);
            Assert.InRange(shown, 2.5, 3.4);
        }
        Assert.Equal(GameScenes.House, play.World.CurrentScene);
        Assert.True(play.One("PickUpButton").ActiveSelf, "the hand still offers the door");
    }

    [Fact]
    public void On_Easy_without_the_extra_locks_he_clears_lamps_planks_and_padlock_and_the_house_key_lets_him_out()
    {
        var play = Morning(level: 1, option: false, set: 4);
        var door = Door(play);
        OpenTheSafe(play);
        Assert.False(play.One(FrontDoorLocks.CodeLock).ActiveSelf || play.One(FrontDoorLocks.BatteryLock).ActiveSelf
            || play.One(FrontDoorLocks.ExtremeLock).ActiveSelf, "Easy without the option puts no extra lock on");

        ClearTheLampsPlanksAndPadlock(play, door);

        LeaveByTheFrontDoor(play);
    }

    [Fact]
    public void On_Extreme_the_code_drawn_into_the_cellar_locker_is_taken_from_it()
    {
        var play = Morning(level: 3, option: false, set: 2);
        // The morning laid set 2 and stored 3 for the next game; the door reads 3: the fourth places, the locker's.
        Assert.True(play.One("padlockCodePL4").ActiveSelf);
        Open(play, "BedroomDoor");
        play.WalkTo(play.One("Nav4").Transform.Position, Plan.M(1f));
        Open(play, "door5");
        Open(play, "door10");
        Take(play, "dpadlockCode");
        Assert.True(play.One(SceneNames.GameController).GetComponent<InventoryController>()!.havepadlockCode, play.Describe());
    }

    [Fact]
    public void On_Extreme_he_also_finds_the_code_and_the_battery_where_the_placement_put_them_and_pulls_the_lever()
    {
        var play = Morning(level: 3, option: false, set: 4);
        var door = Door(play);
        // The morning laid set 4 and stored 5 for the next game; the door reads 5: the first places.
        Assert.True(play.One("padlockCodePL1").ActiveSelf && play.One("battery1").ActiveSelf);
        OpenTheSafe(play);
        ClearTheLampsPlanksAndPadlock(play, door);

        Open(play, "loda6");
        Take(play, "battery");
        InTheHall(play);
        UseHere(play, play.One("batteryholder"));
        Assert.True(door.batteryLockOk);

        Open(play, "vitrinDoor1");
        Open(play, "vitrinDoor2");
        Take(play, "dpadlockCode");
        InTheHall(play);
        UseHere(play, play.One("dpadlock"));
        Assert.True(door.DpadlockBort);
        UseHere(play, play.One("spak"));
        Assert.True(door.extremeLockOk);
        Assert.True(play.One("extremeLockOff").ActiveSelf && !play.One("extremeLockOn").ActiveSelf, "the lever's lamp turns green");

        LeaveByTheFrontDoor(play);
    }

    private static void ClearTheLampsPlanksAndPadlock(HouseScenario play, CheckExitDoor door)
    {
        Take(play, "hanglockkey");
        InTheHall(play);
        UseHere(play, play.One("hanglock"));
        Assert.True(door.hangLockBort);

        Open(play, "door1");
        Take(play, "hammer");
        var plank = play.One(FrontDoorLocks.Plank);
        InTheHall(play);
        UseHere(play, plank);
        Assert.True(door.planka1Bort);
        play.Run(2);
        // Hanging from its one nail the plank may swing its middle in front of the wall: he hits the end that hangs over the door.
        UseAt(play, HangingEnd(plank, HouseScenario.Centre(play.One("ExitDoor"))));
        Assert.True(door.planka2Bort);

        Open(play, "door2");
        Take(play, "avbitare");
        InTheHall(play);
        UseOn(play, play.One("bluekabel"));
        Assert.True(door.lampa1ok);
        Open(play, "door5");
        UseOn(play, play.One("bluekabelcellar"));
        Assert.True(door.lampa2ok);
    }

    /// <summary>The part of a plank's length nearest a point, a hand's width in from its end.</summary>
    private static Vector3 HangingEnd(SceneObject plank, Vector3 towards)
    {
        var box = plank.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        var size = box.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Y >= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        var half = Vector3.Dot(size, axis) * 0.35f;
        var world = plank.Transform.LocalToWorld;
        var a = Vector3.Transform(box.Center + axis * half, world);
        var b = Vector3.Transform(box.Center - axis * half, world);
        return Vector3.Distance(a, towards) < Vector3.Distance(b, towards) ? a : b;
    }

    /// <summary>Fetches the house key from the open safe and uses it on the door: the escape runs and the end scene loads 5 s later.</summary>
    private static void LeaveByTheFrontDoor(HouseScenario play)
    {
        Take(play, "exitkey");
        play.LookAt(OpenPatch(play, InTheHall(play)));
        var pressed = play.World.Time.TimeSinceStart;
        play.Press("PickUpButton");
        Assert.False(play.Inventory.CantopenDoorYetText!.ActiveSelf, "no refusal once every lock is off");
        Assert.False(play.Player.GetComponent<CameraFollowExample>()!.Enabled, "his look is taken");
        Assert.Equal(0f, play.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed);
        var black = play.One("BlackScreen").GetComponent<UiImage>()!;
        play.Run(0.2);
        Assert.Equal(1f, black.FadeAlpha, 3);
        play.WaitUntil(() => play.World.CurrentScene == GameScenes.End, 6);
        Assert.InRange(play.World.Time.TimeSinceStart - pressed, 4.95, 5.15);
    }

    [Fact]
    public void In_Practice_she_walks_her_round_unseen_and_untouchable()
    {
        var play = Morning(level: 4, option: false, set: 4);
        play.Enemy.Enabled = true;
        var start = play.Morvah.Transform.Position;
        play.Run(6);
        Assert.True(Vector3.Distance(start, play.Morvah.Transform.Position) > 1f, "she still walks");
        Assert.False(play.Morvah.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.DoesNotContain(play.One("MorvahModel").GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.Enabled);
        Assert.False(play.One("MorvahHead").ActiveInHierarchy);
        Assert.True(play.One(FrontDoorLocks.CodeLock).ActiveSelf, "Practice puts the code padlock on");
    }
}
