using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The spider's fangs: touching him is the bite, and his view dies looking at it.</summary>
public class spiderHitPlayer : Component
{
    public spiderControll? spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player) || spider == null) return;
        spider.huntPlayer = false;
        spider.playerDead();
        if (other.SceneObject.GetComponent<playerCaught>() is { } caught) caught.spiderBitePlayer = true;
    }
}
