using System.Numerics;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Triangles in the engine's space (wound so that (b − a) × (c − a) points outwards), gathered on the CPU
/// and uploaded to OpenGL mirrored into its space.
/// </summary>
internal sealed class MeshBuilder
{
    /// <summary>Indices are 16-bit in raylib.</summary>
    public const int MaxVertices = 65_535;

    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> TextureCoordinates = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        TextureCoordinates.Clear();
        Indices.Clear();
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TextureCoordinates.Add(uv);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>The block of this size that holds the centre of the triangle starting at an index.</summary>
    public (int X, int Y, int Z) BlockOf(int firstIndex, float size)
    {
        var centre = (Positions[Indices[firstIndex]] + Positions[Indices[firstIndex + 1]] + Positions[Indices[firstIndex + 2]]) / (3f * size);
        return ((int)MathF.Floor(centre.X), (int)MathF.Floor(centre.Y), (int)MathF.Floor(centre.Z));
    }

    /// <summary>Two triangles a-b-c and a-c-d of a quad whose corners run anticlockwise seen from outside.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Appends another builder's triangles placed by a world matrix; widens the bounds to cover them.</summary>
    public void Append(MeshBuilder source, in Matrix4x4 world, ref Bounds bounds)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var offset = Positions.Count;
        for (var i = 0; i < source.Positions.Count; i++)
        {
            var p = Vector3.Transform(source.Positions[i], world);
            bounds.Encapsulate(p);
            var n = Vector3.TransformNormal(source.Normals[i], normalMatrix);
            var length = n.Length();
            AddVertex(p, length > 1e-12f ? n / length : Vector3.UnitY, source.TextureCoordinates[i]);
        }
        foreach (var index in source.Indices) Indices.Add(index + offset);
    }

    /// <summary>Copies the triangles to OpenGL (Z mirrored, winding reversed); raylib owns the arrays afterwards.</summary>
    public unsafe Mesh Upload()
    {
        if (Positions.Count > MaxVertices) throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices, not {Positions.Count}.");
        var mesh = new Mesh { VertexCount = Positions.Count, TriangleCount = Indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Positions.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(Positions.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(Positions.Count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(1, Indices.Count) * sizeof(ushort)));
        for (var i = 0; i < Positions.Count; i++)
        {
            var p = Positions[i];
            var n = Normals[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = -p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = -n.Z;
            mesh.TexCoords[i * 2] = TextureCoordinates[i].X; mesh.TexCoords[i * 2 + 1] = TextureCoordinates[i].Y;
        }
        for (var t = 0; t < Indices.Count; t += 3)
        {
            mesh.Indices[t] = (ushort)Indices[t];
            mesh.Indices[t + 1] = (ushort)Indices[t + 2];
            mesh.Indices[t + 2] = (ushort)Indices[t + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
