using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The open cell nearest to a point, searched in rings of columns outward until no nearer cell can
/// follow. Cells above the point may count as farther (aboveWeight), so a point in a room finds its floor.
/// </summary>
internal static class NavGridSearch
{
    public static bool Nearest(NavGrid? g, Vector3 p, float maxDistance, float aboveWeight, out int cell, out Vector3 point, out float distance)
    {
        cell = -1; point = p; distance = float.PositiveInfinity;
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
                        var qx = InColumn(Math.Clamp(p.X, x0, x0 + cs), x, g.OriginX, cs);
                        var qz = InColumn(Math.Clamp(p.Z, z0, z0 + cs), z, g.OriginZ, cs);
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

    /// <summary>
    /// A coordinate clamped onto a cell's edge, moved a few floats inward until the grid's own column rule
    /// puts it in that column: the far edge belongs to the next column, and the edge worked out from the
    /// origin can round a hair either way. An agent snapped outside its cell could never walk out of it.
    /// </summary>
    private static float InColumn(float v, int column, float origin, float cellSize)
    {
        for (var i = 0; i < 64 && NavGrid.ColumnOf(v, origin, cellSize) > column; i++) v = MathF.BitDecrement(v);
        for (var i = 0; i < 64 && NavGrid.ColumnOf(v, origin, cellSize) < column; i++) v = MathF.BitIncrement(v);
        return v;
    }
}
