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
    public PrimitiveShape Shape = PrimitiveShape.Box;
    /// <summary>Drawn instead of <see cref="Shape"/> when set.</summary>
    public MeshData? Mesh;
    public Material Material = new();

    /// <summary>Never moves after the scene loads, so the renderer may merge it into batches.</summary>
    public bool Static;

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => World.Renderables.Add(this);
    protected override void OnDisable() => World.Renderables.Remove(this);

    protected override void OnCopied(Component original) => Material = ((MeshRenderer)original).Material;
}
