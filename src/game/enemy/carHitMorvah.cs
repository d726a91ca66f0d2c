using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The car's front: driving into her knocks her out, once in a game.</summary>
public class carHitMorvah : Component
{
    public bool noMoreHit;
    public SceneObject? Morvah;

    protected override void Update() => Morvah = World.Find(SceneNames.Morvah);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Morvah) || noMoreHit) return;
        if (Morvah?.GetComponent<EnemyAIMorvah>() is not { morvahStandBesideCar: false } enemy) return;
        noMoreHit = true;
        enemy.hitByCar = true;
    }
}
