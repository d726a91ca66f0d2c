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
        (GamepadButton.Select, Key.P),        // the options
    ];

    /// <summary>Whether a pad button standing in for the key is held.</summary>
    public static bool Holds(Key key, Func<GamepadButton, bool> isDown)
    {
        foreach (var (button, stands) in Table)
            if (stands == key && isDown(button)) return true;
        return false;
    }
}
