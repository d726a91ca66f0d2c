namespace FiveMornings.Engine;

public enum LightKind { Point, Spot, Directional }

/// <summary>A light that the renderer uses for the objects within its range.</summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Point;
    public Color Color = Color.White;
    public float Range = 8f;
    public float Intensity = 1f;
    public float SpotAngle = 45f;
}
