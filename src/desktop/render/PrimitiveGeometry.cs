using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// The unit primitives in object space: a 1 m cube, a sphere 1 m across, a cylinder 1 m across and 1 m tall
/// (its object's scale is its size, as for the cube), a capsule 1 m across and 2 m tall, a 10 m plane facing
/// up, a 1 m quad facing −Z. Texture coordinates are in metres of the scaled surface times the texture's
/// repeats per metre, so a long wall repeats its wallpaper instead of stretching it.
/// </summary>
internal static class PrimitiveGeometry
{
    // Round shapes get a side for about every 1.5 cm of their girth, between 8 and 20: a light bulb or a candle
    // shows no corners with fewer than 20, and with 20 each would cost as many triangles as a barrel.
    private const int MostSides = 20;
    private const int FewestSides = 8;
    private const float GirthPerSide = 0.015f;
    // Big faces are cut into tiles no longer than this, so a long floor falls into several batch chunks
    // and each chunk is lit only by the lamps near it.
    private const float MaxTileMetres = 2f;

    /// <summary>Half the size of each shape along its axes, before scaling.</summary>
    public static Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(5f, 0f, 5f),
        PrimitiveShape.Quad => new Vector3(0.5f, 0.5f, 0f),
        _ => new Vector3(0.5f),
    };

    /// <summary>How many sides a round shape of this size gets around its vertical axis (even, so its rings halve).</summary>
    private static int SidesFor(Vector3 scale)
    {
        var girth = MathF.PI * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var sides = Math.Clamp((int)MathF.Ceiling(girth / GirthPerSide), FewestSides, MostSides);
        return sides + (sides & 1);
    }

    public static void Build(MeshBuilder target, PrimitiveShape shape, Vector3 scale, float repeatsPerMetre)
    {
        scale = Vector3.Abs(scale);
        switch (shape)
        {
            case PrimitiveShape.Box: Box(target, scale, repeatsPerMetre); break;
            case PrimitiveShape.Sphere: Sphere(target, scale, repeatsPerMetre); break;
            case PrimitiveShape.Cylinder: Cylinder(target, scale, repeatsPerMetre); break;
            case PrimitiveShape.Capsule: Capsule(target, scale, repeatsPerMetre); break;
            case PrimitiveShape.Plane: Face(target, Vector3.UnitY, Vector3.Zero, 5f, scale, repeatsPerMetre); break;
            case PrimitiveShape.Quad: Face(target, -Vector3.UnitZ, Vector3.Zero, 0.5f, scale, repeatsPerMetre); break;
        }
    }

    /// <summary>A generated mesh as given; missing normals become flat, missing coordinates planar.</summary>
    public static void Build(MeshBuilder target, MeshData mesh, Vector3 scale, float repeatsPerMetre)
    {
        var smooth = mesh.Normals.Length == mesh.Positions.Length && mesh.Positions.Length > 0;
        var mapped = mesh.TextureCoordinates.Length == mesh.Positions.Length && mesh.Positions.Length > 0;
        if (smooth)
        {
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var p = mesh.Positions[i];
                target.AddVertex(p, SafeNormal(mesh.Normals[i]), mapped ? mesh.TextureCoordinates[i] : Planar(p, scale, repeatsPerMetre));
            }
            for (var t = 0; t + 2 < mesh.Triangles.Length; t += 3) target.AddTriangle(mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            return;
        }
        for (var t = 0; t + 2 < mesh.Triangles.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Triangles[t]];
            var b = mesh.Positions[mesh.Triangles[t + 1]];
            var c = mesh.Positions[mesh.Triangles[t + 2]];
            var n = SafeNormal(Vector3.Cross(b - a, c - a));
            Vector2 Uv(int k, Vector3 p) => mapped ? mesh.TextureCoordinates[mesh.Triangles[t + k]] : Planar(p, scale, repeatsPerMetre);
            target.AddTriangle(target.AddVertex(a, n, Uv(0, a)), target.AddVertex(b, n, Uv(1, b)), target.AddVertex(c, n, Uv(2, c)));
        }
    }

    private static void Box(MeshBuilder target, Vector3 scale, float repeats)
    {
        Span<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals) Face(target, n, n * 0.5f, 0.5f, scale, repeats);
    }

    /// <summary>A square of the given half size facing along a normal, in tiles; u runs across, v down from the top edge.</summary>
    private static void Face(MeshBuilder target, Vector3 normal, Vector3 centre, float half, Vector3 scale, float repeats)
    {
        var v = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Cross(v, normal);
        var lengthU = Vector3.Dot(Vector3.Abs(u), scale) * half * 2f;
        var lengthV = Vector3.Dot(Vector3.Abs(v), scale) * half * 2f;
        var tilesU = Math.Clamp((int)MathF.Ceiling(lengthU / MaxTileMetres), 1, 64);
        var tilesV = Math.Clamp((int)MathF.Ceiling(lengthV / MaxTileMetres), 1, 64);
        var first = target.VertexCount;
        for (var j = 0; j <= tilesV; j++)
            for (var i = 0; i <= tilesU; i++)
            {
                var fu = (float)i / tilesU;
                var fv = (float)j / tilesV;
                var position = centre + u * (half * (2f * fu - 1f)) + v * (half * (1f - 2f * fv));
                target.AddVertex(position, normal, new Vector2(fu * lengthU * repeats, fv * lengthV * repeats));
            }
        var stride = tilesU + 1;
        for (var j = 0; j < tilesV; j++)
            for (var i = 0; i < tilesU; i++)
            {
                var topLeft = first + j * stride + i;
                var bottomLeft = topLeft + stride;
                target.AddQuad(bottomLeft, bottomLeft + 1, topLeft + 1, topLeft);
            }
    }

    private static void Sphere(MeshBuilder target, Vector3 scale, float repeats)
    {
        var around = MathF.PI * (scale.X + scale.Z) * 0.5f * repeats;
        var tall = MathF.PI * 0.5f * scale.Y * repeats;
        var sides = SidesFor(scale);
        Lathe(target, 0f, MathF.PI, 0f, around, tall, 0f, sides, sides / 2);
    }

    private static void Capsule(MeshBuilder target, Vector3 scale, float repeats)
    {
        var around = MathF.PI * (scale.X + scale.Z) * 0.5f * repeats;
        var quarter = 0.5f * scale.Y * repeats;
        var sides = SidesFor(scale);
        var capRings = Math.Max(2, sides / 4);
        // Bottom cap, side and top cap share one vertical run of the texture.
        Lathe(target, 0f, MathF.PI * 0.5f, -0.5f, around, quarter, quarter * 3f, sides, capRings);
        Tube(target, -0.5f, 0.5f, around, quarter * 2f, quarter, sides);
        Lathe(target, MathF.PI * 0.5f, MathF.PI, 0.5f, around, quarter, 0f, sides, capRings);
    }

    private static void Cylinder(MeshBuilder target, Vector3 scale, float repeats)
    {
        var around = MathF.PI * (scale.X + scale.Z) * 0.5f * repeats;
        var sides = SidesFor(scale);
        Tube(target, -0.5f, 0.5f, around, scale.Y * repeats, 0f, sides);
        Cap(target, 0.5f, Vector3.UnitY, scale, repeats, sides);
        Cap(target, -0.5f, -Vector3.UnitY, scale, repeats, sides);
    }

    /// <summary>A band of a sphere 1 m across from polar angle <paramref name="from"/> to <paramref name="to"/> (0 = bottom), raised by <paramref name="lift"/>.</summary>
    private static void Lathe(MeshBuilder target, float from, float to, float lift, float around, float tall, float vTop, int sides, int rings)
    {
        var first = target.VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var polar = from + (to - from) * r / rings;
            var ring = MathF.Sin(polar);
            for (var s = 0; s <= sides; s++)
            {
                var angle = MathF.Tau * s / sides;
                var n = new Vector3(MathF.Sin(angle) * ring, -MathF.Cos(polar), MathF.Cos(angle) * ring);
                target.AddVertex(n * 0.5f + new Vector3(0, lift, 0), SafeNormal(n), new Vector2(around * s / sides, vTop + tall * (1f - (float)r / rings)));
            }
        }
        Grid(target, first, rings, sides);
    }

    private static void Tube(MeshBuilder target, float bottom, float top, float around, float tall, float vTop, int sides)
    {
        var first = target.VertexCount;
        for (var r = 0; r <= 1; r++)
        {
            var y = r == 0 ? bottom : top;
            for (var s = 0; s <= sides; s++)
            {
                var angle = MathF.Tau * s / sides;
                var n = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                target.AddVertex(n * 0.5f + new Vector3(0, y, 0), n, new Vector2(around * s / sides, vTop + tall * (1 - r)));
            }
        }
        Grid(target, first, 1, sides);
    }

    private static void Cap(MeshBuilder target, float y, Vector3 normal, Vector3 scale, float repeats, int sides)
    {
        var centre = target.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f * scale.X, 0.5f * scale.Z) * repeats);
        var first = target.VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var p = new Vector3(MathF.Sin(angle) * 0.5f, y, MathF.Cos(angle) * 0.5f);
            target.AddVertex(p, normal, new Vector2((p.X + 0.5f) * scale.X, (p.Z + 0.5f) * scale.Z) * repeats);
        }
        for (var s = 0; s < sides; s++)
        {
            // Angles grow from +Z towards +X, which runs clockwise seen from above.
            if (normal.Y > 0) target.AddTriangle(centre, first + s, first + s + 1);
            else target.AddTriangle(centre, first + s + 1, first + s);
        }
    }

    /// <summary>Quads between consecutive rings of (sides + 1) vertices each.</summary>
    private static void Grid(MeshBuilder target, int first, int rings, int sides)
    {
        var stride = sides + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < sides; s++)
            {
                var a = first + r * stride + s;
                var b = a + 1;
                var c = a + stride + 1;
                var d = a + stride;
                target.AddQuad(a, b, c, d);
            }
    }

    private static Vector2 Planar(Vector3 p, Vector3 scale, float repeats) => new(p.X * scale.X * repeats, -p.Y * scale.Y * repeats);

    private static Vector3 SafeNormal(Vector3 n)
    {
        var length = n.Length();
        return length > 1e-12f ? n / length : Vector3.UnitY;
    }
}
