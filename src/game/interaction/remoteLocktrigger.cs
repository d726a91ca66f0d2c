using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The space before the remote-controlled lock: the remote reaches the lock only from in here.</summary>
public class remoteLocktrigger : Component
{
    public bool playerNearDoorLock;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) playerNearDoorLock = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) playerNearDoorLock = false;
    }
}
