using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The first time he walks in, the hint that he must get out shows, slides away, and never comes again.</summary>
public class NeedToGetOuttrigger : Component
{
    public SceneObject? needToGetOutText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != SceneNames.Tags.Player) return;
        needToGetOutText?.SetActive(true);
        if (needToGetOutText?.GetComponent<TextInactivate>() is { } slide) slide.travelDown = true;
        World.Destroy(SceneObject);
    }
}
