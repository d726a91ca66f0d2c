namespace FiveMornings.Engine;

public sealed partial class World
{
    /// <summary>The engine systems every world has, in the order their hooks run.</summary>
    private void AddStandardSystems()
    {
        AddSystem(new PhysicsWorld());
        AddSystem(new NavigationSystem());
        AddSystem(new InterfaceSystem());
        AddSystem(new AnimationSystem());
        AddSystem(new AudioSystem());
        AddSystem(new RenderingSystem());
    }
}
