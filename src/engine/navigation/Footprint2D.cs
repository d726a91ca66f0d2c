using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The outline of an oriented box seen from above, as a convex polygon in the XZ plane (X, Z stored as
/// the vector's X, Y). Reused between boxes so rasterising a scene allocates nothing per collider.
/// </summary>
internal sealed class Footprint2D
{
    private readonly Vector2[] points = new Vector2[8];
    private readonly Vector2[] hull = new Vector2[9];
    private int count;

    public float MinX, MaxX, MinZ, MaxZ, MinY, MaxY;
    public Vector2 Centroid;

    /// <summary>Takes the eight corners of a box, keeps their convex hull (counter-clockwise) and bounds.</summary>
    public void SetBox(Vector3 centre, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        MinY = float.MaxValue; MaxY = float.MinValue;
        var n = 0;
        for (var i = 0; i < 8; i++)
        {
            var corner = centre
                + axisX * ((i & 1) == 0 ? -half.X : half.X)
                + axisY * ((i & 2) == 0 ? -half.Y : half.Y)
                + axisZ * ((i & 4) == 0 ? -half.Z : half.Z);
            MinY = MathF.Min(MinY, corner.Y);
            MaxY = MathF.Max(MaxY, corner.Y);
            points[n++] = new Vector2(corner.X, corner.Z);
        }
        if (!float.IsFinite(MinY) || !float.IsFinite(MaxY) || !AllFinite(n))
        {
            // Not a shape at all: empty, with bounds that tell the caller to skip it.
            count = 0;
            MinX = MaxX = MinZ = MaxZ = float.NaN;
            return;
        }
        BuildHull(n);
    }

    private bool AllFinite(int n)
    {
        for (var i = 0; i < n; i++)
            if (!float.IsFinite(points[i].X) || !float.IsFinite(points[i].Y)) return false;
        return true;
    }

    public bool Contains(Vector2 p)
    {
        if (count < 3) return false;
        for (var i = 0; i < count; i++)
            if (Cross(hull[i], hull[i + 1], p) < -1e-6f) return false;
        return true;
    }

    /// <summary>The point of the polygon (inside included) nearest to p.</summary>
    public Vector2 Closest(Vector2 p)
    {
        if (count == 0) return new Vector2(float.NaN, float.NaN);
        if (Contains(p)) return p;
        var best = hull[0];
        var bestDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var a = hull[i];
            var ab = hull[i + 1] - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            var q = a + ab * t;
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestDistance) { bestDistance = d; best = q; }
        }
        return best;
    }

    public float Distance(Vector2 p) => Vector2.Distance(p, Closest(p));

    private void BuildHull(int n)
    {
        // Monotone chain over at most eight points; duplicates (a box seen square-on) collapse.
        points.AsSpan(0, n).Sort(PointOrder);
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 1e-9f) k--;
            hull[k++] = points[i];
        }
        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 1e-9f) k--;
            hull[k++] = points[i];
        }
        count = Math.Max(1, k - 1);
        hull[count] = hull[0];

        MinX = MinZ = float.MaxValue; MaxX = MaxZ = float.MinValue;
        var sum = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var p = hull[i];
            MinX = MathF.Min(MinX, p.X); MaxX = MathF.Max(MaxX, p.X);
            MinZ = MathF.Min(MinZ, p.Y); MaxZ = MathF.Max(MaxZ, p.Y);
            sum += p;
        }
        Centroid = sum / count;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // A sort by IComparer wraps it in a new delegate each call; a span sorted by a kept delegate allocates nothing.
    private static readonly Comparison<Vector2> PointOrder = static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);
}
