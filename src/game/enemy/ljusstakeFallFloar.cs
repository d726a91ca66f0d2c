using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A candlestick knocked over: one ring of brass on the floor, and it lies where it rolled.</summary>
public class ljusstakeFallFloar : NoiseSource
{
    public const float SettleSeconds = 3f;

    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other) => objectLanded(other);

    public virtual void objectLanded(Collider other)
    {
        if (!Is(other, FloorTag)) return;
        alertMorvah(true, true);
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
