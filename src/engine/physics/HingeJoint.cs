using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Pins a rigid body to the world along an axis through a point of its own, so that it can only swing about
/// that axis (a plank hanging from one nail, a gate). While the body is kinematic the pins follow it; once it
/// is dynamic they stay where they were. Destroying the joint lets the body fall free.
/// </summary>
public sealed class HingeJoint : Component
{
    /// <summary>The pivot, in the body's own space.</summary>
    public Vector3 Anchor;
    /// <summary>The axis it swings about, in the body's own space.</summary>
    public Vector3 Axis = Vector3.UnitX;

    /// <summary>The two pins on the axis, in the body's space, a hand's width either side of the pivot.</summary>
    internal Vector3 LocalPin(int end) => Anchor + Vector3.Normalize(Axis) * (end == 0 ? -0.1f : 0.1f);

    internal Vector3 WorldPin0, WorldPin1;

    internal void FollowBody()
    {
        var toWorld = Transform.LocalToWorld;
        WorldPin0 = Vector3.Transform(LocalPin(0), toWorld);
        WorldPin1 = Vector3.Transform(LocalPin(1), toWorld);
    }

    protected override void Awake() => FollowBody();
}
