namespace FiveMornings.Engine;

/// <summary>
/// Something the interface draws in its object's <see cref="UiRect"/>: a colour (with alpha) times a separate
/// fade alpha that <see cref="CrossFadeAlpha"/> animates, as the game fades overlays without touching colours.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color Color = Color.White;
    /// <summary>Whether it catches the pointer (and so hides controls drawn below it).</summary>
    public bool RaycastTarget = true;

    private float fadeAlpha = 1f;
    private float fadeFrom, fadeTo, fadeDuration;
    private double fadeStartTime;
    private bool fadeUnscaled, fading;

    /// <summary>The animated alpha, multiplied with the colour's alpha when drawn.</summary>
    public float FadeAlpha => fadeAlpha;

    public bool IsFading => fading;

    /// <summary>The colour as drawn this frame.</summary>
    public Color DrawnColor => Color.WithAlpha(Color.A * fadeAlpha);

    /// <summary>
    /// Moves the fade alpha from where it is to the target over the duration, in scaled seconds or, with
    /// ignoreTimeScale, in real seconds (so it also runs while the game is paused), counted from the game
    /// clock at the call; a duration of zero or less sets the alpha at once.
    /// </summary>
    public void CrossFadeAlpha(float targetAlpha, float duration, bool ignoreTimeScale)
    {
        targetAlpha = MathUtil.Clamp01(targetAlpha);
        // Asked again every frame (as overlays are) the fade goes on rather than starting over and never moving.
        if (fading && fadeTo == targetAlpha && fadeDuration == duration && fadeUnscaled == ignoreTimeScale) return;
        if (!(duration > 0f))
        {
            fadeAlpha = targetAlpha;
            fading = false;
            return;
        }
        fadeFrom = fadeAlpha;
        fadeTo = targetAlpha;
        fadeDuration = duration;
        fadeUnscaled = ignoreTimeScale;
        fadeStartTime = Clock();
        if (!fading) World.Interface.TrackFade(this);
        fading = true;
    }

    /// <summary>Sets the fade alpha at once and ends any running fade.</summary>
    public void SetFadeAlpha(float alpha)
    {
        fadeAlpha = MathUtil.Clamp01(alpha);
        fading = false;
    }

    /// <summary>Advances a running fade; false once it is over.</summary>
    internal bool AdvanceFade()
    {
        if (!fading || IsDestroyed) return false;
        // Measured on the clock rather than summed from frame times, so it ends on the dot.
        var elapsed = (float)(Clock() - fadeStartTime);
        if (elapsed >= fadeDuration - 1e-6f)
        {
            fadeAlpha = fadeTo;
            fading = false;
            return false;
        }
        fadeAlpha = fadeFrom + (fadeTo - fadeFrom) * (elapsed / fadeDuration);
        return true;
    }

    private double Clock() => fadeUnscaled ? World.Time.UnscaledTimeSinceStart : World.Time.TimeSinceStart;

    protected override void OnCopied(Component original)
    {
        if (fading) World.Interface.TrackFade(this);
    }
}
