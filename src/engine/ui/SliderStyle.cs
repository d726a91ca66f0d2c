namespace FiveMornings.Engine;

/// <summary>Colours of an immediate-mode slider: the groove, its filled part and the thumb.</summary>
public sealed record SliderStyle(Color Track, Color Fill, Color Thumb)
{
    public static SliderStyle Default { get; } = new(new Color(0.10f, 0.10f, 0.12f, 0.85f), new Color(0.74f, 0.20f, 0.16f), new Color(0.93f, 0.90f, 0.84f));
}

/// <summary>One slider drawn this frame, in window pixels, as the immediate-mode call left it.</summary>
public readonly record struct SliderCommand(UiRectangle Pixels, float Value, float Min, float Max, float ThumbWidth, SliderStyle Style, bool Held)
{
    /// <summary>Where the value sits between min and max, 0..1.</summary>
    public float Fraction => Max == Min ? 0f : MathUtil.Clamp01((Value - Min) / (Max - Min));
}
