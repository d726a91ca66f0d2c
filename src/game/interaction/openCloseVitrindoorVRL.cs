/*
 * Gives this door its clips, tags and delay; the vitrindoorVRL rows in openDoors.DoorRay repeat
 * the strings and must match them.
 */
namespace FiveMornings.Game;

/// <summary>The left door of the living-room vitrine.</summary>
public class openCloseVitrindoorVRL : CarvingCupboardDoor
{
    protected override string OpenClip => "VitrindoorVRLOpen";
    protected override string CloseClip => "VitrindoorVRLClose";
    protected override string OpenTag => "vitrindoorVRLopen";
    protected override string ClosedTag => "vitrindoorVRLclosed";
    protected override float Delay => 1f;
}
