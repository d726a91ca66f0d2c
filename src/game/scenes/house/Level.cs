namespace FiveMornings.Game.House;

/// <summary>The storeys of the house; the grounds share the ground floor's level.</summary>
public enum Level { Cellar, Ground, Upper, Attic }

public static class Levels
{
    /// <summary>Height of the walkable floor surface of each level, in metres.</summary>
    public static float FloorY(Level level) => level switch
    {
        Level.Cellar => -3.2f,
        Level.Ground => 0f,
        Level.Upper => 3.2f,
        _ => 6.4f,
    };

    /// <summary>Clear height from a floor to the slab of the level above.</summary>
    public const float RoomHeight = 3.0f;
    public const float SlabThickness = 0.2f;

    /// <summary>The floor surface of a level in world units.</summary>
    public static float WorldFloorY(Level level) => Metres.ToWorld(FloorY(level));

    /// <summary>The level whose floor band holds this world height.</summary>
    public static Level At(float worldY)
    {
        var y = Metres.FromWorld(worldY);
        return y < -0.25f ? Level.Cellar : y < 2.9f ? Level.Ground : y < 6.1f ? Level.Upper : Level.Attic;
    }
}
