using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The steel door's lock plate. Shot (a shotgun hit sets <see cref="doorUnlocked"/>; an arrow enters its
/// trigger), the plate swings down, the bolt draws back and the steel door becomes an ordinary shut door; the
/// lock itself is gone a second later. It unlocks once.
/// </summary>
public class SkjutplattaDoor : Component
{
    public const float GoneSeconds = 1f;
    public const string ArrowTag = "arrow";

    /// <summary>A shot hit the plate: the next frame unlocks the door. The shotgun sets this on the lock it hits.</summary>
    public bool doorUnlocked;
    public bool doorUnlockedArrow;
    public SceneObject? steelDoor, lockDel1, lockDel2;
    public AudioClip? unlockLjud;

    private bool unlocked;

    protected override void Update()
    {
        if (!doorUnlocked) return;
        doorUnlocked = false;
        Unlock();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (doorUnlockedArrow || !other.SceneObject.CompareTag(ArrowTag)) return;
        doorUnlockedArrow = true;
        Unlock();
    }

    private void Unlock()
    {
        if (unlocked) return;
        unlocked = true;
        if (steelDoor != null) steelDoor.Tag = "innerdoorClosed";
        lockDel1?.GetComponent<Engine.Animation>()?.Play("skjutPlatta");
        lockDel2?.GetComponent<Engine.Animation>()?.Play("skjutPlattaDel1");
        // The lock goes in a second; its sound stays where it was.
        World.Audio.PlayClipAtPoint(unlockLjud, Transform.Position);
        StartRoutine(lockGone());
    }

    public virtual IEnumerator lockGone()
    {
        yield return new WaitSeconds(GoneSeconds);
        World.Destroy(SceneObject);
    }
}
