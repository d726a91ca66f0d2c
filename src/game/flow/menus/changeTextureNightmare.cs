using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A house surface that wears its nightmare texture while nightmare mode is on.</summary>
public class changeTextureNightmare : Component
{
    public SurfaceTexture normalTexture;
    public SurfaceTexture nightmareTexture;

    /// <summary>Which of the object's renderers (itself first, then its children) carries the surface.</summary>
    protected virtual int RendererIndex => 0;

    protected override void Start()
    {
        var renderers = SceneObject.GetComponentsInChildren<MeshRenderer>(true);
        if (RendererIndex >= renderers.Count) return;
        var nightmare = World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1;
        // Through its own material: the house shares materials between many surfaces.
        renderers[RendererIndex].Material.Texture = nightmare ? nightmareTexture : normalTexture;
    }
}
