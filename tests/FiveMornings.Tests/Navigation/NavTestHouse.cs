using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Navigation;

/// <summary>
/// A small house for the navigation tests: a cellar under room A, a ground floor split by a wall into
/// rooms A (west) and B (east) joined only by a doorway with a door, and an upper floor. Stairs run from
/// the cellar up into room A and from room B up to the upper floor, so the only way from the cellar to
/// the upper floor is through the door.
/// </summary>
internal static class NavTestHouse
{
    public const string Scene = "NavHouse";

    public static readonly Vector3 DoorCentre = new(5f, 0f, 4f);
    public static readonly (Vector3 Min, Vector3 Max) CellarStairs = (new(0.2f, -3f, 1f), new(1.4f, 0f, 5.5f));
    public static readonly (Vector3 Min, Vector3 Max) UpperStairs = (new(8.6f, 0f, 1f), new(9.8f, 3f, 5.5f));

    public static Simulation Load(Action<World>? extra = null, bool doorCarving = false)
    {
        var scenes = new SceneRegistry().Register(Scene, world =>
        {
            world.Navigation.Settings = new NavMeshSettings { AgentRadius = 0.3f, AgentHeight = 1.8f, StepHeight = 0.35f, MaxSlope = 45f };
            Build(world, doorCarving);
            extra?.Invoke(world);
        });
        return new Simulation(scenes, seed: 7).Load(Scene);
    }

    public static NavMeshAgent AddAgent(World world, Vector3 position, string name = "Agent")
    {
        var obj = world.CreateObject(name, position);
        obj.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        return obj.AddComponent<NavMeshAgent>();
    }

    public static NavMeshObstacle Door(World world) => world.Find("Door")!.GetComponent<NavMeshObstacle>()!;

    private static void Build(World world, bool doorCarving)
    {
        // Cellar under room A.
        Box(world, "CellarFloor", new(0, -3.2f, 0), new(5, -3f, 8));
        Box(world, "CellarWallW", new(0, -3f, 0), new(0.2f, -0.2f, 8));
        Box(world, "CellarWallE", new(4.8f, -3f, 0), new(5, -0.2f, 8));
        Box(world, "CellarWallS", new(0, -3f, 0), new(5, -0.2f, 0.2f));
        Box(world, "CellarWallN", new(0, -3f, 7.8f), new(5, -0.2f, 8));
        Stairs(world, "CellarStep", CellarStairs.Min, CellarStairs.Max);

        // Ground floor, with the stairwell of the cellar stairs left open.
        Box(world, "GroundFloorMain", new(1.4f, -0.2f, 0), new(10, 0, 8));
        Box(world, "GroundFloorFront", new(0, -0.2f, 0), new(1.4f, 0, 1));
        Box(world, "GroundFloorBack", new(0, -0.2f, 5.5f), new(1.4f, 0, 8));
        OuterWalls(world, "Ground", 0f, 2.8f);
        Box(world, "MiddleWallSouth", new(4.9f, 0, 0.2f), new(5.1f, 2.8f, 3.5f));
        Box(world, "MiddleWallNorth", new(4.9f, 0, 4.5f), new(5.1f, 2.8f, 7.8f));
        Box(world, "DoorLintel", new(4.9f, 2.1f, 3.5f), new(5.1f, 2.8f, 4.5f));
        var door = Box(world, "Door", new(4.95f, 0.01f, 3.5f), new(5.05f, 2.1f, 4.5f));
        var obstacle = door.AddComponent<NavMeshObstacle>();
        obstacle.Size = door.GetComponent<BoxCollider>()!.Size;
        obstacle.Carving = doorCarving;
        Stairs(world, "UpperStep", UpperStairs.Min, UpperStairs.Max);

        // Upper floor, open above the upper stairs, under a roof.
        Box(world, "UpperFloorMain", new(0, 2.8f, 0), new(8.6f, 3f, 8));
        Box(world, "UpperFloorFront", new(8.6f, 2.8f, 0), new(9.8f, 3f, 1));
        Box(world, "UpperFloorBack", new(8.6f, 2.8f, 5.5f), new(9.8f, 3f, 8));
        Box(world, "UpperFloorEdge", new(9.8f, 2.8f, 0), new(10, 3f, 8));
        OuterWalls(world, "Upper", 3f, 5.8f);
        Box(world, "Roof", new(0, 5.8f, 0), new(10, 6f, 8));
    }

    private static void OuterWalls(World world, string floor, float bottom, float top)
    {
        Box(world, floor + "WallW", new(0, bottom, 0), new(0.2f, top, 8));
        Box(world, floor + "WallE", new(9.8f, bottom, 0), new(10, top, 8));
        Box(world, floor + "WallS", new(0, bottom, 0), new(10, top, 0.2f));
        Box(world, floor + "WallN", new(0, bottom, 7.8f), new(10, top, 8));
    }

    /// <summary>Solid steps of 0.2 m rising toward +Z over the box, the last flush with the floor above.</summary>
    private static void Stairs(World world, string name, Vector3 min, Vector3 max)
    {
        var steps = (int)MathF.Round((max.Y - min.Y) / 0.2f);
        var tread = (max.Z - min.Z) / steps;
        for (var i = 0; i < steps; i++)
            Box(world, $"{name}{i}", new(min.X, min.Y, min.Z + i * tread), new(max.X, min.Y + (i + 1) * 0.2f, min.Z + (i + 1) * tread));
    }

    public static SceneObject Box(World world, string name, Vector3 min, Vector3 max)
    {
        var obj = world.CreateObject(name, (min + max) * 0.5f);
        obj.AddComponent<BoxCollider>().Size = max - min;
        return obj;
    }
}
