using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Before the secret door, once its catch has let it open a crack: walking up to it swings it open.</summary>
public class openSecretDoorTrigger : Component
{
    public SceneObject? door, doorljud, doorTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        door?.GetComponent<Engine.Animation>()?.Play("SecretDoorOpen");
        doorljud?.SetActive(true);
        World.Destroy(doorTrigger ?? SceneObject);
    }
}
