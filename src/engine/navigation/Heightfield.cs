namespace FiveMornings.Engine;

/// <summary>
/// Solid spans of the scene per grid column, sorted bottom to top and merged where they touch. Only
/// lives while the mesh is built; the top of each span is a candidate floor.
/// </summary>
internal sealed class Heightfield
{
    // Spans closer than this are one solid (a wall standing on a floor slab, a rug on the boards).
    private const float MergeGap = 0.02f;
    // Tops this close are the same surface; either collider may make it walkable.
    private const float SameTop = 0.01f;

    private float[] bottom;
    private float[] top;
    private bool[] walkableTop;
    private int[] next;
    private int used;
    private int freeList = -1;

    public Heightfield(float originX, float originZ, float cellSize, int width, int depth)
    {
        OriginX = originX; OriginZ = originZ; CellSize = cellSize; Width = width; Depth = depth;
        Head = new int[width * depth];
        Array.Fill(Head, -1);
        // A house has a few solids per column; starting there saves regrowing the arrays while rasterising.
        var capacity = (int)Math.Clamp((long)width * depth * 3, 1024, 1 << 21);
        bottom = new float[capacity];
        top = new float[capacity];
        walkableTop = new bool[capacity];
        next = new int[capacity];
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int[] Head { get; }

    public float Bottom(int span) => bottom[span];
    public float Top(int span) => top[span];
    public bool WalkableTop(int span) => walkableTop[span];
    public int Next(int span) => next[span];

    /// <summary>Adds a solid interval to a column, merging it with every span it overlaps or touches.</summary>
    public void Add(int column, float min, float max, bool walkable)
    {
        var previous = -1;
        var current = Head[column];
        while (current >= 0)
        {
            if (bottom[current] > max + MergeGap) break;
            if (top[current] < min - MergeGap)
            {
                previous = current;
                current = next[current];
                continue;
            }
            // Overlap: swallow the existing span and keep looking upward.
            if (top[current] > max + SameTop) walkable = walkableTop[current];
            else if (top[current] >= max - SameTop) walkable |= walkableTop[current];
            min = MathF.Min(min, bottom[current]);
            max = MathF.Max(max, top[current]);
            var following = next[current];
            Release(current);
            if (previous >= 0) next[previous] = following; else Head[column] = following;
            current = following;
        }
        var span = Allocate();
        bottom[span] = min; top[span] = max; walkableTop[span] = walkable;
        next[span] = current;
        if (previous >= 0) next[previous] = span; else Head[column] = span;
    }

    private int Allocate()
    {
        if (freeList >= 0)
        {
            var span = freeList;
            freeList = next[span];
            return span;
        }
        if (used == top.Length)
        {
            var size = used * 2;
            Array.Resize(ref bottom, size);
            Array.Resize(ref top, size);
            Array.Resize(ref walkableTop, size);
            Array.Resize(ref next, size);
        }
        return used++;
    }

    private void Release(int span)
    {
        next[span] = freeList;
        freeList = span;
    }
}
