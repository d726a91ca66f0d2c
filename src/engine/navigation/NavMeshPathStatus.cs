namespace FiveMornings.Engine;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the destination (or the mesh point nearest to it).</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends as near to it as the mesh allows.</summary>
    Partial,

    /// <summary>No path: no mesh, or the start is not on it.</summary>
    Invalid,
}
