using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The traps the player armed himself: both day ends clear them so a new morning starts without them.</summary>
public static class ArmedBearTraps
{
    public const string ArmedTag = "BearTrapActivated";

    /// <summary>Finds every armed trap, destroys each and returns what it found.</summary>
    public static SceneObject[] DestroyAll(World world)
    {
        var traps = world.FindAllWithTag(ArmedTag).ToArray();
        foreach (var trap in traps) world.Destroy(trap);
        return traps;
    }
}
