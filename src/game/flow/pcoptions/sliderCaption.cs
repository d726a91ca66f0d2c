using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Writes a slider's number beside it in its own words (degrees, a multiple) rather than as a percentage.</summary>
public class sliderCaption : Component
{
    public settingSlider? slider;
    public Func<float, string>? format;
    private float shown = float.NaN;

    protected override void LateUpdate()
    {
        if (slider?.valueText is not { } text || format == null || slider.Value == shown) return;
        shown = slider.Value;
        text.Text = format(shown);
    }
}
