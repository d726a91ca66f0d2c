using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A planned path: its corners from start to end and its status. The buffers grow once and are reused,
/// so planning into the same path again allocates nothing.
/// </summary>
public sealed class NavMeshPath
{
    internal Vector3[] CornerBuffer = new Vector3[16];
    // The regions the path runs through and their generations when it was planned.
    internal int[] RegionBuffer = new int[16];
    internal int[] GenerationBuffer = new int[16];
    internal int RegionCount;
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
        RegionCount = 0;
        Status = NavMeshPathStatus.Invalid;
    }

    internal void AddCorner(Vector3 corner)
    {
        if (CornerCount > 0 && Vector3.DistanceSquared(CornerBuffer[CornerCount - 1], corner) < 1e-8f) return;
        if (CornerCount == CornerBuffer.Length) Array.Resize(ref CornerBuffer, CornerCount * 2);
        CornerBuffer[CornerCount++] = corner;
    }

    internal void AddRegion(int region, int generation)
    {
        if (RegionCount == RegionBuffer.Length)
        {
            Array.Resize(ref RegionBuffer, RegionCount * 2);
            Array.Resize(ref GenerationBuffer, RegionCount * 2);
        }
        RegionBuffer[RegionCount] = region;
        GenerationBuffer[RegionCount++] = generation;
    }
}
