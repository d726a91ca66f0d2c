namespace FiveMornings.Engine;

/// <summary>A component of an object, looked up again only when the object's components change (the solver asks every step).</summary>
internal struct ComponentCache<T> where T : Component
{
    private SceneObject? owner;
    private int listVersion;
    private T? found;

    public T? Get(SceneObject obj)
    {
        if (owner != obj || listVersion != obj.ComponentListVersion || found is { IsDestroyed: true })
        {
            found = obj.GetComponent<T>();
            owner = obj;
            listVersion = obj.ComponentListVersion;
        }
        return found;
    }
}
