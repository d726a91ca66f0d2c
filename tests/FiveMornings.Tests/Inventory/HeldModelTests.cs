/*
 * Checks the models in the player's hand in a woken house: which one shows, where it sits in the
 * view and how it follows a turn. Items are taken through TakeInto, and the result is read from
 * HeldItem and from the models that are active under the hand. The turning test moves the player
 * directly and compares the hand's direction with the camera's, first after one frame and then
 * after a second.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Inventory;

/// <summary>The model of the held item, and only that one, shows in the hand and swings after the view.</summary>
public class HeldModelTests
{
    [Fact]
    public void Only_the_held_items_model_shows_in_the_hand_and_taking_another_drops_the_first()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        Assert.Empty(house.ShownHeldModels());
        Assert.Null(inv.HeldItem);

        InventoryItem? previous = null;
        // Nothing is dropped by hand between rounds, so the copy of the previous item found in the
        // world can only come from taking the next one.
        foreach (var item in InventoryItems.DropOrder)
        {
            item.TakeInto(inv);
            Assert.Equal([item.Name], house.ShownHeldModels());
            Assert.Same(item, inv.HeldItem);
            Assert.True(item.HeldModel(inv)!.ActiveInHierarchy, $"the held {item.Name} is seen with the player up");
            Assert.True(inv.dropObjectButton!.ActiveSelf);
            if (previous != null) Assert.Single(house.Copies(previous.DropTemplate(inv)!));
            previous = item;
        }
        house.Play.Press(Key.Q);
        Assert.Empty(house.ShownHeldModels());
        Assert.Null(inv.HeldItem);
        Assert.False(inv.dropObjectButton!.ActiveSelf);
        Assert.Single(house.Copies(previous!.DropTemplate(inv)!));
    }

    [Fact]
    public void Held_models_sit_low_and_ahead_in_the_view_and_are_seen_through_by_the_rays()
    {
        var house = new InventoryHouse(awake: true);
        var inv = house.Inventory;
        var eye = house.One(SceneNames.MainCamera).Transform;
        InventoryItems.Named("screwdriver").TakeInto(inv);
        house.Play.Sim.Frames(2);
        // In the eye's own space X is to the right, Y up and Z ahead, so the check below asks for
        // a place right of centre, under the line of sight and over 0.3 m in front.
        var local = eye.InverseTransformPoint(inv.screwdriver!.Transform.Position);
        Assert.True(local.Z > 0.3f && local.Y < 0 && local.X > 0, $"in the hand at {local}");
        Assert.All(inv.screwdriver.Transform.Children, c => Assert.Equal(SceneNames.Layers.PlayerBody, c.SceneObject.Layer));
        Assert.Null(inv.screwdriver.GetComponentInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void The_hand_keeps_its_place_at_the_eye_and_turns_after_it_a_little_late()
    {
        var house = new InventoryHouse(awake: true);
        var hand = house.One(HouseInventoryRig.HandHolder).Transform;
        var eye = house.One(SceneNames.MainCamera).Transform;
        var moves = hand.SceneObject.GetComponent<handObjectMoves>()!;
        Assert.Equal(Vector3.Zero, moves.vectOffset);

        var player = house.Player.Transform;
        // Multiplying from the left turns him a quarter about the world's upright axis, whatever
        // way he already faces.
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) * player.Rotation;
        house.Play.Frame();
        var lag = MathUtil.Angle(hand.Forward, eye.Forward);
        // Straight after a 90 degree turn the gap must lie between 45 and 89 degrees: the hand has
        // started to follow, by at least one degree, but has covered no more than half.
        Assert.InRange(lag, 45f, 89f);
        Assert.True(Vector3.Distance(hand.Position, eye.Position) < 1e-4f, "it moves with the eye at once");

        house.Play.Run(1);
        Assert.True(MathUtil.Angle(hand.Forward, eye.Forward) < 1f, "and catches up with the turn");
    }
}
