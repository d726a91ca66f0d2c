using System.Numerics;

namespace FiveMornings.Game.House;

/// <summary>A named room of the plan, its area in world units.</summary>
public sealed record RoomInfo(string Name, Level Level, Area Area);

/// <summary>A door, hatch, drawer or lid the builder made, with the clip names its animation will carry.</summary>
public sealed record OpenableInfo(string Name, OpenableKind Kind, Vector3 Position, Level Level);

/// <summary>What the house builder made, for the map and the tests: rooms by level, every openable and the clutter.</summary>
public sealed class HouseLayout
{
    public List<RoomInfo> Rooms { get; } = new();
    public List<OpenableInfo> Openables { get; } = new();
    /// <summary>The box in world units of every piece of clutter (books, jars, pictures, rugs), which nothing may lie in.</summary>
    public List<(Vector3 Min, Vector3 Max)> Clutter { get; } = new();

    public RoomInfo Room(string name) => Rooms.First(r => r.Name == name);
}
