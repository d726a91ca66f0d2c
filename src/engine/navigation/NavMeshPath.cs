using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A planned path: its corners from start to end and its status. The buffers grow once and are reused,
/// so planning into the same path again allocates nothing.
/// </summary>
public sealed class NavMeshPath
{
    internal Vector3[] CornerBuffer = new Vector3[16];
    internal int[] TileBuffer = new int[16];
    internal int[] TileVersionBuffer = new int[16];
    internal int TileCount;
    internal int MeshSerial = -1;

    public int CornerCount { get; internal set; }
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;
    public ReadOnlySpan<Vector3> Corners => CornerBuffer.AsSpan(0, CornerCount);

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < CornerCount; i++) total += Vector3.Distance(CornerBuffer[i - 1], CornerBuffer[i]);
            return total;
        }
    }

    public void Clear()
    {
        CornerCount = 0;
        TileCount = 0;
        Status = NavMeshPathStatus.Invalid;
    }

    internal void AddCorner(Vector3 corner)
    {
        if (CornerCount > 0 && Vector3.DistanceSquared(CornerBuffer[CornerCount - 1], corner) < 1e-8f) return;
        if (CornerCount == CornerBuffer.Length) Array.Resize(ref CornerBuffer, CornerCount * 2);
        CornerBuffer[CornerCount++] = corner;
    }

    internal void AddTile(int tile, int version)
    {
        if (TileCount > 0 && TileBuffer[TileCount - 1] == tile) return;
        if (TileCount == TileBuffer.Length)
        {
            Array.Resize(ref TileBuffer, TileCount * 2);
            Array.Resize(ref TileVersionBuffer, TileCount * 2);
        }
        TileBuffer[TileCount] = tile;
        TileVersionBuffer[TileCount++] = version;
    }
}
