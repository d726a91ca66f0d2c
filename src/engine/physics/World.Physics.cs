namespace FiveMornings.Engine;

public sealed partial class World
{
    private PhysicsWorld? physics;

    /// <summary>Colliders, queries, rigid bodies and triggers of this world.</summary>
    public PhysicsWorld Physics => physics ??= GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("This world has no physics system.");
}
