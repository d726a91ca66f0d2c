using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The interface is laid out in a 1920×1080 reference resolution and scaled to the window: the scale blends
/// between matching the width and matching the height (logarithmically, so halving one side and doubling
/// the other cancel out), and the canvas keeps the window's aspect in reference units.
/// </summary>
public readonly record struct CanvasSpace(int PixelWidth, int PixelHeight, float Scale)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    /// <summary>0 matches the width, 1 the height.</summary>
    public const float Match = 0.5f;

    public static CanvasSpace For(int pixelWidth, int pixelHeight)
    {
        var w = Math.Max(1, pixelWidth);
        var h = Math.Max(1, pixelHeight);
        var logScale = (1f - Match) * MathF.Log2(w / ReferenceWidth) + Match * MathF.Log2(h / ReferenceHeight);
        return new CanvasSpace(w, h, MathF.Pow(2f, logScale));
    }

    /// <summary>The canvas size in reference units.</summary>
    public Vector2 Size => new(PixelWidth / Scale, PixelHeight / Scale);

    public Vector2 ToReference(Vector2 pixels) => pixels / Scale;

    public Vector2 ToPixels(Vector2 reference) => reference * Scale;

    public UiRectangle ToPixels(UiRectangle reference) => reference.Scaled(Scale);
}
