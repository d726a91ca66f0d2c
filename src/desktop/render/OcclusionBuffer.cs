using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>
/// A small depth picture of the big static boxes (walls, floors, wardrobes) drawn on the CPU each frame,
/// so batches hidden behind a wall are never sent to the rasteriser. It errs on the side of showing:
/// an occluder only counts where it covers a whole cell of the picture, at its farthest depth there.
/// Each cell holds 1/depth (0 where nothing is drawn), which is flat across a face, so painting needs no division.
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int Width = 128;
    private const float FlushMetres = 0.02f;
    private const float FlushShare = 0.002f;

    private static readonly Vector3[] UnitCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];
    private static readonly int[] Faces = [0, 1, 2, 3, 5, 4, 7, 6, 4, 0, 3, 7, 1, 5, 6, 2, 3, 2, 6, 7, 4, 5, 1, 0];

    private readonly Vector3[] corners = new Vector3[8];
    private readonly Vector3[] polygon = new Vector3[8];
    private readonly Vector3[] clipped = new Vector3[8];
    private readonly float[] screenX = new float[8], screenY = new float[8], inverseDepth = new float[8];
    private readonly float[] edgeA = new float[8], edgeB = new float[8], edgeC = new float[8], edgeMargin = new float[8];
    private float[] inverseDepthOf = Array.Empty<float>();
    private int height;
    private Vector3 eye, right, up, forward;
    private float scaleX, scaleY, near;

    public void Begin(Vector3 eyePosition, Vector3 forwardAxis, Vector3 rightAxis, Vector3 upAxis, float fieldOfViewDegrees, float aspect, float nearClip)
    {
        height = Math.Clamp((int)MathF.Round(Width / MathF.Max(0.1f, aspect)), 8, 512);
        if (inverseDepthOf.Length != Width * height) inverseDepthOf = new float[Width * height];
        else Array.Clear(inverseDepthOf);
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
        var middle = Vector3.Zero;
        for (var i = 0; i < 8; i++)
        {
            corners[i] = ToView(Vector3.Transform(UnitCorners[i], world));
            middle += corners[i];
        }
        middle /= 8f;
        for (var f = 0; f < Faces.Length; f += 4)
        {
            // The faces turned towards the eye cover the box's whole outline; the far ones add nothing.
            var faceMiddle = (corners[Faces[f]] + corners[Faces[f + 1]] + corners[Faces[f + 2]] + corners[Faces[f + 3]]) * 0.25f;
            if (Vector3.Dot(faceMiddle - middle, faceMiddle) >= 0f) continue;
            for (var k = 0; k < 4; k++) polygon[k] = corners[Faces[f + k]];
            var count = ClipNear(4);
            if (count >= 3) Polygon(count);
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
        // Only what lies clearly behind counts as hidden: an occluder's own faces, and a door or painting
        // flush with a wall, stand at its depth.
        var behind = nearest - (FlushMetres + nearest * FlushShare);
        if (behind <= 0f) return true;
        var farthestAllowed = 1f / behind;
        for (var y = y0; y <= y1; y++)
        {
            var row = inverseDepthOf.AsSpan(y * Width + x0, x1 - x0 + 1);
            foreach (var w in row)
                if (w < farthestAllowed) return true;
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

    /// <summary>
    /// Paints a convex polygon of <see cref="clipped"/> whole, so no cell is lost along a diagonal between
    /// two triangles of a face.
    /// </summary>
    private void Polygon(int count)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, twiceArea = 0f;
        for (var k = 0; k < count; k++)
        {
            (screenX[k], screenY[k]) = Project(clipped[k]);
            inverseDepth[k] = 1f / clipped[k].Z;
            minX = MathF.Min(minX, screenX[k]); maxX = MathF.Max(maxX, screenX[k]);
            minY = MathF.Min(minY, screenY[k]); maxY = MathF.Max(maxY, screenY[k]);
        }
        for (var k = 0; k < count; k++)
        {
            var next = (k + 1) % count;
            twiceArea += screenX[k] * screenY[next] - screenX[next] * screenY[k];
        }
        if (MathF.Abs(twiceArea) < 1e-6f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        if (x0 > x1 || y0 > y1) return;

        // Edge functions, positive inside whichever way the polygon winds; a cell counts only when all of it is inside.
        var sign = twiceArea > 0f ? 1f : -1f;
        for (var k = 0; k < count; k++)
        {
            var next = (k + 1) % count;
            var (a, b, c) = Edge(screenX[k], screenY[k], screenX[next], screenY[next]);
            edgeA[k] = a * sign; edgeB[k] = b * sign; edgeC[k] = c * sign;
            edgeMargin[k] = 0.5f * (MathF.Abs(a) + MathF.Abs(b));
        }
        // 1/z is flat across the screen; the widest corner triangle gives its slope, and its lowest value over
        // a cell gives the cell's farthest depth.
        var (dwdx, dwdy) = InverseDepthSlope(count);
        var slack = 0.5f * (MathF.Abs(dwdx) + MathF.Abs(dwdy));
        for (var y = y0; y <= y1; y++)
        {
            var py = y + 0.5f;
            // Each edge bounds the row on one side; what is left between them is the row's run of cells.
            float low = x0, high = x1;
            for (var k = 0; k < count; k++)
            {
                var rest = edgeMargin[k] - edgeB[k] * py - edgeC[k];
                if (edgeA[k] > 0f) low = MathF.Max(low, MathF.Ceiling(rest / edgeA[k] - 0.5f));
                else if (edgeA[k] < 0f) high = MathF.Min(high, MathF.Floor(rest / edgeA[k] - 0.5f));
                // Empty for good: a bound far off the picture is too coarse a float for one less to be less.
                else if (rest > 0f) high = float.NegativeInfinity;
            }
            if (!(low <= high)) continue;
            var row = inverseDepthOf.AsSpan(y * Width + (int)low, (int)high - (int)low + 1);
            var w = inverseDepth[0] + dwdx * (low + 0.5f - screenX[0]) + dwdy * (py - screenY[0]) - slack;
            for (var x = 0; x < row.Length; x++, w += dwdx)
                if (w > row[x]) row[x] = w;
        }
    }

    private (float X, float Y) InverseDepthSlope(int count)
    {
        var best = 0;
        var bestArea = 0f;
        for (var k = 1; k + 1 < count; k++)
        {
            var area = MathF.Abs(TwiceArea(0, k, k + 1));
            if (area > bestArea) { bestArea = area; best = k; }
        }
        var b = best;
        var c = best + 1;
        var area2 = TwiceArea(0, b, c);
        if (MathF.Abs(area2) < 1e-6f) return (0f, 0f);
        float ux = screenX[b] - screenX[0], uy = screenY[b] - screenY[0], vx = screenX[c] - screenX[0], vy = screenY[c] - screenY[0];
        float du = inverseDepth[b] - inverseDepth[0], dv = inverseDepth[c] - inverseDepth[0];
        return ((du * vy - dv * uy) / area2, (dv * ux - du * vx) / area2);
    }

    private float TwiceArea(int a, int b, int c) =>
        (screenX[b] - screenX[a]) * (screenY[c] - screenY[a]) - (screenX[c] - screenX[a]) * (screenY[b] - screenY[a]);

    /// <summary>The line through two points as a·x + b·y + c, positive on the left of p→q in screen space (y down).</summary>
    private static (float A, float B, float C) Edge(float px, float py, float qx, float qy)
    {
        var a = -(qy - py);
        var b = qx - px;
        return (a, b, -(a * px + b * py));
    }
}
