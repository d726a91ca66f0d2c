/*
 * Each floor touch alerts her, plays a random clip, hands over the marker and starts its own
 * settle routine, so several may run at once. The first to finish marks the painting as fallen.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A painting off its hook: every knock of its frame on the floor is heard, each with another clatter.</summary>
public class objectsFallFloorTavla : NoiseSource
{
    public const float SettleSeconds = 6f;

    public SceneObject? ParentObject;
    public AudioClip[] ObjectLjud = [];
    public bool notMore;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other) => objectLanded(other);

    public virtual void objectLanded(Collider other)
    {
        if (!Is(other, FloorTag)) return;
        alertMorvah(true, true);
        if (ObjectLjud.Length > 0) Play(source, ObjectLjud[World.Random.Range(0, ObjectLjud.Length)]);
        // With only an old marker left, B destroys it and makes no new one, though the clatter has
        // already played.
        handOverMarker(NoiseHandOver.B);
        StartRoutine(settle());
    }

    public virtual IEnumerator settle()
    {
        yield return new WaitSeconds(SettleSeconds);
        LieStill(ParentObject, rename: false);
        // Knocks at 0 and 1 seconds settle at 6 and 7: the second lays the frame still again but
        // stops here, leaving the name alone.
        if (notMore || ParentObject == null || ParentObject.IsDestroyed) yield break;
        notMore = true;
        MarkFallen(ParentObject);
    }
}
