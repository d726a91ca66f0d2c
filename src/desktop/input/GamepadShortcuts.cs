using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// The pad's buttons stand in for the keys that press the on-screen buttons, so a player on the sofa can take,
/// drop, crouch, hide and fire without reaching for the keyboard. South (jump) and Start (back) are handled apart.
/// </summary>
public static class GamepadShortcuts
{
    public static readonly (GamepadButton Button, Key Key)[] Table =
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

    /// <summary>The pad button that stands in for a key, if any.</summary>
    public static GamepadButton? ButtonFor(Key key)
    {
        foreach (var (button, stands) in Table)
            if (stands == key) return button;
        return null;
    }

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

    /// <summary>Whether a pad button standing in for the key is held.</summary>
    public static bool Holds(Key key, Func<GamepadButton, bool> isDown)
    {
        foreach (var (button, stands) in Table)
            if (stands == key && isDown(button)) return true;
        return false;
    }
}
