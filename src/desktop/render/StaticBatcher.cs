using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;
using EngineMaterial = FiveMornings.Engine.Material;

namespace FiveMornings.Desktop;

/// <summary>
/// Merges the static renderers of a scene into a few large meshes per material, cut into chunks of space
/// so the view can cull them. A member that moves, is hidden or gets another material or shape leaves its
/// batch (the chunk is rebuilt without it) and is drawn on its own from then on.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float ChunkSize = 8f;

    private readonly Dictionary<MeshRenderer, Member> members = new();
    private readonly List<Member> memberList = new();
    private readonly List<Chunk> dirty = new();
    private readonly MeshBuilder scratch = new();

    public List<MaterialBatch> Batches { get; } = new();

    public int ChunkCount { get; private set; }

    /// <summary>Whether the renderer is drawn as part of a batch.</summary>
    public bool Holds(MeshRenderer renderer) => members.TryGetValue(renderer, out var m) && !m.Evicted;

    public void Build(IReadOnlyList<MeshRenderer> renderers)
    {
        Clear();
        var groups = new Dictionary<(EngineMaterial, int, int, int), List<Member>>();
        foreach (var r in renderers)
        {
            if (!r.Static || r.Material.Shader == ShaderKind.Transparent || r.Mesh?.Problem() != null) continue;
            var m = new Member(r);
            members[r] = m;
            memberList.Add(m);
            var p = r.Transform.Position;
            var key = (r.Material, (int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Y / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<Member>();
            list.Add(m);
        }
        var byMaterial = new Dictionary<EngineMaterial, MaterialBatch>();
        foreach (var ((material, _, _, _), list) in groups)
        {
            if (!byMaterial.TryGetValue(material, out var batch))
            {
                byMaterial[material] = batch = new MaterialBatch(material);
                Batches.Add(batch);
            }
            var chunk = new Chunk();
            foreach (var m in list)
            {
                if (chunk.Members.Count > 0 && chunk.EstimatedVertices + m.EstimatedVertices > MeshBuilder.MaxVertices)
                {
                    batch.Chunks.Add(chunk);
                    chunk = new Chunk();
                }
                chunk.Members.Add(m);
                chunk.EstimatedVertices += m.EstimatedVertices;
                m.Chunk = chunk;
            }
            batch.Chunks.Add(chunk);
        }
        foreach (var batch in Batches)
            foreach (var chunk in batch.Chunks) Rebuild(chunk);
        ChunkCount = Batches.Sum(b => b.Chunks.Count);
    }

    /// <summary>Lets go of members that changed since the build; returns whether any did.</summary>
    public bool Validate()
    {
        foreach (var m in memberList)
        {
            if (m.Evicted || m.StillAsBaked()) continue;
            m.Evicted = true;
            if (!m.Chunk!.Dirty) { m.Chunk.Dirty = true; dirty.Add(m.Chunk); }
        }
        if (dirty.Count == 0) return false;
        foreach (var chunk in dirty) Rebuild(chunk);
        dirty.Clear();
        return true;
    }

    public void Dispose() => Clear();

    private void Rebuild(Chunk chunk)
    {
        chunk.Dirty = false;
        if (chunk.HasMesh) Raylib.UnloadMesh(chunk.Mesh);
        chunk.HasMesh = false;
        var builder = new MeshBuilder();
        var bounds = Bounds.Empty;
        foreach (var m in chunk.Members)
        {
            if (m.Evicted) continue;
            var r = m.Renderer;
            scratch.Clear();
            var scale = r.Transform.LossyScale;
            if (r.Mesh != null) PrimitiveGeometry.Build(scratch, r.Mesh, scale, r.Material.TextureScale);
            else PrimitiveGeometry.Build(scratch, r.Shape, scale, r.Material.TextureScale);
            var world = r.Transform.LocalToWorld;
            builder.Append(scratch, world, ref bounds);
        }
        chunk.Bounds = bounds;
        if (builder.VertexCount == 0) return;
        chunk.Mesh = builder.Upload();
        chunk.HasMesh = true;
    }

    private void Clear()
    {
        foreach (var batch in Batches)
            foreach (var chunk in batch.Chunks)
                if (chunk.HasMesh) Raylib.UnloadMesh(chunk.Mesh);
        Batches.Clear();
        members.Clear();
        memberList.Clear();
        ChunkCount = 0;
    }

    public sealed class MaterialBatch(EngineMaterial material)
    {
        public EngineMaterial Material { get; } = material;
        public List<Chunk> Chunks { get; } = new();
    }

    public sealed class Chunk
    {
        public readonly List<Member> Members = new();
        public int EstimatedVertices;
        public Mesh Mesh;
        public bool HasMesh;
        public Bounds Bounds;
        public bool Dirty;
    }

    /// <summary>A renderer as it was when it was merged.</summary>
    public sealed class Member
    {
        public readonly MeshRenderer Renderer;
        private readonly EngineMaterial material;
        private readonly PrimitiveShape shape;
        private readonly MeshData? mesh;
        private readonly int meshVersion;
        private readonly int transformVersion;
        private readonly float textureScale;
        public Chunk? Chunk;
        public bool Evicted;

        public Member(MeshRenderer renderer)
        {
            Renderer = renderer;
            material = renderer.Material;
            shape = renderer.Shape;
            mesh = renderer.Mesh;
            meshVersion = mesh?.Version ?? 0;
            transformVersion = renderer.Transform.Version;
            textureScale = material.TextureScale;
        }

        public int EstimatedVertices => mesh == null ? PrimitiveGeometry.VertexCount(shape) : Math.Max(mesh.Positions.Length, mesh.Triangles.Length);

        public bool StillAsBaked()
        {
            var r = Renderer;
            return r.IsActiveAndEnabled && ReferenceEquals(r.Material, material) && r.Shape == shape && ReferenceEquals(r.Mesh, mesh)
                && (mesh == null || mesh.Version == meshVersion) && r.Transform.Version == transformVersion
                && material.TextureScale == textureScale && material.Shader != ShaderKind.Transparent;
        }
    }
}
