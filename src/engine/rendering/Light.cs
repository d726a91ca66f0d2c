namespace FiveMornings.Engine;

public enum LightKind { Point, Spot, Directional }

/// <summary>A light that the renderer uses for the objects within its range.</summary>
public sealed class Light : Component, IRegistered
{
    public LightKind Kind = LightKind.Point;
    public Color Color = Color.White;
    public float Range = 8f;
    public float Intensity = 1f;
    /// <summary>Full angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle = 45f;

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => World.Renderables.Add(this);
    protected override void OnDisable() => World.Renderables.Remove(this);
}
