using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>A rectangle of passable cells (in link space, so it may climb stairs) inside one tile.</summary>
internal struct NavRegion
{
    public int Tile, X0, Z0, Width, Height, Anchor;
    public float MinY, MaxY;
    public bool Alive;
}

/// <summary>The shared edge from one region into another, with its ends as seen walking through it.</summary>
internal struct NavPortal
{
    public int To;
    /// <summary>Landmark distances of the cell across the middle of the portal, for the search's estimates.</summary>
    public LandmarkDistances Landmarks;
    public Vector3 Left, Right;
}

/// <summary>
/// The polygon layer of the mesh: the passable cells of each tile split greedily into rectangles, and the
/// portals between neighbouring rectangles. A change of cells frees only the rectangles holding or
/// bordering those cells and splits their cells again; each freed rectangle's generation grows, so a
/// path knows it crossed the change. Portals are worked out again for the new rectangles and for those
/// with a side cell leading into a cell that changed rectangle.
/// </summary>
internal sealed class NavRegions
{
    public const int TileCells = 16;
    // A rectangle's portals: one per run of neighbours along its sides, rarely more than this.
    private const int PortalRoom = 16;
    // Cells a rebuild may move between rectangles: a few tiles' worth, as when doors close together.
    private const int ChangedCellsRoom = TileCells * TileCells * 8;

    private readonly NavGrid grid;
    private readonly NavLandmarks landmarks;
    private readonly Stack<int> freeIds = new();
    private readonly int[] rowScratch = new int[TileCells];
    private readonly int[] nextRowScratch = new int[TileCells];
    private readonly int[] sideScratch = new int[TileCells];
    private readonly bool[] tileDirty;
    private readonly List<int> dirtyTiles = new();
    private readonly List<int> staleRegions = new();
    // During a rebuild: cells that left or joined a rectangle, and the rectangles made.
    private readonly List<int> changedCells = new();
    private readonly List<int> newRegions = new();
    // Rectangles already refreshed in this rebuild carry its stamp.
    private int[] refreshStamp = new int[256];
    private int rebuildStamp;

    public NavRegion[] Regions = new NavRegion[256];
    public List<NavPortal>[] Portals = new List<NavPortal>[256];
    /// <summary>Grows each time a region id is freed, so paths through the old region see it is gone.</summary>
    public int[] Generation = new int[256];
    public int RegionCapacityUsed;
    public readonly int[] RegionOf;
    public readonly int TilesX, TilesZ;
    public readonly List<int>[] TileRegions;

    public NavRegions(NavGrid grid, NavLandmarks landmarks)
    {
        this.grid = grid;
        this.landmarks = landmarks;
        RegionOf = new int[grid.CellCount];
        Array.Fill(RegionOf, -1);
        TilesX = (grid.Width + TileCells - 1) / TileCells;
        TilesZ = (grid.Depth + TileCells - 1) / TileCells;
        var tiles = TilesX * TilesZ;
        TileRegions = new List<int>[tiles];
        tileDirty = new bool[tiles];
        for (var t = 0; t < tiles; t++) TileRegions[t] = new List<int>();
        for (var t = 0; t < tiles; t++) Decompose(t);
        changedCells.Clear();
        newRegions.Clear();
        for (var r = 0; r < RegionCapacityUsed; r++)
            if (Regions[r].Alive) ComputePortals(r);
        // Room to spare: a door carved in play splits a tile's rectangles, and each would otherwise grow its
        // lists in the middle of play.
        foreach (var list in TileRegions) list.EnsureCapacity(list.Count * 2 + 4);
        dirtyTiles.EnsureCapacity(tiles);
        staleRegions.EnsureCapacity(RegionCapacityUsed);
        freeIds.EnsureCapacity(RegionCapacityUsed);
        changedCells.EnsureCapacity(ChangedCellsRoom);
        newRegions.EnsureCapacity(RegionCapacityUsed);
        // Spare ids with their portal lists made now: split rectangles take them in play.
        if (Regions.Length < RegionCapacityUsed * 2) ResizeRegionArrays(RegionCapacityUsed * 2);
        for (var r = 0; r < Portals.Length; r++)
        {
            Portals[r] ??= new List<NavPortal>(PortalRoom);
            Portals[r].EnsureCapacity(Math.Max(PortalRoom, Portals[r].Count * 2 + 4));
        }
    }

    public int TileOfCell(int cell) => grid.CellZ(cell) / TileCells * TilesX + grid.CellX(cell) / TileCells;

