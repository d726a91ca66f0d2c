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
    // A move that ends this close to a cell edge may step a hair across it instead.
    private const float EdgeSlack = 0.03f;
    private const float EdgeNudge = 1e-3f;
    private const int MinColumns = 1024;

    private readonly ColliderRasterizer rasterizer = new();
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavMeshObstacle> obstacles = new();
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
        if (FindNearest(point, maxDistance, AboveWeight, out _, out var position, out var distance))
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
        if (!FindNearest(from, LocateRadius, AboveWeight, out var startCell, out var start, out _)) return false;
        var goal = to;
        var reachable = true;
        if (FindNearest(to, LocateRadius, AboveWeight, out var goalCell, out var onMesh, out _)) goal = onMesh;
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
        obstaclesDirty = true;
    }

    internal void Unregister(NavMeshObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        if (obstacle.Applied) Uncarve(obstacle);
    }

    internal void ObstacleChanged() => obstaclesDirty = true;

    /// <summary>Brings carving up to date and rebuilds the regions of tiles whose cells changed.</summary>
    internal void Flush()
    {
        if (obstaclesDirty)
        {
            obstaclesDirty = false;
            foreach (var o in obstacles) Sync(o);
        }
        if (regions is { HasDirtyTiles: true })
        {
            regions.RebuildDirtyTiles();
            MeshVersion++;
        }
    }

    /// <summary>The cell under or nearest to a position within the radius, for locating agents.</summary>
    internal bool Locate(Vector3 position, out int cell, out Vector3 onMesh) =>
        FindNearest(position, LocateRadius, AboveWeight, out cell, out onMesh, out _);

    /// <summary>
    /// Moves a point across the surface from its cell, in sub-steps of half a cell, sliding along edges it
    /// may not cross; the cell follows. An agent caught in a freshly carved cell may still walk out of it.
    /// </summary>
    internal Vector3 MoveAlongSurface(ref int cell, Vector3 from, Vector3 delta)
    {
        var g = grid!;
        var flatLength = MathF.Sqrt(delta.X * delta.X + delta.Z * delta.Z);
        var steps = Math.Max(1, (int)MathF.Ceiling(flatLength / (g.CellSize * 0.5f)));
        var stepX = delta.X / steps;
        var stepZ = delta.Z / steps;
        var x = from.X;
        var z = from.Z;
        for (var s = 0; s < steps; s++)
        {
            if (TryEnterNear(g, ref cell, ref x, ref z, x + stepX, z + stepZ)) continue;
            if (stepX != 0f && TryEnterNear(g, ref cell, ref x, ref z, x + stepX, z)) continue;
            if (stepZ != 0f && TryEnterNear(g, ref cell, ref x, ref z, x, z + stepZ)) continue;
            break;
        }
        return new Vector3(x, g.SurfaceHeight(cell, x, z), z);
    }

    /// <summary>
    /// Enters the point, or a point a hair across the nearest cell edge when the point lies within a
    /// few centimetres of it: paths may run exactly along an edge between an open and a closed row.
    /// </summary>
    private static bool TryEnterNear(NavGrid g, ref int cell, ref float x, ref float z, float toX, float toZ)
    {
        if (TryEnter(g, ref cell, toX, toZ)) { x = toX; z = toZ; return true; }
        var cs = g.CellSize;
        var edgeX = g.OriginX + MathF.Round((toX - g.OriginX) / cs) * cs;
        var edgeZ = g.OriginZ + MathF.Round((toZ - g.OriginZ) / cs) * cs;
        // Only the edge the move runs along counts, never the one it would cross head on.
        var alongZ = MathF.Abs(toZ - z) >= MathF.Abs(toX - x);
        var nearX = alongZ && MathF.Abs(toX - edgeX) < EdgeSlack;
        var nearZ = !alongZ && MathF.Abs(toZ - edgeZ) < EdgeSlack;
        var acrossX = toX < edgeX ? edgeX + EdgeNudge : edgeX - EdgeNudge;
        var acrossZ = toZ < edgeZ ? edgeZ + EdgeNudge : edgeZ - EdgeNudge;
        if (nearZ && TryEnter(g, ref cell, toX, acrossZ)) { x = toX; z = acrossZ; return true; }
        if (nearX && TryEnter(g, ref cell, acrossX, toZ)) { x = acrossX; z = toZ; return true; }
        return false;
    }

    private static bool TryEnter(NavGrid g, ref int cell, float x, float z)
    {
        var dx = g.ColumnX(x) - g.CellX(cell);
        var dz = g.ColumnZ(z) - g.CellZ(cell);
        if (dx == 0 && dz == 0) return true;
        if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1) return false;
        var next = g.Neighbour(cell, dx, dz);
        if (next < 0) return false;
        if (!g.Passable(next) && (g.Passable(cell) || !g.Walkable[next])) return false;
        cell = next;
        return true;
    }

    private void Sync(NavMeshObstacle o)
    {
        var want = HasMesh && o.IsActiveAndEnabled && o.Carving;
        if (o.Applied)
        {
            var moved = o.AppliedVersion != o.Transform.Version || o.AppliedSize != o.Size || o.AppliedCenter != o.Center || o.AppliedMeshSerial != MeshSerial;
            if (!want || moved) Uncarve(o);
        }
        if (want && !o.Applied) Carve(o);
    }

    private readonly Footprint2D carveFootprint = new();

    private void Carve(NavMeshObstacle o)
    {
        var g = grid!;
        var t = o.Transform;
        var rotation = t.Rotation;
        var half = Vector3.Abs(o.Size * t.LossyScale) * 0.5f;
        carveFootprint.SetBox(t.TransformPoint(o.Center), Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), half);
        var radius = Settings.AgentRadius;
        var finite = float.IsFinite(carveFootprint.MinX + carveFootprint.MaxX + carveFootprint.MinZ + carveFootprint.MaxZ);
        var x0 = finite ? Math.Max(0, g.ColumnX(carveFootprint.MinX - radius)) : 0;
        var x1 = finite ? Math.Min(g.Width - 1, g.ColumnX(carveFootprint.MaxX + radius)) : -1;
        var z0 = Math.Max(0, g.ColumnZ(carveFootprint.MinZ - radius));
        var z1 = Math.Min(g.Depth - 1, g.ColumnZ(carveFootprint.MaxZ + radius));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var centre = new Vector2(g.OriginX + (x + 0.5f) * g.CellSize, g.OriginZ + (z + 0.5f) * g.CellSize);
                if (carveFootprint.Distance(centre) > radius) continue;
                var column = z * g.Width + x;
                for (var c = g.ColumnStart[column]; c < g.ColumnStart[column + 1]; c++)
                {
                    // Only floors the box stands on or hangs over within the agent's height.
                    if (carveFootprint.MinY >= g.Y[c] + Settings.AgentHeight || carveFootprint.MaxY <= g.Y[c] - Settings.StepHeight) continue;
                    g.CarveCount[c]++;
                    o.CarvedCells.Add(c);
                    regions!.MarkCellChanged(c);
                }
            }
        }
        o.Applied = true;
        o.AppliedVersion = t.Version;
        o.AppliedSize = o.Size;
        o.AppliedCenter = o.Center;
        o.AppliedMeshSerial = MeshSerial;
    }

    private void Uncarve(NavMeshObstacle o)
    {
        if (o.AppliedMeshSerial == MeshSerial && grid != null)
        {
            foreach (var c in o.CarvedCells)
            {
                grid.CarveCount[c]--;
                regions!.MarkCellChanged(c);
            }
        }
        o.CarvedCells.Clear();
        o.Applied = false;
    }

    private bool FindNearest(Vector3 p, float maxDistance, float aboveWeight, out int cell, out Vector3 point, out float distance)
    {
        cell = -1; point = p; distance = float.PositiveInfinity;
        var g = grid;
        if (g == null || !float.IsFinite(p.X + p.Y + p.Z) || !(maxDistance >= 0f)) return false;
        var cs = g.CellSize;
        var cx = g.ColumnX(p.X);
        var cz = g.ColumnZ(p.Z);
        var rings = (int)MathF.Ceiling(MathF.Min(maxDistance, 1e5f) / cs) + 1;
        if (cx + rings < 0 || cz + rings < 0 || cx - rings >= g.Width || cz - rings >= g.Depth) return false;
        var best = maxDistance * maxDistance;
        for (var k = 0; k <= rings; k++)
        {
            if (k > 1 && (k - 1) * cs * ((k - 1) * cs) > best) break;
            for (var z = Math.Max(0, cz - k); z <= Math.Min(g.Depth - 1, cz + k); z++)
            {
                var edgeRow = z == cz - k || z == cz + k;
                var step = edgeRow ? 1 : Math.Max(1, 2 * k);
                for (var x = cx - k; x <= cx + k; x += step)
                {
                    if (x < 0 || x >= g.Width) continue;
                    var column = z * g.Width + x;
                    for (var c = g.ColumnStart[column]; c < g.ColumnStart[column + 1]; c++)
                    {
                        if (!g.Passable(c)) continue;
                        var x0 = g.OriginX + x * cs;
                        var z0 = g.OriginZ + z * cs;
                        var qx = Math.Clamp(p.X, x0, x0 + cs);
                        var qz = Math.Clamp(p.Z, z0, z0 + cs);
                        var q = new Vector3(qx, g.SurfaceHeight(c, qx, qz), qz);
                        var d = q - p;
                        if (d.Y > 0f) d.Y *= aboveWeight;
                        var d2 = d.LengthSquared();
                        if (d2 > best) continue;
                        best = d2;
                        cell = c;
                        point = q;
                    }
                }
            }
        }
        if (cell < 0) return false;
        distance = Vector3.Distance(point, p);
        return true;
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
