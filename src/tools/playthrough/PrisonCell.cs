using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The cellar's cell, beyond its barred door, as he sees it: she shuts a man in there, and the mesh has no way
/// out for him until it opens again, so it is no place to run to.
/// </summary>
public static class PrisonCell
{
    private const float Reach = 5f, StoreyHeight = 2.5f;

    /// <summary>Whether a place of the floor lies in the cell: on the cell's side of its door, in the room behind it.</summary>
    public static bool Holds(World world, Vector3 place)
    {
        if (world.Find(SceneNames.PrisonDoor) is not { } door || world.Find(DoorMechanisms.CellCover) is not { } cell) return false;
        var across = door.Transform.Forward with { Y = 0 };
        if (MathF.Abs(place.Y - cell.Transform.Position.Y) > StoreyHeight || across.LengthSquared() < 1e-6f) return false;
        var cellSide = Vector3.Dot(cell.Transform.Position - door.Transform.Position, across);
        return Vector3.Dot(place - door.Transform.Position, across) * cellSide > 0 && BotBody.Flat(place - cell.Transform.Position) < Reach;
    }
}
