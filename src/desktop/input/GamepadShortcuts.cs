using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// The pad's buttons stand in for the keys that press the on-screen buttons, so a player on the sofa can take,
/// drop, crouch, hide and fire without reaching for the keyboard. South (jump) and Start (back) are handled apart.
/// The player may put each on another pad button and each key on another key (<see cref="ShortcutBindings"/>).
/// </summary>
public static class GamepadShortcuts
{
    public static ReadOnlySpan<(GamepadButton Button, Key Key)> Table => ShortcutBindings.PadDefaults;

    /// <summary>The pad button that does what a control made for the key does: the player's choice, else the table's.</summary>
    public static GamepadButton? ButtonFor(Key original, ISettingsStore settings)
    {
        foreach (var (button, stands) in Table)
            if (stands == original) return ShortcutBindings.EffectivePad(settings, original, button);
        return null;
    }

    /// <summary>How a prompt names a pad button (the common pad's face letters).</summary>
    public static string Display(GamepadButton button) => KeyNames.Display(button);

    /// <summary>Marks the keys (as the player bound them) whose pad buttons are held.</summary>
    public static void HeldKeys(ISettingsStore settings, Func<GamepadButton, bool> isDown, Span<bool> held)
    {
        held.Clear();
        foreach (var (button, stands) in Table)
        {
            if (ShortcutBindings.EffectivePad(settings, stands, button) is not { } pad || !isDown(pad)) continue;
            var key = ShortcutBindings.EffectiveKey(settings, stands);
            if ((uint)key < (uint)held.Length) held[(int)key] = true;
        }
    }

    /// <summary>Whether a pad button stands in for the key and is held.</summary>
    public static bool Holds(Key key, Func<GamepadButton, bool> isDown, ISettingsStore settings)
    {
        Span<bool> held = stackalloc bool[(int)Key.Count];
        HeldKeys(settings, isDown, held);
        return held[(int)key];
    }
}
