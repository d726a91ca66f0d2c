using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A hunt volume of the spider: coming in sets it on him, going out lets him get away.</summary>
public class spiderTrigger : Component
{
    public spiderControll? spider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) spider?.PlayerEnteredHunt();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) spider?.PlayerGotAway();
    }
}
