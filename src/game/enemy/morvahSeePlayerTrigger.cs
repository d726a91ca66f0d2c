using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A second volume round her: a player she already has close by is seen, wherever her eyes look.</summary>
public class morvahSeePlayerTrigger : Component
{
    public SceneObject? morvah;

    protected override void OnTriggerStay(Collider other) => Notice(other);

    protected override void OnTriggerExit(Collider other) => Notice(other);

    private void Notice(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || morvah?.GetComponent<EnemyAIMorvah>() is not { } enemy) return;
        if (enemy.playerNearMorvah) enemy.SawPlayer();
    }
}
