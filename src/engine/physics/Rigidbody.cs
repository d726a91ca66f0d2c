using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Moves its object by physics: gravity, forces, velocity and contacts with every non-trigger collider.
/// Its shape is the colliders on its object and children. A kinematic body moves only when code or a
/// clip moves it, and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    internal Vector3 velocity;
    internal Vector3 angularVelocity;
    internal Vector3 force;
    internal Vector3 torque;
    internal bool sleeping;
    internal float sleepTimer;
    // The pose it has kept near since it last moved off it, for bodies that jitter in place.
    internal Vector3 restPosition;
    internal Quaternion restRotation = Quaternion.Identity;
    internal int Index = -1;
    internal int WrittenVersion = int.MinValue;
    // Set by the transform's Moved once something other than the solver moved it since the solver's last write,
    // so a sleeping body need not compare versions each step; a cache, so kept out of the state fingerprint.
    internal struct WriteMark
    {
        public bool MovedSince;
    }
    internal WriteMark Written;
    internal Action<Transform>? WriteWatch;
    internal bool MassDirty = true;
    internal long gatheredStep = -1;
    internal Vector3 lastPosition;
    internal Quaternion lastRotation;
    internal bool hasLastPose;
    internal int trackedVersion;
    internal Vector3 LocalCenterOfMass;
    internal Vector3 InverseInertiaLocal;
    internal readonly List<Collider> Colliders = new();

    public bool UseGravity = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag;

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>Sliding friction against every surface (0 ice, 1 rubber).</summary>
    public float Friction = 0.5f;

    /// <summary>Share of the speed kept when bouncing off a surface.</summary>
    public float Bounciness = 0.1f;

    /// <summary>Keeps the body upright: contacts and forces never turn it.</summary>
    public bool FreezeRotation;

    /// <summary>Kilograms; the colliders' volumes share it for the centre of mass and the inertia.</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, float.IsFinite(value) ? value : 1f); MassDirty = true; }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = angularVelocity = Vector3.Zero;
            hasLastPose = false;
            WakeUp();
        }
    }

    /// <summary>Metres per second; for a kinematic body, how fast code or a clip moved it over the last step.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set { velocity = value; WakeUp(); }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { angularVelocity = value; WakeUp(); }
    }

    public bool IsSleeping => sleeping;

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(LocalCenterOfMass, Transform.Rotation);

    internal float InverseMass => isKinematic ? 0f : 1f / mass;

    protected override void OnEnable() => World.Physics.RegisterBody(this);

    protected override void OnDisable() => World.Physics.UnregisterBody(this);

    private ComponentCache<HingeJoint> hinge;
    private ComponentCache<BallJoint> joint;

    /// <summary>The object's hinge, as GetComponent finds it.</summary>
    internal HingeJoint? Hinge => hinge.Get(SceneObject);

    /// <summary>The object's ball joint, while it is enabled.</summary>
    internal BallJoint? Joint => joint.Get(SceneObject) is { Enabled: true } found ? found : null;

    protected override void OnCopied(Component original)
    {
        Index = -1;
        WrittenVersion = int.MinValue;
        Written.MovedSince = false;
        WriteWatch = null;
        MassDirty = true;
        sleeping = false;
        hasLastPose = false;
        hinge = default;
        joint = default;
        Colliders.Clear();
    }

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !PhysicsMath.IsFinite(value)) return;
        switch (mode)
        {
            case ForceMode.Force: force += value; break;
            case ForceMode.Acceleration: force += value * mass; break;
            case ForceMode.Impulse: velocity += value / mass; break;
            default: velocity += value; break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 value, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !PhysicsMath.IsFinite(value) || !PhysicsMath.IsFinite(position)) return;
        AddForce(value, mode);
        var arm = Vector3.Cross(position - WorldCenterOfMass, value);
        AddTorque(arm, mode);
    }

    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || FreezeRotation || !PhysicsMath.IsFinite(value)) return;
        World.Physics.PrepareMass(this);
        switch (mode)
        {
            case ForceMode.Force: torque += value; break;
            case ForceMode.Acceleration: torque += value * mass; break;
            case ForceMode.Impulse: angularVelocity += ApplyInverseInertia(value); break;
            default: angularVelocity += ApplyInverseInertia(value * mass); break;
        }
        WakeUp();
    }

    /// <summary>The velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Places a kinematic body (or teleports a dynamic one, which wakes it).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void WakeUp()
    {
        sleeping = false;
        sleepTimer = 0f;
    }

    public void Sleep()
    {
        sleeping = true;
        velocity = angularVelocity = Vector3.Zero;
    }

    internal Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        if (isKinematic || FreezeRotation) return Vector3.Zero;
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(worldVector, Quaternion.Conjugate(rotation));
        return Vector3.Transform(local * InverseInertiaLocal, rotation);
    }

    internal void AttachCollider(Collider c)
    {
        if (!Colliders.Contains(c)) Colliders.Add(c);
        MassDirty = true;
        WakeUp();
    }

    internal void DetachCollider(Collider c)
    {
        Colliders.Remove(c);
        MassDirty = true;
        WakeUp();
    }

}
