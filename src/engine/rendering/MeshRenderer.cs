namespace FiveMornings.Engine;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>
/// Draws a primitive of unit size (a 1 m cube, a sphere of 1 m diameter, a cylinder 1 m across and 1 m
/// tall, a capsule 1 m across and 2 m tall, a 10 m plane facing up, a 1 m quad facing −Z) scaled by its
/// object, or a generated mesh.
/// Switching <see cref="Component.Enabled"/> off hides it.
/// One material usually serves many renderers (and many scenes): <see cref="SharedMaterial"/> is that material
/// as it is, for reading it or for changing everything that wears it; <see cref="Material"/> is this renderer's
/// own, copied from the shared one the first time it is asked for, so a change through it shows here only.
/// </summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private PrimitiveShape shape = PrimitiveShape.Box;
    private MeshData? mesh;
    private Material material = new();
    // Whether the material is this renderer's own copy, so changing it touches nobody else.
    private bool ownsMaterial;

    public PrimitiveShape Shape
    {
        get => shape;
        set { if (shape != value) { shape = value; Swapped(); } }
    }

    /// <summary>Drawn instead of <see cref="Shape"/> when set.</summary>
    public MeshData? Mesh
    {
        get => mesh;
        set { if (!ReferenceEquals(mesh, value)) { mesh = value; Swapped(); } }
    }

    /// <summary>The material as it is, perhaps shared: reading it copies nothing, and a change to it shows on all who share it.</summary>
    public Material SharedMaterial
    {
        get => material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ownsMaterial = false;
            if (!ReferenceEquals(material, value)) { material = value; Swapped(); }
        }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared one, later reads give the same copy.
    /// Setting it wears the given material as it is (shared), as <see cref="SharedMaterial"/> does.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material.Copy();
                ownsMaterial = true;
                Swapped();
            }
            return material;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Whether <see cref="SharedMaterial"/> is this renderer's own copy.</summary>
    public bool HasOwnMaterial => ownsMaterial;

    /// <summary>Never moves after the scene loads, so the renderer may merge it into batches.</summary>
    public bool Static;

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => World.Renderables.Add(this);
    protected override void OnDisable() => World.Renderables.Remove(this);

    // A copy shares what the original shares, and has its own copy of what the original had for itself.
    protected override void OnCopied(Component original)
    {
        var from = (MeshRenderer)original;
        ownsMaterial = from.ownsMaterial;
        if (!ownsMaterial) return;
        material = from.material.Copy();
        Swapped();
    }

    // Only a registered renderer can be part of a batch that has to hear of it.
    private void Swapped()
    {
        if (((IRegistered)this).RegistryIndex >= 0) World.Renderables.Swapped();
    }
}
