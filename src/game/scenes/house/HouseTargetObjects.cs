using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// What the held item is used on, in the rooms it belongs to: the front door's locks, the cables, the screw plates,
/// the car's sockets, the cogs, the well, the plates and bowls, the camera and the pins, and the world objects that
/// the hand's actions show, hide, play or drop, each named as the hand knows it.
/// </summary>
public static class HouseTargetObjects
{
    public static void Build(World world)
    {
        var b = new HouseBuilder(world);
        FrontDoorLocks.Build(b);
        CellarTargets.Build(b);
        AtticTargets.Build(b);
        GarageTargets.Build(b);
        YardTargets.Build(b);
        IndoorTargets.Build(b);
        TileBoard.Build(b);
    }
}
