/*
 * Gives this door its clips, tags and delay; the vitrindoorL rows in openDoors.DoorRay repeat the
 * strings and must match.
 */
namespace FiveMornings.Game;

/// <summary>The left door of the hall vitrine.</summary>
public class openCloseVitrindoorL : CarvingCupboardDoor
{
    protected override string OpenClip => "VitrindoorHallLOpen";
    protected override string CloseClip => "VitrindoorHallLClose";
    protected override string OpenTag => "vitrindoorLopen";
    protected override string ClosedTag => "vitrindoorLclosed";
    protected override float Delay => 1f;
}
