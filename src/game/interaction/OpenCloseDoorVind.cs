namespace FiveMornings.Game;

/// <summary>The attic door: opened, it shuts and locks itself again three seconds later.</summary>
public class OpenCloseDoorVind : SelfLockingDoor
{
    protected override string OpenClip => "InnerdoorOpen";
}
