using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A place that sets the bats off: the burst, the next such place readied, and the follower set on him.</summary>
public class batsTrigger : Component
{
    public SceneObject? NOS;
    public SceneObject? nextTrigger, bats;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        if (NOS?.GetComponent<AIfollow>() is { } follower) follower.seePlayer = follower.FollowPlayer = true;
        bats?.SetActive(true);
        nextTrigger?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
