using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A slider drawn each frame over its area that shows and stores one number, with its value beside it.</summary>
public class settingSlider : Component
{
    public UiRect? area;
    public UiText? valueText;
    public string key = "";
    public float min;
    public float max = 1f;
    public float defaultValue;
    /// <summary>How the value reads beside the slider: a percentage of the range's top, or the number itself.</summary>
    public bool percent = true;
    private float value;
    private float shown = float.NaN;

    public float Value => value;

    protected override void Start() => value = Stored();

    protected override void Update()
    {
        if (area == null) return;
        var pixels = area.ResolvePixels(World.Interface.Space);
        var moved = World.Interface.HorizontalSlider(pixels, value, min, max, pixels.Height * 0.8f);
        if (moved != value)
        {
            value = moved;
            World.Settings.SetFloat(key, value);
        }
        if (valueText != null && value != shown && GetComponent<sliderCaption>() == null)
        {
            shown = value;
            valueText.Text = percent ? $"{MathF.Round(value / max * 100f)}%" : $"{MathF.Round(value)}";
        }
    }

    private float Stored()
    {
        var stored = World.Settings.GetFloat(key, defaultValue);
        return float.IsFinite(stored) ? Math.Clamp(stored, min, max) : defaultValue;
    }
}
