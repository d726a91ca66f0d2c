using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The point the spider backs off to when he got away; it waits there, and the point goes.</summary>
public class SpiderBackoff : Component
{
    public spiderControll? spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(spiderFoodTrigger.SpiderTag)) return;
        spider?.ReachedBackoff();
        SceneObject.SetActive(false);
    }
}
