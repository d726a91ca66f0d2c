using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Holds a point of its body to a point of another body (or to a fixed point of the world) and leaves it free to
/// turn every way about that point: the neck, shoulders and hips of a doll. The two joined bodies pass through
/// each other, so a joint's parts may overlap where they meet.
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

    /// <summary>The joint's point carried by this body, in the world.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>Where the connected body holds the point, in the world.</summary>
    public Vector3 WorldConnectedAnchor => ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    protected override void Awake()
    {
        if (AutoConfigureConnectedAnchor)
            ConnectedAnchor = ConnectedBody != null ? ConnectedBody.Transform.InverseTransformPoint(WorldAnchor) : WorldAnchor;
        if (ConnectedBody == null) return;
        foreach (var mine in SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
            foreach (var theirs in ConnectedBody.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
                World.Physics.IgnoreCollision(mine, theirs);
    }
}
