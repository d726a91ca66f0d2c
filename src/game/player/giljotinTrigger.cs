using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The guillotine's block: the falling blade cuts the melon lying there open and shows the key inside; the
/// crash calls her, and the lever can be pulled again once the blade is back up.
/// </summary>
public class giljotinTrigger : NoiseSource
{
    public const string BladeTag = "giljotinklinga";
    public const string LeverTag = "giljotinspak";
    public const float LeverBackSeconds = 1.6f;

    public SceneObject? spak;
    public bool meloninPlace;
    public SceneObject? melon, deladMelon, keyShow;
    public AudioClip? ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Is(other, BladeTag)) return;
        if (spak != null) spak.Tag = SceneNames.Tags.Untagged;
        if (meloninPlace)
        {
            melon?.SetActive(false);
            deladMelon?.SetActive(true);
            keyShow?.SetActive(true);
            meloninPlace = false;
            Play(GetComponent<AudioSource>(), ObjectLjud);
        }
        alertMorvah(clearSafeTimer: false, clearTimerSearch: true);
        handOverMarker(NoiseHandOver.B);
        StartRoutine(leverBack());
    }

    public virtual IEnumerator leverBack()
    {
        yield return new WaitSeconds(LeverBackSeconds);
        if (spak != null) spak.Tag = LeverTag;
    }
}
