/*
 * Describes a box or a rounded segment in world space, together with the axis-aligned bounds that
 * enclose it. The two factories fill the fields their kind needs and compute the bounds once, so
 * changing a field afterwards leaves the bounds stale. The local-space helpers rely on the centre,
 * axes and half extents, which carry a size only for boxes.
 */
using System.Numerics;

namespace FiveMornings.Engine;

internal enum ShapeKind : byte
{
    /// <summary>An oriented box.</summary>
    Box,
    /// <summary>A segment swept by a radius: a sphere when both ends meet, otherwise a capsule.</summary>
    Rounded,
}

/// <summary>A collider's shape placed in the world, refreshed when its transform moves.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public Vector3 P0, P1;
    public float Radius;
    public Aabb Bounds;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
            P0 = center,
            P1 = center,
        };
        // Each axis adds its absolute share to the half size of the bounds: a box with half
        // extents of 1 turned 45 degrees about Z reaches about 1.414 in X and Y, and 1 in Z.
        var reach = Vector3.Abs(s.AxisX) * halfExtents.X + Vector3.Abs(s.AxisY) * halfExtents.Y + Vector3.Abs(s.AxisZ) * halfExtents.Z;
        s.Bounds = new Aabb(center - reach, center + reach);
        return s;
    }

    public static WorldShape Rounded(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Rounded,
            Center = (p0 + p1) * 0.5f,
            Rotation = Quaternion.Identity,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Bounds = new Aabb(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    /// <summary>Box-local coordinates of a world point.</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        // Dot products undo ToWorld only while the axes are perpendicular and of unit length, so
        // the rotation must be normalized.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Bits 0, 1 and 2 of the index choose the positive side of X, Y and Z: 5 gives +X, -Y, +Z.
    /// </summary>
    public readonly Vector3 Corner(int i) => ToWorld(new Vector3(
        (i & 1) == 0 ? -HalfExtents.X : HalfExtents.X,
        (i & 2) == 0 ? -HalfExtents.Y : HalfExtents.Y,
        (i & 4) == 0 ? -HalfExtents.Z : HalfExtents.Z));

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
