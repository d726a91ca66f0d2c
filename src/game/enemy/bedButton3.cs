/*
 * Reports bed 3 and leaves at yaw -90, the opposite of bedButton's 90.
 */
namespace FiveMornings.Game;

/// <summary>Under bed 3.</summary>
public class bedButton3 : bedButton
{
    protected override float LeaveYaw => -90f;

    protected override void SetHidingFlags(EnemyAIMorvah enemy, bool hidden) =>
        enemy.PlayerUnderBed(3, hidden);
}
