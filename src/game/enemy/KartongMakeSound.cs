using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A cardboard box off a shelf: every knock on the floor is heard; once it lies there the player walks
/// through it instead of kicking it round the room.
/// </summary>
public class KartongMakeSound : NoiseSource
{
    public const float QuietSeconds = 2f;

    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public bool haveMakedSound;

    private AudioSource? source;
    private bool clockRunning;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Is(other, FloorTag)) objectLanded(other);
        else if (Is(other, PlayerTag) && haveMakedSound) letPlayerThrough(other);
    }

    public virtual void objectLanded(Collider other)
    {
        alertMorvah(true, true);
        Play(source, ObjectLjud);
        handOverMarker(NoiseHandOver.A);
        if (clockRunning) return;
        clockRunning = true;
        StartRoutine(soundMade());
    }

    public virtual IEnumerator soundMade()
    {
        yield return new WaitSeconds(QuietSeconds);
        haveMakedSound = true;
    }

    public virtual void letPlayerThrough(Collider player)
    {
        if (ParentObject == null) return;
        foreach (var collider in ParentObject.GetComponentsInChildren<Collider>())
            if (!collider.IsTrigger) World.Physics.IgnoreCollision(collider, player);
    }
}
