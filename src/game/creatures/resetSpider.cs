using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The nest: the spider that comes home settles, and its first hunt volume waits for him again.</summary>
public class resetSpider : Component
{
    public spiderControll? spider;
    public SceneObject? SpiderTrigger1, SpiderTrigger2, backoffPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(spiderFoodTrigger.SpiderTag)) return;
        spider?.ReachedNest();
        SpiderTrigger1?.SetActive(true);
        SpiderTrigger2?.SetActive(false);
        backoffPoint?.SetActive(false);
    }
}
