using System.Numerics;
using System.Runtime.CompilerServices;

namespace FiveMornings.Engine;

/// <summary>Closest points, distances and overlap tests between the two world shape kinds.</summary>
internal static class ShapeGeometry
{
    private const int SegmentSearchSteps = 28;
    private const float GoldenRatio = 0.618034f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Signed distance from a point to a box with the box's closest surface point and the outward normal
    /// there; inside, the distance is negative and the normal leaves through the nearest face.
    /// </summary>
    public static float PointToBox(in WorldShape box, Vector3 point, out Vector3 surface, out Vector3 normal)
    {
        var local = box.ToLocal(point);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var offset = local - clamped;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared > 1e-14f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            surface = box.ToWorld(clamped);
            normal = (point - surface) / distance;
            return distance;
        }
        var gap = h - Vector3.Abs(local);
        int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        var sign = (axis == 0 ? local.X : axis == 1 ? local.Y : local.Z) >= 0f ? 1f : -1f;
        var depth = axis == 0 ? gap.X : axis == 1 ? gap.Y : gap.Z;
        normal = box.Axis(axis) * sign;
        surface = point + normal * depth;
        return -depth;
    }

    /// <summary>Squared distance from a box-local point to the box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float LocalDistanceSquared(Vector3 local, Vector3 h) => (local - Vector3.Clamp(local, -h, h)).LengthSquared();

    /// <summary>
    /// The point of a segment nearest to a box (distance along it is convex, so a golden-section search
    /// finds it) and the distance; zero when the segment touches or enters the box.
    /// </summary>
    public static float SegmentToBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment)
    {
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var h = box.HalfExtents;
        if (la.X == lb.X && la.Z == lb.Z && la.Y != lb.Y)
        {
            // Along the box's up axis (a standing capsule by a box turned only about the vertical): the
            // distance across is the same all along, so the nearest point is where it first comes closest
            // to the box's vertical extent. The search below finds the same point, slowly.
            var along = NearestAlong(la.Y, lb.Y, h.Y);
            onSegment = Vector3.Lerp(a, b, along);
            return MathF.Sqrt(LocalDistanceSquared(Vector3.Lerp(la, lb, along), h));
        }
        float lo = 0f, hi = 1f;
        if ((lb - la).LengthSquared() > 1e-12f)
        {
            var x1 = hi - GoldenRatio * (hi - lo);
            var x2 = lo + GoldenRatio * (hi - lo);
            var f1 = LocalDistanceSquared(Vector3.Lerp(la, lb, x1), h);
            var f2 = LocalDistanceSquared(Vector3.Lerp(la, lb, x2), h);
            for (var i = 0; i < SegmentSearchSteps; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2; x2 = x1; f2 = f1;
                    x1 = hi - GoldenRatio * (hi - lo);
                    f1 = LocalDistanceSquared(Vector3.Lerp(la, lb, x1), h);
                }
                else
                {
                    lo = x1; x1 = x2; f1 = f2;
                    x2 = lo + GoldenRatio * (hi - lo);
                    f2 = LocalDistanceSquared(Vector3.Lerp(la, lb, x2), h);
                }
            }
        }
        var t = (lo + hi) * 0.5f;
        // The ends are not reached by the search's interior samples.
        if (LocalDistanceSquared(la, h) <= LocalDistanceSquared(Vector3.Lerp(la, lb, t), h)) t = 0f;
        if (LocalDistanceSquared(lb, h) < LocalDistanceSquared(Vector3.Lerp(la, lb, t), h)) t = 1f;
        onSegment = Vector3.Lerp(a, b, t);
        return MathF.Sqrt(LocalDistanceSquared(Vector3.Lerp(la, lb, t), h));
    }

    /// <summary>The least t in [0, 1] where y0 + t (y1 - y0) comes nearest to [-h, h]; y0 and y1 differ.</summary>
    private static float NearestAlong(float y0, float y1, float h)
    {
        if (MathF.Abs(y0) <= h) return 0f;
        var face = y0 > 0f ? h : -h;
        var t = (face - y0) / (y1 - y0);
        if (t is >= 0f and <= 1f) return t;
        // It never reaches the extent: the nearer end, the start on a tie.
        return MathF.Abs(y1) < MathF.Abs(y0) ? 1f : 0f;
    }

    /// <summary>
    /// How far a rounded shape (segment and radius) reaches into another shape, and the direction that
    /// pushes it out. Returns false when they are apart by more than the margin.
    /// </summary>
    public static bool RoundedPenetration(Vector3 a, Vector3 b, float radius, in WorldShape other, float margin,
        out float depth, out Vector3 normal, out Vector3 point)
    {
        if (other.Kind == ShapeKind.Rounded)
        {
            ClosestBetweenSegments(a, b, other.P0, other.P1, out var mine, out var theirs);
            var offset = mine - theirs;
            var distance = offset.Length();
            depth = radius + other.Radius - distance;
            normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
            point = theirs + normal * other.Radius;
            return depth > -margin;
        }
        var gap = SegmentToBox(other, a, b, out var nearest);
        if (gap > 1e-5f)
        {
            PointToBox(other, nearest, out var surface, out var outward);
            depth = radius - gap;
            normal = outward;
            point = surface;
            return depth > -margin;
        }
        // The core itself entered the box: push out along the box axis that needs the least travel.
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var axis = other.Axis(i);
            var h = i == 0 ? other.HalfExtents.X : i == 1 ? other.HalfExtents.Y : other.HalfExtents.Z;
            var pa = Vector3.Dot(a - other.Center, axis);
            var pb = Vector3.Dot(b - other.Center, axis);
            var up = h - MathF.Min(pa, pb) + radius;
            var down = MathF.Max(pa, pb) + h + radius;
            if (up < depth) { depth = up; normal = axis; }
            if (down < depth) { depth = down; normal = -axis; }
        }
        point = nearest;
        return true;
    }

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlap(in WorldShape x, in WorldShape y)
    {
        if (!x.Bounds.Overlaps(y.Bounds)) return false;
        if (x.Kind == ShapeKind.Rounded) return RoundedPenetration(x.P0, x.P1, x.Radius, y, 0f, out var d, out _, out _) && d >= 0f;
        if (y.Kind == ShapeKind.Rounded) return RoundedPenetration(y.P0, y.P1, y.Radius, x, 0f, out var d, out _, out _) && d >= 0f;
        return BoxesOverlap(x, y);
    }

    /// <summary>Separating-axis test of two oriented boxes (face axes and edge cross products).</summary>
    public static bool BoxesOverlap(in WorldShape x, in WorldShape y)
    {
        var t = y.Center - x.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(x, y, x.Axis(i), t)) return false;
            if (Separated(x, y, y.Axis(i), t)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(x.Axis(i), y.Axis(j));
            if (axis.LengthSquared() < 1e-8f) continue;
            if (Separated(x, y, axis, t)) return false;
        }
        return true;
    }

    /// <summary>
    /// The contact of two boxes along their axis of least overlap, with the normal pushing the first box
    /// away and the separation (negative inside); false when they are apart by more than the margin.
    /// An edge axis gives the closest points of the two crossing edges; a face axis gives the point of
    /// the other box nearest the first one's centre (for an edge that pierces a face between corners).
    /// </summary>
    public static bool BoxAxisContact(in WorldShape mine, in WorldShape other, float margin,
        out Vector3 point, out Vector3 normal, out float separation, out bool edges)
    {
        point = normal = default;
        separation = 0f;
        edges = false;
        var t = mine.Center - other.Center;
        var best = float.PositiveInfinity;
        var faceAxis = Vector3.Zero;
        var faceOfMine = false;
        for (var i = 0; i < 3; i++)
        {
            var overlap = Overlap(mine, other, mine.Axis(i), t);
            if (overlap < best) { best = overlap; faceAxis = mine.Axis(i); faceOfMine = true; }
            overlap = Overlap(mine, other, other.Axis(i), t);
            if (overlap < best) { best = overlap; faceAxis = other.Axis(i); faceOfMine = false; }
        }
        var bestEdge = float.PositiveInfinity;
        int edgeMine = -1, edgeOther = -1;
        var edgeAxis = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var cross = Vector3.Cross(mine.Axis(i), other.Axis(j));
            var length = cross.Length();
            if (length < 1e-3f) continue;
            cross /= length;
            var overlap = Overlap(mine, other, cross, t);
            if (overlap >= bestEdge) continue;
            bestEdge = overlap;
            edgeMine = i;
            edgeOther = j;
            edgeAxis = cross;
        }
        // Faces win near-ties: they are the steadier contact.
        edges = edgeMine >= 0 && bestEdge * EdgePreference < best;
        var depth = edges ? bestEdge : best;
        if (depth < -margin) return false;
        var axis = edges ? edgeAxis : faceAxis;
        normal = Vector3.Dot(axis, t) < 0f ? -axis : axis;
        separation = -depth;
        if (edges)
        {
            var a = SupportEdgeCenter(mine, edgeMine, -normal);
            var b = SupportEdgeCenter(other, edgeOther, normal);
            var da = mine.Axis(edgeMine) * Component(mine.HalfExtents, edgeMine);
            var db = other.Axis(edgeOther) * Component(other.HalfExtents, edgeOther);
            ClosestBetweenSegments(a - da, a + da, b - db, b + db, out _, out point);
        }
        else
        {
            var reference = faceOfMine ? mine : other;
            var toward = faceOfMine ? other.Center : mine.Center;
            point = reference.ToWorld(Vector3.Clamp(reference.ToLocal(toward), -reference.HalfExtents, reference.HalfExtents));
        }
        return true;
    }

    private const float EdgePreference = 1.05f;

    private static float Overlap(in WorldShape x, in WorldShape y, Vector3 axis, Vector3 t) =>
        Reach(x, axis) + Reach(y, axis) - MathF.Abs(Vector3.Dot(t, axis));

    /// <summary>The middle of the box edge along one of its axes that reaches furthest in a direction.</summary>
    private static Vector3 SupportEdgeCenter(in WorldShape box, int edgeAxis, Vector3 direction)
    {
        var p = box.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k == edgeAxis) continue;
            var axis = box.Axis(k);
            p += axis * (Component(box.HalfExtents, k) * (Vector3.Dot(axis, direction) >= 0f ? 1f : -1f));
        }
        return p;
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static bool Separated(in WorldShape x, in WorldShape y, Vector3 axis, Vector3 t) =>
        MathF.Abs(Vector3.Dot(t, axis)) > Reach(x, axis) + Reach(y, axis);

    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;
}
