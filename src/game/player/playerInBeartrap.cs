using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The blood over the view when he is hurt: caught by a trap, hit, or bitten. Each overlay comes up at once,
/// stands three seconds and then fades away on its own.
/// </summary>
public class playerInBeartrap : Component
{
    public UiImage? bloodScreen, bloodScreenHit, bloodScreenBiten;
    public SceneObject? bloodScreenTexture, bloodScreenHitTexture, bloodScreenBitenTexture;
    public bool bloodON, bloodHitON, bloodBitenON;

    public const float StandSeconds = 3f, FadeSeconds = 0.8f, HitDelaySeconds = 0.8f, GoneBelow = 0.1f;

    protected override void Update()
    {
        bloodON = Faded(bloodON, bloodScreen, bloodScreenTexture);
        bloodHitON = Faded(bloodHitON, bloodScreenHit, bloodScreenHitTexture);
        bloodBitenON = Faded(bloodBitenON, bloodScreenBiten, bloodScreenBitenTexture);
    }

    public virtual void playerStuck()
    {
        bloodScreen?.SetFadeAlpha(1f);
        StartRoutine(Stand(bloodScreenTexture, 0f, () => bloodON = true));
    }

    public virtual void playerHit()
    {
        bloodScreenHit?.SetFadeAlpha(1f);
        StartRoutine(Stand(bloodScreenHitTexture, HitDelaySeconds, () => bloodHitON = true));
    }

    public virtual void playerBiten()
    {
        bloodScreenBiten?.SetFadeAlpha(1f);
        StartRoutine(Stand(bloodScreenBitenTexture, 0f, () => bloodBitenON = true));
    }

    private static IEnumerator Stand(SceneObject? overlay, float delay, Action fadeFromNowOn)
    {
        if (delay > 0f) yield return new WaitSeconds(delay);
        overlay?.SetActive(true);
        yield return new WaitSeconds(StandSeconds);
        fadeFromNowOn();
    }

    /// <summary>A shown overlay fades; once nearly gone it is hidden and its flag comes down.</summary>
    private static bool Faded(bool on, UiImage? image, SceneObject? overlay)
    {
        if (!on) return false;
        image?.CrossFadeAlpha(0f, FadeSeconds, false);
        if (image != null && image.FadeAlpha >= GoneBelow) return true;
        overlay?.SetActive(false);
        return false;
    }
}
