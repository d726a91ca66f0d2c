using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A volume that counts as cover while the player is inside (her sight range shrinks), but not as a hole.</summary>
public abstract class HidingVolume : ConcealmentVolume
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other) && Enemy is { } enemy) enemy.PlayerInCover(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other) && Enemy is { } enemy) enemy.PlayerInCover(false);
    }
}
