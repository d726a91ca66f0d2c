/*
 * Presents a sphere to physics as a rounded shape whose two ends coincide, and reports each
 * assignment of the radius through ShapeChanged.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>A sphere; the largest axis of its object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float WorldRadius
    {
        get
        {
            // Absolute, so a mirroring scale of -2 counts as 2.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override WorldShape ComputeShape()
    {
        var c = Transform.TransformPoint(Center);
        return WorldShape.Rounded(c, c, WorldRadius);
    }
}
