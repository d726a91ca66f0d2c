using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace FiveMornings.Engine;

/// <summary>
/// Distances over the walkable cells from a few landmarks spread far apart (corners of different floors),
/// baked with the mesh. By the triangle inequality the difference of two cells' distances to a landmark
/// bounds the walk between them from below, which steers A* toward the stairs a straight line ignores.
/// </summary>
internal sealed class NavLandmarks
{
    public const int Count = 8;
    private const ushort Unreached = ushort.MaxValue;
    // One unit per step to a linked neighbour: floods stay cheap, and the bounds overshoot straight-line
    // lengths by at most the square root of two, which only makes the search a little greedier.
    private const int Step = 1;

    // A cell's distances to every landmark side by side, so reading them is one load, not eight.
    private readonly ushort[] byCell;
    private readonly float unitLength;

    public NavLandmarks(NavGrid grid)
    {
        unitLength = grid.CellSize;
        var landmarks = new List<ushort[]>();
        var nearest = new int[grid.CellCount];
        Array.Fill(nearest, int.MaxValue);
        var queue = new int[grid.CellCount];
        // Seed in the largest walkable area (not a table top), at one of its far ends.
        var source = grid.FarEndOfLargestArea;
        while (source >= 0 && landmarks.Count < Count)
        {
            var d = Flood(grid, source, queue);
            landmarks.Add(d);
            // The next landmark is the reached cell farthest from every landmark so far.
            source = -1;
            var farthest = 0;
            for (var c = 0; c < grid.CellCount; c++)
            {
                if (d[c] != Unreached) nearest[c] = Math.Min(nearest[c], d[c]);
                if (nearest[c] != int.MaxValue && nearest[c] > farthest) { farthest = nearest[c]; source = c; }
            }
        }
        byCell = new ushort[grid.CellCount * Count];
        Array.Fill(byCell, Unreached);
        for (var k = 0; k < landmarks.Count; k++)
            for (var c = 0; c < grid.CellCount; c++) byCell[c * Count + k] = landmarks[k][c];
    }

    /// <summary>A cell's distances to every landmark, copied where the search reads them often.</summary>
    public LandmarkDistances Of(int cell)
    {
        if (cell < 0) return Unknown;
        return Unsafe.ReadUnaligned<LandmarkDistances>(ref Unsafe.As<ushort, byte>(ref byCell[cell * Count]));
    }

    /// <summary>A lower bound (in world units) on the walk between two cells, 0 when no landmark reaches both.</summary>
    public float Bound(in LandmarkDistances from, in LandmarkDistances to)
    {
        if (Vector128.IsHardwareAccelerated)
        {
            var a = Vector128.LoadUnsafe(ref Unsafe.As<LandmarkDistances, ushort>(ref Unsafe.AsRef(in from)));
            var b = Vector128.LoadUnsafe(ref Unsafe.As<LandmarkDistances, ushort>(ref Unsafe.AsRef(in to)));
            var unreached = Vector128.Create(Unreached);
            var both = ~(Vector128.Equals(a, unreached) | Vector128.Equals(b, unreached));
            var gaps = (Vector128.Max(a, b) - Vector128.Min(a, b)) & both;
            return MaxOf(gaps) * unitLength;
        }
        var best = 0;
        for (var k = 0; k < Count; k++)
        {
            int a = from[k], b = to[k];
            if (a == Unreached || b == Unreached) continue;
            var gap = Math.Abs(a - b);
            if (gap > best) best = gap;
        }
        return best * unitLength;
    }

    private static readonly LandmarkDistances Unknown = Unreachable();

    private static LandmarkDistances Unreachable()
    {
        var result = new LandmarkDistances();
        for (var k = 0; k < Count; k++) result[k] = Unreached;
        return result;
    }

    private static int MaxOf(Vector128<ushort> v)
    {
        var best = 0;
        for (var k = 0; k < Count; k++) best = Math.Max(best, v.GetElement(k));
        return best;
    }

    /// <summary>Breadth-first flood along the links; every step costs the same.</summary>
    private static ushort[] Flood(NavGrid grid, int source, int[] queue)
    {
        var d = new ushort[grid.CellCount];
        Array.Fill(d, Unreached);
        d[source] = 0;
        var head = 0;
        var tail = 0;
        queue[tail++] = source;
        var links = grid.Links;
        var walkable = grid.Walkable;
        while (head < tail)
        {
            var c = queue[head++];
            var next = d[c] + Step;
            if (next >= Unreached) break;
            for (var dir = 0; dir < 4; dir++)
            {
                var n = links[c * 4 + dir];
                if (n < 0 || !walkable[n] || d[n] != Unreached) continue;
                d[n] = (ushort)next;
                queue[tail++] = n;
            }
        }
        return d;
    }
}

[System.Runtime.CompilerServices.InlineArray(NavLandmarks.Count)]
internal struct LandmarkDistances
{
    private ushort first;
}
