using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The volume beside the car: while she stands in it she can pull a hiding player out.</summary>
public class morvahStandCarTrigger : Component
{
    public SceneObject? morvah;

    protected override void OnTriggerStay(Collider other) => Set(other, true);
    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Morvah)) return;
        if (morvah?.GetComponent<EnemyAIMorvah>() is { } enemy) enemy.morvahStandBesideCar = inside;
    }
}
