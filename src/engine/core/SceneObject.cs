/*
 * Holds an object's identity, activation flags and components, and reports changes to its World.
 * Name and tag changes go to the world's index, while SetActive and ParentChanged ask the world to
 * refresh activation. The object's own switch, activeSelf, is kept apart from activeInHierarchy,
 * which is set through SetActiveInHierarchy and passed on to the components' cached flags.
 * Component look-ups go through the list in the order of adding and skip destroyed components.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>An object of a scene: a name, a tag that may carry state, a layer, a transform and components.</summary>
public sealed class SceneObject
{
    private string name;
    private string tag = "Untagged";
    private int layer;
    private bool activeSelf = true;
    /// <summary>
    /// Change it only through SetActiveInHierarchy, or the components' cached activeAndEnabled
    /// flags go stale.
    /// </summary>
    private bool activeInHierarchy;
    internal readonly List<Component> components = new();

    /// <summary>Which trigger messages any component here handles (one bit per TriggerMessage), so physics skips deaf objects.</summary>
    internal int TriggerHearing { get; private set; }

    /// <summary>Grows whenever a component is added or removed, for caches of component look-ups.</summary>
    internal int ComponentListVersion { get; private set; }

    internal SceneObject(World world, string name, long id)
    {
        World = world;
        this.name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }

    /// <summary>Creation order; look-ups by name and tag return the earliest match.</summary>
    public long Id { get; }

    public string Name
    {
        get => name;
        // The index needs the old name as well, since that is the key the object is filed under.
        set { if (value == name) return; World.Index.Rename(this, name, value); name = value; }
    }

    public string Tag
    {
        get => tag;
        set { if (value == tag) return; World.Index.Retag(this, tag, value); tag = value; }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }
    public bool SurvivesSceneLoad { get; private set; }
    internal bool PendingStartup { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        // Calls on a destroyed object are ignored, as are calls that change nothing.
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        World.RefreshActivation(this);
    }

    /// <summary>Keeps this object (and its children) alive when another scene loads.</summary>
    public void SurviveSceneLoads()
    {
        // Becoming a root first means the object does not hang under a parent that may go away
        // with its scene.
        if (Transform.Parent != null) Transform.SetParent(null);
        SurvivesSceneLoad = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Takes a component without an owner and returns it attached. Attach runs first because it
    /// works out the Has flags that ComponentsChanged reads, and the world hears last, when
    /// look-ups on this object already find the component.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObjectOrNull != null) throw new InvalidOperationException("A component belongs to one object.");
        component.Attach(this);
        components.Add(component);
        ComponentsChanged();
        World.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Has to follow every change to the list. The counters tell caches that earlier look-ups may
    /// be outdated.
    /// </summary>
    internal void ComponentsChanged()
    {
        ComponentListVersion++;
        World.ComponentEpoch++;
        // Rebuilt from zero so that bits of removed components disappear. A component handling
        // enter and exit gives 1 | 4 = 5.
        var hearing = 0;
        foreach (var c in components)
        {
            if (c.HasTriggerEnter) hearing |= 1;
            if (c.HasTriggerStay) hearing |= 2;
            if (c.HasTriggerExit) hearing |= 4;
        }
        TriggerHearing = hearing;
    }

    /// <summary>
    /// T may be an interface as well as a component class; with several matches, the one added
    /// first wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null whenever the method
        // returns false.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        return result;
    }

    /// <summary>The first match on this object or a descendant, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The condition covers this object's own components; each child applies it again to
        // itself.
        if (includeInactive || activeInHierarchy)
            if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>
    /// Starts at this object and climbs to the root. Activity is not checked, so components on
    /// inactive objects are found too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public override string ToString() => name;

    internal void SetActiveInHierarchy(bool value)
    {
        // Stored before the loop, because RefreshActiveAndEnabled reads it back through
        // ActiveInHierarchy.
        activeInHierarchy = value;
        foreach (var c in components) c.RefreshActiveAndEnabled();
    }
    /// <summary>
    /// Bypasses the world, so activeInHierarchy and the components' flags stay as they were until
    /// activation is refreshed.
    /// </summary>
    internal void ForceActiveSelf(bool value) => activeSelf = value;

    internal void ParentChanged() => World.RefreshActivation(this);

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        // An inactive object ends the search for its whole branch unless inactive ones are wanted.
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        // One list is passed down the recursion, so an object's matches come before those of its
        // children.
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(result, includeInactive);
    }
}
