using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A box that, while carving is on and the component is enabled on an active object, cuts its footprint
/// (grown by the agent radius) out of the navigation mesh. Colliders on its object and children are left
/// out of the baked mesh, since the obstacle stands for them.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    public Vector3 Size = Vector3.One;
    public Vector3 Center;

    private bool carving;

    // What is cut out right now, so switching off restores exactly those cells.
    internal List<int> CarvedCells = new();
    internal bool Applied;
    internal int AppliedVersion;
    internal Vector3 AppliedSize, AppliedCenter;
    internal int AppliedMeshSerial = -1;

    public bool Carving
    {
        get => carving;
        set
        {
            if (carving == value) return;
            carving = value;
            if (SceneObjectOrNull != null) World.Navigation.ObstacleChanged();
        }
    }

    protected override void OnEnable() => World.Navigation.Register(this);

    protected override void OnDisable() => World.Navigation.Unregister(this);

    protected override void OnCopied(Component original)
    {
        CarvedCells = new List<int>();
        Applied = false;
        AppliedMeshSerial = -1;
    }
}
