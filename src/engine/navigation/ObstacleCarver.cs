using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Carving: an obstacle counts itself on every cell it covers, so overlapping obstacles compose and
/// switching one off restores exactly its own cells. Only a cell that turns passable or blocked marks its
/// regions for rebuilding: a door swinging a little mostly covers the cells it covered a step before.
/// </summary>
internal sealed class ObstacleCarver
{
    private readonly Footprint2D footprint = new();
    private readonly List<int> covered = new();
    // Cells a door's footprint may cover, grown by the agent radius, at the usual cell size.
    private const int CoveredRoom = 2048;
    // Per cell, the stamp of the last recarve that found it among the old or the new cells.
    private int[] wasCovered = [];
    private int[] isCovered = [];
    private int stamp;

    /// <summary>Cuts the obstacle's box, grown by the agent radius, out of the floors it stands on or over.</summary>
    public void Carve(NavMeshObstacle o, NavGrid g, NavRegions regions, NavMeshSettings settings, int meshSerial)
    {
        if (o.AppliedMeshSerial != meshSerial) o.CarvedCells.Clear();
        CoveredCells(o, g, settings);
        Recount(o.CarvedCells, covered, g, regions);
        o.CarvedCells.Clear();
        // Room for the box turned any way about the upright, since a swinging door covers more cells half open
        // than shut.
        if (o.CarvedCells.Capacity < covered.Count) o.CarvedCells.Capacity = Math.Max(covered.Count * 2, TurningRoom(o, g, settings));
        o.CarvedCells.AddRange(covered);
        var t = o.Transform;
        o.Applied = true;
        o.AppliedVersion = t.Version;
        o.AppliedSize = o.Size;
        o.AppliedCenter = o.Center;
        o.AppliedMeshSerial = meshSerial;
    }

    /// <summary>Gives back exactly the cells the obstacle took, if they belong to the mesh of now.</summary>
    public void Uncarve(NavMeshObstacle o, NavGrid? g, NavRegions? regions, int meshSerial)
    {
        if (o.AppliedMeshSerial == meshSerial && g != null && regions != null)
        {
            covered.Clear();
            Recount(o.CarvedCells, covered, g, regions);
        }
        o.CarvedCells.Clear();
        o.Applied = false;
    }

    /// <summary>The cells under the obstacle's footprint, grown by the agent radius, into <see cref="covered"/>.</summary>
    private void CoveredCells(NavMeshObstacle o, NavGrid g, NavMeshSettings settings)
    {
        covered.Clear();
        var t = o.Transform;
        var rotation = t.Rotation;
        var half = Vector3.Abs(o.Size * t.LossyScale) * 0.5f;
        footprint.SetBox(t.TransformPoint(o.Center), Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), half);
        var radius = settings.AgentRadius;
        var finite = float.IsFinite(footprint.MinX + footprint.MaxX + footprint.MinZ + footprint.MaxZ);
        var x0 = finite ? Math.Max(0, g.ColumnX(footprint.MinX - radius)) : 0;
        var x1 = finite ? Math.Min(g.Width - 1, g.ColumnX(footprint.MaxX + radius)) : -1;
        var z0 = Math.Max(0, g.ColumnZ(footprint.MinZ - radius));
        var z1 = Math.Min(g.Depth - 1, g.ColumnZ(footprint.MaxZ + radius));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var centre = new Vector2(g.OriginX + (x + 0.5f) * g.CellSize, g.OriginZ + (z + 0.5f) * g.CellSize);
                if (footprint.Distance(centre) > radius) continue;
                var column = z * g.Width + x;
                for (var c = g.ColumnStart[column]; c < g.ColumnStart[column + 1]; c++)
                {
                    // Only floors the box stands on or hangs over within the agent's height.
                    if (footprint.MinY >= g.Y[c] + settings.AgentHeight || footprint.MaxY <= g.Y[c] - settings.StepHeight) continue;
                    covered.Add(c);
                }
            }
        }
    }

    /// <summary>Room in the obstacle's own cell list for any turn, so its first carving in play allocates nothing.</summary>
    public void Reserve(NavMeshObstacle o, NavGrid g, NavMeshSettings settings) => o.CarvedCells.EnsureCapacity(TurningRoom(o, g, settings));

    /// <summary>Cells of one floor a disc round the box's footprint at any turn, grown by the agent radius, can cover.</summary>
    private static int TurningRoom(NavMeshObstacle o, NavGrid g, NavMeshSettings settings)
    {
        var half = Vector3.Abs(o.Size * o.Transform.LossyScale) * 0.5f;
        var side = 2f * (MathF.Sqrt(half.X * half.X + half.Z * half.Z) + settings.AgentRadius) / g.CellSize + 2f;
        return float.IsFinite(side) ? (int)Math.Min(side * side, CoveredRoom * 4) : 0;
    }

    /// <summary>Makes room for the grid's cells; a fresh bake calls it, so carving in play allocates nothing.</summary>
    public void Prepare(NavGrid g)
    {
        covered.EnsureCapacity(CoveredRoom);
        if (wasCovered.Length >= g.CellCount) return;
        wasCovered = new int[g.CellCount];
        isCovered = new int[g.CellCount];
    }

    /// <summary>
    /// Moves the obstacle's count from the old cells to the new ones; a cell whose count went from or to
    /// zero changed passability and is marked.
    /// </summary>
    private void Recount(List<int> oldCells, List<int> newCells, NavGrid g, NavRegions regions)
    {
        Prepare(g);
        var s = ++stamp;
        foreach (var c in oldCells) wasCovered[c] = s;
        foreach (var c in newCells)
        {
            isCovered[c] = s;
            if (wasCovered[c] == s) continue;
            if (g.CarveCount[c]++ == 0 && g.Walkable[c]) regions.MarkCellChanged(c);
        }
        foreach (var c in oldCells)
        {
            if (isCovered[c] == s) continue;
            if (--g.CarveCount[c] == 0 && g.Walkable[c]) regions.MarkCellChanged(c);
        }
    }
}
