using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Walking up to the ghost breaks the spell: she is gone, and so is this trigger.</summary>
public class deactivatePallidora : Component
{
    public SceneObject? pallidora;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != NoiseSource.PlayerTag) return;
        pallidora?.SetActive(false);
        World.Destroy(SceneObject);
    }
}
