namespace FiveMornings.Game;

/// <summary>
/// What the code running in one scene looks up there by string: objects by name, tags, and the clips or
/// animator states it plays by name. The audit builds the scene and finds each one in it.
/// </summary>
public sealed record SceneLookups(string Scene, IReadOnlyList<string> Names, IReadOnlyList<string> Tags, IReadOnlyList<string> Clips);
