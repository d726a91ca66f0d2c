/*
 * Each setter marks the stored shape as outdated through ShapeChanged, and ComputeShape builds the
 * world shape as a core segment plus a radius.
 */
using System.Numerics;

namespace FiveMornings.Engine;

public enum CapsuleAxis { X = 0, Y = 1, Z = 2 }

/// <summary>A capsule along one local axis; the height includes both end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { direction = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        // A rounded shape has a single radius, so the larger side scale wins: scale (1, 2, 3)
        // along Y stretches height by 2 and radius by 3.
        var (axisScale, sideScale, localAxis) = Direction switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z), Vector3.UnitX),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y), Vector3.UnitZ),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Vector3.UnitY),
        };
        var worldRadius = Radius * sideScale;
        // Height includes the caps, so height 2 and radius 0.5 at scale 1 leave a half core of
        // 0.5; at 0 the capsule is a sphere.
        var halfCore = MathF.Max(0f, Height * axisScale * 0.5f - worldRadius);
        var c = Transform.TransformPoint(Center);
        var axis = Vector3.Transform(localAxis, Transform.Rotation) * halfCore;
        return WorldShape.Rounded(c - axis, c + axis, worldRadius);
    }
}
