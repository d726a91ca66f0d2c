using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The volume beside a bed: its hide button shows while the player stands there.</summary>
public class bedTrigger : Component
{
    public SceneObject? button;

    protected override void OnTriggerEnter(Collider other) => Show(other, true);
    protected override void OnTriggerStay(Collider other) => Show(other, true);

    // Hiding switches the body off, which ends its stay too; the button has to stay to bring him out.
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.SceneObject.ActiveInHierarchy) return;
        Show(other, false);
    }

    private void Show(Collider other, bool on)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) button?.SetActive(on);
    }
}
