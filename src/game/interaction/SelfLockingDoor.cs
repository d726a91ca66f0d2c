using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A room door that swings shut by itself a while after it opened, and locks again as it shuts.</summary>
public abstract class SelfLockingDoor : OpenCloseDoors
{
    private const float StaysOpenSeconds = 3f;
    // Waits hold only their length, so one serves every door and every opening.
    private static readonly WaitSeconds StaysOpen = new(StaysOpenSeconds);

    protected override string ClosedTag => "innerdoorLocked";
    protected override float LockedDelay => 1.3f;

    protected override void OpenSettled() => StartRoutine(ShutAgain());

    private IEnumerator ShutAgain()
    {
        yield return StaysOpen;
        Clips?.Play("InnerdoorClose_d2");
    }
}
