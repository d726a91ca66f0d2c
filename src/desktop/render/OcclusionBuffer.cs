using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>
/// A small depth picture of the big static boxes (walls, floors, wardrobes) drawn on the CPU each frame,
/// so batches hidden behind a wall are never sent to the rasteriser. It errs on the side of showing:
/// an occluder only counts where it covers a whole cell of the picture, at its farthest depth there.
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int Width = 128;

    private static readonly Vector3[] UnitCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];
    private static readonly int[] Faces = [0, 1, 2, 3, 5, 4, 7, 6, 4, 0, 3, 7, 1, 5, 6, 2, 3, 2, 6, 7, 4, 5, 1, 0];

    private readonly Vector3[] corners = new Vector3[8];
    private readonly Vector3[] polygon = new Vector3[8];
    private readonly Vector3[] clipped = new Vector3[8];
    private float[] depth = Array.Empty<float>();
    private int height;
    private Vector3 eye, right, up, forward;
    private float scaleX, scaleY, near;

    public void Begin(Vector3 eyePosition, Vector3 forwardAxis, Vector3 rightAxis, Vector3 upAxis, float fieldOfViewDegrees, float aspect, float nearClip)
    {
        height = Math.Clamp((int)MathF.Round(Width / MathF.Max(0.1f, aspect)), 8, 512);
        if (depth.Length != Width * height) depth = new float[Width * height];
        Array.Fill(depth, float.PositiveInfinity);
        eye = eyePosition;
        forward = forwardAxis;
        right = rightAxis;
        up = upAxis;
        var tanY = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        scaleX = Width * 0.5f / (tanY * aspect);
        scaleY = height * 0.5f / tanY;
        near = nearClip;
    }

    /// <summary>Draws a unit box placed by a world matrix into the picture.</summary>
    public void AddBox(in Matrix4x4 world)
    {
        for (var i = 0; i < 8; i++) corners[i] = ToView(Vector3.Transform(UnitCorners[i], world));
        for (var f = 0; f < Faces.Length; f += 4)
        {
            for (var k = 0; k < 4; k++) polygon[k] = corners[Faces[f + k]];
            var count = ClipNear(4);
            for (var k = 1; k + 1 < count; k++) Triangle(clipped[0], clipped[k], clipped[k + 1]);
        }
    }

    /// <summary>Whether any part of the box may show: false only when every cell it covers has an occluder in front of it.</summary>
    public bool MayShow(in Bounds box)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearest = float.MaxValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var v = ToView(corner);
            if (v.Z <= near) return true;
            var (sx, sy) = Project(v);
            minX = MathF.Min(minX, sx); maxX = MathF.Max(maxX, sx);
            minY = MathF.Min(minY, sy); maxY = MathF.Max(maxY, sy);
            nearest = MathF.Min(nearest, v.Z);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        if (x0 > x1 || y0 > y1) return true;
        for (var y = y0; y <= y1; y++)
        {
            var row = y * Width;
            for (var x = x0; x <= x1; x++)
                if (depth[row + x] > nearest) return true;
        }
        return false;
    }

    public bool MayShow(Vector3 centre, float radius)
    {
        var r = new Vector3(radius);
        return MayShow(new Bounds { Min = centre - r, Max = centre + r });
    }

    private Vector3 ToView(Vector3 p)
    {
        var v = p - eye;
        return new Vector3(Vector3.Dot(v, right), Vector3.Dot(v, up), Vector3.Dot(v, forward));
    }

    private (float X, float Y) Project(Vector3 v) => (Width * 0.5f + v.X / v.Z * scaleX, height * 0.5f - v.Y / v.Z * scaleY);

    /// <summary>Cuts the polygon at the near plane; returns the corners left in <see cref="clipped"/>.</summary>
    private int ClipNear(int count)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % count];
            var pIn = p.Z >= near;
            if (pIn) clipped[n++] = p;
            if (pIn != (q.Z >= near)) clipped[n++] = Vector3.Lerp(p, q, (near - p.Z) / (q.Z - p.Z));
        }
        return n;
    }

    private void Triangle(Vector3 va, Vector3 vb, Vector3 vc)
    {
        var (ax, ay) = Project(va);
        var (bx, by) = Project(vb);
        var (cx, cy) = Project(vc);
        var area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        if (MathF.Abs(area) < 1e-6f) return;
        if (area < 0)
        {
            (bx, cx) = (cx, bx);
            (by, cy) = (cy, by);
            (vb, vc) = (vc, vb);
            area = -area;
        }
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx))));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))));
        if (x0 > x1 || y0 > y1) return;

        // Edge functions, positive inside; a cell counts only when all of it is inside.
        var (e0a, e0b, e0c) = Edge(bx, by, cx, cy);
        var (e1a, e1b, e1c) = Edge(cx, cy, ax, ay);
        var (e2a, e2b, e2c) = Edge(ax, ay, bx, by);
        var m0 = 0.5f * (MathF.Abs(e0a) + MathF.Abs(e0b));
        var m1 = 0.5f * (MathF.Abs(e1a) + MathF.Abs(e1b));
        var m2 = 0.5f * (MathF.Abs(e2a) + MathF.Abs(e2b));
        // 1/z is flat across the screen; its lowest value over a cell gives the cell's farthest depth.
        float wa = 1f / va.Z, wb = 1f / vb.Z, wc = 1f / vc.Z;
        var dwdx = (e0a * wa + e1a * wb + e2a * wc) / area;
        var dwdy = (e0b * wa + e1b * wb + e2b * wc) / area;
        var slack = 0.5f * (MathF.Abs(dwdx) + MathF.Abs(dwdy));
        for (var y = y0; y <= y1; y++)
        {
            var py = y + 0.5f;
            var row = y * Width;
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var l0 = e0a * px + e0b * py + e0c;
                var l1 = e1a * px + e1b * py + e1c;
                var l2 = e2a * px + e2b * py + e2c;
                if (l0 < m0 || l1 < m1 || l2 < m2) continue;
                var w = (l0 * wa + l1 * wb + l2 * wc) / area - slack;
                if (w <= 0f) continue;
                var farthest = 1f / w;
                if (farthest < depth[row + x]) depth[row + x] = farthest;
            }
        }
    }

    /// <summary>The line through two points as a·x + b·y + c, positive on the left of p→q in screen space (y down).</summary>
    private static (float A, float B, float C) Edge(float px, float py, float qx, float qy)
    {
        var a = -(qy - py);
        var b = qx - px;
        return (a, b, -(a * px + b * py));
    }
}
