using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>Keeps the nearest hit of a ray over the leaves it visits.</summary>
internal struct NearestRayVisitor : IRayLeafVisitor
{
    private readonly Collider?[] proxies;
    private readonly Vector3 origin, direction;
    private readonly int layerMask;
    private readonly bool includeTriggers;
    /// <summary>Which tree is being walked: a leaf left behind in the static tree is skipped.</summary>
    public bool StaticPass;
    public Collider? Best;
    public float Distance;
    public Vector3 Normal;

    public NearestRayVisitor(Collider?[] proxies, Vector3 origin, Vector3 direction, int layerMask, bool includeTriggers)
    {
        this.proxies = proxies;
        this.origin = origin;
        this.direction = direction;
        this.layerMask = layerMask;
        this.includeTriggers = includeTriggers;
        StaticPass = true;
        Best = null;
        Distance = 0f;
        Normal = default;
    }

    public void Visit(int item, in WorldShape shape, ref float maxDistance)
    {
        // The shape first: the ray misses most, and the collider sits further away in memory.
        if (!ShapeRaycast.Cast(shape, origin, direction, maxDistance, out var distance, out var normal)) return;
        var c = proxies[item];
        if (c == null || c.InStaticTree != StaticPass || (c.IsTrigger && !includeTriggers) || ((1 << c.SceneObject.Layer) & layerMask) == 0) return;
        maxDistance = distance;
        Best = c;
        Distance = distance;
        Normal = normal;
    }
}

/// <summary>Writes every hit of a ray into a buffer until it is full.</summary>
internal struct AllRayVisitor : IRayLeafVisitor
{
    private readonly Collider?[] proxies;
    private readonly Vector3 origin, direction;
    private readonly int layerMask;
    private readonly bool includeTriggers;
    private readonly RaycastHit[] results;
    public bool StaticPass;
    public int Count;

    public AllRayVisitor(Collider?[] proxies, Vector3 origin, Vector3 direction, int layerMask, bool includeTriggers, RaycastHit[] results)
    {
        this.proxies = proxies;
        this.origin = origin;
        this.direction = direction;
        this.layerMask = layerMask;
        this.includeTriggers = includeTriggers;
        this.results = results;
        StaticPass = true;
        Count = 0;
    }

    public void Visit(int item, in WorldShape shape, ref float maxDistance)
    {
        if (Count == results.Length || !ShapeRaycast.Cast(shape, origin, direction, maxDistance, out var distance, out var normal)) return;
        var c = proxies[item];
        if (c == null || c.InStaticTree != StaticPass || (c.IsTrigger && !includeTriggers) || ((1 << c.SceneObject.Layer) & layerMask) == 0) return;
        results[Count++] = new RaycastHit(c, origin + direction * distance, normal, distance);
    }
}

/// <summary>Gathers the live colliders of the leaves a box query reaches.</summary>
internal struct CollectVisitor : IOverlapLeafVisitor
{
    private readonly Collider?[] proxies;
    private readonly List<Collider> into;
    public bool StaticPass;

    public CollectVisitor(Collider?[] proxies, List<Collider> into)
    {
        this.proxies = proxies;
        this.into = into;
        StaticPass = true;
    }

    public void Visit(int item)
    {
        if (proxies[item] is { } c && c.InStaticTree == StaticPass) into.Add(c);
    }
}
