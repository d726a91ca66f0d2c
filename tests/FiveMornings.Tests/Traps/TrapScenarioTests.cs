using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Traps;

/// <summary>
/// The traps of the real house, played by the controls: he walks into the corridor's bear trap and prises it
/// open, a thing he drops springs one empty, one she sets catches him, and his freeze trap catches her.
/// </summary>
public class TrapScenarioTests
{
    private static SceneObject CorridorTrap(HouseScenario play) => play.One(HouseTrapsRig.CorridorTrap);

    /// <summary>The movement stick, which a trap takes from him (the look pad stays).</summary>
    private static SceneObject Stick(HouseScenario play) => play.One(SceneNames.JoystickParent).GetComponentInChildren<Joystick>(includeInactive: true)!.SceneObject;

    [Fact]
    public void He_walks_into_the_corridor_trap_is_held_under_blood_and_holding_the_release_key_long_enough_frees_him()
    {
        var play = Morning();
        KeepHerInTheCellar(play);
        var trap = CorridorTrap(play);
        OutOfTheBedroom(play);
        play.WalkTo(trap.Name, stopAt: Plan.M(2.2f));
        play.LookAt(trap.Transform.Position);
        play.Stick(new Vector2(0, 1));
        play.WaitUntil(() => trap.Tag == ArmedBearTraps.ArmedTag, 3, "the trap to close on him");
        play.Stick(Vector2.Zero);

        var blood = play.One("bloodScreenTexture");
        Assert.True(blood.ActiveSelf, "the blood comes up over his view");
        Assert.False(Stick(play).ActiveSelf);
        var held = play.Player.Transform.Position;
        play.Stick(new Vector2(0, 1), 1);
        Assert.True(HouseScenario.Flat(play.Player.Transform.Position - held) < 0.05f, "the stick moves him no more");

        // Looking at the jaws shows the button; a short hold fills part of the bar, which drains when let go.
        play.LookAt(trap.Transform.Position);
        var button = play.One(HouseTrapsRig.ReleaseButton).GetComponent<UiImage>()!;
        var bar = play.One(HouseTrapsRig.ReleaseBar).GetComponent<UiImage>()!;
        Assert.True(button.Enabled, "the release button shows while the trap is in view");
        play.Hold(HouseTrapsRig.ReleaseKey, 1.0);
        Assert.InRange(bar.FillAmount, 0.3f, 0.6f);
        Assert.False(trap.IsDestroyed);
        play.Run(0.8);
        Assert.Equal(0f, bar.FillAmount);

        play.Hold(HouseTrapsRig.ReleaseKey, seeBearTrap.FillPerSecond > 0 ? 1f / seeBearTrap.FillPerSecond + 0.2 : 0);
        Assert.True(trap.IsDestroyed, "a full bar prises the trap off");
        Assert.False(button.Enabled);
        Assert.True(Stick(play).ActiveSelf);
        play.WaitUntil(() => !blood.ActiveSelf, 5, "the blood to fade");
        var free = play.Player.Transform.Position;
        play.Stick(new Vector2(0, -1), 0.6);
        Assert.True(HouseScenario.Flat(play.Player.Transform.Position - free) > 0.3f, "he walks again");
    }

    [Fact]
    public void The_freeze_trap_dropped_into_a_bear_trap_springs_it_empty_and_he_walks_on()
    {
        var play = Morning();
        KeepHerInTheCellar(play);
        TakeTheFreezeTrap(play);
        var trap = CorridorTrap(play);
        var bearTrap = trap.GetComponent<BearTrap>()!;
        // A step short of the jaws, facing them: the trap is set down a step ahead.
        play.WalkTo(trap.Name, stopAt: Plan.M(1.0f));
        play.LookAt(trap.Transform.Position);
        Assert.False(bearTrap.beartrapOn);
        play.Press("DropObjectButton");
        play.WaitUntil(() => bearTrap.beartrapOn, 2, "the jaws to snap on what fell in");

        Assert.NotEqual(ArmedBearTraps.ArmedTag, trap.Tag);
        Assert.False(bearTrap.playerStuck);
        Assert.True(Stick(play).ActiveSelf, "he was not caught");
        Assert.NotNull(play.World.Find(EnemyAIMorvah.MarkerName));
        var before = play.Player.Transform.Position;
        play.Stick(new Vector2(0, -1), 0.6);
        Assert.True(HouseScenario.Flat(play.Player.Transform.Position - before) > Plan.M(0.3f));
        // A sprung trap lies twenty seconds, then it is cleared away.
        play.WaitUntil(() => trap.IsDestroyed, 21, "the sprung trap to go");
    }

