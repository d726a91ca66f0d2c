using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A collision shape on an object; its object's layer decides which queries see it. It takes part in
/// physics while enabled on an active object and follows its object's transform (parents included).
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private bool sensesNothing;

    /// <summary>Kept as data: every shape here is convex already.</summary>
    public bool Convex = true;

    // Registration state, owned by the physics world.
    internal int Proxy = -1;
    internal int Uid;
    internal int ListIndex = -1;
    internal int TriggerIndex = -1;
    internal bool InStaticTree;
    // Where the tree holding it keeps its shape, from the tree's last build.
    internal int TreeSlot = -1;
    internal int SyncedVersion = int.MinValue;
    // Whether SyncedVersion lags the transform's version; kept by PoseWatch while registered, which also
    // queues it for the next sync, so a sync need not ask every moving transform for its version.
    internal bool PoseStale = true;
    internal bool StaleQueued;
    internal Action<Transform>? PoseWatch;
    // The fixed step from which it has stood still.
    internal long StillSince;
    internal long MovedAtSync = -1;
    internal long WokeAtSync = -1;
    internal WorldShape Shape;
    internal Rigidbody? Body;
    internal Action<Transform>? StaticWatch;
    internal bool MovedWhileStatic;
    // Motion of a collider moved by code (a door on a clip), for the bodies it pushes.
    internal Vector3 LastPosition;
    internal Quaternion LastRotation;
    internal bool HasLastPose;
    internal int TrackedVersion;
    internal Vector3 MotionVelocity;
    internal Vector3 MotionAngular;
    internal TriggerTrack? Track;

    /// <summary>Triggers report overlaps and are ignored by ray casts unless asked.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (IsRegistered) World.Physics.TriggerFlagChanged(this);
        }
    }

    /// <summary>
    /// A trigger that standing triggers sense but that looks for nothing itself: a presence for volumes to count,
    /// which makes no pairs with what is no trigger and costs no search of its own each step.
    /// </summary>
    public bool SensesNothing
    {
        get => sensesNothing;
        set
        {
            if (sensesNothing == value) return;
            sensesNothing = value;
            if (IsRegistered) World.Physics.TriggerFlagChanged(this);
        }
    }

    /// <summary>A trigger that looks for what it touches.</summary>
    internal bool Searches => isTrigger && !sensesNothing;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The rigid body this collider moves with (on its object or a parent), if any.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>World box around the shape as of the last physics sync.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = CurrentShape();
            return new Bounds(shape.Bounds.Min, shape.Bounds.Max);
        }
    }

    internal bool IsRegistered => Proxy >= 0;

    /// <summary>Moves with a body or is a character capsule: such colliders start trigger contacts.</summary>
    internal bool IsMover => Body != null || this is CharacterController;

    protected sealed override void OnEnable() => World.Physics.Register(this);

    protected sealed override void OnDisable() => World.Physics.Unregister(this);

    protected override void OnCopied(Component original)
    {
        Proxy = -1;
        Uid = 0;
        ListIndex = -1;
        TriggerIndex = -1;
        InStaticTree = false;
        SyncedVersion = int.MinValue;
        StillSince = 0;
        StaleQueued = false;
        MovedAtSync = -1;
        WokeAtSync = -1;
        Body = null;
        StaticWatch = null;
        PoseWatch = null;
        PoseStale = true;
        MovedWhileStatic = false;
        HasLastPose = false;
        Track = null;
    }

    /// <summary>The point of this collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var shape = CurrentShape();
        if (shape.Kind == ShapeKind.Box)
        {
            var local = shape.ToLocal(point);
            return shape.ToWorld(Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents));
        }
        var core = ShapeGeometry.ClosestOnSegment(shape.P0, shape.P1, point);
        var offset = point - core;
        var distance = offset.Length();
        return distance <= shape.Radius ? point : core + offset / distance * shape.Radius;
    }

    /// <summary>A ray against this collider alone (whatever its layer and trigger flag).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        direction = Vector3.Normalize(direction);
        var shape = CurrentShape();
        if (!ShapeRaycast.Cast(shape, origin, direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit(this, origin + direction * distance, normal, distance);
        return true;
    }

    /// <summary>The shape placed where the object is now.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Size, radius or centre changed: the next sync refits the shape.</summary>
    protected void ShapeChanged()
    {
        SyncedVersion = int.MinValue;
        if (IsRegistered) World.Physics.PoseChanged(this);
        else PoseStale = true;
        if (InStaticTree) World.Physics.StaticMoved(this);
    }

    internal void RefreshShape()
    {
        Shape = ComputeShape();
        SyncedVersion = Transform.Version;
        PoseStale = false;
    }

    private WorldShape CurrentShape()
    {
        if (!IsRegistered || SyncedVersion != Transform.Version) return ComputeShape();
        return Shape;
    }
}
