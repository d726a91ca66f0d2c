using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The plate in the loft: the spider that reaches it stops there to eat.</summary>
public class spiderFoodTrigger : Component
{
    public const string SpiderTag = "Spider";

    public spiderControll? spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SpiderTag)) spider?.ReachedFood();
    }
}
