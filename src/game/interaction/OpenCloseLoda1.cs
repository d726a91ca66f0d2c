/*
 * Gives the shared Drawer behaviour the Loda1 clips and the tags for its two resting states.
 */
namespace FiveMornings.Game;

/// <summary>A drawer of the upper row.</summary>
public class OpenCloseLoda1 : Drawer
{
    protected override string OpenClip => "Loda1Open";
    protected override string CloseClip => "Loda1Close";
    protected override string OpenTag => "loda1Open";
    protected override string ClosedTag => "loda1Closed";
}
