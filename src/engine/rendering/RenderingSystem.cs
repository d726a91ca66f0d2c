namespace FiveMornings.Engine;

/// <summary>Holds the scene's render settings and the registry of what can be drawn; resets the scene look on a load.</summary>
public sealed class RenderingSystem : EngineSystem
{
    public RenderSettings Settings { get; } = new();
    public RenderRegistry Registry { get; } = new();

    public override void OnSceneUnloading() => Settings.ResetSceneLook();
}
