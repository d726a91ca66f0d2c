using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.House;

/// <summary>A shut door fills its doorway: no line of sight passes between its leaf and the wall beside it.</summary>
public sealed class ShutDoorSightTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    // Her eye's mask; his look ray sees the same walls and doors.
    private const int SightMask = ~0x400;

    public static TheoryData<string> Doors()
    {
        var house = new HouseFixture();
        var doors = new TheoryData<string>();
        // The cell door stands open at first and is left out.
        foreach (var door in house.World.Objects.Where(o => o.GetComponent<NavMeshObstacle>() != null && o.Layer == SceneNames.Layers.Openable))
            if (Shut(house, door)) doors.Add(door.Name);
        return doors;
    }

    /// <summary>Shut, the wall stands just beyond the latch edge.</summary>
    private static bool Shut(HouseFixture house, SceneObject door)
    {
        var obstacle = door.GetComponent<NavMeshObstacle>()!;
        var across = door.Transform.TransformDirection(Vector3.UnitZ) * Plan.M(1f);
        var beyondLatch = door.Transform.TransformPoint(new Vector3(obstacle.Size.X + Plan.M(0.3f), obstacle.Center.Y, 0f));
        return house.World.Physics.Linecast(beyondLatch - across, beyondLatch + across, SightMask);
    }

    /// <summary>Every door in its doorway (the steel door's hinge gap let her see through it).</summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void No_sight_line_crosses_a_shut_door_beside_its_leaf(string name)
    {
        var door = house.One(name);
        var obstacle = door.GetComponent<NavMeshObstacle>()!;
        var t = door.Transform;
        var metre = Plan.M(1f);
        var across = t.TransformDirection(Vector3.UnitZ);
        var along = t.TransformDirection(Vector3.UnitX);
        Assert.True(Shut(house, door), $"{name} stands open");
        var leaks = new List<string>();
        // From inside the leaf out past the doorway's edges, at the heights of eyes and bodies.
        for (var v = Plan.M(0.2f); v < MathF.Min(obstacle.Size.Y, Plan.M(1.9f)); v += Plan.M(0.25f))
            for (var d = -Plan.M(0.15f); d <= Plan.M(0.15f); d += Plan.M(0.01f))
                foreach (var u in new[] { d, obstacle.Size.X + d })
                    foreach (var slant in new[] { -0.8f, 0f, 0.8f })
                    {
                        var onPlane = t.TransformPoint(new Vector3(u, v, 0f));
                        var side = along * slant * metre * 0.5f;
                        var from = onPlane - across * metre * 0.5f - side;
                        var to = onPlane + across * metre * 0.5f + side;
                        if (!house.World.Physics.Linecast(from, to, SightMask) && !house.World.Physics.Linecast(to, from, SightMask))
                            leaks.Add($"{u / metre:0.00} m along, {v / metre:0.00} m up (slant {slant})");
                    }
        Assert.True(leaks.Count == 0, $"{leaks.Count} sight lines pass the shut {name}, e.g. {string.Join("; ", leaks.Take(6))}");
    }
}
