using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>His step into the place sets the bats off, once.</summary>
public class resetFloorTrigger : Component
{
    public SceneObject? bats, triggerHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        bats?.SetActive(true);
        if (triggerHolder != null) World.Destroy(triggerHolder);
    }
}
