namespace FiveMornings.Engine;

/// <summary>
/// The cameras, renderers and lights that are enabled on active objects, kept current by their enable and
/// disable handlers, so the renderer and <see cref="Camera.Live"/> never search the scene.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly IndexedList<MeshRenderer> renderers = new(static (r, i) => ((IRegistered)r).RegistryIndex = i);
    private readonly IndexedList<Light> lights = new(static (l, i) => ((IRegistered)l).RegistryIndex = i);

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Particle emitters enabled on active objects, for drawing their particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>Grows whenever a renderer is enabled or disabled (the renderer's static batches watch it).</summary>
    public int RendererVersion { get; private set; }

    /// <summary>Grows whenever an enabled renderer is given another shape, mesh or material.</summary>
    public int AppearanceVersion { get; private set; }

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(MeshRenderer renderer)
    {
        renderers.Add(renderer);
        RendererVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (Remove(renderers, renderer)) RendererVersion++;
    }

    internal void Swapped() => AppearanceVersion++;

    internal void Add(ParticleEmitter emitter) => emitters.Add(emitter);
    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    internal void Add(Light light) => lights.Add(light);
    internal void Remove(Light light) => Remove(lights, light);

    private static bool Remove<T>(IndexedList<T> list, T item) where T : class, IRegistered
    {
        var index = item.RegistryIndex;
        if ((uint)index >= (uint)list.Count || list[index] != item) return false;
        list.RemoveAt(index);
        return true;
    }
}

/// <summary>A renderer or light that remembers its place in the registry, for removal in constant time.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
