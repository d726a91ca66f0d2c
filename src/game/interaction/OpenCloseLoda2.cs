/*
 * Differs from OpenCloseLoda1 only in its names: the same Drawer base, with Loda2 clips and tags.
 */
namespace FiveMornings.Game;

/// <summary>A drawer of the lower row.</summary>
public class OpenCloseLoda2 : Drawer
{
    protected override string OpenClip => "Loda2Open";
    protected override string CloseClip => "Loda2Close";
    protected override string OpenTag => "loda2Open";
    protected override string ClosedTag => "loda2Closed";
}
