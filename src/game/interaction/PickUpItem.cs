using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A scene reference on the hand's ray, by reference, so a table row can name it.</summary>
public delegate ref SceneObject? PickUpSlot(PickUp hand);

/// <summary>
/// One row of the item table: the tag the world object carries, the inventory's row for it, the held model and
/// label on the hand, the pick-up sound, and what else happens when it is taken.
/// </summary>
public sealed record PickUpItem(string Tag, InventoryItem? Held, PickUpSlot? Model, PickUpSlot? Label, Func<PickUp, AudioClip?> Sound)
{
    /// <summary>Runs after the item is in the hand.</summary>
    public Action<PickUp>? Extra { get; init; }

    /// <summary>Takes the place of the common take (the dart and the shell go onto a weapon, not into the hand).</summary>
    public Action<PickUp, SceneObject>? Special { get; init; }
}
