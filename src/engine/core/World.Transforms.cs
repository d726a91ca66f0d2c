namespace FiveMornings.Engine;

public sealed partial class World
{
    /// <summary>Grows with every change of any transform, so a transform knows when its cached version may be stale.</summary>
    internal long TransformMarks;
}
