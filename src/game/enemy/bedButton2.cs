/*
 * Keeps bedButton's view angles and sounds; only the bed number and leave yaw differ.
 */
namespace FiveMornings.Game;

/// <summary>Under bed 2.</summary>
public class bedButton2 : bedButton
{
    protected override float LeaveYaw => 0f;

    protected override void SetHidingFlags(EnemyAIMorvah enemy, bool hidden) =>
        enemy.PlayerUnderBed(2, hidden);
}
