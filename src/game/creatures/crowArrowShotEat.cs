using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The crow at its bowl: an arrow past it only makes it cry out.</summary>
public class crowArrowShotEat : Component
{
    public CrowControl? crow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(shootSpiderButton.ArrowTag)) crow?.Cry();
    }
}
