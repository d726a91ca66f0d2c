using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Inventory;

/// <summary>Whatever he drops facing a wall or a shelf lands on his side of it, never in the wall or beyond.</summary>
public class DropBeforeWallTests
{
    private static readonly float Upper = Levels.FloorY(Level.Upper);

    /// <summary>He walks up to a spot, pushes on toward what he faces, looks at it and drops the item.</summary>
    [Theory]
    // The corridor's shelf against the east wall: the freeze trap is set down a step ahead, behind the wall.
    [InlineData("freezeTrap", 9.0f, 7.75f, 10.5f, 7.75f)]
    [InlineData("gunDel2", 9.0f, 7.3f, 10.5f, 7.1f)]
    // Flat against the corridor's south wall.
    [InlineData("hammare", 5.0f, 7.6f, 5.0f, 6.0f)]
    [InlineData("freezeTrap", 5.0f, 7.6f, 5.0f, 6.0f)]
    public void A_dropped_item_comes_to_rest_on_his_side(string item, float x, float z, float towardX, float towardZ)
    {
        var house = HouseScenario.Load().WakeUp();
        house.PlacePlayer(Plan.At(x - 1f, Upper, z));
        house.WalkTo(Plan.At(x, Upper, z));
        var toward = Plan.At(towardX, Upper + 1.1f, towardZ);
        house.LookAt(toward);
        house.Stick(Vector2.UnitY, 0.6);
        house.LookAt(toward);
        var standing = house.Player.Transform.Position;
        InventoryItems.Named(item).TakeInto(house.Inventory);
        house.Frame();

        house.Press("DropObjectButton");
        house.Run(3);

        var copy = Assert.Single(house.World.Objects, o => o.Name == InventoryItems.Named(item).DropTemplate(house.Inventory)!.Name + "(Clone)");
        var rest = copy.Transform.Position;
        var away = toward - standing;
        away.Y = 0f;
        var beyondHim = Vector3.Dot(rest - standing, Vector3.Normalize(away));
        Assert.True(beyondHim > 0f, $"{item} lies behind him at {Metres.FromWorld(rest)}");
        var wallFace = MathF.Abs(towardX - x) > MathF.Abs(towardZ - z)
            ? Plan.M(HousePlan.East - HouseBuilder.WallThickness / 2f) - standing.X
            : standing.Z - Plan.M(HousePlan.CorridorSouth + HouseBuilder.WallThickness / 2f);
        Assert.True(beyondHim < wallFace, $"{item} went into the wall or through it: at {Metres.FromWorld(rest)}, he stands at {Metres.FromWorld(standing)}");
        Assert.True(rest.Y > Plan.M(Upper) - Plan.M(0.05f), $"{item} fell through the floor to {Metres.FromWorld(rest)}");
    }
}
