using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A room door that swings shut by itself a while after it opened, and locks again as it shuts.</summary>
public abstract class SelfLockingDoor : OpenCloseDoors
{
    private const float StaysOpenSeconds = 3f;

    protected override string ClosedTag => "innerdoorLocked";
    protected override float LockedDelay => 1.3f;

    protected override void OpenSettled() => StartRoutine(ShutAgain());

    private IEnumerator ShutAgain()
    {
        yield return new WaitSeconds(StaysOpenSeconds);
        Clips?.Play("InnerdoorClose_d2");
    }
}
