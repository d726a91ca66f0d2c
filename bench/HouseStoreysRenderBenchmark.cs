using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Bench;

/// <summary>
/// The slow frames of the real house in the window: a camera walks once past every waypoint, storey by storey
/// from the cellar to the attic and out into the yard, and the 99th-percentile frame time is set against the
/// median. A frame that loads, collects or builds a shader on first use shows as a ratio well above one.
/// </summary>
public sealed class HouseStoreysRenderBenchmark : IBenchmark
{
    private const float MetresPerSecond = 4f;
    private const double LongestWalkSeconds = 90;

    public IReadOnlyList<string> Figures => ["render.house_p99", "render.house_p99.median", "render.house_p99.ratio"];

    public void Run(Reporter report)
    {
        if (!RenderBenchmark.HasDisplay())
        {
            foreach (var figure in Figures) Console.WriteLine($"{figure}: skipped (no display; run the bench under xvfb-run)");
            return;
        }
        var simulation = new Simulation(GameScenes.CreateRegistry(), seed: 1).Load(GameScenes.House);
        // Past the morning's black screen, so the house itself is drawn.
        simulation.RunFor(17);
        var waypoints = Enumerable.Range(1, SceneNames.WaypointCount)
            .Select(n => simulation.World.Find(SceneNames.Waypoint(n))!.Transform.Position)
            .OrderBy(p => HousePlan.Outline.ToWorld().Contains(p.X, p.Z) ? 0 : 1).ThenBy(p => Levels.At(p.Y)).ToArray();
        var route = WalkedRoute(simulation.World.Navigation, waypoints);
        var length = route.Zip(route.Skip(1), System.Numerics.Vector3.Distance).Sum();
        var speed = Metres.ToWorld(MetresPerSecond);
        var walker = simulation.World.CreateObject("RouteCamera", route[0] + RouteWalker.EyeOffset);
        walker.AddComponent(new Camera { FieldOfView = 60f, FarClip = 35f, Depth = 1000f });
        walker.AddComponent(new RouteWalker { Route = route, Speed = speed });
        var seconds = Math.Min(LongestWalkSeconds, length / speed + 2);
        Console.WriteLine($"  (a walk of {Metres.FromWorld(length):0} m past {waypoints.Length} waypoints on {route.Select(p => Levels.At(p.Y)).Distinct().Count()} storeys, {route.Length} corners)");

        var frames = RenderBenchmark.FrameSeconds(simulation, seconds);
        if (frames.Count == 0) return;
        frames.Sort();
        var median = frames[frames.Count / 2] * 1000.0;
        var p99 = frames[Math.Min(frames.Count - 1, (int)Math.Ceiling(frames.Count * 0.99) - 1)] * 1000.0;
        report.Figure("render.house_p99", p99, "ms");
        report.Figure("render.house_p99.median", median, "ms");
        report.Figure("render.house_p99.ratio", p99 / median, "x");
    }

    /// <summary>
    /// From waypoint to waypoint the way a person walks it, along the mesh through doorways and up the stairs: a
    /// camera led straight through walls and floors sees from inside them what no player ever sees.
    /// </summary>
    private static System.Numerics.Vector3[] WalkedRoute(NavigationSystem nav, System.Numerics.Vector3[] waypoints)
    {
        var route = new List<System.Numerics.Vector3> { waypoints[0] };
        var path = new NavMeshPath();
        var straight = 0;
        for (var i = 1; i < waypoints.Length; i++)
        {
            if (nav.CalculatePath(route[^1], waypoints[i], path) && path.Status == NavMeshPathStatus.Complete)
                foreach (var corner in path.Corners[1..]) route.Add(corner);
            else
            {
                straight++;
                route.Add(waypoints[i]);
            }
        }
        if (straight > 0) Console.WriteLine($"  ({straight} of the legs have no way over the mesh and are walked straight)");
        return route.ToArray();
    }
}
