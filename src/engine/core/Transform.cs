using System.Numerics;
using System.Runtime.Intrinsics;

namespace FiveMornings.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The axes follow the game's
/// convention: +Z is forward, +Y is up, +X is right, and a positive turn about +Y turns to the right.
/// World values are cached and recomputed only after the transform or one of its ancestors changed.
/// A change marks only the transform itself: those below read it from their parents when asked, so
/// moving a rig of a hundred parts costs one mark, not a hundred.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new();

    private bool hasWorld;
    private int worldVersion;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation = Quaternion.Identity;

    // Version = own marks + what the parent's version grew since this was linked under it; the parent is
    // followed while this is among its children (a child cut off for destroying keeps its version).
    private int versionBase;
    private Transform? versionParent;
    private int parentVersionAtLink;
    private int cachedVersion;
    private long cachedAtMark = -1;
    // How many transforms in this subtree (itself included) have someone listening to Moved.
    private int watchedBelow;
    private Action<Transform>? moved;

    private readonly World world;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        world = owner.World;
    }

    public SceneObject SceneObject { get; }

    /// <summary>Grows every time this transform's world placement may have changed (for caches elsewhere).</summary>
    public int Version
    {
        get
        {
            var marks = world.TransformMarks;
            if (cachedAtMark == marks) return cachedVersion;
            var version = versionBase;
            if (versionParent != null) version += versionParent.Version - parentVersionAtLink;
            cachedVersion = version;
            cachedAtMark = marks;
            return version;
        }
    }

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (watchedBelow == 0 && SameBits(localPosition.AsVector128(), value.AsVector128())) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (watchedBelow == 0 && SameBits(localRotation.AsVector128(), normalized.AsVector128())) return;
            localRotation = normalized;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (watchedBelow == 0 && SameBits(localScale.AsVector128(), value.AsVector128())) return;
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The product of the scales down the hierarchy (exact for unrotated or uniform scales).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetParent(Transform? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var version = Version;
        Unlink();
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        versionBase = version;
        if (parent != null)
        {
            versionParent = parent;
            parentVersionAtLink = parent.Version;
            if (watchedBelow > 0) parent.AddWatched(watchedBelow);
        }
        if (keepWorldPlacement)
        {
            localPosition = parent == null ? position : parent.InverseTransformPoint(position);
            localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
        }
        MarkDirty();
        SceneObject.ParentChanged();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns about a world axis through the object's position by degrees.</summary>
    public void Rotate(Vector3 worldAxis, float degrees) =>
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), MathUtil.DegToRad(degrees)) * Rotation;

    /// <summary>Turns about an axis of the object itself by degrees.</summary>
    public void RotateLocal(Vector3 localAxis, float degrees) =>
        LocalRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), MathUtil.DegToRad(degrees));

    /// <summary>Turns so that forward points at the target, keeping the given up as far as possible.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.SceneObject.Name == childName) return child;
        foreach (var child in children)
            if (child.Find(childName) is { } deeper) return deeper;
        return null;
    }

    internal void DetachChildForDestroy(Transform child)
    {
        if (!children.Remove(child)) return;
        var version = child.Version;
        child.Unlink();
        child.versionBase = version;
    }

    /// <summary>Raised whenever <see cref="Version"/> grows, so systems watching a few transforms need not poll them all.</summary>
    public event Action<Transform>? Moved
    {
        add
        {
            var had = moved != null;
            moved += value;
            if (!had && moved != null) AddWatched(1);
        }
        remove
        {
            var had = moved != null;
            moved -= value;
            if (had && moved == null) AddWatched(-1);
        }
    }

    // Writing back the very value a transform holds moves nothing: no mark, so caches keyed on the version
    // stay valid (code and clips rewrite still poses every frame). Not where something below listens to
    // Moved: physics takes any write as a move (it wakes bodies, lifts colliders out of the static tree).
    // Bit for bit, so a signed zero or a NaN still counts as a change.
    private static bool SameBits(Vector128<float> a, Vector128<float> b) => a.AsUInt32() == b.AsUInt32();

    /// <summary>Stops following the parent's version (the caller sets the base it keeps).</summary>
    private void Unlink()
    {
        if (versionParent == null) return;
        if (watchedBelow > 0) versionParent.AddWatched(-watchedBelow);
        versionParent = null;
        parentVersionAtLink = 0;
        world.TransformMarks++;
    }

    private void AddWatched(int delta)
    {
        for (var t = this; t != null; t = t.versionParent) t.watchedBelow += delta;
    }

    private void MarkDirty()
    {
        world.TransformMarks++;
        versionBase++;
        if (watchedBelow > 0) RaiseMoved();
    }

    /// <summary>Moved for this transform and every watched one below it, parents before children.</summary>
    private void RaiseMoved()
    {
        moved?.Invoke(this);
        foreach (var child in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children))
            if (child.watchedBelow > 0) child.RaiseMoved();
    }

    private void Refresh()
    {
        var version = Version;
        if (hasWorld && worldVersion == version) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        hasWorld = true;
        worldVersion = version;
    }
}
