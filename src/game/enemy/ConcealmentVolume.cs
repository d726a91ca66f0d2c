using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>What the hiding volumes share: they act only on the player's body and write her flags.</summary>
public abstract class ConcealmentVolume : Component
{
    public SceneObject? morvah;

    protected EnemyAIMorvah? Enemy => morvah?.GetComponent<EnemyAIMorvah>();

    protected static bool IsPlayer(Collider other) => other.SceneObject.CompareTag("Player");
}
