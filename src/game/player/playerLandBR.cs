using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The thud of landing at the bottom of the cellar shaft, once.</summary>
public class playerLandBR : Component
{
    public SceneObject? soundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerTriggers.IsPlayer(other)) return;
        soundHolder?.GetComponent<soundEffects>()?.playerLandBRSound();
        SceneObject.SetActive(false);
    }
}
