using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Pins a rigid body to the world along an axis through a point of its own, so that it can only swing about
/// that axis (a plank hanging from one nail, a gate). Destroying the joint lets the body fall free.
/// </summary>
public sealed class HingeJoint : Component
{
    /// <summary>The pivot, in the body's own space.</summary>
    public Vector3 Anchor;
    /// <summary>The axis it swings about, in the body's own space.</summary>
    public Vector3 Axis = Vector3.UnitX;
}