    public bool HasDirtyTiles => dirtyTiles.Count > 0;

    /// <summary>A cell became passable or not: its rectangle and those beside it in its tile are split anew.</summary>
    public void MarkCellChanged(int cell)
    {
        var t = TileOfCell(cell);
        if (!tileDirty[t])
        {
            tileDirty[t] = true;
            dirtyTiles.Add(t);
        }
        MarkStale(cell, t);
        for (var d = 0; d < 4; d++)
        {
            var n = grid.Link(cell, d);
            if (n >= 0) MarkStale(n, t);
        }
    }

    private void MarkStale(int cell, int tile)
    {
        var r = RegionOf[cell];
        if (r < 0 || Regions[r].Tile != tile || !Regions[r].Alive) return;
        Regions[r].Alive = false;
        staleRegions.Add(r);
    }

    /// <summary>Rebuilds the dirty tiles' rectangles, then the portals of every rectangle whose sides changed.</summary>
    public void RebuildDirtyTiles()
    {
        if (dirtyTiles.Count == 0) return;
        foreach (var r in staleRegions)
        {
            TileRegions[Regions[r].Tile].Remove(r);
            Free(r);
        }
        staleRegions.Clear();
        foreach (var t in dirtyTiles) Decompose(t);
        foreach (var t in dirtyTiles) tileDirty[t] = false;
        dirtyTiles.Clear();
        RefreshChangedPortals();
    }

    private void RefreshChangedPortals()
    {
        if (refreshStamp.Length < Regions.Length) Array.Resize(ref refreshStamp, Regions.Length);
        var stamp = ++rebuildStamp;
        foreach (var r in newRegions)
        {
            refreshStamp[r] = stamp;
            ComputePortals(r);
        }
        // A rectangle's portals read the cells just across its sides, so those leading into a changed cell
        // are the ones to refresh. Links need not run both ways, so the cells are found by where they lead.
        foreach (var cell in changedCells)
        {
            var x = grid.CellX(cell);
            var z = grid.CellZ(cell);
            for (var d = 0; d < 4; d++)
            {
                var fromX = x - NavGrid.StepX[d];
                var fromZ = z - NavGrid.StepZ[d];
                if (fromX < 0 || fromZ < 0 || fromX >= grid.Width || fromZ >= grid.Depth) continue;
                var column = fromZ * grid.Width + fromX;
                for (var from = grid.ColumnStart[column]; from < grid.ColumnStart[column + 1]; from++)
                {
                    if (grid.Link(from, d) != cell) continue;
                    var r = RegionOf[from];
                    if (r < 0 || refreshStamp[r] == stamp) continue;
                    refreshStamp[r] = stamp;
                    ComputePortals(r);
                }
            }
        }
        changedCells.Clear();
        newRegions.Clear();
    }

    /// <summary>The cell at column i, row j of a region, walked from its anchor.</summary>
    public int CellAt(int region, int i, int j)
    {
        var c = Regions[region].Anchor;
        for (var k = 0; k < j; k++) c = grid.Link(c, NavGrid.North);
        for (var k = 0; k < i; k++) c = grid.Link(c, NavGrid.East);
        return c;
    }

    /// <summary>The passable cell of a region nearest (across the ground) to a point, and that point on it.</summary>
    public Vector3 ClosestPoint(int region, Vector3 p)
    {
        ref var r = ref Regions[region];
        var cs = grid.CellSize;
        var minX = grid.OriginX + (r.X0 + 0.5f) * cs;
        var minZ = grid.OriginZ + (r.Z0 + 0.5f) * cs;
        var x = Math.Clamp(p.X, minX, minX + (r.Width - 1) * cs);
        var z = Math.Clamp(p.Z, minZ, minZ + (r.Height - 1) * cs);
        var i = Math.Clamp((int)MathF.Round((x - minX) / cs), 0, r.Width - 1);
        var j = Math.Clamp((int)MathF.Round((z - minZ) / cs), 0, r.Height - 1);
        var cell = CellAt(region, i, j);
        return new Vector3(x, grid.SurfaceHeight(cell, x, z), z);
    }

