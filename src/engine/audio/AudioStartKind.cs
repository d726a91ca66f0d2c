namespace FiveMornings.Engine;

public enum AudioStartKind
{
    /// <summary>A source started its own clip.</summary>
    Source,
    /// <summary>A one-shot layered over a source.</summary>
    OneShot,
    /// <summary>A fire-and-forget clip at a world position.</summary>
    AtPoint,
}
