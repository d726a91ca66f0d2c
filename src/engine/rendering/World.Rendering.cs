namespace FiveMornings.Engine;

public sealed partial class World
{
    private RenderingSystem? rendering;

    private RenderingSystem RenderingSystem => rendering ??= GetSystem<RenderingSystem>()!;

    /// <summary>Fog, ambient light and the quality level.</summary>
    public RenderSettings Rendering => RenderingSystem.Settings;

    /// <summary>The cameras, renderers and lights enabled on active objects.</summary>
    public RenderRegistry Renderables => RenderingSystem.Registry;
}
