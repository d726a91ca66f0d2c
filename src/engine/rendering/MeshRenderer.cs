namespace FiveMornings.Engine;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>Draws a primitive of unit size (a 1 m cube, a sphere of 1 m diameter...) scaled by its object.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Box;
    public Material Material = new();

    /// <summary>Never moves after the scene loads, so the renderer may merge it into batches.</summary>
    public bool Static;

    protected override void OnCopied(Component original) => Material = ((MeshRenderer)original).Material;
}
