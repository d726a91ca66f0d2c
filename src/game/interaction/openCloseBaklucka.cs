namespace FiveMornings.Game;

/// <summary>The car boot. Shut again it is only closed, so the car key is needed for the first opening alone.</summary>
public class openCloseBaklucka : CarLid
{
    protected override string OpenClip => "bakluckaOpen";
    protected override string CloseClip => "bakluckaClose";
    protected override string OpenTag => "bakluckaOpen";
    protected override string ClosedTag => "bakluckaClosed";
}
