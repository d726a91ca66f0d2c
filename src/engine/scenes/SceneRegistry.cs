namespace FiveMornings.Engine;

/// <summary>Scene builders by name; a builder creates a scene's objects in the world it is given.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    public SceneRegistry Register(string name, Action<World> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public Action<World> Get(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"No scene named '{name}'.", nameof(name));
}
