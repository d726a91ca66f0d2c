namespace FiveMornings.Engine;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>Draws a primitive of unit size, scaled by its object, in a material colour.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Box;
    public Color Color = Color.White;
}
