namespace FiveMornings.Tests.Desktop;

/// <summary>Tests that open a <see cref="HiddenWindow"/>: raylib has one window per process, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}
