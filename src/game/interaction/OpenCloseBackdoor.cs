namespace FiveMornings.Game;

/// <summary>The back door: it shuts and locks itself three seconds after opening, in every difficulty.</summary>
public class OpenCloseBackdoor : SelfLockingDoor
{
    protected override string OpenClip => "BackDoorOpen";
    protected override string CloseClip => "BackDoorClose";
    protected override string? LockedClip => "BackDoorLocked";
    protected override bool PracticeIgnoresDoor => false;
}
