using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Many small shapes of one material gathered into one mesh, so a room's trims and clutter cost one renderer
/// instead of hundreds of objects. Shapes are given in metres in the house's space; the mesh is in world units
/// with texture coordinates in the material's repeats, as a primitive of the same size would have them.
/// </summary>
public sealed class MeshPile(Material material)
{
    // Long faces are cut into tiles no longer than this, so each lies in one batch cell and is lit by the lamps near it.
    private const float MaxTileMetres = 2f;

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public Material Material { get; } = material;
    public bool IsEmpty => triangles.Count == 0;

    /// <summary>The box's six sides but those whose outward normal (in the box's own axes) is in <paramref name="skip"/>.</summary>
    public void Box(Vector3 center, Vector3 size, Quaternion rotation, params Vector3[] skip)
    {
        Span<Vector3> sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in sides)
        {
            if (Array.IndexOf(skip, n) >= 0) continue;
            var v = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(v, n);
            Quad(center + Vector3.Transform(n * Vector3.Dot(Vector3.Abs(n), size) / 2, rotation),
                Vector3.Transform(u, rotation), Vector3.Dot(Vector3.Abs(u), size),
                Vector3.Transform(v, rotation), Vector3.Dot(Vector3.Abs(v), size),
                Vector3.Transform(n, rotation));
        }
    }

    public void Box(Vector3 center, Vector3 size) => Box(center, size, Quaternion.Identity);

    /// <summary>An upright cylinder (or a drum, when flat) of the given size, with both caps.</summary>
    public void Cylinder(Vector3 center, Vector3 size, Quaternion rotation, int sides = 12)
    {
        var ring = new Vector2[] { new(0f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0f, 0.5f) };
        Lathe(ring, center, size, rotation, sides);
    }

    /// <summary>
    /// A turned shape from a profile of (radius, height) points, bottom to top, in a unit frame scaled by size:
    /// jars, vases, candlesticks, lamp shades. Corners of the profile stay sharp; its sides are shaded round.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, Vector3 center, Vector3 size, Quaternion rotation, int sides = 12)
    {
        var around = MathF.PI * (size.X + size.Z) * 0.5f * Material.TextureScale * Metres.WorldUnits;
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            Vector2 p0 = profile[i], p1 = profile[i + 1];
            var slope = p1 - p0;
            if (slope.LengthSquared() < 1e-10f) continue;
            var flat = Vector2.Normalize(new Vector2(slope.Y * size.Y, -slope.X * (size.X + size.Z) / 2));
            var first = positions.Count;
            for (var s = 0; s <= sides; s++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * s / sides);
                foreach (var (p, vAt) in new[] { (p0, 0f), (p1, 1f) })
                {
                    var local = new Vector3(p.X * sin * size.X, p.Y * size.Y, p.X * cos * size.Z);
                    var n = new Vector3(flat.X * sin, flat.Y, flat.X * cos);
                    Add(center + Vector3.Transform(local, rotation), Vector3.Normalize(Vector3.Transform(n, rotation)),
                        new Vector2(around * s / sides, (i + vAt) * size.Y * Material.TextureScale * Metres.WorldUnits));
                }
            }
            for (var s = 0; s < sides; s++)
            {
                int a = first + s * 2, b = a + 1, c = a + 3, d = a + 2;
                // Angles grow from +Z towards +X: seen from outside, bottom-left, bottom-right, top-right.
                triangles.AddRange([a, d, c, a, c, b]);
            }
        }
    }

    /// <summary>A flat rectangle facing along <paramref name="normal"/>, cut into tiles; u and v are its unit edges.</summary>
    public void Quad(Vector3 center, Vector3 u, float lengthU, Vector3 v, float lengthV, Vector3 normal)
    {
        var tilesU = Math.Clamp((int)MathF.Ceiling(lengthU / MaxTileMetres), 1, 64);
        var tilesV = Math.Clamp((int)MathF.Ceiling(lengthV / MaxTileMetres), 1, 64);
        var repeats = Material.TextureScale * Metres.WorldUnits;
        var first = positions.Count;
        for (var j = 0; j <= tilesV; j++)
            for (var i = 0; i <= tilesU; i++)
            {
                float fu = (float)i / tilesU, fv = (float)j / tilesV;
                var p = center + u * (lengthU * (fu - 0.5f)) + v * (lengthV * (0.5f - fv));
                Add(p, normal, new Vector2(fu * lengthU * repeats, fv * lengthV * repeats));
            }
        var stride = tilesU + 1;
        // Wound so that (b - a) x (c - a) points along the normal: u x v is the normal for these edges.
        var flip = Vector3.Dot(Vector3.Cross(u, v), normal) < 0f;
        for (var j = 0; j < tilesV; j++)
            for (var i = 0; i < tilesU; i++)
            {
                var topLeft = first + j * stride + i;
                var bottomLeft = topLeft + stride;
                if (flip) triangles.AddRange([bottomLeft, topLeft + 1, bottomLeft + 1, bottomLeft, topLeft, topLeft + 1]);
                else triangles.AddRange([bottomLeft, bottomLeft + 1, topLeft + 1, bottomLeft, topLeft + 1, topLeft]);
            }
    }

    /// <summary>The gathered shapes as one static renderer on an object at the world's origin.</summary>
    public SceneObject Build(World world, string name, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, Vector3.Zero, parent);
        obj.Transform.Position = Vector3.Zero;
        var mesh = new MeshData
        {
            Positions = [.. positions],
            Normals = [.. normals],
            TextureCoordinates = [.. uvs],
            Triangles = [.. triangles],
        };
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = Material, Static = true });
        return obj;
    }

    private void Add(Vector3 metres, Vector3 normal, Vector2 uv)
    {
        positions.Add(Metres.ToWorld(metres));
        normals.Add(normal);
        uvs.Add(uv);
    }
}
