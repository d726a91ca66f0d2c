using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The start of the hunt: the first step toward the nest wakes the large hunt volume and spends this one.</summary>
public class spiderHuntPlayer : Component
{
    public spiderControll? spider;
    public SceneObject? huntVolume;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player) || spider is { SpiderBitePlayer: true }) return;
        huntVolume?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
