/*
 * Runs the front door's check in a bare scene of its own, so that only the settings and the lock
 * flags decide the outcome. DoorFixture writes level, option and placement number to a settings
 * store, builds the scene around one CheckExitDoor and runs one frame, after which the chosen
 * locks, codes and batteries can be read from what is active. Tests then set flags through Clear
 * and call TryKey, in that order, since the flags decide the try. A try ends in the end scene, in
 * the refusal message, or in neither.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Endings;

/// <summary>The front door's check on its own: which locks each level puts on, and when the house key opens it.</summary>
public class FrontDoorCheckTests
{
    private sealed class DoorFixture
    {
        public readonly Simulation Sim;
        public readonly CheckExitDoor Door;
        public readonly SceneObject[] Codes, Batteries;
        public readonly SceneObject Message, Scenery;

        public DoorFixture(int level, bool option, int randomNr = 1)
        {
            var settings = new MemorySettingsStore();
            settings.SetInt(SettingsKeys.DiffData, level);
            settings.SetInt(SettingsKeys.TwoLocksOnOff, option ? 1 : 0);
            settings.SetInt(SettingsKeys.RandomNR, randomNr);
            // The scene builder below fills these locals, so they hold nothing usable until the
            // scene has been loaded; the fixture's fields are copied from them only after that.
            CheckExitDoor door = null!;
            SceneObject[] codes = [], batteries = [];
            SceneObject message = null!, scenery = null!;
            var scenes = new SceneRegistry()
                .Register("House", w =>
                {
                    // Everything made through this helper starts inactive, so one found active
                    // later was switched on after the scene was built.
                    SceneObject Off(string name, SceneObject? parent = null)
                    {
                        var o = w.CreateObject(name, parent);
                        o.SetActive(false);
                        return o;
                    }
                    scenery = w.CreateObject("Locks");
                    codes = [.. Enumerable.Range(1, 5).Select(i => Off("code" + i))];
                    batteries = [.. Enumerable.Range(1, 5).Select(i => Off("battery" + i))];
                    message = Off("CantopenDoorYetText");
                    door = w.CreateObject("GameController").AddComponent(new CheckExitDoor
                    {
                        extraLock = Off("extraLock", scenery), extraLockHard = Off("extraLockHard", scenery), extraLockExtreme = Off("extraLockExtreme", scenery),
                        padlockCodePL1 = codes[0], padlockCodePL2 = codes[1], padlockCodePL3 = codes[2], padlockCodePL4 = codes[3], padlockCodePL5 = codes[4],
                        battery1 = batteries[0], battery2 = batteries[1], battery3 = batteries[2], battery4 = batteries[3], battery5 = batteries[4],
                        CantopenDoorYetText = message,
                    });
                })
                .Register(GameScenes.End, _ => { });
            Sim = new Simulation(scenes, 1, settings) { FrameSeconds = 0.02f };
            Sim.Load("House");
            // Gives the check its chance to place things: the placement tests read codes and
            // batteries straight after construction, without running another frame.
            Sim.Frame();
            (Door, Codes, Batteries, Message, Scenery) = (door, codes, batteries, message, scenery);
        }

        public string Placed() => string.Join(",", new[] { Door.extraLock, Door.extraLockHard, Door.extraLockExtreme }
            .Where(o => o!.ActiveSelf).Select(o => o!.Name));

        public void Clear(string locks)
        {
            // Words apply from left to right. "basic,lamp2" first sets all five basic flags, then
            // takes lampa2ok back, which leaves exactly one lamp undone; the other way round the
            // lamp would end up cleared.
            foreach (var l in locks.Split(',', StringSplitOptions.RemoveEmptyEntries))
                switch (l)
                {
                    case "basic": (Door.lampa1ok, Door.lampa2ok, Door.planka1Bort, Door.planka2Bort, Door.hangLockBort) = (true, true, true, true, true); break;
                    case "lamp2": Door.lampa2ok = false; break;
                    case "code": Door.DpadlockBort = true; break;
                    case "battery": Door.batteryLockOk = true; break;
                    case "extreme": Door.extremeLockOk = true; break;
                }
        }

        /// <summary>Starts the key's try and runs it on; true when the end scene was asked for.</summary>
        public bool TryKey()
        {
            Door.StartRoutine(Door.openExitdoor());
            // At 0.02 s a frame this is 260 frames. The end scene comes about 5 s after a
            // successful try, so a run shorter than that would report an opened door as shut.
            Sim.RunFor(5.2);
            return Sim.World.CurrentScene == GameScenes.End;
        }
    }

    /// <summary>
    /// Without the option, levels 0 and 4 get one lock, 2 gets two, 3 gets three and 1 gets none.
    /// The option raises each of these to all three, but does nothing for 7, which names no level.
    /// </summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(1, true, "extraLock,extraLockHard,extraLockExtreme")]
    [InlineData(0, false, "extraLock")]
    [InlineData(0, true, "extraLock,extraLockHard,extraLockExtreme")]
    [InlineData(2, false, "extraLock,extraLockHard")]
    [InlineData(2, true, "extraLock,extraLockHard,extraLockExtreme")]
    [InlineData(3, false, "extraLock,extraLockHard,extraLockExtreme")]
    [InlineData(3, true, "extraLock,extraLockHard,extraLockExtreme")]
    [InlineData(4, false, "extraLock")]
    [InlineData(4, true, "extraLock,extraLockHard,extraLockExtreme")]
    [InlineData(7, true, "")]
    public void Each_level_puts_its_locks_on_the_door(int level, bool option, string placed)
    {
        var f = new DoorFixture(level, option);
        f.Sim.Frames(3);
        Assert.Equal(placed, f.Placed());
        // The comma matters because "extraLock" is also the start of the other two names; a lone
        // "extraLock" has no comma and needs the second comparison.
        Assert.Equal(placed.Contains("extraLock,") || placed == "extraLock", f.Door.extraLockPlaced);
        // Easy without the option keeps looking; every other level is done with it after one frame.
        Assert.Equal(level == 1 && !option, !f.Door.easyDiff && !f.Door.normalDiff && !f.Door.hardDiff && !f.Door.extremeDiff && !f.Door.practiseDiff && level != 7);
    }

    /// <summary>
    /// The place is one further on than the number, wrapping at five: 1 gives 2, 4 gives 5, and 5
    /// gives 1. Level 3 is used because it puts on both the code lock and the battery lock.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    public void The_code_and_the_battery_lie_at_the_place_the_placement_number_picks(int randomNr, int place)
    {
        var f = new DoorFixture(3, false, randomNr);
        // Comparing the whole sequence of active places with a single number also proves that no
        // second place was switched on.
        Assert.Equal([place], f.Codes.Select((o, i) => (o, i + 1)).Where(p => p.o.ActiveSelf).Select(p => p.Item2));
        Assert.Equal([place], f.Batteries.Select((o, i) => (o, i + 1)).Where(p => p.o.ActiveSelf).Select(p => p.Item2));
    }

    /// <summary>
    /// These are the neighbours of the valid range 1 to 5. Plain wrap-around arithmetic would turn
    /// 6 into place 2, so the test pins that such numbers are not wrapped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_placement_number_that_names_no_place_lays_out_no_code_and_no_battery(int randomNr)
    {
        var f = new DoorFixture(3, false, randomNr);
        Assert.DoesNotContain(f.Codes.Concat(f.Batteries), o => o.ActiveSelf);
        Assert.True(f.Door.extraLock!.ActiveSelf, "the lock itself still goes on");
    }

    /// <summary>Level, option, the locks cleared, and whether the key opens the door.</summary>
    [Theory]
    [InlineData(1, false, "basic", true)]
    [InlineData(1, false, "basic,lamp2", false)]
    [InlineData(1, true, "basic,code,battery", false)]
    [InlineData(1, true, "basic,code,battery,extreme", true)]
    [InlineData(0, false, "basic", false)]
    [InlineData(0, false, "basic,code", true)]
    [InlineData(4, false, "basic,code", true)]
    [InlineData(4, true, "basic,code,battery", false)]
    [InlineData(2, false, "basic,code", false)]
    [InlineData(2, false, "basic,code,battery", true)]
    [InlineData(2, true, "basic,code,battery", false)]
    [InlineData(2, true, "basic,code,battery,extreme", true)]
    [InlineData(3, false, "basic,code,battery", false)]
    [InlineData(3, false, "basic,code,battery,extreme", true)]
    public void The_house_key_opens_the_door_once_every_lock_of_the_level_is_cleared(int level, bool option, string cleared, bool opens)
    {
        var f = new DoorFixture(level, option);
        f.Clear(cleared);
        Assert.Equal(opens, f.TryKey());
        // The message must still be up 5.2 s after a refused try, and must not have come up when
        // the door opened.
        Assert.Equal(!opens, f.Message.ActiveSelf);
    }

    [Fact]
    public void On_Easy_a_code_padlock_placed_after_all_still_has_to_come_off()
    {
        var f = new DoorFixture(1, false);
        f.Clear("basic");
        // With the basic flags set, level 1 would open at once, as the table above shows, so the
        // refusal that follows comes from this call alone. The second try on the same door shows
        // that a refusal does not block a later success.
        f.Door.ExtralockTimer();
        Assert.False(f.TryKey());
        f.Clear("code");
        Assert.True(f.TryKey());
    }

    [Fact]
    public void A_level_code_that_names_no_level_leaves_the_door_shut_without_a_word()
    {
        // Every flag is set, so no lock is left to explain the shut door; only the level code 9
        // is.
        var f = new DoorFixture(9, true);
        f.Clear("basic,code,battery,extreme");
        Assert.False(f.TryKey());
        Assert.False(f.Message.ActiveSelf);
    }
}
