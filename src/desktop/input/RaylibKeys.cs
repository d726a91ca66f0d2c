/*
 * Pairs the engine's keys, pad buttons and pad axes with Raylib's in three tables filled when the
 * class is initialised. DesktopInputAdapter walks them every frame to copy device state into the
 * engine's input, and searches them when it must translate a single engine name. An input without
 * a row is not copied, and looking it up yields KeyboardKey.Null or a button that is up.
 */
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>The engine's keys and gamepad parts by their Raylib names.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// A key needs a row here to work as a binding: without one the adapter looks for
    /// KeyboardKey.Null, which its press queue loop never collects.
    /// </summary>
    public static readonly (Key Engine, KeyboardKey Raylib)[] Keys = Build();

    /// <summary>
    /// The shoulder buttons are Raylib's first trigger pair; the analogue triggers arrive through
    /// PadAxes. A button used in GamepadShortcuts needs a row here, or it reads as not held.
    /// </summary>
    public static readonly (Engine.GamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    {
        (Engine.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (Engine.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (Engine.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (Engine.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (Engine.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (Engine.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (Engine.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (Engine.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (Engine.GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (Engine.GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (Engine.GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (Engine.GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (Engine.GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (Engine.GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };

    /// <summary>
    /// The adapter reads the sticks for walking and looking from Raylib directly, so a change here
    /// leaves those alone.
    /// </summary>
    public static readonly (Engine.GamepadAxis Engine, Raylib_cs.GamepadAxis Raylib)[] PadAxes =
    {
        (Engine.GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX),
        (Engine.GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY),
        (Engine.GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX),
        (Engine.GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY),
        (Engine.GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (Engine.GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    };

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // These loops carry over the offset from the first member, so both enums must run in the
        // same unbroken order: Key.C is two past Key.A and becomes KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        });
        return list.ToArray();
    }
}
