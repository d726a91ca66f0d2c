namespace FiveMornings.Game;

/// <summary>An old door hung on its left side.</summary>
public class OpenCloseLeftOldDoor : OpenCloseOldDoor
{
    protected override string OpenClip => "InnerdoorLeftOpen";
    protected override string CloseClip => "InnerdoorLeftClose";
    protected override string OpenTag => "doorLeftOpen";
    protected override string ClosedTag => "doorLeftClosed";
}
