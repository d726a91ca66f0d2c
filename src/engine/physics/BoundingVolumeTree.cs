using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace FiveMornings.Engine;

/// <summary>Receives the leaves a ray reaches, nearest node first; it may shorten the ray.</summary>
internal interface IRayLeafVisitor
{
    /// <summary>An item the ray reaches, with its shape as of the tree's build.</summary>
    void Visit(int item, in WorldShape shape, ref float maxDistance);
}

/// <summary>Receives the leaves whose box overlaps a query box.</summary>
internal interface IOverlapLeafVisitor
{
    void Visit(int item);
}

/// <summary>
/// A bounding volume hierarchy over item boxes, built top-down with a binned surface-area heuristic into
/// flat arrays, so queries walk it without allocating. Each inner node keeps the boxes of both its
/// children side by side, so one pair of 256-bit loads tests a ray against both.
/// </summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;
    private const int BinCount = 16;
    private const int StackDepth = 128;
    private const int LeafCountBits = 3;

    /// <summary>
    /// Child boxes as (left min, right min, left max, right max), each padded to four floats; the pads
    /// hold the children: an inner node's index, or a leaf as the complement of (start, count) packed.
    /// </summary>
    private struct Node
    {
        public Vector3 LeftMin;
        public int Left;
        public Vector3 RightMin;
        public int Right;
        public Vector3 LeftMax;
        public int LeftSpare;
        public Vector3 RightMax;
        public int RightSpare;
    }

    /// <summary>An item's box padded to two 128-bit vectors.</summary>
    private struct ItemBox
    {
        public Vector3 Min;
        public float PadMin;
        public Vector3 Max;
        public float PadMax;
    }

    private Node[] nodes = new Node[16];
    // The inner node above each inner node (-1 at the root) and above each item slot (-1 when the root is
    // a leaf), so a refit walks up from what changed instead of over every node.
    private int[] nodeParents = new int[16];
    private int[] slotParents = new int[8];
    // Inner nodes a refit must redo, and which of them are listed already.
    private readonly List<int> refitNodes = new();
    private bool[] refitListed = new bool[16];
    private ItemBox[] itemBoxes = new ItemBox[8];
    private int nodeCount;
    private int root;
    private Aabb rootBox;
    private int[] items = new int[8];
    private int[] order = new int[8];
    private WorldShape[] shapes = new WorldShape[8];
    private Aabb[] bounds = new Aabb[8];
    // While building, in the caller's order: the boxes and centroids as vectors (w = 0), which the
    // partitions reach through order instead of moving them about.
    private Vector128<float>[] buildMin = new Vector128<float>[8];
    private Vector128<float>[] buildMax = new Vector128<float>[8];
    private Vector128<float>[] centroids = new Vector128<float>[8];
    // Bins of all three axes, one run of BinCount each.
    private readonly Vector128<float>[] binMin = new Vector128<float>[3 * BinCount];
    private readonly Vector128<float>[] binMax = new Vector128<float>[3 * BinCount];
    private readonly int[] binCounts = new int[3 * BinCount];
    private readonly float[] rightCosts = new float[BinCount];

    private bool quick;

    public int Count { get; private set; }

    /// <summary>
    /// Rebuilds the tree over the colliders (their proxies are the items) as their shapes stand now. A quick build halves the widest axis
    /// instead of weighing surface areas: for the few moving things rebuilt every step.
    /// </summary>
    public void Build(IndexedList<Collider> colliders, bool quick = false)
    {
        this.quick = quick;
        Count = colliders.Count;
        if (items.Length < Count)
        {
            var size = Math.Max(Count, items.Length * 2);
            items = new int[size];
            order = new int[size];
            shapes = new WorldShape[size];
            bounds = new Aabb[size];
            buildMin = new Vector128<float>[size];
            buildMax = new Vector128<float>[size];
            centroids = new Vector128<float>[size];
            itemBoxes = new ItemBox[size];
            slotParents = new int[size];
        }
        if (nodes.Length < Count)
        {
            var size = Math.Max(Count, nodes.Length * 2);
            nodes = new Node[size];
            nodeParents = new int[size];
            refitListed = new bool[size];
        }
        var source = colliders.AsSpan();
        var orderSpan = order.AsSpan(0, Count);
        var minSpan = buildMin.AsSpan(0, Count);
        var maxSpan = buildMax.AsSpan(0, Count);
        var centroidSpan = centroids.AsSpan(0, Count);
        for (var i = 0; i < source.Length; i++)
        {
            orderSpan[i] = i;
            ref readonly var box = ref source[i].Shape.Bounds;
            var lo = Vector128.Create(box.Min.X, box.Min.Y, box.Min.Z, 0f);
            var hi = Vector128.Create(box.Max.X, box.Max.Y, box.Max.Z, 0f);
            minSpan[i] = lo;
            maxSpan[i] = hi;
            centroidSpan[i] = (lo + hi) * 0.5f;
        }
        nodeCount = 0;
        if (Count > 0)
        {
            root = BuildChild(0, Count, out rootBox);
            SetParent(root, -1);
        }
        // Items, boxes and shapes in leaf order, so a ray tests them without reaching for the colliders.
        var itemSpan = items.AsSpan(0, Count);
        var shapeSpan = shapes.AsSpan(0, Count);
        var boundSpan = bounds.AsSpan(0, Count);
        var boxSpan = itemBoxes.AsSpan(0, Count);
        for (var i = 0; i < itemSpan.Length; i++)
        {
            var c = source[orderSpan[i]];
            c.TreeSlot = i;
            itemSpan[i] = c.Proxy;
            ref var shape = ref shapeSpan[i];
            shape = c.Shape;
            boundSpan[i] = shape.Bounds;
            boxSpan[i] = new ItemBox { Min = shape.Bounds.Min, Max = shape.Bounds.Max };
        }
    }

    /// <summary>
    /// Takes the new shapes of the colliders that changed and widens or narrows every box up to the root,
    /// keeping the tree's shape: for things that moved a little since the last build. False, with nothing
    /// changed, when one of them is not in the tree as built.
    /// </summary>
    public bool Refit(List<Collider> changed)
    {
        foreach (var c in changed)
            if ((uint)c.TreeSlot >= (uint)Count || items[c.TreeSlot] != c.Proxy) return false;
        foreach (var c in changed)
        {
            var i = c.TreeSlot;
            ref var shape = ref shapes[i];
            shape = c.Shape;
            bounds[i] = shape.Bounds;
            itemBoxes[i] = new ItemBox { Min = shape.Bounds.Min, Max = shape.Bounds.Max };
        }
        if (Count == 0) return true;
        foreach (var c in changed)
            for (var n = slotParents[c.TreeSlot]; n >= 0 && !refitListed[n]; n = nodeParents[n])
            {
                refitListed[n] = true;
                refitNodes.Add(n);
            }
        // A node's index is below its children's (built parent first), so redoing the listed nodes from the
        // highest index down finds their children already refitted; the others' boxes still hold.
        refitNodes.Sort();
        for (var k = refitNodes.Count - 1; k >= 0; k--)
        {
            var n = refitNodes[k];
            refitListed[n] = false;
            ref var node = ref nodes[n];
            var left = BoxOf(node.Left);
            var right = BoxOf(node.Right);
            node.LeftMin = left.Min;
            node.LeftMax = left.Max;
            node.RightMin = right.Min;
            node.RightMax = right.Max;
        }
        refitNodes.Clear();
        rootBox = BoxOf(root);
        return true;
    }

    /// <summary>Records the inner node above a child: an inner node, or every item slot of a leaf.</summary>
    private void SetParent(int child, int parent)
    {
        if (child >= 0)
        {
            nodeParents[child] = parent;
            return;
        }
        var packed = ~child;
        var start = packed >> LeafCountBits;
        var end = start + (packed & ((1 << LeafCountBits) - 1));
        for (var i = start; i < end; i++) slotParents[i] = parent;
    }

    /// <summary>The box around a child: a leaf's items, or an inner node's two child boxes.</summary>
    private Aabb BoxOf(int child)
    {
        if (child >= 0)
        {
            ref readonly var node = ref nodes[child];
            return new Aabb(Vector3.Min(node.LeftMin, node.RightMin), Vector3.Max(node.LeftMax, node.RightMax));
        }
        var packed = ~child;
        var start = packed >> LeafCountBits;
        var end = start + (packed & ((1 << LeafCountBits) - 1));
        var box = bounds[start];
        for (var i = start + 1; i < end; i++) box = new Aabb(Vector3.Min(box.Min, bounds[i].Min), Vector3.Max(box.Max, bounds[i].Max));
        return box;
    }

    public void Clear()
    {
        Count = 0;
        nodeCount = 0;
    }

    [SkipLocalsInit]
    public void Raycast<T>(Vector3 origin, Vector3 direction, ref float maxDistance, ref T visitor) where T : struct, IRayLeafVisitor
    {
        if (Count == 0) return;
        var o = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        var inverse = Vector128.Create(1f / direction.X, 1f / direction.Y, 1f / direction.Z, 0f);
        var o2 = Vector256.Create(o, o);
        var inverse2 = Vector256.Create(inverse, inverse);
        var rootEntry = Entry(rootBox.Min, rootBox.Max, o, inverse, maxDistance);
        if (rootEntry > maxDistance) return;
        Span<int> stack = stackalloc int[StackDepth];
        Span<float> stackEntry = stackalloc float[StackDepth];
        ref var node0 = ref MemoryMarshal.GetArrayDataReference(nodes);
        ref var box0 = ref MemoryMarshal.GetArrayDataReference(itemBoxes);
        var top = 0;
        stack[top] = root;
        stackEntry[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (stackEntry[top] > maxDistance) continue;
            var child = stack[top];
            while (true)
            {
                if (child < 0)
                {
                    var packed = ~child;
                    var start = packed >> LeafCountBits;
                    var end = start + (packed & ((1 << LeafCountBits) - 1));
                    for (var i = start; i < end; i++)
                        if (Entry(ref Unsafe.As<ItemBox, float>(ref Unsafe.Add(ref box0, i)), o, inverse, maxDistance) <= maxDistance)
                            visitor.Visit(items[i], shapes[i], ref maxDistance);
                    break;
                }
                ref var node = ref Unsafe.Add(ref node0, child);
                var (tl, tr) = Entries(ref Unsafe.As<Node, float>(ref node), o2, inverse2, o, inverse, maxDistance);
                var hitLeft = tl <= maxDistance;
                var hitRight = tr <= maxDistance;
                if (hitLeft && hitRight)
                {
                    var (near, far, farEntry) = tl <= tr ? (node.Left, node.Right, tr) : (node.Right, node.Left, tl);
                    if (top < StackDepth) { stack[top] = far; stackEntry[top++] = farEntry; }
                    child = near;
                }
                else if (hitLeft) child = node.Left;
                else if (hitRight) child = node.Right;
                else break;
            }
        }
    }

    /// <summary>Entry distances of a ray into both children of a node (+∞ for a miss within maxDistance).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (float left, float right) Entries(ref float node, Vector256<float> origin2, Vector256<float> inverse2,
        Vector128<float> origin, Vector128<float> inverse, float maxDistance)
    {
        if (!Vector256.IsHardwareAccelerated)
            return (Entry(ref node, ref Unsafe.Add(ref node, 8), origin, inverse, maxDistance),
                    Entry(ref Unsafe.Add(ref node, 4), ref Unsafe.Add(ref node, 12), origin, inverse, maxDistance));
        var lo = Vector256.LoadUnsafe(ref node) & XyzMask2;
        var hi = Vector256.LoadUnsafe(ref node, 8) & XyzMask2;
        var t1 = (lo - origin2) * inverse2;
        var t2 = (hi - origin2) * inverse2;
        var near = Vector256.MaxNative(Vector256.MinNative(t1, t2), Vector256<float>.Zero);
        var far = Vector256.ConditionalSelect(XyzMask2, Vector256.MaxNative(t1, t2), Vector256.Create(maxDistance));
        near = Vector256.MaxNative(near, Vector256.Shuffle(near, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5)));
        near = Vector256.MaxNative(near, Vector256.Shuffle(near, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6)));
        far = Vector256.MinNative(far, Vector256.Shuffle(far, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5)));
        far = Vector256.MinNative(far, Vector256.Shuffle(far, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6)));
        var enterLeft = near.GetElement(0);
        var enterRight = near.GetElement(4);
        return (enterLeft <= far.GetElement(0) ? enterLeft : float.PositiveInfinity,
                enterRight <= far.GetElement(4) ? enterRight : float.PositiveInfinity);
    }

    /// <summary>
    /// Slab test of a ray against a box stored as min (x, y, z, unused) and max (x, y, z, unused); the
    /// entry distance, or +∞ when the ray misses it within maxDistance.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Entry(ref float min, ref float max, Vector128<float> origin, Vector128<float> inverse, float maxDistance)
    {
        var lo = Vector128.LoadUnsafe(ref min) & XyzMask;
        var hi = Vector128.LoadUnsafe(ref max) & XyzMask;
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Entry(ref float box, Vector128<float> origin, Vector128<float> inverse, float maxDistance) =>
        Entry(ref box, ref Unsafe.Add(ref box, 4), origin, inverse, maxDistance);

    private static float Entry(Vector3 min, Vector3 max, Vector128<float> origin, Vector128<float> inverse, float maxDistance)
    {
        var box = new ItemBox { Min = min, Max = max };
        return Entry(ref Unsafe.As<ItemBox, float>(ref box), origin, inverse, maxDistance);
    }

    private static readonly Vector128<float> XyzMask = Vector128.Create(-1, -1, -1, 0).AsSingle();
    private static readonly Vector256<float> XyzMask2 = Vector256.Create(-1, -1, -1, 0, -1, -1, -1, 0).AsSingle();

    [SkipLocalsInit]
    public void Query<T>(in Aabb box, ref T visitor) where T : struct, IOverlapLeafVisitor
    {
        if (Count == 0 || !rootBox.Overlaps(box)) return;
        Span<int> stack = stackalloc int[StackDepth];
        // The query box as vectors, so each child's box is tested in one compare of min and one of max.
        var queryMin = Vector128.Create(box.Min.X, box.Min.Y, box.Min.Z, 0f);
        var queryMax = Vector128.Create(box.Max.X, box.Max.Y, box.Max.Z, 0f);
        ref var node0 = ref MemoryMarshal.GetArrayDataReference(nodes);
        ref var box0 = ref MemoryMarshal.GetArrayDataReference(itemBoxes);
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            var child = stack[--top];
            if (child < 0)
            {
                var packed = ~child;
                var start = packed >> LeafCountBits;
                var end = start + (packed & ((1 << LeafCountBits) - 1));
                for (var i = start; i < end; i++)
                {
                    ref var item = ref Unsafe.As<ItemBox, float>(ref Unsafe.Add(ref box0, i));
                    if (Overlaps(ref item, ref Unsafe.Add(ref item, 4), queryMin, queryMax)) visitor.Visit(items[i]);
                }
                continue;
            }
            ref var node = ref Unsafe.Add(ref node0, child);
            if (top + 2 > StackDepth) continue;
            ref var floats = ref Unsafe.As<Node, float>(ref node);
            if (Overlaps(ref Unsafe.Add(ref floats, 4), ref Unsafe.Add(ref floats, 12), queryMin, queryMax)) stack[top++] = node.Right;
            if (Overlaps(ref floats, ref Unsafe.Add(ref floats, 8), queryMin, queryMax)) stack[top++] = node.Left;
        }
    }

    /// <summary>
    /// Whether a box stored as min (x, y, z, unused) and max (x, y, z, unused) overlaps the query box: the same
    /// comparisons as <see cref="Aabb.Overlaps"/>, a NaN failing them alike.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Overlaps(ref float min, ref float max, Vector128<float> queryMin, Vector128<float> queryMax)
    {
        var below = Vector128.LessThanOrEqual(Vector128.LoadUnsafe(ref min), queryMax);
        var above = Vector128.GreaterThanOrEqual(Vector128.LoadUnsafe(ref max), queryMin);
        return ((below & above).ExtractMostSignificantBits() & 0b111) == 0b111;
    }

    /// <summary>Builds the subtree over a range; returns the child reference and the range's box.</summary>
    private int BuildChild(int start, int end, out Aabb box)
    {
        var min = Vector128.Create(float.PositiveInfinity);
        var max = Vector128.Create(float.NegativeInfinity);
        var centroidMin = min;
        var centroidMax = max;
        ref var lows = ref MemoryMarshal.GetArrayDataReference(buildMin);
        ref var highs = ref MemoryMarshal.GetArrayDataReference(buildMax);
        ref var middles = ref MemoryMarshal.GetArrayDataReference(centroids);
        foreach (var k in order.AsSpan(start, end - start))
        {
            min = Vector128.MinNative(min, Unsafe.Add(ref lows, k));
            max = Vector128.MaxNative(max, Unsafe.Add(ref highs, k));
            var centroid = Unsafe.Add(ref middles, k);
            centroidMin = Vector128.MinNative(centroidMin, centroid);
            centroidMax = Vector128.MaxNative(centroidMax, centroid);
        }
        box = new Aabb(min.AsVector3(), max.AsVector3());
        var centroidBox = new Aabb(centroidMin.AsVector3(), centroidMax.AsVector3());
        var count = end - start;
        if (count <= LeafSize) return ~((start << LeafCountBits) | count);
        var mid = quick ? SplitInHalf(start, end, centroidBox) : SplitBySurfaceArea(start, end, centroidBox);
        if (mid <= start || mid >= end) mid = start + count / 2;
        var index = nodeCount++;
        var left = BuildChild(start, mid, out var leftBox);
        var right = BuildChild(mid, end, out var rightBox);
        ref var node = ref nodes[index];
        node.Left = left;
        node.Right = right;
        SetParent(left, index);
        SetParent(right, index);
        node.LeftMin = leftBox.Min;
        node.LeftMax = leftBox.Max;
        node.RightMin = rightBox.Min;
        node.RightMax = rightBox.Max;
        return index;
    }

    /// <summary>Partitions the range on the cheapest bin boundary over the three centroid axes; returns the split.</summary>
    private int SplitBySurfaceArea(int start, int end, Aabb centroidBox)
    {
        var extent = centroidBox.Max - centroidBox.Min;
        Span<float> lows = stackalloc float[3];
        Span<float> scales = stackalloc float[3];
        var binned = false;
        for (var axis = 0; axis < 3; axis++)
        {
            var width = Component(extent, axis);
            // An axis too thin to split on is left out of the binning.
            scales[axis] = width < 1e-6f ? 0f : BinCount / width;
            lows[axis] = Component(centroidBox.Min, axis);
            binned |= scales[axis] != 0f;
        }
        if (!binned) return start + (end - start) / 2;
        FillBins(start, end, lows, scales);
        var bestCost = float.PositiveInfinity;
        var bestAxis = -1;
        var bestSplit = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            if (scales[axis] == 0f) continue;
            var width = Component(extent, axis);
            var (cost, bin) = CheapestBin(axis * BinCount, end - start);
            if (cost >= bestCost) continue;
            bestCost = cost;
            bestAxis = axis;
            bestSplit = lows[axis] + bin * width / BinCount;
        }
        if (bestAxis < 0) return start + (end - start) / 2;
        return Partition(start, end, bestAxis, bestSplit);
    }

    private int SplitInHalf(int start, int end, Aabb centroidBox)
    {
        var extent = centroidBox.Max - centroidBox.Min;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        return Partition(start, end, axis, Component(centroidBox.Center, axis));
    }

    /// <summary>Moves the items whose centroid lies below the split to the front of the range; returns where the rest start.</summary>
    private int Partition(int start, int end, int axis, float split)
    {
        var i0 = start;
        var i1 = end - 1;
        ref var middles = ref Unsafe.As<Vector128<float>, float>(ref MemoryMarshal.GetArrayDataReference(centroids));
        var ranks = order.AsSpan();
        while (i0 <= i1)
        {
            if (Unsafe.Add(ref middles, ranks[i0] * 4 + axis) < split) i0++;
            else (ranks[i0], ranks[i1]) = (ranks[i1--], ranks[i0]);
        }
        return i0;
    }

    /// <summary>Sorts the centroids into bins along every axis that has a scale, in one pass over the range.</summary>
    private void FillBins(int start, int end, ReadOnlySpan<float> lows, ReadOnlySpan<float> scales)
    {
        for (var b = 0; b < 3 * BinCount; b++)
        {
            binMin[b] = Vector128.Create(float.PositiveInfinity);
            binMax[b] = Vector128.Create(float.NegativeInfinity);
            binCounts[b] = 0;
        }
        ref var middles = ref Unsafe.As<Vector128<float>, float>(ref MemoryMarshal.GetArrayDataReference(centroids));
        ref var boxLows = ref MemoryMarshal.GetArrayDataReference(buildMin);
        ref var boxHighs = ref MemoryMarshal.GetArrayDataReference(buildMax);
        foreach (var k in order.AsSpan(start, end - start))
        {
            var lo = Unsafe.Add(ref boxLows, k);
            var hi = Unsafe.Add(ref boxHighs, k);
            for (var axis = 0; axis < 3; axis++)
            {
                if (scales[axis] == 0f) continue;
                var b = axis * BinCount + Math.Clamp((int)((Unsafe.Add(ref middles, k * 4 + axis) - lows[axis]) * scales[axis]), 0, BinCount - 1);
                binCounts[b]++;
                binMin[b] = Vector128.MinNative(binMin[b], lo);
                binMax[b] = Vector128.MaxNative(binMax[b], hi);
            }
        }
    }

    /// <summary>The boundary of least surface-area cost among one axis's bins (from <paramref name="first"/>), over a range of that many items.</summary>
    private (float cost, int bin) CheapestBin(int first, int count)
    {
        var accumulated = Aabb.Empty;
        var accumulatedCount = 0;
        for (var b = BinCount - 1; b > 0; b--)
        {
            accumulated = accumulated.Union(BinBox(first + b));
            accumulatedCount += binCounts[first + b];
            rightCosts[b] = accumulatedCount == 0 ? 0f : accumulated.HalfArea * accumulatedCount;
        }
        var bestCost = float.PositiveInfinity;
        var bestBin = BinCount / 2;
        accumulated = Aabb.Empty;
        accumulatedCount = 0;
        for (var b = 0; b < BinCount - 1; b++)
        {
            accumulated = accumulated.Union(BinBox(first + b));
            accumulatedCount += binCounts[first + b];
            if (accumulatedCount == 0 || accumulatedCount == count) continue;
            var cost = accumulated.HalfArea * accumulatedCount + rightCosts[b + 1];
            if (cost < bestCost) { bestCost = cost; bestBin = b + 1; }
        }
        return (bestCost, bestBin);
    }

    private Aabb BinBox(int b) => new(binMin[b].AsVector3(), binMax[b].AsVector3());

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
