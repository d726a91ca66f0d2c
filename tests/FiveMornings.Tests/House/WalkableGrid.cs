using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.House;

/// <summary>
/// A coarse stand-in for the navigation mesh, for layout checks: columns of 0.25 m over the built scene, each
/// holding the tops of walkable colliders with 1.75 m of headroom. Doors count as open, so openables never
/// block. Neighbouring places connect when their heights differ by a stair step at most.
/// </summary>
public sealed class WalkableGrid
{
    public const float Cell = 0.25f * Metres.WorldUnits;
    private const float Step = 0.4f * Metres.WorldUnits, Headroom = 1.75f * Metres.WorldUnits, Ankle = 0.3f * Metres.WorldUnits;
    /// <summary>Obstacles grow by this much sideways, so that a body, not a point, must fit past them.</summary>
    private const float Shoulder = 0.15f * Metres.WorldUnits;

    private readonly float x0, z0;
    private readonly int width, depth;
    private readonly List<float>[] surfaces;
    private readonly List<(float Bottom, float Top)>[] obstacleSpans;

    public WalkableGrid(World world, float minX, float minZ, float maxX, float maxZ)
    {
        x0 = minX; z0 = minZ;
        width = (int)((maxX - minX) / Cell); depth = (int)((maxZ - minZ) / Cell);
        surfaces = new List<float>[width * depth];
        obstacleSpans = new List<(float Bottom, float Top)>[width * depth];
        var solids = world.FindComponents<BoxCollider>(includeInactive: true)
            .Where(c => !c.IsTrigger && c.SceneObject.Layer is not (SceneNames.Layers.Openable or SceneNames.Layers.PlayerBody or SceneNames.Layers.Enemy)
                && !c.Transform.IsChildOfLayer(SceneNames.Layers.Openable))
            .Select(c => (Collider: c, Inverse: Inverse(c.Transform.LocalToWorld), Bounds: Bounds(c))).ToList();
        var buckets = new List<int>[width * depth];
        for (var i = 0; i < solids.Count; i++)
        {
            var (min, max) = solids[i].Bounds;
            for (var gx = Math.Max(0, (int)((min.X - x0) / Cell)); gx <= Math.Min(width - 1, (int)((max.X - x0) / Cell)); gx++)
                for (var gz = Math.Max(0, (int)((min.Z - z0) / Cell)); gz <= Math.Min(depth - 1, (int)((max.Z - z0) / Cell)); gz++)
                    (buckets[gx + gz * width] ??= new()).Add(i);
        }
        for (var gx = 0; gx < width; gx++)
            for (var gz = 0; gz < depth; gz++)
            {
                var list = new List<float>();
                surfaces[gx + gz * width] = list;
                obstacleSpans[gx + gz * width] = new();
                if (buckets[gx + gz * width] is not { } here) continue;
                var (x, z) = Centre(gx, gz);
                var floors = new List<float>();
                var obstacles = new List<(float Bottom, float Top)>();
                foreach (var i in here)
                {
                    var (c, inverse) = (solids[i].Collider, solids[i].Inverse);
                    if (c.SceneObject.Layer == SceneNames.Layers.Walkable && VerticalSpan(c, inverse, x, z, 0f) is { } floor) floors.Add(floor.Top);
                    if (VerticalSpan(c, inverse, x, z, Shoulder) is { } obstacle) obstacles.Add(obstacle);
                }
                obstacleSpans[gx + gz * width] = obstacles;
                foreach (var top in floors)
                    if (!obstacles.Any(o => o.Bottom < top + Headroom && o.Top > top + Ankle))
                        list.Add(top);
            }
    }

    /// <summary>Whether a standable place of the column under the point lies within 0.3 m of its height.</summary>
    public bool Standable(Vector3 p) => Find(p) != null;

    /// <summary>Every place reachable on foot from the start, as (column, height) pairs.</summary>
    public HashSet<(int Column, float Height)> Reachable(Vector3 start)
    {
        var first = Find(start) ?? throw new InvalidOperationException($"Nowhere to stand at {start}.");
        var seen = new HashSet<(int, float)> { first };
        var queue = new Queue<(int Column, float Height)>();
        queue.Enqueue(first);
        while (queue.Count > 0)
        {
            var (column, height) = queue.Dequeue();
            int gx = column % width, gz = column / width;
            foreach (var (nx, nz) in new[] { (gx + 1, gz), (gx - 1, gz), (gx, gz + 1), (gx, gz - 1) })
            {
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                var n = nx + nz * width;
                foreach (var h in surfaces[n])
                    if (MathF.Abs(h - height) <= Step && seen.Add((n, h))) queue.Enqueue((n, h));
            }
        }
        return seen;
    }

    /// <summary>
    /// Edges a walker could step off: a reachable place whose neighbour has neither a floor within
    /// <paramref name="drop"/> below or a step above, nor anything that stops a body.
    /// </summary>
    public List<Vector3> OpenEdges(HashSet<(int Column, float Height)> reachable, float drop)
    {
        var edges = new List<Vector3>();
        foreach (var (column, height) in reachable)
        {
            int gx = column % width, gz = column / width;
            foreach (var (nx, nz) in new[] { (gx + 1, gz), (gx - 1, gz), (gx, gz + 1), (gx, gz - 1) })
            {
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                var n = nx + nz * width;
                if (surfaces[n].Any(h => h <= height + Step && h >= height - drop)) continue;
                if (obstacleSpans[n].Any(o => o.Bottom < height + Headroom && o.Top > height + Ankle)) continue;
                var (x, z) = Centre(nx, nz);
                edges.Add(new Vector3(x, height, z));
            }
        }
        return edges;
    }

    public (int Column, float Height)? Find(Vector3 p)
    {
        int gx = (int)((p.X - x0) / Cell), gz = (int)((p.Z - z0) / Cell);
        if (gx < 0 || gz < 0 || gx >= width || gz >= depth) return null;
        var column = gx + gz * width;
        foreach (var h in surfaces[column])
            if (MathF.Abs(h - p.Y) < Ankle) return (column, h);
        return null;
    }

    private (float X, float Z) Centre(int gx, int gz) => (x0 + (gx + 0.5f) * Cell, z0 + (gz + 0.5f) * Cell);

    /// <summary>Where a vertical line through (x, z) enters and leaves the collider's box, if it meets it.</summary>
    private static (float Bottom, float Top)? VerticalSpan(BoxCollider c, Matrix4x4 inverse, float x, float z, float grow)
    {
        var origin = Vector3.Transform(new Vector3(x, 0, z), inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitY, inverse);
        var scale = Vector3.Abs(c.Transform.LossyScale);
        var margin = new Vector3(grow / MathF.Max(scale.X, 1e-4f), 0f, grow / MathF.Max(scale.Z, 1e-4f));
        var min = c.Center - c.Size / 2 - margin;
        var max = c.Center + c.Size / 2 + margin;
        float t0 = float.NegativeInfinity, t1 = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-7f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float a = (lo - o) / d, b = (hi - o) / d;
            t0 = MathF.Max(t0, MathF.Min(a, b));
            t1 = MathF.Min(t1, MathF.Max(a, b));
        }
        return t0 <= t1 ? (t0, t1) : null;
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>World-space bounds of a box collider, turned ones by their corners.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(BoxCollider c)
    {
        var m = c.Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = c.Center + c.Size * new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}

internal static class TransformLayers
{
    /// <summary>Whether an ancestor sits on the layer (parts of a door move with the door).</summary>
    public static bool IsChildOfLayer(this Transform t, int layer)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.SceneObject.Layer == layer) return true;
        return false;
    }
}
