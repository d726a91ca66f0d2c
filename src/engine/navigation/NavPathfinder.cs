using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A* over the regions of the mesh, entering each region where the straight line to the goal crosses its
/// portal, then the funnel algorithm over the portals of the corridor for the shortest corners. Every
/// buffer is pooled and grows only with the mesh, so a query allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private readonly NavRegions regions;
    private readonly NavLandmarks landmarks;

    private float[] cost = [];
    private Vector3[] entry = [];
    private int[] parent = [];
    private int[] parentPortal = [];
    private int[] seenStamp = [];
    private int[] closedStamp = [];
    private int[] heapNode = [];
    private float[] heapKey = [];
    private int heapCount;
    private int stamp;

    private int[] corridor = new int[64];
    private Vector3[] lefts = new Vector3[64];
    private Vector3[] rights = new Vector3[64];

    public NavPathfinder(NavRegions regions, NavLandmarks landmarks)
    {
        this.regions = regions;
        this.landmarks = landmarks;
        EnsureCapacity();
    }

    /// <summary>
    /// Plans from a start on region startRegion to a goal on goalCell (-1 when the goal is off the mesh:
    /// the path then ends as near to it as the start's part of the mesh reaches).
    /// </summary>
    public void FindPath(Vector3 start, int startRegion, Vector3 goal, int goalCell, NavMeshPath path)
    {
        path.Clear();
        EnsureCapacity();
        var goalRegion = goalCell >= 0 ? regions.RegionOf[goalCell] : -1;
        var goalLandmarks = landmarks.Of(goalCell);
        if (++stamp == int.MaxValue) { Array.Clear(seenStamp); Array.Clear(closedStamp); stamp = 1; }
        heapCount = 0;

        Visit(startRegion, -1, -1, 0f, start);
        Push(startRegion, Vector3.Distance(start, goal));
        var best = startRegion;
        var bestDistance = float.MaxValue;
        var reached = false;
        while (heapCount > 0)
        {
            var r = Pop();
            if (closedStamp[r] == stamp) continue;
            closedStamp[r] = stamp;
            if (r == goalRegion) { reached = true; best = r; break; }
            var distance = regions.DistanceTo(r, goal);
            if (distance < bestDistance) { bestDistance = distance; best = r; }
            var from = entry[r];
            var portals = regions.Portals[r];
            for (var p = 0; p < portals.Count; p++)
            {
                ref readonly var portal = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(portals)[p];
                var q = portal.To;
                if (closedStamp[q] == stamp) continue;
                var at = CrossingPoint(from, goal, portal.Left, portal.Right);
                var g = cost[r] + Vector3.Distance(from, at);
                if (seenStamp[q] == stamp && g >= cost[q]) continue;
                Visit(q, r, p, g, at);
                var estimate = Vector3.Distance(at, goal);
                if (goalCell >= 0) estimate = MathF.Max(estimate, landmarks.Bound(portal.Landmarks, goalLandmarks));
                Push(q, g + estimate);
            }
        }

        var end = reached ? goal : regions.ClosestPoint(best, goal);
        BuildCorridor(best);
        Funnel(start, end, path);
        path.Status = reached ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
    }

    private void Visit(int region, int from, int portal, float g, Vector3 at)
    {
        seenStamp[region] = stamp;
        parent[region] = from;
        parentPortal[region] = portal;
        cost[region] = g;
        entry[region] = at;
    }

    /// <summary>Where the line toward the goal meets the portal, clamped onto it.</summary>
    private static Vector3 CrossingPoint(Vector3 from, Vector3 goal, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var fg = new Vector2(goal.X - from.X, goal.Z - from.Z);
        var denominator = ab.X * fg.Y - ab.Y * fg.X;
        float t;
        if (MathF.Abs(denominator) < 1e-9f) t = 0.5f;
        else
        {
            var af = new Vector2(from.X - a.X, from.Z - a.Z);
            t = Math.Clamp((af.X * fg.Y - af.Y * fg.X) / denominator, 0f, 1f);
        }
        return Vector3.Lerp(a, b, t);
    }

    private int corridorLength;

    /// <summary>Walks back from the last region; the corridor ends up in order with one portal per step.</summary>
    private void BuildCorridor(int last)
    {
        corridorLength = 0;
        for (var r = last; r >= 0; r = parent[r])
        {
            if (corridorLength == corridor.Length) Array.Resize(ref corridor, corridorLength * 2);
            corridor[corridorLength++] = r;
        }
        Array.Reverse(corridor, 0, corridorLength);
    }

    /// <summary>The simple stupid funnel over the corridor's portals, in the ground plane.</summary>
    private void Funnel(Vector3 start, Vector3 end, NavMeshPath path)
    {
        var count = corridorLength + 1;
        if (lefts.Length < count) { Array.Resize(ref lefts, count * 2); Array.Resize(ref rights, count * 2); }
        lefts[0] = rights[0] = start;
        for (var i = 1; i < corridorLength; i++)
        {
            var region = corridor[i];
            var portal = regions.Portals[parent[region]][parentPortal[region]];
            lefts[i] = portal.Left;
            rights[i] = portal.Right;
        }
        lefts[count - 1] = rights[count - 1] = end;
        for (var i = 0; i < corridorLength; i++)
        {
            path.AddRegion(corridor[i], regions.Generation[corridor[i]]);
        }

        path.AddCorner(start);
        var apex = start;
        var left = lefts[0];
        var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < count; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            // A new right end that moves inward tightens the funnel, unless it crosses the left side.
            if (Cross(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0f) { right = r; rightIndex = i; }
                else
                {
                    path.AddCorner(left);
                    apex = left; apexIndex = leftIndex;
                    right = left = apex; rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0f) { left = l; leftIndex = i; }
                else
                {
                    path.AddCorner(right);
                    apex = right; apexIndex = rightIndex;
                    right = left = apex; rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        path.AddCorner(end);
    }

    /// <summary>Positive when c lies left of the line a→b, looking down on the ground plane.</summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    private static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    // Sized to the regions' room rather than their count: carving adds regions a few at a time, and each would
    // otherwise grow these arrays again in the middle of play.
    private void EnsureCapacity()
    {
        var n = regions.Regions.Length;
        if (cost.Length >= n) return;
        var size = Math.Max(n, cost.Length * 2);
        Array.Resize(ref cost, size);
        Array.Resize(ref entry, size);
        Array.Resize(ref parent, size);
        Array.Resize(ref parentPortal, size);
        Array.Resize(ref seenStamp, size);
        Array.Resize(ref closedStamp, size);
        // Each region may be pushed once per improvement; four times the regions covers a grid's portals.
        Array.Resize(ref heapNode, size * 4);
        Array.Resize(ref heapKey, size * 4);
    }

    private void Push(int node, float key)
    {
        if (heapCount == heapNode.Length)
        {
            Array.Resize(ref heapNode, heapCount * 2);
            Array.Resize(ref heapKey, heapCount * 2);
        }
        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (heapKey[up] <= key) break;
            heapNode[i] = heapNode[up];
            heapKey[i] = heapKey[up];
            i = up;
        }
        heapNode[i] = node;
        heapKey[i] = key;
    }

    private int Pop()
    {
        var top = heapNode[0];
        var lastNode = heapNode[--heapCount];
        var lastKey = heapKey[heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= lastKey) break;
            heapNode[i] = heapNode[child];
            heapKey[i] = heapKey[child];
            i = child;
        }
        heapNode[i] = lastNode;
        heapKey[i] = lastKey;
        return top;
    }
}
