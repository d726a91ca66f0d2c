namespace FiveMornings.Engine;

/// <summary>Marks the colliders of this object and its children as floor, whatever their layer.</summary>
public sealed class NavMeshWalkable : Component
{
}
