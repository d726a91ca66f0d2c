using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// On a trigger child of something that can fall (a vase, a plate, a lamp): the first touch of the floor
/// makes one noise, however often it bounces, and a little later the object stays where it lies.
/// </summary>
public class objectFallFloor : NoiseSource
{
    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public bool touchGround;

    private AudioSource? source;

    /// <summary>How long it may still roll before it lies still for good.</summary>
    protected virtual float SettleSeconds => 5f;

    /// <summary>Whether this noise lets her anti-stall clock be reset once more.</summary>
    protected virtual bool ClearsSafeTimer => true;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other) => objectLanded(other);

    public virtual void objectLanded(Collider other)
    {
        if (!Is(other, FloorTag) || touchGround) return;
        touchGround = true;
        alertMorvah(ClearsSafeTimer, true);
        Play(source, ObjectLjud);
        handOverMarker(NoiseHandOver.A);
        OwnColliderOff();
        StartRoutine(settle());
    }

    public virtual IEnumerator settle()
    {
        yield return new WaitSeconds(SettleSeconds);
        LieStill(ParentObject);
    }
}
