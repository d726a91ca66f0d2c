/*
 * Supplies CarvingCupboardDoor with this door's own clip names and the tags that mark it open or
 * closed.
 */
namespace FiveMornings.Game;

/// <summary>An upper kitchen cupboard door.</summary>
public class OpenCloseKitchenDoor1 : CarvingCupboardDoor
{
    protected override string OpenClip => "KitchenDoor1Open";
    protected override string CloseClip => "KitchenDoor1Close";
    protected override string OpenTag => "kitchenDoor1Open";
    protected override string ClosedTag => "kitchenDoor1Closed";
}
