namespace FiveMornings.Engine;

/// <summary>What stands at a path, as far as reading and replacing it is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A device, a pipe or a socket: opening it may block and reading it may never end.</summary>
    Special,
}
