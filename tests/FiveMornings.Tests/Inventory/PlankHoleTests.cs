/*
 * Plays the attic hole with and without a plank in hand by setting the player down at fixed points
 * and letting a few frames pass. Standing at the centre both enters the trigger and breaks the
 * weak boards, while the edge point enters the trigger with the floor still whole. The tests read
 * the ghost plank, the place button and the hint from the inventory, and the state of the hole
 * from the trigger's placePlanka.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Inventory;

/// <summary>A carried plank can be laid over the hole in the attic floor, from inside the hole's trigger only.</summary>
public class PlankHoleTests
{
    private static readonly Vector3 AtTheHole = Plan.At(Attic.WeakFloor.CenterX, Levels.FloorY(Level.Attic), Attic.WeakFloor.CenterZ);
    /// <summary>Inside the hole's trigger but a step short of the weak boards, which give way under him.</summary>
    private static readonly Vector3 AtTheEdge = Plan.At(Attic.WeakFloor.CenterX, Levels.FloorY(Level.Attic), Attic.WeakFloor.Z1 + 0.5f);
    /// <summary>
    /// Four metres beyond the centre, far enough to leave the trigger; the tests use it to make the
    /// next StandAt count as a new entry.
    /// </summary>
    private static readonly Vector3 FarAway = Plan.At(Attic.WeakFloor.CenterX, Levels.FloorY(Level.Attic), Attic.WeakFloor.CenterZ + 4f);

    /// <summary>Puts him at a point (set-up) and lets the trigger volumes notice over a few frames.</summary>
    private static void StandAt(InventoryHouse house, Vector3 feet)
    {
        house.Play.PlacePlayer(feet);
        house.Play.Sim.Frames(3);
    }

    [Fact]
    public void With_a_plank_at_the_hole_the_place_button_lays_it_across()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        InventoryItems.Named("planka").TakeInto(inv);
        StandAt(house, AtTheHole);
        Assert.True(inv.plankaHighlighted);
        Assert.True(inv.highlightedPlanka!.ActiveSelf, "the ghost plank shows where it will lie");
        Assert.True(inv.placeObjectButton!.ActiveSelf);

        house.Play.Press(Key.F);
        Assert.True(inv.plankaHole!.ActiveSelf, "the plank bridges the hole");
        Assert.False(inv.haveplanka || inv.plankaHighlighted || inv.placeObject);
        Assert.False(inv.planka!.ActiveSelf || inv.highlightedPlanka.ActiveSelf || inv.highlightedPlankaTrigger!.ActiveSelf);
        Assert.False(inv.placeObjectButton.ActiveSelf || inv.dropObjectButton!.ActiveSelf || inv.mittenRing!.ActiveSelf);
        // Laying the plank is not a drop: it leaves the hand without a loose copy appearing in the
        // world.
        Assert.Empty(house.Copies(inv.newplanka!));
        // The laid plank has to be on the walkable layer to count as floor.
        Assert.Equal(SceneNames.Layers.Walkable, inv.plankaHole.Layer);
    }

    [Fact]
    public void Leaving_the_trigger_takes_the_ghost_and_the_button_away_and_the_button_then_does_nothing()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        InventoryItems.Named("planka").TakeInto(inv);
        StandAt(house, AtTheHole);
        StandAt(house, FarAway);
        Assert.False(inv.plankaHighlighted || inv.highlightedPlanka!.ActiveSelf || inv.placeObjectButton!.ActiveSelf);

        // Called directly, since the button is hidden by now; the method itself must refuse when
        // the hole is not highlighted.
        inv.placePlankaHole();
        Assert.True(inv.haveplanka, "the plank stays in the hand away from the hole");
        Assert.False(inv.plankaHole!.ActiveSelf);
    }

    /// <summary>
    /// The hint needs two things together, an open hole and a loose plank somewhere. The visits add
    /// them one at a time: whole floor, then open hole without a plank, then both, and finally a
    /// repeat visit that must stay silent.
    /// </summary>
    [Fact]
    public void Without_a_plank_the_open_hole_suggests_one_once_while_a_loose_plank_lies_about()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        var trigger = house.One(HouseInventoryRig.PlankHoleTrigger).GetComponent<placePlanka>()!;
        // The loose plank the house lays out is carried off first.
        foreach (var loose in house.World.FindAllWithTag("plankawalk")) house.World.Destroy(loose);

        StandAt(house, AtTheEdge);
        Assert.False(inv.MaybeUsePlanksText!.ActiveSelf, "no suggestion while the floor is whole");
        Assert.False(inv.highlightedPlanka!.ActiveSelf);
        Assert.False(trigger.holeOpen);
        StandAt(house, FarAway);

        StandAt(house, AtTheHole);
        Assert.True(trigger.holeOpen, "the weak boards gave way under him");
        Assert.False(inv.MaybeUsePlanksText.ActiveSelf, "nor while no loose plank exists");
        StandAt(house, FarAway);

        // Set 0.3 m above the floor and activated, because the template is inactive and its copy
        // has to be a live plank to be found.
        house.World.Instantiate(inv.newplanka!, FarAway + new Vector3(0, 0.3f, 0), Quaternion.Identity).SetActive(true);
        StandAt(house, AtTheHole);
        Assert.True(inv.MaybeUsePlanksText.ActiveSelf);
        // Just past the three seconds that a hint stays up.
        house.Play.Run(3.2);
        Assert.False(inv.MaybeUsePlanksText.ActiveSelf);

        StandAt(house, FarAway);
        StandAt(house, AtTheHole);
        Assert.False(inv.MaybeUsePlanksText.ActiveSelf, "it is said only once");
    }
}
