namespace FiveMornings.Engine;

public sealed partial class World
{
    private NavigationSystem? navigation;

    /// <summary>The navigation mesh of the current scene, its agents and obstacles.</summary>
    public NavigationSystem Navigation => navigation ??= GetSystem<NavigationSystem>() ?? AddSystem(new NavigationSystem());
}
