using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The cage door: an arrow into it is a shot into the cage.</summary>
public class crowArrowShot : Component
{
    public CrowControl? crow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(shootSpiderButton.ArrowTag)) crow?.ShotInCage();
    }
}
