using System.Numerics;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// One merged mesh of a batch cell, its triangles gathered in groups by the 2-m block they stand in, each group
/// with its own bounds and in face order within itself (see <see cref="FaceOrder"/>). A frame hands the driver
/// only the groups that show, nearest first: of the triangles of the parts in view, about four in five lie
/// outside the view or behind the big boxes, and each still cost the driver its vertices, set-up and binning.
/// </summary>
internal sealed class BatchPart
{
    public const float BlockSize = 2f;
    // Raylib keeps a mesh's indices in this buffer.
    private const int IndexBuffer = 6;

    private readonly Mesh mesh;
    private readonly Bounds[] groupBounds;
    // Where each group's indices start in the whole list; one more entry closes the last group.
    private readonly int[] groupStart;
    private readonly ushort[] all;
    private readonly ushort[] shown;
    // The groups the index buffer holds now, in the order it holds them.
    private readonly int[] held;
    private int heldCount, heldTriangles;

    private BatchPart(Mesh mesh, Bounds bounds, Bounds[] groupBounds, int[] groupStart, ushort[] all)
    {
        this.mesh = mesh;
        Bounds = bounds;
        this.groupBounds = groupBounds;
        this.groupStart = groupStart;
        this.all = all;
        shown = new ushort[all.Length];
        held = new int[groupBounds.Length];
        for (var g = 0; g < held.Length; g++) held[g] = g;
        heldCount = held.Length;
        heldTriangles = all.Length / 3;
    }

    public Bounds Bounds { get; }

    public ReadOnlySpan<Bounds> GroupBounds => groupBounds;

    /// <summary>Puts the builder's triangles in groups (reordering them) and uploads them.</summary>
    public static unsafe BatchPart Build(MeshBuilder building, Bounds bounds)
    {
        var (groupBounds, groupStart) = Arrange(building);
        var mesh = building.Upload();
        var all = new ushort[mesh.TriangleCount * 3];
        for (var i = 0; i < all.Length; i++) all[i] = mesh.Indices[i];
        return new BatchPart(mesh, bounds, groupBounds, groupStart, all);
    }

    /// <summary>
    /// The mesh cut to these groups, in this order; the index buffer is rewritten only when they differ from what
    /// it holds. Call before the mesh is drawn in a frame, once.
    /// </summary>
    public unsafe Mesh Show(ReadOnlySpan<int> groups)
    {
        if (!groups.SequenceEqual(held.AsSpan(0, heldCount)))
        {
            var at = 0;
            foreach (var g in groups)
            {
                var length = groupStart[g + 1] - groupStart[g];
                Array.Copy(all, groupStart[g], shown, at, length);
                at += length;
            }
            fixed (ushort* data = shown)
                Raylib.UpdateMeshBuffer(mesh, IndexBuffer, data, at * sizeof(ushort), 0);
            groups.CopyTo(held);
            heldCount = groups.Length;
            heldTriangles = at / 3;
        }
        var cut = mesh;
        cut.TriangleCount = heldTriangles;
        return cut;
    }

    public void Unload() => Raylib.UnloadMesh(mesh);

    /// <summary>
    /// Reorders the builder's triangles block by block (face order within each block) and returns each group's
    /// bounds and where its indices start.
    /// </summary>
    internal static (Bounds[] Bounds, int[] Start) Arrange(MeshBuilder building)
    {
        var indices = building.Indices;
        var count = indices.Count / 3;
        var keys = new ((int X, int Y, int Z) Block, int Triangle)[count];
        for (var t = 0; t < count; t++) keys[t] = (building.BlockOf(t * 3, BlockSize), t);
        Array.Sort(keys);
        var grouped = new int[indices.Count];
        for (var t = 0; t < count; t++)
            for (var k = 0; k < 3; k++) grouped[t * 3 + k] = indices[keys[t].Triangle * 3 + k];
        for (var i = 0; i < grouped.Length; i++) indices[i] = grouped[i];

        var bounds = new List<Bounds>();
        var start = new List<int>();
        for (int t = 0, end; t < count; t = end)
        {
            end = t + 1;
            while (end < count && keys[end].Block == keys[t].Block) end++;
            FaceOrder.Sort(building, t, end - t);
            var box = Bounds.Empty;
            for (var i = t * 3; i < end * 3; i++) box.Encapsulate(building.Positions[indices[i]]);
            bounds.Add(box);
            start.Add(t * 3);
        }
        start.Add(count * 3);
        return (bounds.ToArray(), start.ToArray());
    }
}
