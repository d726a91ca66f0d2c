namespace FiveMornings.Engine;

/// <summary>How keys are written on key hints and in the settings store's bindings.</summary>
public static class KeyNames
{
    public static string Display(Key key) => key switch
    {
        Key.None => "",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        _ => key.ToString(),
    };

    /// <summary>How a prompt names a pad button (the common pad's face letters).</summary>
    public static string Display(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.DpadUp => "\u2191",
        GamepadButton.DpadDown => "\u2193",
        GamepadButton.DpadLeft => "\u2190",
        GamepadButton.DpadRight => "\u2192",
        GamepadButton.Select => "View",
        GamepadButton.Start => "Menu",
        _ => button.ToString(),
    };

    /// <summary>A key from its enum name (any case), or None.</summary>
    public static Key Parse(string? text) =>
        !string.IsNullOrWhiteSpace(text) && Enum.TryParse<Key>(text.Trim(), ignoreCase: true, out var key) && key is > Key.None and < Key.Count ? key : Key.None;
}
