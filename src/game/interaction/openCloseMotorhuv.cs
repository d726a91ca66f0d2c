/*
 * Supplies the bonnet's clip and tag names, which must match the motorhuv rows in
 * openDoors.DoorRay.
 */
namespace FiveMornings.Game;

/// <summary>The car bonnet.</summary>
public class openCloseMotorhuv : CarLid
{
    protected override string OpenClip => "motorhuvOpen";
    protected override string CloseClip => "motorhuvClose";
    protected override string OpenTag => "motorhuvOpen";
    protected override string ClosedTag => "motorhuvClosed";
}
