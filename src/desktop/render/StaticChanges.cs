using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// Finds the batched renderers that no longer look as they did when they were merged, without asking each of
/// them every frame: a moved transform says so itself, a renderer switched off or given another shape, mesh or
/// material shows in the registry's versions, and the few things nobody announces (a shared material's
/// texture scale or shader, a generated mesh's contents) are asked of the materials and meshes only.
/// </summary>
internal sealed class StaticChanges
{
    private readonly List<StaticBatcher.Member> watched = new();
    private readonly List<StaticBatcher.Member> moved = new();
    private readonly List<StaticBatcher.Member> withMesh = new();
    private readonly Dictionary<Material, (float TextureScale, ShaderKind Shader)> materials = new();
    private int rendererVersion = -1, appearanceVersion = -1;

    public void Watch(StaticBatcher.Member member)
    {
        watched.Add(member);
        member.Renderer.Transform.Moved += member.Watch;
        if (member.Renderer.Mesh != null) withMesh.Add(member);
        materials.TryAdd(member.Renderer.SharedMaterial, (member.Renderer.SharedMaterial.TextureScale, member.Renderer.SharedMaterial.Shader));
    }

    public void Clear()
    {
        foreach (var m in watched)
            if (!m.Evicted) m.Renderer.Transform.Moved -= m.Watch;
        watched.Clear();
        moved.Clear();
        withMesh.Clear();
        materials.Clear();
        rendererVersion = appearanceVersion = -1;
    }

    /// <summary>A member's transform moved (its watch calls this).</summary>
    public void Moved(StaticBatcher.Member member) => moved.Add(member);

    /// <summary>Marks every member that changed since the last call as evicted and adds it to the list.</summary>
    public void Collect(RenderRegistry registry, List<StaticBatcher.Member> changed)
    {
        if (registry.RendererVersion != rendererVersion || registry.AppearanceVersion != appearanceVersion || MaterialsChanged())
        {
            rendererVersion = registry.RendererVersion;
            appearanceVersion = registry.AppearanceVersion;
            foreach (var m in watched) Check(m, changed);
        }
        else
        {
            foreach (var m in moved) Check(m, changed);
            foreach (var m in withMesh) Check(m, changed);
        }
        foreach (var m in moved) m.Queued = false;
        moved.Clear();
    }

    private void Check(StaticBatcher.Member m, List<StaticBatcher.Member> changed)
    {
        if (m.Evicted || m.StillAsBaked()) return;
        m.Evicted = true;
        m.Renderer.Transform.Moved -= m.Watch;
        changed.Add(m);
    }

    private bool MaterialsChanged()
    {
        var any = false;
        foreach (var (material, baked) in materials)
            if (material.TextureScale != baked.TextureScale || material.Shader != baked.Shader) any = true;
        if (!any) return false;
        // Every member of such a material leaves by the full check; new values count from here on.
        foreach (var material in materials.Keys.ToList()) materials[material] = (material.TextureScale, material.Shader);
        return true;
    }
}
