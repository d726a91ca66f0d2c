namespace FiveMornings.Game;

/// <summary>
/// How a new noise takes over from the last one. A and B clear the old marker half a second later, C leaves
/// it; when only an old marker is left, A still makes a new one, B and C make none.
/// </summary>
public enum NoiseHandOver
{
    A,
    B,
    C,
}
