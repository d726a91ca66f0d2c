/*
 * Times building, querying and carving a navigation mesh over a house generated from boxes, and
 * weighs its path queries against A* over square cells. Run loads the scene, which lays out the
 * house through Build, then rebuilds the mesh and draws point pairs from it. Those same pairs feed
 * both the mesh queries and the grid, so the two times can be divided into a gain. The order
 * matters: pairs and grid are sampled from the finished mesh, and the carving step, which changes
 * it, comes after the path timings.
 */
using System.Diagnostics;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// Navigation over a 60 x 60 m house of three floors (cellar, ground, upper) split into 6 m rooms with a
/// doorway in every wall between rooms, furniture in each room, and two flights of stairs.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    /// <summary>
    /// Metres. The 1.2 m by 4.5 m stairwell in Slab and the step sizes in Stairs are fixed numbers
    /// that fit these values, so a new Storey or Room means checking them too.
    /// </summary>
    private const float Size = 60f, Room = 6f, Thickness = 0.2f, Storey = 3f;

    public IReadOnlyList<string> Figures => ["nav.build", "nav.path", "nav.path.cells", "nav.path.gain", "nav.carve", "nav.alloc"];

    /// <summary>The side of a cell of the plain grid: about the mesh's own resolution.</summary>
    private const float GridCell = 0.25f;

    public void Run(Reporter report)
    {
        var scenes = new SceneRegistry().Register("NavBench", Build);
        var simulation = new Simulation(scenes, seed: 3).Load("NavBench");
        var nav = simulation.World.Navigation;

        var builds = new double[7];
        for (var i = 0; i < builds.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            nav.Build();
            builds[i] = watch.Elapsed.TotalMilliseconds;
        }
        // The median is the fourth of seven. No warm-up runs first, so a slow first build sorts to
        // the end and doesn't set the figure.
        Array.Sort(builds);
        report.Figure("nav.build", builds[builds.Length / 2], "ms");

        var pairs = ReachablePairs(nav, new EngineRandom(11), 256);
        // One path object serves every query, so the allocation figure doesn't include creating
        // one.
        var path = new NavMeshPath();
        var next = 0;
        void Query()
        {
            var (from, to) = pairs[next++ % pairs.Count];
            nav.CalculatePath(from, to, path);
        }
        var meshMicroseconds = Measure.MedianMicroseconds(Query, warmup: 200, samples: 2001);
        report.Figure("nav.path", meshMicroseconds, "us");
        var cellsMicroseconds = CellsMicroseconds(nav, pairs);
        report.Figure("nav.path.cells", cellsMicroseconds, "us");
        report.Figure("nav.path.gain", cellsMicroseconds / meshMicroseconds, "x");

        var door = simulation.World.Find("Door 4 4 0")!.GetComponent<NavMeshObstacle>()!;
        void Toggle()
        {
            // Each call flips the door, so samples alternate between carving switched on and off
            // and the median covers both. Warm-up and samples make 221 flips, an odd number, so
            // nav.alloc below runs with the door in the opposite state to the one it began in.
            door.Carving = !door.Carving;
            nav.Flush();
        }
        report.Figure("nav.carve", Measure.MedianMicroseconds(Toggle, warmup: 20, samples: 201), "us");
        report.Figure("nav.alloc", Measure.BytesPerCall(Query, warmup: 200, calls: 2000), "bytes/query");
    }

    /// <summary>The same pairs by A* over single cells; the grid must join most of them, or the comparison means nothing.</summary>
    private static double CellsMicroseconds(NavigationSystem nav, List<(Vector3, Vector3)> pairs)
    {
        // The box reaches from the cellar floor at -3 m to the roof's top at 6 m, so the height
        // probes meet all three floors. At 0.25 m a cell that makes 240 by 240 columns.
        var grid = new CellGridPath(nav, new Vector3(0f, -Storey, 0f), new Vector3(Size, 2 * Storey, Size), GridCell);
        var cells = new List<Vector3>();
        var joined = pairs.Count(p => grid.Find(p.Item1, p.Item2, cells));
        Console.WriteLine($"  (the grid has {grid.Cells} cells and joins {joined} of the mesh's {pairs.Count} pairs)");
        // Whole-number arithmetic: with 256 pairs the limit is 230, so 229 joined pairs throw.
        if (joined < pairs.Count * 9 / 10) throw new InvalidOperationException("The cell grid joins too few of the pairs the mesh joins.");
        var next = 0;
        return Measure.MedianMicroseconds(() =>
        {
            var (from, to) = pairs[next++ % pairs.Count];
            grid.Find(from, to, cells);
        }, warmup: 20, samples: 201);
    }

    private static List<(Vector3, Vector3)> ReachablePairs(NavigationSystem nav, EngineRandom random, int count)
    {
        var pairs = new List<(Vector3, Vector3)>();
        var path = new NavMeshPath();
        // The cap, 12,800 attempts for 256 pairs, ends the search on a badly joined mesh. The list
        // may then come back short, which callers allow for by wrapping on pairs.Count.
        for (var attempt = 0; pairs.Count < count && attempt < count * 50; attempt++)
        {
            if (!RandomFloorPoint(nav, random, out var a) || !RandomFloorPoint(nav, random, out var b)) continue;
            if (nav.CalculatePath(a, b, path) && path.Status == NavMeshPathStatus.Complete) pairs.Add((a, b));
        }
        // An empty list would make that wrap a division by zero.
        if (pairs.Count == 0) throw new InvalidOperationException("The benchmark house has no reachable pairs of points.");
        return pairs;
    }

    private static bool RandomFloorPoint(NavigationSystem nav, EngineRandom random, out Vector3 point)
    {
        var floor = random.Range(-1, 2);
        var probe = new Vector3(random.Range(0.5f, Size - 0.5f), floor * Storey + 0.5f, random.Range(0.5f, Size - 0.5f));
        var found = nav.SamplePosition(probe, 1.5f, out var hit);
        point = hit.Position;
        // The search can land on a stair or another surface within its 1.5 m reach. Only hits
        // within 5 cm of the chosen floor count, so on the ground floor a point on a 0.2 m step is
        // refused. The point means something only when this returns true.
        return found && MathF.Abs(point.Y - floor * Storey) < 0.05f;
    }

    private static void Build(World world)
    {
        var rooms = (int)(Size / Room);
        for (var floor = -1; floor <= 1; floor++)
        {
            var y = floor * Storey;
            Slab(world, floor, y);
            Walls(world, floor, y, rooms);
            Furniture(world, floor, y, rooms);
        }
        // Cellar to ground in the room at (1, 1); ground to upper in the room at (7, 7).
        Stairs(world, "CellarStairs", new Vector3(Room + 1f, -Storey, Room + 1f));
        Stairs(world, "UpperStairs", new Vector3(7 * Room + 1f, 0f, 7 * Room + 1f));
        Box(world, "Roof", new(0, 2 * Storey - Thickness, 0), new(Size, 2 * Storey, Size));
    }

    private static void Slab(World world, int floor, float y)
    {
        var top = y;
        var bottom = y - Thickness;
        // The stairwell that leads up onto this floor stays open.
        var well = floor switch { 0 => Room + 1f, 1 => 7 * Room + 1f, _ => -1f };
        if (well < 0f)
        {
            Box(world, $"Floor{floor}", new(0, bottom, 0), new(Size, top, Size));
            return;
        }
        var (x0, x1, z0, z1) = (well, well + 1.2f, well, well + 4.5f);
        // Four pieces frame the hole without overlapping: west and east run the full depth, south
        // and north fill only the well's width. On the ground floor the hole spans X 7 to 8.2 and
        // Z 7 to 11.5.
        Box(world, $"Floor{floor}W", new(0, bottom, 0), new(x0, top, Size));
        Box(world, $"Floor{floor}E", new(x1, bottom, 0), new(Size, top, Size));
        Box(world, $"Floor{floor}S", new(x0, bottom, 0), new(x1, top, z0));
        Box(world, $"Floor{floor}N", new(x0, bottom, z1), new(x1, top, Size));
    }

    private static void Walls(World world, int floor, float y, int rooms)
    {
        var top = y + Storey - Thickness;
        for (var line = 0; line <= rooms; line++)
        {
            // Each line stands for two walls, one at X = at running along Z and one at Z = at
            // running along X.
            var at = line * Room;
            var outer = line == 0 || line == rooms;
            for (var segment = 0; segment < rooms; segment++)
            {
                var from = segment * Room;
                var to = from + Room;
                if (outer)
                {
                    Box(world, "Wall", new(at - Thickness / 2, y, from), new(at + Thickness / 2, top, to));
                    Box(world, "Wall", new(from, y, at - Thickness / 2), new(to, top, at + Thickness / 2));
                    continue;
                }
                // A 1 m doorway in the middle of every wall between two rooms, with a door that can carve.
                var mid = from + Room / 2;
                Box(world, "Wall", new(at - Thickness / 2, y, from), new(at + Thickness / 2, top, mid - 0.5f));
                Box(world, "Wall", new(at - Thickness / 2, y, mid + 0.5f), new(at + Thickness / 2, top, to));
                Box(world, "Lintel", new(at - Thickness / 2, y + 2.1f, mid - 0.5f), new(at + Thickness / 2, top, mid + 0.5f));
                // Only the wall at fixed X gets a door; the doorway in the crossing wall stays
                // open.
                Door(world, $"Door {line} {segment} {floor}", new(at - 0.05f, y + 0.01f, mid - 0.5f), new(at + 0.05f, y + 2.1f, mid + 0.5f));
                Box(world, "Wall", new(from, y, at - Thickness / 2), new(mid - 0.5f, top, at + Thickness / 2));
                Box(world, "Wall", new(mid + 0.5f, y, at - Thickness / 2), new(to, top, at + Thickness / 2));
                Box(world, "Lintel", new(mid - 0.5f, y + 2.1f, at - Thickness / 2), new(mid + 0.5f, top, at + Thickness / 2));
            }
        }
    }

    private static void Furniture(World world, int floor, float y, int rooms)
    {
        for (var i = 0; i < rooms; i++)
            for (var j = 0; j < rooms; j++)
            {
                var x = i * Room;
                var z = j * Room;
                // Furniture keeps to X offsets from 3.5 m up, clear of the stairs, which take 1 to
                // 2.2 m in their rooms.
                Box(world, "Table", new(x + 3.5f, y, z + 3.5f), new(x + 4.7f, y + 0.75f, z + 4.3f));
                Box(world, "Wardrobe", new(x + 4.6f, y, z + 0.3f), new(x + 5.7f, y + 2f, z + 0.9f));
            }
    }

    private static void Stairs(World world, string name, Vector3 start)
    {
        // Each step is a solid block from the flight's base to its tread. Fifteen rises of 0.2 m
        // make the 3 m storey, and fifteen treads of 0.3 m the 4.5 m well, so the last tread is
        // level with the floor above.
        for (var i = 0; i < 15; i++)
            Box(world, $"{name}{i}", new(start.X, start.Y, start.Z + i * 0.3f), new(start.X + 1.2f, start.Y + (i + 1) * 0.2f, start.Z + (i + 1) * 0.3f));
    }

    private static void Door(World world, string name, Vector3 min, Vector3 max)
    {
        var door = Box(world, name, min, max);
        door.AddComponent<NavMeshObstacle>().Size = max - min;
    }

    private static SceneObject Box(World world, string name, Vector3 min, Vector3 max)
    {
        // The object sits at the box's midpoint and the collider takes the full extent, so max
        // must exceed min on every axis.
        var obj = world.CreateObject(name, (min + max) * 0.5f);
        obj.AddComponent<BoxCollider>().Size = max - min;
        return obj;
    }
}
