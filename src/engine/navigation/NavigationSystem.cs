using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The navigation of the current scene: bakes the mesh when the scene has loaded, keeps obstacle carving
/// current, answers nearest-point and path queries, and moves the agents each fixed step.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    // How far from a position the mesh is searched for the agent's own cell and for its destination;
    // cells above the position count as farther, so a point in a room snaps to its floor, not the next one.
    private const float LocateRadius = 2f;
    private const float AboveWeight = 2f;
    private const int MinColumns = 1024;

    private readonly ColliderRasterizer rasterizer = new();
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavMeshObstacle> obstacles = new();
    // The obstacles that carve or have cells cut out, in the order of obstacles: the only ones a flush can
    // change (the rest neither carve nor hold cells). Listed again after any registration, carving switch or bake.
    private readonly List<NavMeshObstacle> liveObstacles = new();
    private bool liveObstaclesStale = true;
    private readonly ObstacleCarver carver = new();
    private NavGrid? grid;
    private NavRegions? regions;
    private NavPathfinder? pathfinder;
    private bool obstaclesDirty;

    public NavMeshSettings Settings { get; set; } = new();

    public bool HasMesh => grid != null && grid.CellCount > 0;

    /// <summary>Grows with every bake; paths and agents planned on an older mesh plan again.</summary>
    public int MeshSerial { get; private set; }

    /// <summary>Grows with every change of the mesh, carving included.</summary>
    public int MeshVersion { get; private set; }

    public int CellCount => grid?.CellCount ?? 0;

    public int RegionCount
    {
        get
        {
            if (regions == null) return 0;
            var count = 0;
            for (var r = 0; r < regions.RegionCapacityUsed; r++) if (regions.Regions[r].Alive) count++;
            return count;
        }
    }

    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal NavGrid? Grid => grid;
    internal NavRegions? Regions => regions;

    public override void OnSceneLoaded() => Build();

    public override void OnSceneUnloading()
    {
        grid = null;
        regions = null;
        pathfinder = null;
        MeshVersion++;
    }

    public override void FixedStep(float fixedDelta)
    {
        obstaclesDirty = true;
        Flush();
        for (var i = 0; i < agents.Count; i++) agents[i].Step(fixedDelta);
    }

    /// <summary>Bakes the mesh from the scene's solid colliders, then cuts in the carving obstacles.</summary>
    public void Build()
    {
        var settings = Settings;
        rasterizer.Clear();
        foreach (var collider in World.FindComponents<Collider>())
        {
            if (!collider.Enabled || collider.IsTrigger || !Bakes(collider.SceneObject, settings)) continue;
            rasterizer.Add(collider, IsWalkableSurface(collider.SceneObject, settings));
        }
        MeshSerial++;
        MeshVersion++;
        foreach (var o in obstacles) { o.Applied = false; o.CarvedCells.Clear(); }
        liveObstaclesStale = true;
        if (rasterizer.ShapeCount == 0)
        {
            grid = null; regions = null; pathfinder = null;
            return;
        }

        var cellSize = MathF.Max(0.05f, settings.CellSize);
        var spanX = rasterizer.MaxX - rasterizer.MinX;
        var spanZ = rasterizer.MaxZ - rasterizer.MinZ;
        var columns = (spanX / cellSize + 3) * (spanZ / cellSize + 3);
        var maxColumns = Math.Max(settings.MaxColumns, MinColumns);
        if (columns > maxColumns)
        {
            var coarser = cellSize * MathF.Sqrt(columns / maxColumns);
            World.Log.Warning(FormattableString.Invariant($"Navigation: the scene spans {spanX:0} x {spanZ:0} m; cells grow from {cellSize:0.##} to {coarser:0.##} m to fit."));
            cellSize = coarser;
        }
        var originX = MathF.Floor(rasterizer.MinX / cellSize) * cellSize - cellSize;
        var originZ = MathF.Floor(rasterizer.MinZ / cellSize) * cellSize - cellSize;
        var width = (int)MathF.Ceiling((rasterizer.MaxX - originX) / cellSize) + 1;
        var depth = (int)MathF.Ceiling((rasterizer.MaxZ - originZ) / cellSize) + 1;
        var field = new Heightfield(originX, originZ, cellSize, width, depth);
        rasterizer.Rasterize(field, settings.MaxSlope);
        rasterizer.Clear();
        grid = NavGrid.Build(field, settings);
        var landmarks = new NavLandmarks(grid);
        regions = new NavRegions(grid, landmarks);
        pathfinder = new NavPathfinder(regions, landmarks);
        // Sized now, so the first door to shut or the first path does not allocate in the middle of play.
        carver.Prepare(grid);
        foreach (var o in obstacles) carver.Reserve(o, grid, settings);
        obstaclesDirty = true;
        Flush();
    }

    /// <summary>
    /// The nearest point of the mesh within a distance of the point, if there is one. Floors above the
    /// point count twice their height, so a point in a room finds that room's floor, not the next one up.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit)
    {
        Flush();
        if (NavGridSearch.Nearest(grid, point, maxDistance, AboveWeight, out _, out var position, out var distance))
        {
            hit = new NavMeshHit(position, distance, true);
            return true;
        }
        hit = new NavMeshHit(point, float.PositiveInfinity, false);
        return false;
    }

    /// <summary>A random point inside the sphere, snapped to the mesh within the sphere's radius.</summary>
    public bool RandomPointInSphere(Vector3 centre, float radius, out NavMeshHit hit) =>
        SamplePosition(centre + World.Random.InsideUnitSphere * radius, radius, out hit);

    /// <summary>Plans a path between two points into a reusable path; false when there is no path at all.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        Flush();
        path.Clear();
        path.MeshSerial = MeshSerial;
        if (pathfinder == null || regions == null) return false;
        if (!NavGridSearch.Nearest(grid, from, LocateRadius, AboveWeight, out var startCell, out var start, out _)) return false;
        var goal = to;
        var reachable = true;
        if (NavGridSearch.Nearest(grid, to, LocateRadius, AboveWeight, out var goalCell, out var onMesh, out _)) goal = onMesh;
        var area = grid!.Area[startCell];
        if (goalCell < 0 || grid.Area[goalCell] != area)
        {
            // Off the mesh or on a part no step joins (a table top, the roof): aim at the nearest point of the
            // start's own area instead of searching all of it for a way that cannot exist.
            reachable = false;
            var nearest = regions.NearestInArea(area, to);
            goalCell = regions.ClosestCell(nearest, to);
            goal = regions.ClosestPoint(nearest, to);
        }
        pathfinder.FindPath(start, regions.RegionOf[startCell], goal, goalCell, path);
        if (!reachable) path.Status = NavMeshPathStatus.Partial;
        return true;
    }

    /// <summary>Whether a planned path still runs over the mesh as it is now.</summary>
    internal bool IsCurrent(NavMeshPath path)
    {
        if (path.MeshSerial != MeshSerial || regions == null) return false;
        for (var i = 0; i < path.RegionCount; i++)
            if (regions.Generation[path.RegionBuffer[i]] != path.GenerationBuffer[i]) return false;
        return true;
    }

    public void FillDebugView(NavMeshDebugView view)
    {
        view.Clear();
        if (grid != null)
        {
            view.CellSize = grid.CellSize;
            for (var c = 0; c < grid.CellCount; c++)
            {
                if (grid.Passable(c)) view.WalkableCells.Add(grid.CellCentre(c));
                else if (grid.Walkable[c]) view.CarvedCells.Add(grid.CellCentre(c));
            }
        }
        foreach (var agent in agents)
        {
            var start = view.PathPoints.Count;
            agent.AppendRemainingPath(view.PathPoints);
            if (view.PathPoints.Count > start) view.PathRanges.Add((start, view.PathPoints.Count - start));
        }
    }

    // ---- agents and obstacles --------------------------------------------------------------------

    internal void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal void Register(NavMeshObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle)) obstacles.Add(obstacle);
        if (grid != null) carver.Reserve(obstacle, grid, Settings);
        obstaclesDirty = true;
        liveObstaclesStale = true;
    }

    internal void Unregister(NavMeshObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        if (obstacle.Applied) carver.Uncarve(obstacle, grid, regions, MeshSerial);
        liveObstaclesStale = true;
    }

    internal void ObstacleChanged()
    {
        obstaclesDirty = true;
        liveObstaclesStale = true;
    }

    /// <summary>Brings carving up to date and rebuilds the regions of tiles whose cells changed.</summary>
    internal void Flush()
    {
        if (obstaclesDirty)
        {
            obstaclesDirty = false;
            if (liveObstaclesStale)
            {
                liveObstaclesStale = false;
                liveObstacles.Clear();
                foreach (var o in obstacles)
                    if (o.Carving || o.Applied) liveObstacles.Add(o);
            }
            foreach (var o in liveObstacles) Sync(o);
        }
        if (regions is { HasDirtyTiles: true })
        {
            regions.RebuildDirtyTiles();
            MeshVersion++;
        }
    }

    internal Vector3 MoveAlongSurface(ref int cell, Vector3 from, Vector3 delta) => NavGridWalker.Move(grid!, ref cell, from, delta);

    /// <summary>The cell under or nearest to a position within the radius, for locating agents.</summary>
    internal bool Locate(Vector3 position, out int cell, out Vector3 onMesh) =>
        NavGridSearch.Nearest(grid, position, LocateRadius, AboveWeight, out cell, out onMesh, out _);

    private void Sync(NavMeshObstacle o)
    {
        var want = HasMesh && o.IsActiveAndEnabled && o.Carving;
        if (o.Applied && !want) carver.Uncarve(o, grid, regions, MeshSerial);
        else if (want)
        {
            var moved = !o.Applied || o.AppliedVersion != o.Transform.Version || o.AppliedSize != o.Size || o.AppliedCenter != o.Center || o.AppliedMeshSerial != MeshSerial;
            if (moved) carver.Carve(o, grid!, regions!, Settings, MeshSerial);
        }
    }

    private static bool Bakes(SceneObject obj, NavMeshSettings settings)
    {
        if ((settings.IgnoredLayers & (1 << obj.Layer)) != 0) return false;
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<NavMeshObstacle>() != null || t.SceneObject.GetComponent<NavMeshAgent>() != null) return false;
        return true;
    }

    private static bool IsWalkableSurface(SceneObject obj, NavMeshSettings settings)
    {
        if ((settings.WalkableLayers & (1 << obj.Layer)) != 0) return true;
        return obj.GetComponentInParent<NavMeshWalkable>() != null;
    }
}
