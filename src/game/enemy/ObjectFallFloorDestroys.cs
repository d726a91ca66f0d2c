using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>As a falling vase, but what fell breaks: it lies still a moment, then is gone.</summary>
public class ObjectFallFloorDestroys : NoiseSource
{
    public const float SettleSeconds = 3f;
    public const float GoneSeconds = 10f;

    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public bool touchGround;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other) => objectLanded(other);

    public virtual void objectLanded(Collider other)
    {
        if (!Is(other, FloorTag) || touchGround) return;
        touchGround = true;
        alertMorvah(false, true);
        Play(source, ObjectLjud);
        handOverMarker(NoiseHandOver.A);
        OwnColliderOff();
        StartRoutine(settle());
    }

    public virtual IEnumerator settle()
    {
        yield return new WaitSeconds(SettleSeconds);
        LieStill(ParentObject);
        yield return new WaitSeconds(GoneSeconds);
        if (ParentObject != null) World.Destroy(ParentObject);
    }
}
