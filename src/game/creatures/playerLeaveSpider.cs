using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The way out of the spider's loft: once he is through it the spider gives up.</summary>
public class playerLeaveSpider : Component
{
    public spiderControll? spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) spider?.PlayerGotAway();
    }
}
