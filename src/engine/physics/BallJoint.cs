using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Holds a point of its body to a point of another body (or to a fixed point of the world) and leaves it free to
/// turn every way about that point: the neck, shoulders and hips of a doll. The two joined bodies pass through
/// each other, so a joint's parts may overlap where they meet. A swing limit keeps the body's axis within a cone
/// about where it pointed in the connected body (a waist that bows but does not fold double).
/// </summary>
public sealed class BallJoint : Component
{
    /// <summary>The body it hangs from; none pins it to the world.</summary>
    public Rigidbody? ConnectedBody;
    /// <summary>The joint's point, in this body's own space.</summary>
    public Vector3 Anchor;
    /// <summary>The same point in the connected body's space (in the world without one); filled in from the pose the joint wakes in unless told.</summary>
    public Vector3 ConnectedAnchor;
    public bool AutoConfigureConnectedAnchor = true;
    /// <summary>Degrees the body's <see cref="Axis"/> may swing away from <see cref="ConnectedAxis"/>; 180 or more leaves it free.</summary>
    public float SwingLimit = 180f;
    /// <summary>The body's own axis that the swing limit watches, in its own space.</summary>
    public Vector3 Axis = Vector3.UnitY;
    /// <summary>Where that axis rests, in the connected body's space (the world's without one); from the waking pose while zero.</summary>
    public Vector3 ConnectedAxis;

    /// <summary>The swing limit's axis as the body holds it, in the world.</summary>
    public Vector3 WorldAxis => Vector3.Normalize(Vector3.TransformNormal(Axis, Transform.LocalToWorld));

    /// <summary>The axis the swing is measured from, in the world.</summary>
    public Vector3 WorldConnectedAxis => Vector3.Normalize(ConnectedBody != null ? Vector3.TransformNormal(ConnectedAxis, ConnectedBody.Transform.LocalToWorld) : ConnectedAxis);

    public bool HasSwingLimit => SwingLimit < 180f && Axis != Vector3.Zero && ConnectedAxis != Vector3.Zero;

    /// <summary>The joint's point carried by this body, in the world.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>Where the connected body holds the point, in the world.</summary>
    public Vector3 WorldConnectedAnchor => ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    protected override void Awake()
    {
        if (AutoConfigureConnectedAnchor)
            ConnectedAnchor = ConnectedBody != null ? ConnectedBody.Transform.InverseTransformPoint(WorldAnchor) : WorldAnchor;
        if (ConnectedAxis == Vector3.Zero && Axis != Vector3.Zero)
        {
            var axis = WorldAxis;
            ConnectedAxis = ConnectedBody != null && Matrix4x4.Invert(ConnectedBody.Transform.LocalToWorld, out var toConnected)
                ? Vector3.Normalize(Vector3.TransformNormal(axis, toConnected)) : axis;
        }
        if (ConnectedBody == null) return;
        foreach (var mine in SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
            foreach (var theirs in ConnectedBody.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
                World.Physics.IgnoreCollision(mine, theirs);
    }
}
