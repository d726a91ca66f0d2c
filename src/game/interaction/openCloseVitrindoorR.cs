/*
 * Gives this door its clips, tags and delay; the vitrindoorR rows in openDoors.DoorRay repeat the
 * strings and must match.
 */
namespace FiveMornings.Game;

/// <summary>The right door of the hall vitrine.</summary>
public class openCloseVitrindoorR : CarvingCupboardDoor
{
    protected override string OpenClip => "VitrindoorHallOpen";
    protected override string CloseClip => "VitrindoorHallClose";
    protected override string OpenTag => "vitrindoorRopen";
    protected override string ClosedTag => "vitrindoorRclosed";
    protected override float Delay => 1f;
}
