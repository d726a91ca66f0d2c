using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>How an agent's feet cross the cells of the grid: along links, never into a closed cell.</summary>
internal static class NavGridWalker
{
    // A move that ends this close to a cell edge may step a hair across it instead.
    private const float EdgeSlack = 0.03f;
    private const float EdgeNudge = 1e-3f;

    /// <summary>
    /// Moves a point across the surface from its cell, in sub-steps of half a cell, sliding along edges it
    /// may not cross; the cell follows. An agent caught in a freshly carved cell may still walk out of it.
    /// </summary>
    public static Vector3 Move(NavGrid g, ref int cell, Vector3 from, Vector3 delta)
    {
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
}
