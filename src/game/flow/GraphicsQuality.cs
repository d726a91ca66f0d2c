namespace FiveMornings.Game;

/// <summary>
/// "graphSettings" stores the quality drop-down position with 0 and 1 swapped, so that an absent key (0)
/// selects quality level 1.
/// </summary>
public static class GraphicsQuality
{
    public static int StoredValue(int position) => position switch { 0 => 1, 1 => 0, _ => position };

    public static int Position(int stored) => stored switch { 0 => 1, 1 => 0, _ => stored };
}
