namespace FiveMornings.Engine;

/// <summary>
/// The player's own keys and pad buttons for the controls' shortcuts, by the key a control was made with:
/// "bind.key.E" = "K" has every control made for E answer to K instead, and "bind.pad.E" = "North" puts
/// what E does on that pad button. Unreadable entries fall back to the control's own key.
/// </summary>
public static class ShortcutBindings
{
    /// <summary>The pad buttons that stand in for the keys of the on-screen buttons unless the player chose others.</summary>
    public static readonly (GamepadButton Button, Key Key)[] PadDefaults =
    [
        (GamepadButton.West, Key.E),          // take what is in view, open the door in view
        (GamepadButton.East, Key.C),          // crouch and stand
        (GamepadButton.North, Key.H),         // hide and come out
        (GamepadButton.LeftShoulder, Key.Q),  // drop what is held
        (GamepadButton.RightShoulder, Key.X), // fire
        (GamepadButton.DpadUp, Key.F),        // lay the plank
        (GamepadButton.DpadLeft, Key.G),      // pepper spray
        (GamepadButton.DpadRight, Key.R),     // the remote
        (GamepadButton.DpadDown, Key.T),      // prise open the trap that holds him
        (GamepadButton.Select, Key.P),        // the options
    ];

    // Built once, so reading a binding each frame makes no strings.
    private static readonly string[] KeySettings = Names("bind.key.");
    private static readonly string[] PadSettings = Names("bind.pad.");

    /// <summary>The pad button the table gives a key, if any.</summary>
    public static GamepadButton? DefaultPad(Key original)
    {
        foreach (var (button, key) in PadDefaults)
            if (key == original) return button;
        return null;
    }

    public static string KeySetting(Key original) => KeySettings[(int)original];

    public static string PadSetting(Key original) => PadSettings[(int)original];

    /// <summary>The key a control made for <paramref name="original"/> answers to.</summary>
    public static Key EffectiveKey(ISettingsStore settings, Key original)
    {
        if (original is Key.None or Key.Count) return original;
        var bound = KeyNames.Parse(settings.GetString(KeySettings[(int)original]));
        return bound != Key.None ? bound : original;
    }

    /// <summary>The pad button that does what <paramref name="original"/> does, the stored one or the given default.</summary>
    public static GamepadButton? EffectivePad(ISettingsStore settings, Key original, GamepadButton? defaultButton)
    {
        if (original is Key.None or Key.Count) return defaultButton;
        var text = settings.GetString(PadSettings[(int)original]);
        return ParsePad(text) ?? defaultButton;
    }

    public static GamepadButton? ParsePad(string? text) =>
        !string.IsNullOrWhiteSpace(text) && Enum.TryParse<GamepadButton>(text.Trim(), ignoreCase: true, out var button)
            && button is >= GamepadButton.South and < GamepadButton.Count && !int.TryParse(text, out _) ? button : null;

    private static string[] Names(string prefix)
    {
        var names = new string[(int)Key.Count + 1];
        for (var k = 0; k <= (int)Key.Count; k++) names[k] = prefix + (Key)k;
        return names;
    }
}
