using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The ventilation duct: like a crawl hole, and her eyes are switched off while he is inside.</summary>
public class crawlVentilTrumma : ConcealmentVolume
{
    public SceneObject? morvahEyes;
    public SceneObject? crouchButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.playerInHole = true;
        enemy.playerHiding = true;
        enemy.seePlayer = false;
        morvahEyes?.SetActive(false);
        crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.playerInHole = false;
        enemy.playerHiding = false;
        morvahEyes?.SetActive(true);
        crouchButton?.SetActive(true);
    }
}
