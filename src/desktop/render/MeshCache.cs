using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Uploaded meshes for renderers drawn on their own: one per primitive, size (the texture follows the
/// surface's metres) and texture scale, and one per generated mesh and version.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    // Sizes are told apart to a centimetre; a renderer that keeps changing size shares coarser entries.
    private const float SizeStep = 0.01f;
    private const int SoftLimit = 2048;

    private readonly Dictionary<(PrimitiveShape, Vector3, float), Mesh> primitives = new();
    private readonly Dictionary<MeshData, Generated> generated = new();
    private readonly MeshBuilder builder = new();

    private sealed class Generated
    {
        public Mesh Mesh;
        public int Version;
        public Vector3 Centre;
        public float Radius;
        public bool Refused;
    }

    public Mesh Primitive(PrimitiveShape shape, Vector3 scale, float repeatsPerMetre)
    {
        var step = primitives.Count > SoftLimit ? 0.25f : SizeStep;
        var size = Vector3.Abs(scale) / step;
        var key = (shape, new Vector3(MathF.Round(size.X), MathF.Round(size.Y), MathF.Round(size.Z)) * step, repeatsPerMetre);
        if (primitives.TryGetValue(key, out var mesh)) return mesh;
        builder.Clear();
        PrimitiveGeometry.Build(builder, shape, key.Item2, repeatsPerMetre);
        mesh = builder.Upload();
        primitives[key] = mesh;
        return mesh;
    }

    /// <summary>The uploaded mesh and its bounding sphere in object space; null when the data cannot be drawn.</summary>
    public (Mesh Mesh, Vector3 Centre, float Radius)? FromData(MeshData data, float repeatsPerMetre, Log log)
    {
        if (generated.TryGetValue(data, out var entry) && entry.Version == data.Version)
            return entry.Refused ? null : (entry.Mesh, entry.Centre, entry.Radius);
        if (entry is { Refused: false }) Raylib.UnloadMesh(entry.Mesh);
        generated.Remove(data);
        builder.Clear();
        var problem = data.Problem();
        if (problem == null)
        {
            PrimitiveGeometry.Build(builder, data, Vector3.One, repeatsPerMetre);
            if (builder.VertexCount == 0) problem = "it has no triangles";
            else if (builder.VertexCount > MeshBuilder.MaxVertices) problem = $"it has more than {MeshBuilder.MaxVertices} vertices";
        }
        if (problem != null)
        {
            log.Warning($"A generated mesh is not drawn: {problem}.");
            generated[data] = new Generated { Version = data.Version, Refused = true };
            return null;
        }
        var bounds = Bounds.Empty;
        foreach (var p in builder.Positions) bounds.Encapsulate(p);
        entry = new Generated { Mesh = builder.Upload(), Version = data.Version, Centre = bounds.Center, Radius = bounds.Extents.Length() };
        generated[data] = entry;
        return (entry.Mesh, entry.Centre, entry.Radius);
    }

    public void Dispose()
    {
        foreach (var mesh in primitives.Values) Raylib.UnloadMesh(mesh);
        foreach (var entry in generated.Values)
            if (!entry.Refused) Raylib.UnloadMesh(entry.Mesh);
        primitives.Clear();
        generated.Clear();
    }
}
