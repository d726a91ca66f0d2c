namespace FiveMornings.Engine;

/// <summary>
/// How the navigation mesh is built: the one agent size it is made for, the grid resolution, and which
/// colliders count as floor. A scene sets these while it is built; the mesh is baked after it loads.
/// </summary>
public sealed class NavMeshSettings
{
    /// <summary>The agent keeps this far from walls and ledges; gaps narrower than twice this are closed.</summary>
    public float AgentRadius = 0.3f;

    /// <summary>Free height a cell needs above its floor.</summary>
    public float AgentHeight = 1.8f;

    /// <summary>Largest rise between neighbouring cells that still joins them (stair risers, thresholds).</summary>
    public float StepHeight = 0.35f;

    /// <summary>Steepest walkable surface, in degrees from horizontal.</summary>
    public float MaxSlope = 45f;

    /// <summary>Edge of one grid cell in world units.</summary>
    public float CellSize = 0.2f;

    /// <summary>Colliders on these layers give walkable tops; others only block (unless marked <see cref="NavMeshWalkable"/>).</summary>
    public int WalkableLayers = ~0;

    /// <summary>Colliders on these layers are left out of the mesh entirely (players, pickups, moving props).</summary>
    public int IgnoredLayers;

    /// <summary>Largest number of grid columns; a larger scene gets coarser cells instead of running out of memory.</summary>
    public int MaxColumns = 4_000_000;
}
