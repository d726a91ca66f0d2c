using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The have-flag of one item on the inventory, by reference, so the drop table can read and clear it.</summary>
public delegate ref bool InventoryFlag(InventoryController inventory);

/// <summary>A scene reference of one item on the inventory (its held model or its drop template), by reference.</summary>
public delegate ref SceneObject? InventorySlot(InventoryController inventory);

/// <summary>
/// One row of the drop table: the item's name, its have-flag, its held model and its drop template, and what else
/// happens when it leaves the hand.
/// </summary>
public sealed record InventoryItem(
    string Name,
    InventoryFlag Flag,
    InventorySlot HeldModel,
    InventorySlot DropTemplate)
{
    /// <summary>Runs after the flag is cleared, before the drop template is copied.</summary>
    public Action<InventoryController>? Extra { get; init; }

    /// <summary>Runs after the drop template is copied (the crossbow's loaded arrow).</summary>
    public Action<InventoryController>? AfterDrop { get; init; }

    /// <summary>Put down at the freeze trap's own marker rather than the general drop point.</summary>
    public bool DropsAtFreezeTrapPoint { get; init; }

    public bool IsHeld(InventoryController inventory) => Flag(inventory);

    /// <summary>Puts the item in the hand the way a take does: whatever was held drops first.</summary>
    public void TakeInto(InventoryController inventory)
    {
        inventory.CheckInventory();
        Flag(inventory) = true;
        HeldModel(inventory)?.SetActive(true);
        inventory.dropObjectButton?.SetActive(true);
    }
}
