using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The bar across the tunnel: walking up to it swings it out of the way, and it is gone for good soon after.</summary>
public class moveTunnellock : Component
{
    public const string MoveClip = "TunnelLock";
    public const float GoneAfterSeconds = 20f;

    public bool LockMoved;
    public AudioClip? ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != NoiseSource.PlayerTag || LockMoved) return;
        LockMoved = true;
        GetComponent<Animation>()?.Play(MoveClip);
        if (ObjectLjud != null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
        // The bar's solid collider, not the trigger that sensed him, lets him through while it swings.
        foreach (var bar in SceneObject.GetComponents<Collider>())
            if (!bar.IsTrigger) World.Physics.IgnoreCollision(bar, other);
        StartRoutine(removeLock());
    }

    private IEnumerator removeLock()
    {
        yield return new WaitSeconds(GoneAfterSeconds);
        World.Destroy(SceneObject);
    }
}
