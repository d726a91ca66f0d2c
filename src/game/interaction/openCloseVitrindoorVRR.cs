/*
 * Gives this door its clips, tags and delay; the vitrindoorVRR rows in openDoors.DoorRay repeat
 * the strings and must match them.
 */
namespace FiveMornings.Game;

/// <summary>The right door of the living-room vitrine.</summary>
public class openCloseVitrindoorVRR : CarvingCupboardDoor
{
    protected override string OpenClip => "VitrindoorVRROpen";
    protected override string CloseClip => "VitrindoorVRRClose";
    protected override string OpenTag => "vitrindoorVRRopen";
    protected override string ClosedTag => "vitrindoorVRRclosed";
    protected override float Delay => 1f;
}
