/*
 * Stores box, sphere and capsule colliders as world-space shapes, then works out for each grid
 * cell under a shape the lowest and highest solid height and how upright the top surface is. Add
 * copies the collider's geometry and widens the overall X/Z bounds; Rasterize later walks the
 * stored shapes and hands one span per hit cell to the Heightfield. A collider moved after Add
 * keeps its old place here until Clear and a new Add. The footprint is scratch space shared by
 * both steps, so one instance cannot serve two threads at once.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Turns the solid colliders of a scene into the spans of a <see cref="Heightfield"/>. A column is solid
/// where a shape overlaps its square at all, so walls thinner than a cell still close the cells they cross.
/// </summary>
internal sealed class ColliderRasterizer
{
    private enum Kind { Box, Sphere, Capsule }

    /// <summary>
    /// Which fields count depends on Kind: a box uses Centre, the axes and Half, a sphere Centre
    /// and Radius, a capsule A, B and Radius.
    /// </summary>
    private struct Shape
    {
        public Kind Kind;
        public Vector3 Centre, AxisX, AxisY, AxisZ, Half;
        /// <summary>
        /// Ends of the capsule's core segment, which are the centres of its two round caps.
        /// </summary>
        public Vector3 A, B;
        public float Radius;
        /// <summary>
        /// The caller's permission only; the slope test in Rasterize must pass as well.
        /// </summary>
        public bool Walkable;
        public float MinX, MaxX, MinZ, MaxZ;
    }

    private const float EdgeTolerance = 1e-3f;

    private readonly List<Shape> shapes = new();
    /// <summary>
    /// Holds one box at a time, the last one given to SetBox; Box reads it without checking whose
    /// it is.
    /// </summary>
    private readonly Footprint2D footprint = new();
    private float minWalkableNormalY;

    public int ShapeCount => shapes.Count;
    /// <summary>
    /// The bounds start inside out so that the first shape replaces them. With no shapes MinX stays
    /// above MaxX, so check ShapeCount before sizing a grid from them.
    /// </summary>
    public float MinX { get; private set; } = float.MaxValue;
    public float MaxX { get; private set; } = float.MinValue;
    public float MinZ { get; private set; } = float.MaxValue;
    public float MaxZ { get; private set; } = float.MinValue;

    public void Clear()
    {
        shapes.Clear();
        MinX = MinZ = float.MaxValue;
        MaxX = MaxZ = float.MinValue;
    }

    public void Add(Collider collider, bool walkable)
    {
        var t = collider.Transform;
        var shape = new Shape { Walkable = walkable };
        switch (collider)
        {
            case BoxCollider box:
                shape.Kind = Kind.Box;
                shape.Centre = collider.WorldCenter;
                var rotation = t.Rotation;
                // The axes carry rotation only and must stay unit length, since the slab test
                // measures distances along them against Half.
                shape.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
                shape.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
                shape.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
                shape.Half = box.WorldHalfExtents;
                footprint.SetBox(shape.Centre, shape.AxisX, shape.AxisY, shape.AxisZ, shape.Half);
                shape.MinX = footprint.MinX; shape.MaxX = footprint.MaxX;
                shape.MinZ = footprint.MinZ; shape.MaxZ = footprint.MaxZ;
                break;
            case SphereCollider sphere:
                shape.Kind = Kind.Sphere;
                shape.Centre = collider.WorldCenter;
                shape.Radius = sphere.WorldRadius;
                SetRoundBounds(ref shape, shape.Centre, shape.Centre);
                break;
            case CapsuleCollider capsule:
                shape.Kind = Kind.Capsule;
                // Mirrored transforms have negative scale; a size needs the magnitude.
                var scale = Vector3.Abs(t.LossyScale);
                var axis = capsule.Direction switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
                var along = capsule.Direction switch { CapsuleAxis.X => scale.X, CapsuleAxis.Z => scale.Z, _ => scale.Y };
                var across = capsule.Direction switch
                {
                    CapsuleAxis.X => MathF.Max(scale.Y, scale.Z),
                    CapsuleAxis.Z => MathF.Max(scale.X, scale.Y),
                    _ => MathF.Max(scale.X, scale.Z),
                };
                // The cross-section stays round by taking the larger scale. With direction Y,
                // scale (2, 1, 3) and radius 0.5 the world radius is 1.5.
                shape.Radius = capsule.Radius * across;
                // Height includes both caps. With radius 1.5, a scaled height of 4 leaves a half
                // segment of 0.5, while a height of 2 would give -0.5 and is held at 0, making a
                // sphere.
                var halfSegment = MathF.Max(0f, capsule.Height * along * 0.5f - shape.Radius);
                var worldAxis = t.TransformDirection(axis);
                shape.Centre = collider.WorldCenter;
                shape.A = shape.Centre - worldAxis * halfSegment;
                shape.B = shape.Centre + worldAxis * halfSegment;
                SetRoundBounds(ref shape, shape.A, shape.B);
                break;
            default:
                // Other collider types are skipped silently and do not raise ShapeCount.
                return;
        }
        // One NaN or infinite bound makes the sum non-finite. The test comes before the merge so
        // that a broken shape cannot spoil the overall bounds.
        if (!float.IsFinite(shape.MinX + shape.MaxX + shape.MinZ + shape.MaxZ)) return;
        MinX = MathF.Min(MinX, shape.MinX); MaxX = MathF.Max(MaxX, shape.MaxX);
        MinZ = MathF.Min(MinZ, shape.MinZ); MaxZ = MathF.Max(MaxZ, shape.MaxZ);
        shapes.Add(shape);
    }

    public void Rasterize(Heightfield field, float maxSlopeDegrees)
    {
        // The slope limit becomes a least upward normal: 45 degrees gives about 0.7070. The small
        // allowance lets a surface exactly at the limit pass despite rounding.
        minWalkableNormalY = MathF.Cos(MathUtil.DegToRad(Math.Clamp(maxSlopeDegrees, 0f, 90f))) - 1e-4f;
        foreach (var shape in shapes)
        {
            var s = shape;
            // Add left the footprint holding the last box added, so each box must be loaded again
            // before its cells are tested.
            if (s.Kind == Kind.Box)
                footprint.SetBox(s.Centre, s.AxisX, s.AxisY, s.AxisZ, s.Half);
            var cs = field.CellSize;
            // The cell range is cut to the field. Floor matters for shapes wholly below the
            // origin: an upper offset of -0.5 cells becomes -1 and the loop is empty, where a
            // plain cast would visit cell 0.
            var x0 = Math.Max(0, (int)MathF.Floor((s.MinX - field.OriginX) / cs));
            var x1 = Math.Min(field.Width - 1, (int)MathF.Floor((s.MaxX - field.OriginX) / cs));
            var z0 = Math.Max(0, (int)MathF.Floor((s.MinZ - field.OriginZ) / cs));
            var z1 = Math.Min(field.Depth - 1, (int)MathF.Floor((s.MaxZ - field.OriginZ) / cs));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    // These are ground-plane vectors: their Y component holds world Z.
                    var cellMin = new Vector2(field.OriginX + x * cs, field.OriginZ + z * cs);
                    var cellMax = cellMin + new Vector2(cs, cs);
                    float min, max, normalY;
                    var hit = s.Kind switch
                    {
                        Kind.Box => Box(s, cellMin, cellMax, out min, out max, out normalY),
                        Kind.Sphere => Sphere(s, cellMin, cellMax, out min, out max, out normalY),
                        _ => Capsule(s, cellMin, cellMax, out min, out max, out normalY),
                    };
                    if (!hit) continue;
                    // Cells are indexed row by row along X. A surface too steep to walk on is
                    // still added, as solid but not walkable.
                    field.Add(z * field.Width + x, min, max, s.Walkable && normalY >= minWalkableNormalY);
                }
            }
        }
    }

    private static void SetRoundBounds(ref Shape s, Vector3 a, Vector3 b)
    {
        s.MinX = MathF.Min(a.X, b.X) - s.Radius; s.MaxX = MathF.Max(a.X, b.X) + s.Radius;
        s.MinZ = MathF.Min(a.Z, b.Z) - s.Radius; s.MaxZ = MathF.Max(a.Z, b.Z) + s.Radius;
    }

    /// <summary>
    /// Samples one vertical line, at the footprint point nearest the cell's centre, and lets its
    /// heights stand for the whole cell.
    /// </summary>
    private bool Box(in Shape s, Vector2 cellMin, Vector2 cellMax, out float min, out float max, out float normalY)
    {
        min = max = normalY = 0f;
        var centre = (cellMin + cellMax) * 0.5f;
        // For a cell from 0 to 0.5, a wall starting at x = 0.5 gives a nearest X of 0.5 and is
        // rejected below, while one starting at 0.45 counts.
        var p = footprint.Closest(centre);
        // A box that only touches the cell's edge (walls laid on grid lines) leaves it free.
        if (p.X <= cellMin.X + EdgeTolerance || p.X >= cellMax.X - EdgeTolerance || p.Y <= cellMin.Y + EdgeTolerance || p.Y >= cellMax.Y - EdgeTolerance) return false;
        if (p != centre)
        {
            // Step just inside the outline so the vertical line meets the box.
            var inward = footprint.Centroid - p;
            var length = inward.Length();
            // The step never passes the centroid, and the length test avoids dividing by zero when
            // the point is already there.
            if (length > 1e-6f) p += inward / length * MathF.Min(1e-3f, length);
        }
        return VerticalThroughBox(s, p, out min, out max, out normalY);
    }

    /// <summary>Slab test of the vertical line through (x, z) against the oriented box.</summary>
    private static bool VerticalThroughBox(in Shape s, Vector2 point, out float min, out float max, out float normalY)
    {
        min = float.MinValue; max = float.MaxValue; normalY = 0f;
        // Starting the line at world height 0 and going straight up makes every t below a world
        // height, so min and max need no conversion.
        var offset = new Vector3(point.X, 0f, point.Y) - s.Centre;
        for (var axis = 0; axis < 3; axis++)
        {
            var (u, h) = axis switch { 0 => (s.AxisX, s.Half.X), 1 => (s.AxisY, s.Half.Y), _ => (s.AxisZ, s.Half.Z) };
            var o = Vector3.Dot(offset, u);
            var d = u.Y;
            // A horizontal axis has faces parallel to the line, so they cannot limit its height;
            // the line is either between them or misses the box.
            if (MathF.Abs(d) < 1e-6f)
            {
                if (MathF.Abs(o) > h + 1e-4f) return false;
                continue;
            }
            // For an upright box centred at height 2 with half height 1, o is -2 and d is 1,
            // giving 1 and 3. A downward-pointing axis gives them reversed, hence the swap.
            var t0 = (-h - o) / d;
            var t1 = (h - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > min) min = t0;
            // The face with the lowest exit is the one on top, so its axis supplies the normal; a
            // box tilted 30 degrees gives about 0.866.
            if (t1 < max) { max = t1; normalY = MathF.Abs(d); }
        }
        return max >= min;
    }

    private static bool Sphere(in Shape s, Vector2 cellMin, Vector2 cellMax, out float min, out float max, out float normalY)
    {
        var centre = new Vector2(s.Centre.X, s.Centre.Z);
        // Clamping the centre into the cell finds the cell's point closest to it, where the sphere
        // is tallest.
        return Round(centre, s.Centre.Y, s.Radius, Vector2.Clamp(centre, cellMin, cellMax), out min, out max, out normalY);
    }

    private static bool Capsule(in Shape s, Vector2 cellMin, Vector2 cellMax, out float min, out float max, out float normalY)
    {
        min = float.MaxValue; max = float.MinValue; normalY = 0f;
        var a = new Vector2(s.A.X, s.A.Z);
        var b = new Vector2(s.B.X, s.B.Z);
        var cellCentre = (cellMin + cellMax) * 0.5f;
        var near = Vector2.Clamp(ClosestOnSegment(a, b, cellCentre, out _), cellMin, cellMax);
        // The segment point is found again from the clamped point, because the first search aimed
        // at the cell's centre and may have ended outside the cell.
        ClosestOnSegment(a, b, near, out var t);
        var any = false;
        // The swept sphere nearest to the column, and the two end caps, bound the capsule's height there.
        Span<float> along = [t, 0f, 1f];
        foreach (var f in along)
        {
            var c = Vector3.Lerp(s.A, s.B, f);
            var c2 = new Vector2(c.X, c.Z);
            if (!Round(c2, c.Y, s.Radius, Vector2.Clamp(c2, cellMin, cellMax), out var lo, out var hi, out var ny)) continue;
            any = true;
            min = MathF.Min(min, lo);
            // The slope must belong to the highest surface, so the normal changes only together
            // with the top.
            if (hi > max) { max = hi; normalY = ny; }
        }
        return any;
    }

    private static bool Round(Vector2 centre, float centreY, float radius, Vector2 at, out float min, out float max, out float normalY)
    {
        var d2 = Vector2.DistanceSquared(centre, at);
        var r2 = radius * radius;
        // Mere touching is no hit. This also turns away a zero radius before the division below.
        if (d2 >= r2) { min = max = normalY = 0f; return false; }
        // Half the vertical chord at that distance. Radius 0.5 at distance 0.3 gives 0.4, so a
        // centre at height 1 spans 0.6 to 1.4 with a normal of 0.8.
        var h = MathF.Sqrt(r2 - d2);
        min = centreY - h; max = centreY + h; normalY = h / radius;
        return true;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p, out float t)
    {
        var ab = b - a;
        var l2 = ab.LengthSquared();
        // An upright capsule shrinks to a point on the ground plane and gets t = 0; the caps at 0
        // and 1 in Capsule then still cover its full height.
        t = l2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f);
        return a + ab * t;
    }
}
