using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Under a bed and such: the player inside is hidden and out of her sight altogether.</summary>
public class hideTrigger : ConcealmentVolume
{
    public SceneObject? morvahEye;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.PlayerInHole(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.PlayerInHole(false);
    }
}
