/*
 * Ties the fridge's open and close clips to its two state tags for CarvingCupboardDoor.
 */
namespace FiveMornings.Game;

/// <summary>The fridge door.</summary>
public class OpenCloseKyl : CarvingCupboardDoor
{
    protected override string OpenClip => "KylOpen";
    protected override string CloseClip => "KylClose";
    protected override string OpenTag => "kylOpen";
    protected override string ClosedTag => "kylClosed";
}
