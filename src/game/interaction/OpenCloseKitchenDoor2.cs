namespace FiveMornings.Game;

/// <summary>A lower kitchen cupboard door; it stays below her path, so it never carves.</summary>
public class OpenCloseKitchenDoor2 : CupboardDoor
{
    protected override string OpenClip => "KitchenDoor2Open";
    protected override string CloseClip => "KitchenDoor2Close";
    protected override string OpenTag => "kitchenDoor2Open";
    protected override string ClosedTag => "kitchenDoor2Closed";
}
