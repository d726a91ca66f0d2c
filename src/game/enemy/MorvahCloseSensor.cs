using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Her close volume while the pepper blinds her: walking into her gives her sight back at once.</summary>
public class MorvahCloseSensor : Component
{
    public SceneObject? morvah;
    public SceneObject? morvahEye;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        morvah?.GetComponent<EnemyAIMorvah>()?.SightBack();
        if (morvahEye?.GetComponent<EnemyEye>() is { } eye) eye.Enabled = true;
        SceneObject.SetActive(false);
    }
}
