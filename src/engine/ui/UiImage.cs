namespace FiveMornings.Engine;

public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A picture: a named sprite the desktop knows how to draw (null draws the plain colour), tinted by the
/// colour, optionally cut to a fill amount (horizontal from the left, vertical from the bottom).
/// </summary>
public sealed class UiImage : UiGraphic
{
    public string? Sprite;
    public float FillAmount = 1f;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>Corner rounding of plain-colour images, in reference units.</summary>
    public float CornerRadius;

    public float ClampedFill => MathUtil.Clamp01(FillAmount);
}
