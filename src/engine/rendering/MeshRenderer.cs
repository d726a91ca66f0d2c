namespace FiveMornings.Engine;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>
/// Draws a primitive of unit size (a 1 m cube, a sphere of 1 m diameter, a cylinder 1 m across and 1 m
/// tall, a capsule 1 m across and 2 m tall, a 10 m plane facing up, a 1 m quad facing −Z) scaled by its
/// object, or a generated mesh.
/// Switching <see cref="Component.Enabled"/> off hides it.
/// </summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private PrimitiveShape shape = PrimitiveShape.Box;
    private MeshData? mesh;
    private Material material = new();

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

    public Material Material
    {
        get => material;
        set { if (!ReferenceEquals(material, value)) { material = value; Swapped(); } }
    }

    /// <summary>Never moves after the scene loads, so the renderer may merge it into batches.</summary>
    public bool Static;

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => World.Renderables.Add(this);
    protected override void OnDisable() => World.Renderables.Remove(this);

    protected override void OnCopied(Component original) => Material = ((MeshRenderer)original).Material;

    // Only a registered renderer can be part of a batch that has to hear of it.
    private void Swapped()
    {
        if (((IRegistered)this).RegistryIndex >= 0) World.Renderables.Swapped();
    }
}
