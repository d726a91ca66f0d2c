/*
 * Lays out the desktop settings screen in two columns and ties its controls to setting keys. Build
 * makes two OptionRows on the same backdrop, each with its own running height, so the order of the
 * row calls is the order on screen. The private helpers draw a control, then add a component to
 * its scene object that receives the key, the default and any range; this code reads and writes no
 * setting itself. The key bindings panel is built on the same canvas, and the returned opener
 * holds both.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The desktop player's settings screen, the same in the menu and in the house: controls, view, display and sound.</summary>
public static class PcSettingsPanel
{
    public static readonly string[] WindowModes = ["Windowed", "Borderless", "Fullscreen"];
    public static readonly string[] FrameCaps = ["30", "60", "120", "144", "No cap"];
    /// <summary>
    /// Matches FrameCaps by index, so an entry added or moved in one array must be added or moved
    /// in the other: index 3 is "144" and 144, and "No cap" goes with 0.
    /// </summary>
    public static readonly int[] FrameCapValues = [30, 60, 120, 144, 0];

    /// <summary>Builds the screen (hidden) on a canvas and returns its opener; its back button closes it.</summary>
    public static settingsScreen Build(UiBuilder ui, SceneObject canvas)
    {
        var screen = ui.Fill("SettingsScreen", canvas, new Color(0.02f, 0.02f, 0.025f, 0.97f), catchesPointer: true);
        ui.Text("SettingsTitle", screen, UiBuilder.TopLeft, new Vector2(120, 40), new Vector2(900, 80), "SETTINGS", 64f, style: FontStyle.Bold, color: OptionRows.Ink);

        // This column covers 120 to 940 across and the right one 1000 to 1800; a wider left column
        // would run into the right one.
        var left = new OptionRows(ui, screen, 120f, 140f, 820f);
        left.Header("ControlsHeader", "CONTROLS");
        Slider(left, "MouseSensitivity", "Mouse sensitivity", PcSettingKeys.MouseLook, 0.1f, 4f, 1f, percent: false, show: v => $"{v:0.0}×");
        Toggle(left, "InvertLook", "Invert vertical look", PcSettingKeys.InvertLook, 0);
        Toggle(left, "TouchControls", "Touch controls (mouse as a finger)", PcSettingKeys.TouchControls, 0);
        left.Header("ViewHeader", "VIEW");
        Slider(left, "FieldOfView", "Field of view", PcSettingKeys.FieldOfView, PcSettingKeys.MinFieldOfView, PcSettingKeys.MaxFieldOfView, PcSettingKeys.DefaultFieldOfView, percent: false, show: v => $"{v:0}°");
        Slider(left, "BrightnessSlider", "Brightness", PcSettingKeys.Brightness, Brightness.Min, Brightness.Max, Brightness.Default, percent: false, show: v => $"{v * 100f:0}%");
        // Must follow the brightness slider directly, because the picture is drawn at the height
        // the rows have reached.
        CalibrationPicture(ui, screen, left);
        Toggle(left, "HeadBob", "Head bob", PcSettingKeys.HeadBob, 1);
        Toggle(left, "Captions", "Captions for sounds", PcSettingKeys.Captions, 0);
        // Button does not move the rows down, so a row added after this one would overlap it
        // unless Skip is called first.
        var keysButton = left.Button("KeysButton", "Keys and buttons…", 120f, 820f);

        var right = new OptionRows(ui, screen, 1000f, 140f, 800f);
        right.Header("DisplayHeader", "DISPLAY");
        var mode = right.Dropdown("WindowMode", "Window", WindowModes);
        mode.SceneObject.AddComponent(new settingChoice { dropdown = mode, key = PcSettingKeys.WindowMode, values = [0, 1, 2] });
        var size = right.Dropdown("Resolution", "Size", resolutionChoice.Entries);
        size.SceneObject.AddComponent(new resolutionChoice { dropdown = size });
        Toggle(right, "VSync", "V-sync", PcSettingKeys.VSync, 1);
        // The entry index 3 and the default value 144 below name the same choice and have to
        // change together.
        var cap = right.Dropdown("FrameCap", "Frame cap", FrameCaps, 3);
        cap.SceneObject.AddComponent(new settingChoice { dropdown = cap, key = PcSettingKeys.FrameCap, values = FrameCapValues, defaultValue = 144 });
        // Leaves 2.2 × 64 = 140.8 units empty before the sound header.
        right.Skip(2.2f);
        right.Header("SoundHeader", "SOUND");
        Slider(right, "MasterVolume", "Master volume", PcSettingKeys.MasterVolume, 0f, 1f, 1f);
        Slider(right, "MusicVolume", "Music", PcSettingKeys.MusicVolume, 0f, 1f, 1f);
        Slider(right, "EffectsVolume", "Effects", PcSettingKeys.EffectsVolume, 0f, 1f, 1f);

        var back = ui.Button("SettingsBack", screen, UiBuilder.BottomCenter, new Vector2(0, -50), new Vector2(360, 84), "Back", pivot: UiBuilder.BottomCenter);
        // The parent is the canvas and not the settings screen, so hiding the screen does not hide
        // this panel with it. It has to exist before the opener and the click handler below, which
        // both use it.
        var keys = KeyBindingsPanel.Build(ui, canvas);
        var opener = screen.AddComponent(new settingsWithKeys { screen = screen, keys = keys });
        back.OnClick.AddListener(opener.Close);
        keysButton.OnClick.AddListener(() => keys.Open(screen));
        screen.SetActive(false);
        return opener;
    }

    private static void Toggle(OptionRows rows, string name, string label, string key, int defaultValue)
    {
        // The one default serves twice: as the state first drawn, where anything but 0 is on, and
        // as the number the component receives.
        var toggle = rows.Toggle(name, label, defaultValue != 0);
        toggle.SceneObject.AddComponent(new settingToggle { toggle = toggle, key = key, defaultValue = defaultValue });
    }

    private static void Slider(OptionRows rows, string name, string label, string key, float min, float max, float defaultValue, bool percent = true, Func<float, string>? show = null)
    {
        var area = rows.SliderArea(name, label);
        // Anchored to the area's right edge, so it moves with that edge when the area shrinks
        // below. The 100 wide text ends 110 past the edge, which leaves a gap of 10 on either side
        // within the 120 given up.
        var value = rows.Ui.Text(name + "Value", area.SceneObject, UiBuilder.MiddleRight, new Vector2(110, 0), new Vector2(100, 50), "", 28f, TextAlignment.MiddleRight, FontStyle.Bold, OptionRows.Ink, UiBuilder.MiddleRight).GetComponent<UiText>()!;
        var rect = area;
        // The number sits just past the slider's end.
        rect.SizeDelta -= new Vector2(120, 0);
        var slider = area.SceneObject.AddComponent(new settingSlider { area = area, valueText = value, key = key, min = min, max = max, defaultValue = defaultValue, percent = percent });
        // Without a format no caption component is added; callers that pass one also turn percent
        // off.
        if (show != null) area.SceneObject.AddComponent(new sliderCaption { slider = slider, format = show });
    }

    private static void CalibrationPicture(UiBuilder ui, SceneObject screen, OptionRows rows)
    {
        // Same start and width as the slider above it once shortened: 475.6 − 120 = 355.6 in the
        // left column.
        var strip = ui.Rect("BrightnessPicture", screen, UiBuilder.TopLeft, new Vector2(rows.ControlLeft, rows.Y), new Vector2(rows.ControlWidth - 120, 56));
        var squares = new UiImage[6];
        // Each square gets a sixth of the strip, about 59.3, and is drawn 6 narrower to leave a
        // gap.
        var width = (rows.ControlWidth - 120) / squares.Length;
        for (var i = 0; i < squares.Length; i++)
            squares[i] = ui.Image($"BrightnessSquare{i}", strip, UiBuilder.TopLeft, new Vector2(i * width, 0), new Vector2(width - 6, 56), Color.Black).GetComponent<UiImage>()!;
        strip.AddComponent(new brightnessPicture { squares = squares });
        // The fixed 128 is the left column's 120 plus the 8 by which labels are inset, so this
        // hint fits that column only.
        ui.Text("BrightnessHint", screen, UiBuilder.TopLeft, new Vector2(128, rows.Y), new Vector2(330, 56), "Until the first square is just seen", 22f, style: FontStyle.Italic, color: OptionRows.Dim);
        rows.Skip(1f);
    }
}