    /// <summary>Distance from a point to a region's rectangle, counting height outside its range.</summary>
    public float DistanceTo(int region, Vector3 p)
    {
        ref var r = ref Regions[region];
        var cs = grid.CellSize;
        var minX = grid.OriginX + (r.X0 + 0.5f) * cs;
        var minZ = grid.OriginZ + (r.Z0 + 0.5f) * cs;
        var dx = MathF.Max(0f, MathF.Max(minX - p.X, p.X - (minX + (r.Width - 1) * cs)));
        var dz = MathF.Max(0f, MathF.Max(minZ - p.Z, p.Z - (minZ + (r.Height - 1) * cs)));
        var dy = MathF.Max(0f, MathF.Max(r.MinY - p.Y, p.Y - r.MaxY));
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>The live region of a walkable area nearest to a point, or -1.</summary>
    public int NearestInArea(int area, Vector3 p)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var r = 0; r < RegionCapacityUsed; r++)
        {
            if (!Regions[r].Alive || grid.Area[Regions[r].Anchor] != area) continue;
            var d = DistanceTo(r, p);
            if (d < bestDistance) { bestDistance = d; best = r; }
        }
        return best;
    }

    /// <summary>The cell of a region nearest to a point (across the ground).</summary>
    public int ClosestCell(int region, Vector3 p)
    {
        ref var r = ref Regions[region];
        var cs = grid.CellSize;
        var i = Math.Clamp((int)MathF.Floor((p.X - grid.OriginX) / cs) - r.X0, 0, r.Width - 1);
        var j = Math.Clamp((int)MathF.Floor((p.Z - grid.OriginZ) / cs) - r.Z0, 0, r.Height - 1);
        return CellAt(region, i, j);
    }

    private void Free(int region)
    {
        ref var r = ref Regions[region];
        var c = r.Anchor;
        for (var j = 0; j < r.Height; j++)
        {
            var cell = c;
            for (var i = 0; i < r.Width; i++)
            {
                RegionOf[cell] = -1;
                changedCells.Add(cell);
                cell = grid.Link(cell, NavGrid.East);
            }
            c = grid.Link(c, NavGrid.North);
        }
        r.Alive = false;
        Generation[region]++;
        Portals[region].Clear();
        freeIds.Push(region);
    }

    private int NewRegion()
    {
        if (freeIds.Count > 0) return freeIds.Pop();
        if (RegionCapacityUsed == Regions.Length) ResizeRegionArrays(Regions.Length * 2);
        var id = RegionCapacityUsed++;
        Portals[id] ??= new List<NavPortal>(PortalRoom);
        return id;
    }

    private void ResizeRegionArrays(int length)
    {
        Array.Resize(ref Regions, length);
        Array.Resize(ref Portals, length);
        Array.Resize(ref Generation, length);
    }

    private void Decompose(int tile)
    {
        var x0 = tile % TilesX * TileCells;
        var z0 = tile / TilesX * TileCells;
        var x1 = Math.Min(x0 + TileCells, grid.Width);
        var z1 = Math.Min(z0 + TileCells, grid.Depth);
        for (var z = z0; z < z1; z++)
        {
            for (var x = x0; x < x1; x++)
            {
                var column = z * grid.Width + x;
                for (var c = grid.ColumnStart[column]; c < grid.ColumnStart[column + 1]; c++)
                    if (grid.Passable(c) && RegionOf[c] < 0) Grow(tile, c, x, z, x1, z1);
            }
        }
    }

    /// <summary>Widest run eastward from the seed, then as many rows northward as stay whole and free.</summary>
    private void Grow(int tile, int seed, int x, int z, int x1, int z1)
    {
        var id = NewRegion();
        var width = 0;
        for (var c = seed; ;)
        {
            rowScratch[width++] = c;
            RegionOf[c] = id;
            changedCells.Add(c);
            if (x + width >= x1) break;
            c = grid.Link(c, NavGrid.East);
            if (c < 0 || !grid.Passable(c) || RegionOf[c] >= 0) break;
        }
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        for (var i = 0; i < width; i++) { minY = MathF.Min(minY, grid.Y[rowScratch[i]]); maxY = MathF.Max(maxY, grid.Y[rowScratch[i]]); }
        var height = 1;
        while (z + height < z1)
        {
            var whole = true;
            for (var i = 0; i < width && whole; i++)
            {
                var n = grid.Link(rowScratch[i], NavGrid.North);
                whole = n >= 0 && grid.Passable(n) && RegionOf[n] < 0 && (i == 0 || grid.Link(nextRowScratch[i - 1], NavGrid.East) == n);
                nextRowScratch[i] = n;
            }
            if (!whole) break;
            for (var i = 0; i < width; i++)
            {
                var n = nextRowScratch[i];
                RegionOf[n] = id;
                changedCells.Add(n);
                rowScratch[i] = n;
                minY = MathF.Min(minY, grid.Y[n]);
                maxY = MathF.Max(maxY, grid.Y[n]);
            }
            height++;
        }
        Regions[id] = new NavRegion { Tile = tile, X0 = x, Z0 = z, Width = width, Height = height, Anchor = seed, MinY = minY, MaxY = maxY, Alive = true };
        TileRegions[tile].Add(id);
        newRegions.Add(id);
    }

    private void ComputePortals(int region) => ComputePortals(region, Portals[region]);

    /// <summary>A region's portals worked out from the cells as they are now (for checking the kept ones).</summary>
    internal List<NavPortal> FreshPortals(int region)
    {
        var list = new List<NavPortal>();
        ComputePortals(region, list);
        return list;
    }

    private void ComputePortals(int region, List<NavPortal> list)
    {
        list.Clear();
        ref var r = ref Regions[region];
        for (var d = 0; d < 4; d++)
        {
            var count = d is NavGrid.East or NavGrid.West ? r.Height : r.Width;
            // Walk the side from its low end, one link at a time.
            var c = d switch
            {
                NavGrid.East => CellAt(region, r.Width - 1, 0),
                NavGrid.North => CellAt(region, 0, r.Height - 1),
                _ => r.Anchor,
            };
            var along = d is NavGrid.East or NavGrid.West ? NavGrid.North : NavGrid.East;
            for (var k = 0; k < count; k++)
            {
                sideScratch[k] = c;
                if (k < count - 1) c = grid.Link(c, along);
            }
            var start = 0;
            var startTarget = TargetRegion(sideScratch[0], d);
            for (var k = 1; k <= count; k++)
            {
                var target = k < count ? TargetRegion(sideScratch[k], d) : -2;
                if (target == startTarget) continue;
                if (startTarget >= 0 && startTarget != region) list.Add(MakePortal(startTarget, d, sideScratch[start], sideScratch[k - 1]));
                start = k;
                startTarget = target;
            }
        }
    }

    private int TargetRegion(int cell, int direction)
    {
        var n = grid.Link(cell, direction);
        return n >= 0 && grid.Passable(n) ? RegionOf[n] : -1;
    }

    /// <summary>A portal on the shared boundary, its ends at the centre lines of the end cells.</summary>
    private NavPortal MakePortal(int to, int direction, int first, int last)
    {
        var cs = grid.CellSize;
        var firstAcross = grid.Link(first, direction);
        var lastAcross = grid.Link(last, direction);
        var yFirst = (grid.Y[first] + grid.Y[firstAcross]) * 0.5f;
        var yLast = (grid.Y[last] + grid.Y[lastAcross]) * 0.5f;
        Vector3 a, b;
        if (direction is NavGrid.East or NavGrid.West)
        {
            var x = grid.OriginX + (grid.CellX(first) + (direction == NavGrid.East ? 1 : 0)) * cs;
            a = new Vector3(x, yFirst, grid.OriginZ + (grid.CellZ(first) + 0.5f) * cs);
            b = new Vector3(x, yLast, grid.OriginZ + (grid.CellZ(last) + 0.5f) * cs);
        }
        else
        {
            var z = grid.OriginZ + (grid.CellZ(first) + (direction == NavGrid.North ? 1 : 0)) * cs;
            a = new Vector3(grid.OriginX + (grid.CellX(first) + 0.5f) * cs, yFirst, z);
            b = new Vector3(grid.OriginX + (grid.CellX(last) + 0.5f) * cs, yLast, z);
        }
        var middle = grid.Link(MiddleCell(first, last, direction), direction);
        // a is the low end along the side. Walking east or south, the left hand is toward that side's high
        // end (+Z when walking +X, +X when walking -Z); walking west or north, toward the low end.
        return direction is NavGrid.East or NavGrid.South
            ? new NavPortal { To = to, Landmarks = landmarks.Of(middle), Left = b, Right = a }
            : new NavPortal { To = to, Landmarks = landmarks.Of(middle), Left = a, Right = b };
    }

    private int MiddleCell(int first, int last, int direction)
    {
        var along = direction is NavGrid.East or NavGrid.West ? NavGrid.North : NavGrid.East;
        var steps = direction is NavGrid.East or NavGrid.West ? (grid.CellZ(last) - grid.CellZ(first)) / 2 : (grid.CellX(last) - grid.CellX(first)) / 2;
        var c = first;
        for (var i = 0; i < steps; i++) c = grid.Link(c, along);
        return c;
    }
}
