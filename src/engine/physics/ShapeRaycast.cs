/*
 * Finds where a ray enters a box or a segment swept by a radius, giving the distance along the ray
 * and the surface normal there. Cast picks the routine by shape kind: CastBox clips the ray
 * against the box's three pairs of faces, while CastRounded takes the nearest hit among the
 * cylinder side and the end spheres from SphereEntry. The direction must have unit length, because
 * SphereEntry leaves its squared length out of the quadratic. A miss returns false with distance
 * zero and a default normal.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>Ray against one world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastRounded(shape.P0, shape.P1, shape.Radius, origin, direction, maxDistance, out distance, out normal);

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        var h = box.HalfExtents;
        // Starting inside: the ray leaves this box without hitting it.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var inverse = Vector3.One / d;
        var t1 = (-h - o) * inverse;
        var t2 = (h - o) * inverse;
        // Per axis, near and far are the distances at which the ray enters and leaves that pair of
        // faces. With half extents of 1, local origin (-3, 0, 0) and direction +X, X gives 2 and
        // 4, Y and Z give minus and plus infinity, so enter is 2 and exit 4.
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        var exit = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        // The negated comparison also turns a NaN in either bound into a miss.
        if (!(enter <= exit) || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        // The face entered last decides the normal, which points against the ray. Exact equality
        // works because enter is a copy of one of these components; ties go to X, then Y.
        if (enter == near.X) normal = box.AxisX * (d.X > 0f ? -1f : 1f);
        else if (enter == near.Y) normal = box.AxisY * (d.Y > 0f ? -1f : 1f);
        else normal = box.AxisZ * (d.Z > 0f ? -1f : 1f);
        return true;
    }

    private static bool CastRounded(Vector3 p0, Vector3 p1, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(ShapeGeometry.ClosestOnSegment(p0, p1, origin), origin) <= radius * radius) return false;
        var best = float.PositiveInfinity;
        var axis = p1 - p0;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var m = origin - p0;
            // Removing the parts along the axis reduces the cylinder side to a ray against a
            // circle.
            var n = direction - u * Vector3.Dot(direction, u);
            var mm = m - u * Vector3.Dot(m, u);
            var a = n.LengthSquared();
            // A ray parallel to the axis cannot enter through the side, so only the end spheres
            // count.
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(mm, n);
                var c = mm.LengthSquared() - radius * radius;
                var disc = b * b - a * c;
                if (disc >= 0f)
                {
                    var t = (-b - MathF.Sqrt(disc)) / a;
                    var along = Vector3.Dot(m + direction * t, u);
                    // The infinite cylinder counts only between the segment's ends; beyond them
                    // the spheres form the surface.
                    if (t >= 0f && along >= 0f && along <= length) best = t;
                }
            }
        }
        best = MathF.Min(best, SphereEntry(p0, radius, origin, direction));
        if (length > 1e-6f) best = MathF.Min(best, SphereEntry(p1, radius, origin, direction));
        if (best > maxDistance) return false;
        distance = best;
        var hit = origin + direction * best;
        normal = Vector3.Normalize(hit - ShapeGeometry.ClosestOnSegment(p0, p1, hit));
        return true;
    }

    private static float SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        var disc = b * b - c;
        if (disc < 0f) return float.PositiveInfinity;
        // The smaller root is the entry: from 3 away towards a sphere of radius 1, b is -3, c is
        // 8, disc is 1 and t is 2.
        var t = -b - MathF.Sqrt(disc);
        return t >= 0f ? t : float.PositiveInfinity;
    }
}
