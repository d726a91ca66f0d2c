using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A screen text that stays 2 s and then fades out at its speed.</summary>
public class fadeText1 : Component
{
    public UiGraphic? text;
    public float fadeTextSpeed = 1f;

    protected override void Start() => StartRoutine(Fade());

    private IEnumerator Fade()
    {
        yield return new WaitSeconds(2f);
        for (var t = 0f; t < 1f; t += Time.DeltaTime * fadeTextSpeed)
        {
            text?.SetFadeAlpha(1f - t);
            yield return null;
        }
    }
}
