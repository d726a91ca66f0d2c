using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace FiveMornings.Engine;

/// <summary>Receives the leaves a ray reaches, nearest node first; it may shorten the ray.</summary>
internal interface IRayLeafVisitor
{
    void Visit(int item, ref float maxDistance);
}

/// <summary>Receives the leaves whose box overlaps a query box.</summary>
internal interface IOverlapLeafVisitor
{
    void Visit(int item);
}

/// <summary>
/// A bounding volume hierarchy over item boxes, built top-down with a binned surface-area heuristic into
/// flat arrays (left child next to its parent), so queries walk it without allocating.
/// </summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;
    private const int BinCount = 16;
    private const int StackDepth = 128;

    private struct Node
    {
        public Vector3 Min;
        public int RightOrStart;
        public Vector3 Max;
        public int Count;
    }

    /// <summary>An item's box laid out like a node, so both load as two 128-bit vectors.</summary>
    private struct ItemBox
    {
        public Vector3 Min;
        public float PadMin;
        public Vector3 Max;
        public float PadMax;
    }

    private Node[] nodes = new Node[16];
    private ItemBox[] itemBoxes = new ItemBox[8];
    private int nodeCount;
    private int[] items = new int[8];
    private Aabb[] bounds = new Aabb[8];
    private Vector3[] centroids = new Vector3[8];
    private readonly Aabb[] binBounds = new Aabb[BinCount];
    private readonly int[] binCounts = new int[BinCount];
    private readonly float[] rightCosts = new float[BinCount];

    private bool quick;

    public int Count { get; private set; }

    /// <summary>
    /// Rebuilds the tree over the given items and their boxes. A quick build halves the widest axis
    /// instead of weighing surface areas: for the few moving things rebuilt every step.
    /// </summary>
    public void Build(ReadOnlySpan<int> ids, ReadOnlySpan<Aabb> boxes, bool quick = false)
    {
        this.quick = quick;
        Count = ids.Length;
        if (items.Length < Count)
        {
            var size = Math.Max(Count, items.Length * 2);
            items = new int[size];
            bounds = new Aabb[size];
            centroids = new Vector3[size];
            itemBoxes = new ItemBox[size];
        }
        if (nodes.Length < Count * 2 + 1) nodes = new Node[Math.Max(Count * 2 + 1, nodes.Length * 2)];
        ids.CopyTo(items);
        boxes.CopyTo(bounds);
        for (var i = 0; i < Count; i++) centroids[i] = bounds[i].Center;
        nodeCount = 0;
        if (Count > 0) BuildNode(0, Count);
        for (var i = 0; i < Count; i++) itemBoxes[i] = new ItemBox { Min = bounds[i].Min, Max = bounds[i].Max };
    }

    public void Clear()
    {
        Count = 0;
        nodeCount = 0;
    }

    [SkipLocalsInit]
    public void Raycast<T>(Vector3 origin, Vector3 direction, ref float maxDistance, ref T visitor) where T : struct, IRayLeafVisitor
    {
        if (nodeCount == 0) return;
        var o = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        var inverse = Vector128.Create(1f / direction.X, 1f / direction.Y, 1f / direction.Z, 0f);
        Span<int> stack = stackalloc int[StackDepth];
        Span<float> stackEntry = stackalloc float[StackDepth];
        ref var node0 = ref MemoryMarshal.GetArrayDataReference(nodes);
        ref var box0 = ref MemoryMarshal.GetArrayDataReference(itemBoxes);
        var rootEntry = Entry(ref Unsafe.As<Node, float>(ref node0), o, inverse, maxDistance);
        if (rootEntry > maxDistance) return;
        var top = 0;
        stack[top] = 0;
        stackEntry[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (stackEntry[top] > maxDistance) continue;
            var index = stack[top];
            while (true)
            {
                ref var node = ref Unsafe.Add(ref node0, index);
                if (node.Count > 0)
                {
                    var end = node.RightOrStart + node.Count;
                    for (var i = node.RightOrStart; i < end; i++)
                        if (Entry(ref Unsafe.As<ItemBox, float>(ref Unsafe.Add(ref box0, i)), o, inverse, maxDistance) <= maxDistance)
                            visitor.Visit(items[i], ref maxDistance);
                    break;
                }
                var left = index + 1;
                var right = node.RightOrStart;
                var tl = Entry(ref Unsafe.As<Node, float>(ref Unsafe.Add(ref node0, left)), o, inverse, maxDistance);
                var tr = Entry(ref Unsafe.As<Node, float>(ref Unsafe.Add(ref node0, right)), o, inverse, maxDistance);
                var hitLeft = tl <= maxDistance;
                var hitRight = tr <= maxDistance;
                if (hitLeft && hitRight)
                {
                    var (near, far, farEntry) = tl <= tr ? (left, right, tr) : (right, left, tl);
                    if (top < StackDepth) { stack[top] = far; stackEntry[top++] = farEntry; }
                    index = near;
                }
                else if (hitLeft) index = left;
                else if (hitRight) index = right;
                else break;
            }
        }
    }

    /// <summary>
    /// Slab test of a ray against a box stored as min (x, y, z, unused) and max (x, y, z, unused); the
    /// entry distance, or +∞ when the ray misses it within maxDistance.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Entry(ref float box, Vector128<float> origin, Vector128<float> inverse, float maxDistance)
    {
        var lo = Vector128.LoadUnsafe(ref box) & XyzMask;
        var hi = Vector128.LoadUnsafe(ref box, 4) & XyzMask;
        var t1 = (lo - origin) * inverse;
        var t2 = (hi - origin) * inverse;
        // The unused lane is 0 in both, which also clamps the entry at the ray's start.
        var near = Vector128.MaxNative(Vector128.MinNative(t1, t2), Vector128<float>.Zero);
        var far = Vector128.MaxNative(t1, t2).WithElement(3, maxDistance);
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(2, 3, 0, 1)));
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(1, 0, 3, 2)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(2, 3, 0, 1)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(1, 0, 3, 2)));
        var enter = near.ToScalar();
        return enter <= far.ToScalar() ? enter : float.PositiveInfinity;
    }

    private static readonly Vector128<float> XyzMask = Vector128.Create(-1, -1, -1, 0).AsSingle();

    [SkipLocalsInit]
    public void Query<T>(in Aabb box, ref T visitor) where T : struct, IOverlapLeafVisitor
    {
        if (nodeCount == 0) return;
        Span<int> stack = stackalloc int[StackDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref var node = ref nodes[index];
            if (!(node.Min.X <= box.Max.X && node.Max.X >= box.Min.X &&
                  node.Min.Y <= box.Max.Y && node.Max.Y >= box.Min.Y &&
                  node.Min.Z <= box.Max.Z && node.Max.Z >= box.Min.Z)) continue;
            if (node.Count > 0)
            {
                var end = node.RightOrStart + node.Count;
                for (var i = node.RightOrStart; i < end; i++)
                    if (bounds[i].Overlaps(box)) visitor.Visit(items[i]);
                continue;
            }
            if (top + 2 > StackDepth) continue;
            stack[top++] = node.RightOrStart;
            stack[top++] = index + 1;
        }
    }

    private int BuildNode(int start, int end)
    {
        var index = nodeCount++;
        var box = Aabb.Empty;
        var centroidBox = Aabb.Empty;
        for (var i = start; i < end; i++)
        {
            box = box.Union(bounds[i]);
            centroidBox = centroidBox.Union(new Aabb(centroids[i], centroids[i]));
        }
        nodes[index].Min = box.Min;
        nodes[index].Max = box.Max;
        var count = end - start;
        if (count <= LeafSize)
        {
            MakeLeaf(index, start, count);
            return index;
        }
        var mid = quick ? SplitInHalf(start, end, centroidBox) : SplitBySurfaceArea(start, end, centroidBox);
        if (mid <= start || mid >= end) mid = start + count / 2;
        BuildNode(start, mid);
        nodes[index].RightOrStart = BuildNode(mid, end);
        nodes[index].Count = 0;
        return index;
    }

    private void MakeLeaf(int index, int start, int count)
    {
        nodes[index].RightOrStart = start;
        nodes[index].Count = count;
    }

    /// <summary>Partitions the range on the cheapest bin boundary over the three centroid axes; returns the split.</summary>
    private int SplitBySurfaceArea(int start, int end, Aabb centroidBox)
    {
        var extent = centroidBox.Max - centroidBox.Min;
        var bestCost = float.PositiveInfinity;
        var bestAxis = -1;
        var bestSplit = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var width = Component(extent, axis);
            if (width < 1e-6f) continue;
            var low = Component(centroidBox.Min, axis);
            var (cost, bin) = CheapestBin(start, end, axis, low, BinCount / width);
            if (cost >= bestCost) continue;
            bestCost = cost;
            bestAxis = axis;
            bestSplit = low + bin * width / BinCount;
        }
        if (bestAxis < 0) return start + (end - start) / 2;
        var i0 = start;
        var i1 = end - 1;
        while (i0 <= i1)
        {
            if (Component(centroids[i0], bestAxis) < bestSplit) i0++;
            else Swap(i0, i1--);
        }
        return i0;
    }

    private int SplitInHalf(int start, int end, Aabb centroidBox)
    {
        var extent = centroidBox.Max - centroidBox.Min;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var split = Component(centroidBox.Center, axis);
        var i0 = start;
        var i1 = end - 1;
        while (i0 <= i1)
        {
            if (Component(centroids[i0], axis) < split) i0++;
            else Swap(i0, i1--);
        }
        return i0;
    }

    /// <summary>Sorts the centroids into bins along one axis and finds the boundary of least surface-area cost.</summary>
    private (float cost, int bin) CheapestBin(int start, int end, int axis, float low, float scale)
    {
        for (var b = 0; b < BinCount; b++) { binBounds[b] = Aabb.Empty; binCounts[b] = 0; }
        for (var i = start; i < end; i++)
        {
            var b = Math.Clamp((int)((Component(centroids[i], axis) - low) * scale), 0, BinCount - 1);
            binCounts[b]++;
            binBounds[b] = binBounds[b].Union(bounds[i]);
        }
        var accumulated = Aabb.Empty;
        var accumulatedCount = 0;
        for (var b = BinCount - 1; b > 0; b--)
        {
            accumulated = accumulated.Union(binBounds[b]);
            accumulatedCount += binCounts[b];
            rightCosts[b] = accumulatedCount == 0 ? 0f : accumulated.HalfArea * accumulatedCount;
        }
        var bestCost = float.PositiveInfinity;
        var bestBin = BinCount / 2;
        accumulated = Aabb.Empty;
        accumulatedCount = 0;
        for (var b = 0; b < BinCount - 1; b++)
        {
            accumulated = accumulated.Union(binBounds[b]);
            accumulatedCount += binCounts[b];
            if (accumulatedCount == 0 || accumulatedCount == end - start) continue;
            var cost = accumulated.HalfArea * accumulatedCount + rightCosts[b + 1];
            if (cost < bestCost) { bestCost = cost; bestBin = b + 1; }
        }
        return (bestCost, bestBin);
    }

    private void Swap(int a, int b)
    {
        (items[a], items[b]) = (items[b], items[a]);
        (bounds[a], bounds[b]) = (bounds[b], bounds[a]);
        (centroids[a], centroids[b]) = (centroids[b], centroids[a]);
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
