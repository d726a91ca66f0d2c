using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>On the spray's cloud: a drop that reaches her blinds her and opens her close volume.</summary>
public class PepperSprayHit : Component
{
    public SceneObject? morvah;
    public SceneObject? spider;
    public SceneObject? MorvahClosetrigger;

    protected override void OnParticleCollision(SceneObject other)
    {
        if (!other.CompareTag(SceneNames.Tags.Morvah) || morvah?.GetComponent<EnemyAIMorvah>() is not { } enemy) return;
        enemy.HitByPepper();
        MorvahClosetrigger?.SetActive(true);
    }
}
