/*
 * Files each object under its name and its tag, in lists sorted by ascending Id, so that the first
 * hit is the earliest created. Both dictionaries share the same insert, delete and search helpers.
 * The Name and Tag setters of SceneObject report changes through Rename and Retag, which keeps the
 * filed keys equal to the object's current values; Remove relies on that to find the entries.
 */
namespace FiveMornings.Engine;

/// <summary>Live objects by name and by tag, each list in creation order, kept current as names and tags change.</summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject obj)
    {
        Insert(byName, obj.Name, obj);
        Insert(byTag, obj.Tag, obj);
    }

    public void Remove(SceneObject obj)
    {
        Delete(byName, obj.Name, obj);
        Delete(byTag, obj.Tag, obj);
    }

    public void Rename(SceneObject obj, string oldName, string newName)
    {
        // Without this check, renaming a destroyed object would insert it into the index again.
        if (obj.IsDestroyed) return;
        Delete(byName, oldName, obj);
        Insert(byName, newName, obj);
    }

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (obj.IsDestroyed) return;
        Delete(byTag, oldTag, obj);
        Insert(byTag, newTag, obj);
    }

    public SceneObject? FirstActiveNamed(string name) => FirstActive(byName, name);
    public SceneObject? FirstActiveTagged(string tag) => FirstActive(byTag, tag);

    /// <summary>
    /// Hands out the live list, not a copy: a rename or removal during enumeration makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<SceneObject> Named(string name) => byName.TryGetValue(name, out var list) ? list : Array.Empty<SceneObject>();
    public IReadOnlyList<SceneObject> Tagged(string tag) => byTag.TryGetValue(tag, out var list) ? list : Array.Empty<SceneObject>();

    private static SceneObject? FirstActive(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        foreach (var obj in list)
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    private static void Insert(Dictionary<string, List<SceneObject>> map, string key, SceneObject obj)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<SceneObject>(1);
        // Keep creation order so the earliest object wins a look-up, also after a rename.
        var at = list.Count;
        while (at > 0 && list[at - 1].Id > obj.Id) at--;
        // With Ids 3 and 8 present and 5 arriving, the position steps from 2 to 1, giving 3, 5, 8.
        list.Insert(at, obj);
    }

    private static void Delete(Dictionary<string, List<SceneObject>> map, string key, SceneObject obj)
    {
        if (!map.TryGetValue(key, out var list)) return;
        list.Remove(obj);
        // Dropping empty lists keeps abandoned names from piling up as keys.
        if (list.Count == 0) map.Remove(key);
    }
}
