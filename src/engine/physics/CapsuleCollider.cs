namespace FiveMornings.Engine;

public enum CapsuleAxis { X = 0, Y = 1, Z = 2 }

/// <summary>A capsule along one local axis; the height includes both end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
    public CapsuleAxis Direction = CapsuleAxis.Y;
}
