using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// What the house's builders made, handed to the rigs that put the game on it: the people, the controllers and
/// the player's eye under their own members, and anything else found once by <see cref="Require"/>, which says
/// which name was missing and in which scene, so a misspelt look-up stops the build instead of wiring a hole.
/// </summary>
public sealed class HouseParts
{
    public required World World { get; init; }
    public required HouseLayout Layout { get; init; }

    // The objects that carry the game's state.
    public required SceneObject GameController { get; init; }
    public required SceneObject FurnitureHolder { get; init; }
    public required SceneObject SoundEffects { get; init; }

    // The player, his head and eye with the two rays under it.
    public required SceneObject Player { get; init; }
    public required SceneObject PlayerHead { get; init; }
    public required SceneObject Eye { get; init; }
    public required SceneObject SeeRay { get; init; }
    public required SceneObject DoorRay { get; init; }
    public required SceneObject CheckGround { get; init; }
    /// <summary>The wake-up view from the pillow.</summary>
    public required SceneObject InBedView { get; init; }
    public required Transform PlayerStartPos { get; init; }

    // The old woman.
    public required SceneObject Morvah { get; init; }
    public required EnemyAIMorvah Enemy { get; init; }
    public required SceneObject MorvahEyes { get; init; }
    public required SceneObject MorvahEyeColor { get; init; }
    public required Transform MorvahStartPos { get; init; }

    /// <summary>The first object of that name, active or not; a name the house lacks is a build error that says so.</summary>
    public SceneObject Require(string name) => Require(World, name);

    /// <summary>The one look-up by name for the house's builders and rigs.</summary>
    public static SceneObject Require(World world, string name) =>
        world.FindAllNamedIncludingInactive(name) is [var first, ..]
            ? first
            : throw new InvalidOperationException($"The scene '{GameScenes.House}' has no object named '{name}'.");
}
