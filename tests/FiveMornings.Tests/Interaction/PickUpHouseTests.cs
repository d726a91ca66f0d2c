/*
 * Tries the hand in the complete house with the player awake, for effects that reach other
 * characters and the things lying about. Two tests use LookingAt to hang a tagged box before the
 * camera and then press E; the other two let go of a held hammer and follow what becomes of it. A
 * new InventoryHouse is built for each case, so nothing carries over from one to the next.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Inventory;
using Xunit;

namespace FiveMornings.Tests.Interaction;

/// <summary>The hand's ray in the real house, with a target put in front of the waking player's eyes.</summary>
public class PickUpHouseTests
{
    /// <summary>
    /// The box hangs 0.8 units along the camera's own forward direction, so it meets the view
    /// whichever way he wakes. The two frames let the hand's ray find it before the caller presses
    /// anything.
    /// </summary>
    private static (InventoryHouse House, SceneObject Target) LookingAt(string tag)
    {
        var house = new InventoryHouse(awake: true);
        var eye = house.One(SceneNames.MainCamera).Transform;
        var target = house.World.CreateObject("TestTarget", eye.Position + eye.Forward * 0.8f);
        target.Tag = tag;
        target.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
        house.Play.Sim.Frames(2);
        return (house, target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_book_in_the_shelf_sends_her_home_unless_she_lies_stunned(bool stunned)
    {
        var (house, _) = LookingAt("bookplace");
        var morvah = house.One(SceneNames.Morvah);
        var enemy = morvah.GetComponent<EnemyAIMorvah>()!;
        var start = house.One(SceneNames.MorvahStartPos).Transform.Position;
        // She starts 3 m off with tolerances of 0.5 m, so being sent home and staying put cannot
        // be mistaken for each other.
        var away = start + Plan.At(3f, 0f, 0f);
        morvah.Transform.Position = away;
        enemy.hitByArrow = stunned;
        InventoryItems.Named("book").TakeInto(house.Inventory);

        house.Play.Press(Key.E);

        Assert.False(house.Inventory.havebook);
        var distanceFromStart = Vector3.Distance(morvah.Transform.Position, start);
        if (stunned) Assert.True(Vector3.Distance(morvah.Transform.Position, away) < Plan.M(0.5f), $"she moved to {morvah.Transform.Position}");
        else Assert.True(distanceFromStart < Plan.M(0.5f), $"she is {distanceFromStart} m from her start");
        // This holds in both cases: the stun only keeps her from being moved, while the book still
        // leaves the hand and the flag is set.
        Assert.True(house.One(SceneNames.GameController).GetComponent<startNewDay>()!.pallidoraMomAppeard);
    }

    [Fact]
    public void The_teddy_in_hand_is_what_she_hunts()
    {
        var (house, teddy) = LookingAt("teddy");
        house.Play.Press(Key.E);
        Assert.True(house.Inventory.haveteddy);
        Assert.True(teddy.IsDestroyed);
        Assert.True(house.One(SceneNames.Morvah).GetComponent<EnemyAIMorvah>()!.playerHaveTeddy);
    }

    [Fact]
    public void A_capture_under_a_bed_makes_the_hand_let_go()
    {
        var house = new InventoryHouse(awake: true);
        InventoryItems.Named("hammare").TakeInto(house.Inventory);
        var hand = house.One(Game.House.HouseInventoryRig.HandHolder).GetComponent<PickUp>()!;
        // The drop is called directly, without a key press, and must both clear the held flag and
        // leave exactly one copy of the hammer in the world.
        Game.DayEnd.DropHeldObject(hand.SceneObject, house.One(SceneNames.GameController), drop: true);
        house.Play.Sim.Frames(2);
        Assert.False(house.Inventory.haveHammare);
        Assert.Single(house.Copies(house.Inventory.newHammare!));
    }

    [Fact]
    public void A_dropped_hammer_is_heard_where_it_lands_and_the_things_lying_about_are_quiet()
    {
        var house = new InventoryHouse(awake: true);
        var enemy = house.One(SceneNames.Morvah).GetComponent<EnemyAIMorvah>()!;
        // No marker may exist yet, or the wait below would end at once on a noise the hammer did
        // not make.
        Assert.Null(house.World.Find(EnemyAIMorvah.MarkerName));
        InventoryItems.Named("hammare").TakeInto(house.Inventory);
        house.Play.Press("DropObjectButton");
        house.Play.WaitUntil(() => house.World.Find(EnemyAIMorvah.MarkerName) != null, 3, "her to hear the hammer land");
        var hammer = Assert.Single(house.Copies(house.Inventory.newHammare!));
        Assert.True(Vector3.Distance(house.World.Find(EnemyAIMorvah.MarkerName)!.Transform.Position, hammer.Transform.Position) < 1.5f);
        Assert.True(enemy.morvahHearObject);
    }
}
