using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// The plain way to a path, for comparison with the mesh: A* over square cells of the floor, eight neighbours
/// each, a cell being walkable where the mesh lies under it. Several floors stack in one column; a step to the
/// next column is taken where the floors there differ by no more than an agent climbs (the mesh rounds a stair's
/// first step up a little).
/// </summary>
internal sealed class CellGridPath
{
    private const float ProbeStep = 0.4f, SameFloor = 0.15f, StepHeight = 0.45f;

    private readonly float cell;
    private readonly Vector3 corner;
    private readonly int width, depth;
    private readonly int[] columnFirst;
    private readonly float[] height;
    private readonly int[] column;
    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] seen;
    private readonly PriorityQueue<int, float> open = new();
    private int generation;

    public CellGridPath(NavigationSystem nav, Vector3 min, Vector3 max, float cell)
    {
        this.cell = cell;
        corner = min;
        width = (int)MathF.Ceiling((max.X - min.X) / cell);
        depth = (int)MathF.Ceiling((max.Z - min.Z) / cell);
        columnFirst = new int[width * depth + 1];
        var heights = new List<float>();
        var columns = new List<int>();
        var here = new List<float>();
        for (var c = 0; c < width * depth; c++)
        {
            columnFirst[c] = heights.Count;
            var centre = Centre(c, 0f);
            here.Clear();
            for (var y = min.Y; y <= max.Y; y += ProbeStep)
            {
                if (!nav.SamplePosition(centre with { Y = y }, ProbeStep, out var hit)) continue;
                var off = new Vector2(hit.Position.X - centre.X, hit.Position.Z - centre.Z);
                if (MathF.Abs(off.X) > cell / 2 || MathF.Abs(off.Y) > cell / 2) continue;
                if (here.TrueForAll(h => MathF.Abs(h - hit.Position.Y) > SameFloor)) here.Add(hit.Position.Y);
            }
            here.Sort();
            heights.AddRange(here);
            columns.AddRange(Enumerable.Repeat(c, here.Count));
        }
        columnFirst[^1] = heights.Count;
        height = heights.ToArray();
        column = columns.ToArray();
        cost = new float[height.Length];
        cameFrom = new int[height.Length];
        seen = new int[height.Length];
    }

    public int Cells => height.Length;
    /// <summary>The cells from one point to the other, written into the list; false when the grid joins no way.</summary>
    public bool Find(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        var start = NodeAt(from);
        var goal = NodeAt(to);
        if (start < 0 || goal < 0) return false;
        generation++;
        open.Clear();
        var target = Position(goal);
        Visit(start, 0f, -1);
        open.Enqueue(start, Vector3.Distance(Position(start), target));
        while (open.TryDequeue(out var node, out var priority))
        {
            if (node == goal)
            {
                for (var n = goal; n >= 0; n = cameFrom[n]) path.Add(Position(n));
                path.Reverse();
                return true;
            }
            var at = Position(node);
            // A node queued again with a shorter way leaves its older, longer entry behind.
            if (priority > cost[node] + Vector3.Distance(at, target) + 1e-4f) continue;
            var x = column[node] % width;
            var z = column[node] / width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx | dz) == 0 || x + dx < 0 || x + dx >= width || z + dz < 0 || z + dz >= depth) continue;
                    var next = (z + dz) * width + x + dx;
                    for (var n = columnFirst[next]; n < columnFirst[next + 1]; n++)
                    {
                        if (MathF.Abs(height[n] - height[node]) > StepHeight) continue;
                        var step = cost[node] + Vector3.Distance(at, Position(n));
                        if (seen[n] == generation && cost[n] <= step) continue;
                        Visit(n, step, node);
                        open.Enqueue(n, step + Vector3.Distance(Position(n), target));
                    }
                }
        }
        return false;
    }

    private void Visit(int node, float costSoFar, int from)
    {
        seen[node] = generation;
        cost[node] = costSoFar;
        cameFrom[node] = from;
    }

    private int NodeAt(Vector3 point)
    {
        var x = (int)((point.X - corner.X) / cell);
        var z = (int)((point.Z - corner.Z) / cell);
        if (x < 0 || x >= width || z < 0 || z >= depth) return -1;
        var c = z * width + x;
        var best = -1;
        for (var n = columnFirst[c]; n < columnFirst[c + 1]; n++)
            if (MathF.Abs(height[n] - point.Y) < 0.5f && (best < 0 || MathF.Abs(height[n] - point.Y) < MathF.Abs(height[best] - point.Y))) best = n;
        return best;
    }

    private Vector3 Position(int node) => Centre(column[node], height[node]);

    private Vector3 Centre(int c, float y) => new(corner.X + (c % width + 0.5f) * cell, y, corner.Z + (c / width + 0.5f) * cell);
}
