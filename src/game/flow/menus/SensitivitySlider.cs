/*
 * Loads the look speed once, then draws the slider each frame and passes its value to the
 * saveSensitivityData holder. Dragging stores nothing here: BackToMenu and closeOptionMenuIG write
 * the holder's value to the settings.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The touch look speed: an immediate-mode slider drawn each frame, whose value the sensitivity holder carries.</summary>
public class SensitivitySlider : Component
{
    public float hSliderValue;
    public SliderStyle? style;
    public SliderStyle? style1;
    public SceneObject? savedValue;

    protected override void Start()
    {
        var stored = World.Settings.GetInt(SettingsKeys.SlideData, 0);
        // Zero stands for nothing stored yet, as it lies outside the slider's 10 to 600.
        if (stored == 0)
        {
            World.Settings.SetInt(SettingsKeys.SlideData, 150);
            stored = 150;
        }
        hSliderValue = stored;
    }

    protected override void Update()
    {
        // The holder gets the value from before this frame's draw, so a drag reaches it one frame
        // later.
        if (savedValue?.GetComponent<saveSensitivityData>() is { } holder) holder.sliderValue = hSliderValue;
        var w = World.Input.ScreenWidth / 2;
        var h = World.Input.ScreenHeight / 2;
        var area = new UiRectangle(0.69f * w, h, 0.6073298f * w, 0.1024096f * h);
        var value = World.Interface.HorizontalSlider(area, hSliderValue, 10f, 600f, 0.06f * w, style);
        if (value != hSliderValue) World.Log.Info("GuiCreate " + value);
        hSliderValue = value;
    }
}
