using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>A collision shape on an object; its object's layer decides which queries see it.</summary>
public abstract class Collider : Component
{
    /// <summary>Triggers report overlaps and are ignored by ray casts unless asked.</summary>
    public bool IsTrigger;

    /// <summary>Kept as data: every shape here is convex already.</summary>
    public bool Convex = true;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);
}
