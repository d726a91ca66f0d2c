namespace FiveMornings.Game;

/// <summary>The floor in front of a window, indoors: standing here the door ray offers the climb out.</summary>
public class CanJumpOut : WindowSideVolume
{
    protected override void Offer(openDoors doors, bool offered) => doors.canJumpOut = offered;
}
