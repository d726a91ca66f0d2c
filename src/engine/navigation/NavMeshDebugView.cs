using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// What the desktop draws when the navigation overlay is on: the mesh's cells (centre and edge length),
/// the cells obstacles carve out right now, and each agent's remaining path. Refilled in place, so the
/// overlay allocates nothing once its lists have grown.
/// </summary>
public sealed class NavMeshDebugView
{
    public float CellSize { get; internal set; }
    public List<Vector3> WalkableCells { get; } = new();
    public List<Vector3> CarvedCells { get; } = new();

    /// <summary>The corners of every path back to back; <see cref="PathRanges"/> says where each starts.</summary>
    public List<Vector3> PathPoints { get; } = new();
    public List<(int Start, int Count)> PathRanges { get; } = new();

    internal void Clear()
    {
        WalkableCells.Clear();
        CarvedCells.Clear();
        PathPoints.Clear();
        PathRanges.Clear();
    }
}
