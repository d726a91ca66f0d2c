using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Inventory;

/// <summary>Whatever he drops, he can take again from where he stood: the button shows when he looks at it.</summary>
public class DropAndTakeAgainTests
{
    /// <summary>He stands at a spot, looks toward a point, drops the item, goes up to it, looks at it and takes it.</summary>
    [Theory]
    // On the main stairs, facing down across them: the battery comes to rest on a step, under the walking ramp.
    [InlineData("battery", -3.81f, 3.46f, 13.49f, -2.90f, 3.27f, 13.49f)]
    // On the cellar stairs, facing down to their foot.
    [InlineData("avbitare", -0.87f, -3.0f, 13.83f, -0.87f, -3.20f, 14.74f)]
    // Facing a wall in the hall: the hammer is drawn back to lie before it.
    [InlineData("hammare", -3.10f, 0.22f, 5.19f, -3.10f, 0.02f, 6.10f)]
    public void A_dropped_item_can_be_taken_again(string item, float x, float y, float z, float towardX, float towardY, float towardZ)
    {
        var house = HouseScenario.Load().WakeUp();
        house.PlacePlayer(Plan.At(x, y, z));
        house.Run(0.5);
        house.LookAt(Plan.At(towardX, towardY, towardZ));
        var kind = InventoryItems.Named(item);
        kind.TakeInto(house.Inventory);
        house.Frame();

        house.Press("DropObjectButton");
        house.Run(3);
        var copy = Assert.Single(house.World.Objects, o => o.Name == kind.DropTemplate(house.Inventory)!.Name + "(Clone)");
        // Where it rolled out of his reach, he goes up to it as anyone would; at his feet, he steps back from it.
        house.WalkTo(copy, Plan.M(1.2f));
        if (HouseScenario.Flat(copy.Transform.Position - house.Player.Transform.Position) < Plan.M(0.5f))
            house.Stick(-System.Numerics.Vector2.UnitY, 0.5);
        house.LookAt(HouseScenario.Centre(copy));

        Assert.True(house.Inventory.pickUpButton!.ActiveInHierarchy,
            $"no take button for the {item} at {house.Describe()}, lying at {Metres.FromWorld(copy.Transform.Position)}");
        house.Press("PickUpButton");
        house.Frame();
        Assert.DoesNotContain(copy, house.World.Objects);
        Assert.True(kind.IsHeld(house.Inventory), $"the {item} is not in his hand again");
    }
}