    [Fact]
    public void A_trap_she_sets_on_her_round_holds_him_when_he_comes_that_way()
    {
        var play = Morning();
        // Set-up: while he is still behind the bedroom door she stands in the corridor's east end at the close
        // of a search, where she sets her trap; then she is sent down to the cellar.
        var east = CorridorPoint(play, "StoreroomDoor");
        play.PlaceMorvah(east, CorridorPoint(play, "SR3Door"));
        play.Enemy.StartRoutine(play.Enemy.dropBearTrap());
        play.WaitUntil(() => play.World.Find("BearTrap(Clone)") != null, 13, "her to set a trap");
        var set = play.World.Find("BearTrap(Clone)")!;
        var trap = set.GetComponent<BearTrap>()!;
        play.Run(1.5);
        Assert.False(trap.beartrapOn);
        KeepHerInTheCellar(play);

        OutOfTheBedroom(play);
        play.WalkTo(set.Name, stopAt: Plan.M(2.2f));
        play.LookAt(set.Transform.Position);
        play.Stick(new Vector2(0, 1));
        play.WaitUntil(() => trap.playerStuck, 4, "her trap to close on him");
        play.Stick(Vector2.Zero);
        Assert.Equal(ArmedBearTraps.ArmedTag, set.Tag);
        Assert.False(Stick(play).ActiveSelf);
        Assert.True(play.Enemy.morvahHearObject, "the snap calls her");
    }

