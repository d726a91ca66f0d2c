using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A crawl hole: she cannot see the player in it, and he cannot stand up there.</summary>
public class crawlHoleTrigger : ConcealmentVolume
{
    public SceneObject? morvahEyes;
    public SceneObject? crouchButton;

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.playerInHole = true;
        enemy.playerHiding = true;
        enemy.seePlayer = false;
        crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.playerInHole = false;
        enemy.playerHiding = false;
        crouchButton?.SetActive(true);
    }
}
