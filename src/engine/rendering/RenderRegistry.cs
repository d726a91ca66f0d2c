namespace FiveMornings.Engine;

/// <summary>
/// The cameras, renderers and lights that are enabled on active objects, kept current by their enable and
/// disable handlers, so the renderer and <see cref="Camera.Live"/> never search the scene.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = new();
    private readonly IndexedList<MeshRenderer> renderers = new();
    private readonly IndexedList<Light> lights = new();

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers.Items;
    public IReadOnlyList<Light> Lights => lights.Items;

    /// <summary>Grows whenever a renderer is enabled or disabled (the renderer's static batches watch it).</summary>
    public int RendererVersion { get; private set; }

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(MeshRenderer renderer)
    {
        renderers.Add(renderer);
        RendererVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (renderers.Remove(renderer)) RendererVersion++;
    }

    internal void Add(Light light) => lights.Add(light);
    internal void Remove(Light light) => lights.Remove(light);
}

/// <summary>Something that remembers its place in an <see cref="IndexedList{T}"/>.</summary>
internal interface IIndexed
{
    int ListIndex { get; set; }
}

/// <summary>A list with constant-time removal: the last item takes the removed one's place.</summary>
internal sealed class IndexedList<T> where T : class, IIndexed
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        item.ListIndex = items.Count;
        items.Add(item);
    }

    public bool Remove(T item)
    {
        var index = item.ListIndex;
        if ((uint)index >= (uint)items.Count || items[index] != item) return false;
        var last = items.Count - 1;
        items[index] = items[last];
        items[index].ListIndex = index;
        items.RemoveAt(last);
        item.ListIndex = -1;
        return true;
    }
}
