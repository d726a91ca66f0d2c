using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The loose front bumper: when he walks into it, it drops off the car, and half a minute later it is gone.</summary>
public class carbumberTrigger : Component
{
    public const float ClearSeconds = 30f;

    private bool dropped;

    protected override void OnTriggerEnter(Collider other)
    {
        if (dropped || !other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        dropped = true;
        LooseCarPart.FallOff(World, SceneObject, ClearSeconds, retag: false);
    }
}
