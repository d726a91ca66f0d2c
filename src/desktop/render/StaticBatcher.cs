using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;
using EngineMaterial = FiveMornings.Engine.Material;

namespace FiveMornings.Desktop;

/// <summary>
/// Merges the static renderers of a scene into large meshes per material and per cell of space, so the
/// view culls them by cell and each cell is lit only by the lamps that reach it. Triangles go to the cell
/// of their centre (big faces arrive cut into tiles). A member that moves, is hidden or gets another
/// material or shape leaves the batch (its cells are rebuilt without it) and is drawn on its own from then on.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float CellSize = 6f;
    // Boxes at least this big across two of their sides hide what is behind them (walls, floors, cupboards).
    private const float OccluderSide = 0.9f;

    private readonly Dictionary<MeshRenderer, Member> members = new();
    private readonly StaticChanges changes = new();
    private readonly List<Member> changed = new();
    private readonly List<Cell> dirty = new();
    private readonly MeshBuilder scratch = new();
    private readonly MeshBuilder local = new();
    // Where each vertex of the member being merged already stands in a cell's open part (and which part).
    private int[] sharedAt = [];
    private MeshBuilder?[] sharedIn = [];

    private readonly List<MaterialBatch> batches = new();
    private readonly List<Member> occluders = new();

    // What the frame passes over, side by side, so a pass stays in the cache (the rasteriser's threads have
    // just had it): the parts of every cell with their bounds and materials, and the occluders still merged.
    private Bounds[] partBounds = [];
    private BatchPart[] parts = [];
    private EngineMaterial[] partMaterials = [];
    private int partCount;
    private Bounds[] occluderBounds = [];
    private Matrix4x4[] occluderWorlds = [];
    private int occluderCount;

    public ReadOnlySpan<Bounds> PartBounds => partBounds.AsSpan(0, partCount);
    public ReadOnlySpan<BatchPart> Parts => parts.AsSpan(0, partCount);
    public ReadOnlySpan<EngineMaterial> PartMaterials => partMaterials.AsSpan(0, partCount);

    /// <summary>The big boxes among the members, for the occlusion picture: their bounds and placements.</summary>
    public ReadOnlySpan<Bounds> OccluderBounds => occluderBounds.AsSpan(0, occluderCount);
    public ReadOnlySpan<Matrix4x4> OccluderWorlds => occluderWorlds.AsSpan(0, occluderCount);

    /// <summary>Whether the renderer is drawn as part of a batch.</summary>
    public bool Holds(MeshRenderer renderer) => members.TryGetValue(renderer, out var m) && !m.Evicted;

    public void Build(IReadOnlyList<MeshRenderer> renderers)
    {
        Clear();
        var cells = new Dictionary<(EngineMaterial, int, int, int), Cell>();
        var byMaterial = new Dictionary<EngineMaterial, MaterialBatch>();
        foreach (var r in renderers)
        {
            if (!r.Static || r.SharedMaterial.Shader == ShaderKind.Transparent || r.Mesh?.Problem() != null) continue;
            var m = new Member(r, changes);
            members[r] = m;
            changes.Watch(m);
            if (IsOccluder(r)) occluders.Add(m);
            WorldGeometry(m, scratch);
            for (var t = 0; t + 2 < scratch.Indices.Count; t += 3)
            {
                var (x, y, z) = scratch.BlockOf(t, CellSize);
                var key = (r.SharedMaterial, x, y, z);
                if (!cells.TryGetValue(key, out var cell))
                {
                    if (!byMaterial.TryGetValue(r.SharedMaterial, out var batch))
                    {
                        byMaterial[r.SharedMaterial] = batch = new MaterialBatch(r.SharedMaterial);
                        batches.Add(batch);
                    }
                    cells[key] = cell = new Cell(x, y, z);
                    batch.Cells.Add(cell);
                }
                if (cell.Members.Count == 0 || cell.Members[^1] != m)
                {
                    cell.Members.Add(m);
                    m.Cells.Add(cell);
                }
                Put(cell, scratch, t);
            }
        }
        foreach (var batch in batches)
            foreach (var cell in batch.Cells) Flush(cell);
        Index();
    }

    /// <summary>Lets go of members that changed since the build; returns whether any did.</summary>
    public bool Validate(RenderRegistry registry)
    {
        changes.Collect(registry, changed);
        if (changed.Count == 0) return false;
        foreach (var m in changed)
            foreach (var cell in m.Cells)
                if (!cell.Dirty) { cell.Dirty = true; dirty.Add(cell); }
        changed.Clear();
        foreach (var cell in dirty) Rebuild(cell);
        dirty.Clear();
        Index();
        return true;
    }

    public void Dispose() => Clear();

    private void Rebuild(Cell cell)
    {
        cell.Dirty = false;
        foreach (var p in cell.Parts) p.Unload();
        cell.Parts.Clear();
        foreach (var m in cell.Members)
        {
            if (m.Evicted) continue;
            WorldGeometry(m, scratch);
            for (var t = 0; t + 2 < scratch.Indices.Count; t += 3)
                if (scratch.BlockOf(t, CellSize) == (cell.X, cell.Y, cell.Z)) Put(cell, scratch, t);
        }
        Flush(cell);
    }

    /// <summary>
    /// Adds one triangle of the source to the cell's open part, closing the part first when it is full. Corners
    /// the source's triangles share stay shared in the part, so each is shaded once per frame, not per triangle.
    /// </summary>
    private void Put(Cell cell, MeshBuilder source, int firstIndex)
    {
        var into = cell.Building ??= new MeshBuilder();
        if (into.VertexCount + 3 > MeshBuilder.MaxVertices)
        {
            Flush(cell);
            into = cell.Building = new MeshBuilder();
        }
        Span<int> corners = stackalloc int[3];
        for (var k = 0; k < 3; k++)
        {
            var i = source.Indices[firstIndex + k];
            if (!ReferenceEquals(sharedIn[i], into))
            {
                cell.BuildingBounds.Encapsulate(source.Positions[i]);
                sharedAt[i] = into.AddVertex(source.Positions[i], source.Normals[i], source.TextureCoordinates[i]);
                sharedIn[i] = into;
            }
            corners[k] = sharedAt[i];
        }
        into.AddTriangle(corners[0], corners[1], corners[2]);
    }

    /// <summary>Uploads the cell's open part and lets go of its vertices.</summary>
    private static void Flush(Cell cell)
    {
        if (cell.Building is { VertexCount: > 0 } building)
        {
            cell.Parts.Add(BatchPart.Build(building, cell.BuildingBounds));
        }
        cell.Building = null;
        cell.BuildingBounds = Bounds.Empty;
    }

    /// <summary>The member's triangles in world space.</summary>
    private void WorldGeometry(Member m, MeshBuilder into)
    {
        var r = m.Renderer;
        local.Clear();
        var scale = r.Transform.LossyScale;
        if (r.Mesh != null) PrimitiveGeometry.Build(local, r.Mesh, scale, r.SharedMaterial.TextureScale);
        else PrimitiveGeometry.Build(local, r.Shape, scale, r.SharedMaterial.TextureScale);
        into.Clear();
        var ignored = Bounds.Empty;
        into.Append(local, r.Transform.LocalToWorld, ref ignored);
        if (sharedAt.Length < into.VertexCount)
        {
            sharedAt = new int[into.VertexCount];
            sharedIn = new MeshBuilder?[into.VertexCount];
        }
        else Array.Clear(sharedIn, 0, into.VertexCount);
    }

    /// <summary>Lays out the flat lists the frame passes over.</summary>
    private void Index()
    {
        partCount = 0;
        foreach (var batch in batches)
            foreach (var cell in batch.Cells)
                foreach (var part in cell.Parts)
                {
                    if (partCount == parts.Length)
                    {
                        var size = Math.Max(64, partCount * 2);
                        Array.Resize(ref parts, size);
                        Array.Resize(ref partBounds, size);
                        Array.Resize(ref partMaterials, size);
                    }
                    parts[partCount] = part;
                    partBounds[partCount] = part.Bounds;
                    partMaterials[partCount++] = batch.Material;
                }
        occluderCount = 0;
        if (occluderBounds.Length < occluders.Count)
        {
            occluderBounds = new Bounds[occluders.Count];
            occluderWorlds = new Matrix4x4[occluders.Count];
        }
        foreach (var m in occluders)
        {
            if (m.Evicted) continue;
            occluderBounds[occluderCount] = m.Bounds;
            occluderWorlds[occluderCount++] = m.World;
        }
    }

    private static bool IsOccluder(MeshRenderer r)
    {
        if (r.Mesh is { FillsUnitBox: false } || r.Mesh == null && r.Shape != PrimitiveShape.Box) return false;
        var s = Vector3.Abs(r.Transform.LossyScale);
        var big = (s.X >= OccluderSide ? 1 : 0) + (s.Y >= OccluderSide ? 1 : 0) + (s.Z >= OccluderSide ? 1 : 0);
        return big >= 2;
    }

    private void Clear()
    {
        foreach (var batch in batches)
            foreach (var cell in batch.Cells)
                foreach (var p in cell.Parts) p.Unload();
        batches.Clear();
        occluders.Clear();
        partCount = occluderCount = 0;
        Array.Clear(parts);
        Array.Clear(partMaterials);
        members.Clear();
        changes.Clear();
    }

    public sealed class MaterialBatch(EngineMaterial material)
    {
        public EngineMaterial Material { get; } = material;
        public List<Cell> Cells { get; } = new();
    }

    public sealed class Cell(int x, int y, int z)
    {
        public readonly int X = x, Y = y, Z = z;
        public readonly List<Member> Members = new();
        public readonly List<BatchPart> Parts = new();
        public bool Dirty;
        public MeshBuilder? Building;
        public Bounds BuildingBounds = Bounds.Empty;
    }

    /// <summary>A renderer as it was when it was merged.</summary>
    public sealed class Member
    {
        public readonly MeshRenderer Renderer;
        public readonly List<Cell> Cells = new();
        public readonly Matrix4x4 World;
        public readonly Bounds Bounds;
        private readonly EngineMaterial material;
        private readonly PrimitiveShape shape;
        private readonly MeshData? mesh;
        private readonly int meshVersion;
        private readonly int transformVersion;
        private readonly float textureScale;
        public bool Evicted;
        /// <summary>Whether its move is already on the list of changes to look at.</summary>
        public bool Queued;
        public readonly Action<Engine.Transform> Watch;

        public Member(MeshRenderer renderer, StaticChanges changes)
        {
            Renderer = renderer;
            Watch = _ =>
            {
                if (Queued) return;
                Queued = true;
                changes.Moved(this);
            };
            material = renderer.SharedMaterial;
            shape = renderer.Shape;
            mesh = renderer.Mesh;
            meshVersion = mesh?.Version ?? 0;
            transformVersion = renderer.Transform.Version;
            textureScale = material.TextureScale;
            World = renderer.Transform.LocalToWorld;
            var bounds = Bounds.Empty;
            for (var i = 0; i < 8; i++)
                bounds.Encapsulate(Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), World));
            Bounds = bounds;
        }

        public bool StillAsBaked()
        {
            var r = Renderer;
            return r.IsActiveAndEnabled && ReferenceEquals(r.SharedMaterial, material) && r.Shape == shape && ReferenceEquals(r.Mesh, mesh)
                && (mesh == null || mesh.Version == meshVersion) && r.Transform.Version == transformVersion
                && material.TextureScale == textureScale && material.Shader != ShaderKind.Transparent;
        }
    }
}
