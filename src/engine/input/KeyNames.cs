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

    /// <summary>A key from its enum name (any case), or None.</summary>
    public static Key Parse(string? text) =>
        !string.IsNullOrWhiteSpace(text) && Enum.TryParse<Key>(text.Trim(), ignoreCase: true, out var key) && key is > Key.None and < Key.Count ? key : Key.None;
}
