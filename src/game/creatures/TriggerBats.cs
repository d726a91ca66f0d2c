using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Something landing on the boards sets the bats off, once.</summary>
public class TriggerBats : Component
{
    public const string FloorTag = "floor";

    public SceneObject? bats, triggerHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FloorTag)) return;
        bats?.SetActive(true);
        if (triggerHolder != null) World.Destroy(triggerHolder);
    }
}