    [Fact]
    public void The_freeze_trap_set_down_in_the_corridor_freezes_her_when_she_steps_on_it()
    {
        var play = Morning();
        KeepHerInTheCellar(play);
        TakeTheFreezeTrap(play);
        play.WalkTo(CorridorPoint(play, "SR3Door"));
        play.LookAt(CorridorPoint(play, "door4") + new Vector3(0, 0.2f, 0));
        play.Press("DropObjectButton");
        var set = play.WaitUntil(() => play.World.FindComponent<freezeTrap>() is { trapActivated: true }, 2, "the trap to land and arm") >= 0
            ? play.World.FindComponent<freezeTrap>()! : null!;
        Assert.Same(TrapModels.Armed, set.rend!.SharedMaterial);

        // He backs off east; she comes from the west end toward him and the noise, over the trap.
        play.WalkTo(CorridorPoint(play, "StoreroomDoor"));
        play.PlaceMorvah(CorridorPoint(play, "BedroomDoor"), set.Transform.Position);
        play.WaitUntil(() => play.Enemy.freeze, 15, "her to step on the trap");
        Assert.Equal(SceneNames.Tags.Untagged, set.SceneObject.Tag);
        Assert.False(set.trapActivated);
        Assert.True(set.steam!.Emitting);
        Assert.Same(TrapModels.Disarmed, set.rend.SharedMaterial);
        play.WaitUntil(() => set.SceneObject.Tag == freezeTrap.ItemTag, freezeTrap.CoolDownSeconds + 0.5, "the trap to cool and be a thing again");
        Assert.False(set.steam.Emitting);

        // She stands there in ice as she froze, her face where hers was; after its wait the ice gives, and her top,
        // head and arms come loose and fall.
        var figure = play.World.FindAllNamedIncludingInactive(MorvahDolls.FrozenFigure + "(Clone)").Single(o => !o.IsDestroyed);
        Vector3 Face(SceneObject within, string name) => within.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.SceneObject.Name == name).Transform.Position;
        var face = Face(figure, "FreezeFace");
        Assert.True(Plan.M(0.08f) > Vector3.Distance(face, Face(play.Morvah, "MorvahFace")), $"the ice's face at {face}");
        var pieces = figure.GetComponent<MorvahBreak>()!;
        play.WaitUntil(() => pieces.haveBreaked, MorvahDolls.FadeStartTime, "the ice to give");
        play.Run(1.5);
        Assert.All(new[] { pieces.top!, pieces.head!, pieces.leftArm!, pieces.RightArm! }, piece => Assert.Null(piece.Transform.Parent));
        Assert.True(Face(pieces.head!, "FreezeFace").Y < face.Y - Plan.M(0.8f), "her head fell to the floor");
    }

    [Fact]
    public void The_blade_he_lets_fall_cuts_the_melon_he_laid_on_the_block_shows_the_key_calls_her_and_the_lever_comes_back()
    {
        var play = Morning();
        KeepHerAtTheTopOfTheHouse(play);
        // Set-up: he starts by the kitchen's fridge.
        var fridgeDoor = play.One("kylDoor");
        var melon = play.World.FindAllWithTag("melon").First(o => o.Transform.Parent?.SceneObject.Name != "HandHolder" && o.GetComponent<Rigidbody>() == null);
        play.PlacePlayer(play.World.Navigation.SamplePosition(melon.Transform.Position, Plan.M(3f), out var near) ? near.Position : melon.Transform.Position);
        play.WalkTo(fridgeDoor.Name, stopAt: Plan.M(1.1f));
        play.LookAt(fridgeDoor.Name);
        play.Press("openDoorButton");
        play.Run(1.5);
        play.LookAt(melon.Transform.Position);
        play.Press("PickUpButton");
        Assert.True(play.Inventory.havemelon);

        var block = play.One("giljoCutArea");
        // Set-up: the way down is another test's; he starts again in the cellar, a few steps from the block.
        play.PlacePlayer(play.World.Navigation.SamplePosition(block.Transform.Position + block.Transform.Forward * Plan.M(2f), Plan.M(2f), out var below) ? below.Position : block.Transform.Position);
        play.Run(0.3);
        play.WalkTo(block.Transform.Position, within: Plan.M(1.0f));
        play.LookAt(block.Transform.Position);
        play.Press(Key.E);
        var guillotine = play.One("giljotin").GetComponent<giljotinTrigger>()!;
        Assert.True(guillotine.meloninPlace);
        var lever = play.One("giljotinSpak");
        play.LookAt(lever.Name);
        play.Press("openDoorButton");
        play.WaitUntil(() => play.One("deladMelon").ActiveSelf, 2, "the blade to cut the melon");

        Assert.False(play.One("melonInPlace").ActiveSelf);
        Assert.True(play.One("melonKey").ActiveSelf, "the key inside shows");
        Assert.False(guillotine.meloninPlace);
        Assert.Equal(SceneNames.Tags.Untagged, lever.Tag);
        Assert.True(play.Enemy.morvahHearObject, "the crash calls her");
        Assert.NotNull(play.World.Find(EnemyAIMorvah.MarkerName));
        play.WaitUntil(() => lever.Tag == giljotinTrigger.LeverTag, giljotinTrigger.LeverBackSeconds + 0.3, "the lever to be ready again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gas_can_going_up_kills_him_through_the_death_view_or_knocks_her_out_whoever_the_blast_reaches_first(bool heIsBeside)
    {
        var play = Morning();
        var can = play.World.FindAllWithTag("gascan").First(o => o.GetComponent<explode>() != null);
        var blast = play.One(HouseTrapsRig.GascanExplosion);
        var beside = play.World.Navigation.SamplePosition(can.Transform.Position, 3f, out var point) ? point.Position : can.Transform.Position;
        // Set-up: one of them stands by the can; the other is far off.
        if (heIsBeside)
        {
            KeepHerAtTheTopOfTheHouse(play);
            play.PlacePlayer(beside);
        }
        else play.PlaceMorvah(beside, can.Transform.Position);
        play.Run(0.3);
        // The shot that sets it off is the gun's; here the can is set off as the gun would.
        can.GetComponent<explode>()!.explodeNow();
        play.Run(0.2);
        Assert.True(blast.ActiveSelf);
        Assert.All(can.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Enabled));
        var caught = play.Player.GetComponent<playerCaught>()!;
        if (heIsBeside)
        {
            Assert.True(play.Enemy.dontHitPlayer, "the death view runs");
            Assert.False(play.Enemy.hitByGun);
            play.WaitUntil(() => play.One("GameController").GetComponent<endDay>()!.enDayStart, 3, "the day to end");
        }
        else
        {
            Assert.True(play.Enemy.hitByGun, "the blast knocks her out");
            Assert.False(caught.explodingPlayer);
        }
        // Its second is over: the blast is only fire now.
        play.Run(1.0);
        Assert.False(blast.GetComponent<explodeTrigger>()!.live);
    }

    // ---- steps -----------------------------------------------------------------------------------

    /// <summary>The first morning, once he has the stick and she walks.</summary>
    private static HouseScenario Morning()
    {
        var play = HouseScenario.Load().WakeUp();
        play.WaitUntil(() => play.PlayerIsUp, 5, "him up and her awake");
        play.Run(0.1);
        return play;
    }

    /// <summary>Set-up: she is put in the cellar, far from the upper floor, so she cannot come up in the time a test takes.</summary>
    private static void KeepHerInTheCellar(HouseScenario play) =>
        play.PlaceMorvah(play.One("Boiler").Transform.Position + Plan.At(-1.5f, 0, 0), play.One("CellarTable").Transform.Position);

    /// <summary>Set-up: she is put up in the attic's far room, away from the ground floor and the garage.</summary>
    private static void KeepHerAtTheTopOfTheHouse(HouseScenario play) =>
        play.PlaceMorvah(play.One(HouseTrapsRig.CorridorTrap).Transform.Position + Plan.At(2f, 0, 0), play.One("BedroomDoor").Transform.Position);

    /// <summary>A point of the upper corridor's middle, across from a door.</summary>
    private static Vector3 CorridorPoint(HouseScenario play, string door)
    {
        var south = HouseScenario.Centre(play.One("BedroomDoor")).Z;
        var north = HouseScenario.Centre(play.One("BathroomDoor")).Z;
        var at = HouseScenario.Centre(play.One(door));
        return new Vector3(at.X, play.One(HouseTrapsRig.CorridorTrap).Transform.Position.Y, (south + north) / 2f);
    }

    private static void OutOfTheBedroom(HouseScenario play)
    {
        var door = play.One("BedroomDoor");
        var centre = HouseScenario.Centre(door);
        var feet = play.Player.Transform.Position;
        var step = play.PlayerRadius * 3f;
        play.WalkTo(new Vector3(centre.X, feet.Y, centre.Z - step));
        if (door.Tag == "innerdoorClosed")
        {
            play.LookAt(centre);
            play.Press("openDoorButton");
            play.Run(1.5);
        }
        play.WalkTo(new Vector3(centre.X, feet.Y, centre.Z + step));
    }

    /// <summary>From the bed to the storeroom, where the freeze trap lies, and it in hand.</summary>
    private static void TakeTheFreezeTrap(HouseScenario play)
    {
        OutOfTheBedroom(play);
        var door = play.One("StoreroomDoor");
        var centre = HouseScenario.Centre(door);
        var step = play.PlayerRadius * 3f;
        play.WalkTo(new Vector3(centre.X, play.Player.Transform.Position.Y, centre.Z - step));
        if (door.Tag == "innerdoorClosed")
        {
            play.LookAt(centre);
            play.Press("openDoorButton");
            play.Run(1.5);
        }
        var lying = play.World.FindAllWithTag(freezeTrap.ItemTag).First(o => o.Transform.Parent == null);
        play.WalkTo(lying.Transform.Position, within: Plan.M(0.9f));
        play.LookAt(lying.Transform.Position);
        play.Press("PickUpButton");
        Assert.True(play.Inventory.havefreezeTrap);
        play.WalkTo(new Vector3(centre.X, play.Player.Transform.Position.Y, centre.Z - step));
    }
}
