using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The weak boards that give way under him: they drop, the hole below is open for a plank from then on, and the
/// crash is heard. It happens once.
/// </summary>
public class triggerFallFloor : Component
{
    public SceneObject? bit1, bit2, bit3, bit4;
    public SceneObject? soundHolder;
    public SceneObject? placePlankTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        foreach (var bit in new[] { bit1, bit2, bit3, bit4 })
            if (bit?.GetComponent<Rigidbody>() is { } board) board.IsKinematic = false;
        if (placePlankTrigger?.GetComponent<placePlanka>() is { } hole) hole.holeOpen = true;
        soundHolder?.GetComponent<soundEffects>()?.playerFallFloor();
        World.Destroy(SceneObject);
    }
}
