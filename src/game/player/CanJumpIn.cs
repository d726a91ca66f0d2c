namespace FiveMornings.Game;

/// <summary>The ground under a window, outdoors: standing here the door ray offers the climb back in.</summary>
public class CanJumpIn : WindowSideVolume
{
    protected override void Offer(openDoors doors, bool offered) => doors.canJumpIn = offered;
}
