using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>Counts the world's scene loads so the renderer knows when to merge a new scene's static geometry.</summary>
internal sealed class SceneLoadWatch : EngineSystem
{
    public int Loads { get; private set; }

    public override void OnSceneLoaded() => Loads++;
}
