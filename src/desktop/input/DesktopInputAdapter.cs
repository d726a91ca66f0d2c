using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Feeds the window's devices into the engine's input once per frame, before the frame runs. The mouse
/// is finger 0, so every on-screen control works as on a phone; real touch points are further fingers.
/// On top, the desktop's native controls write what the touch controls would: the movement stick from
/// the keys or left stick, the look from the captured mouse or right stick, the jump, the back key; the
/// pad's face and shoulder buttons hold the keys of the on-screen buttons.
/// Keys reach on-screen buttons through the engine's shortcut routing; no game rule is called here.
/// </summary>
public sealed class DesktopInputAdapter
{
    private const int MouseFinger = 0;
    private const int FirstTouchFinger = 1;
    private const int FingerSlots = 10;
    private const int Gamepad = 0;
    // A touch point this close to the mouse is the mouse reported once more as a touch (or a touch screen's
    // emulated mouse following its finger): either way it is finger 0 already.
    private const float MouseEchoPixels = 2f;

    private readonly MouseCapturePolicy capture = new();
    private readonly bool[] touchSeen = new bool[FingerSlots];
    private readonly HashSet<KeyboardKey> pressedNow = new();
    private readonly bool[] padHolds = new bool[(int)Key.Count];
    private bool captured;
    private bool dropNextDelta;
    private DesktopBindings? bindings;
    private int bindingsCheckFrame;

    public bool MouseCaptured => captured;

    public void Update(World world)
    {
        var input = world.Input;
        var bind = Bindings(world);
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = Raylib.GetScreenHeight();

        // A tap shorter than a frame leaves no held state behind, only an entry in the press queue: such a
        // key counts as held for this one frame, so the engine still sees it go down and up.
        pressedNow.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) pressedNow.Add((KeyboardKey)code);
        if (Raylib.IsGamepadAvailable(Gamepad)) GamepadShortcuts.HeldKeys(world.Settings, PadDown, padHolds);
        else Array.Clear(padHolds);
        foreach (var (key, ray) in RaylibKeys.Keys)
            input.SetKey(key, Raylib.IsKeyDown(ray) || pressedNow.Contains(ray) || padHolds[(int)key]);
        if (Pressed(bind[DesktopAction.Back])) input.PressBack();
        if (Pressed(bind[DesktopAction.Jump])) input.PressJump();
        if (Pressed(bind[DesktopAction.ToggleMouse]) || Raylib.IsMouseButtonPressed(MouseButton.Right)) capture.Toggle();

        UpdateCapture(world);
        UpdateMouse(input, bind);
        UpdateTouches(input);
        var (leftStick, rightStick) = UpdateGamepad(input);

        input.SetMoveStick(DesktopInputMapping.MoveStick(static k => Raylib.IsKeyDown(ToRaylib(k)), bind, leftStick));
        input.SetLookStick(DesktopInputMapping.LookStick(rightStick, bind.InvertLook));
    }

    /// <summary>Gives the mouse back (the window lost focus or the host is closing).</summary>
    public void ReleaseMouse()
    {
        if (!captured) return;
        captured = false;
        Raylib.EnableCursor();
    }

    private bool Pressed(Key key) => pressedNow.Contains(ToRaylib(key));

    private DesktopBindings Bindings(World world)
    {
        // Re-read now and then, so a binding changed in the options applies without a restart.
        if (bindings == null || ++bindingsCheckFrame >= 30)
        {
            bindings = DesktopBindings.Load(world.Settings);
            bindingsCheckFrame = 0;
        }
        return bindings;
    }

    private void UpdateCapture(World world)
    {
        var lookPadShown = world.Interface.TouchPadShown;
        var should = capture.ShouldCapture(lookPadShown, world.Time.TimeScale > 0f, Raylib.IsWindowFocused());
        if (should == captured) return;
        captured = should;
        if (captured)
        {
            Raylib.DisableCursor();
            // The first motion after capturing is the jump to the window's centre.
            dropNextDelta = true;
        }
        else Raylib.EnableCursor();
    }

    private void UpdateMouse(InputState input, DesktopBindings bind)
    {
        var position = Raylib.GetMousePosition();
        input.SetPointerPosition(position);
        input.SetPointerButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        if (Raylib.GetMouseDelta() != Vector2.Zero || Raylib.IsMouseButtonPressed(MouseButton.Left)) input.NoteDevice(InputDevice.Mouse);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);

        if (DesktopInputMapping.MouseFinger(captured, Raylib.IsMouseButtonDown(MouseButton.Left), position, input.ScreenWidth, input.ScreenHeight) is { } finger)
            input.SetFinger(MouseFinger, finger);
        else input.ReleaseFinger(MouseFinger);
        if (!captured) return;
        var delta = Raylib.GetMouseDelta();
        if (dropNextDelta) { dropNextDelta = false; return; }
        if (delta == Vector2.Zero) return;
        input.AddPointerDelta(delta);
        input.AddLookDelta(DesktopInputMapping.LookDelta(delta, bind));
    }

    private void UpdateTouches(InputState input)
    {
        Array.Clear(touchSeen);
        var mouse = Raylib.GetMousePosition();
        var count = Math.Min(Raylib.GetTouchPointCount(), FingerSlots - FirstTouchFinger);
        var slot = FirstTouchFinger;
        for (var i = 0; i < count; i++)
        {
            var point = Raylib.GetTouchPosition(i);
            if (Vector2.Distance(point, mouse) <= MouseEchoPixels) continue;
            touchSeen[slot] = true;
            input.NoteDevice(InputDevice.Touch);
            input.SetFinger(slot++, point);
        }
        for (var f = FirstTouchFinger; f < FingerSlots; f++)
            if (!touchSeen[f]) input.ReleaseFinger(f);
    }

    private static (Vector2 Left, Vector2 Right) UpdateGamepad(InputState input)
    {
        // Polled every frame: a pad plugged in later is picked up at once.
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            foreach (var (axis, _) in RaylibKeys.PadAxes) input.SetGamepadAxis(axis, 0f);
            foreach (var (button, _) in RaylibKeys.PadButtons) input.SetGamepadButton(button, false);
            return (Vector2.Zero, Vector2.Zero);
        }
        foreach (var (axis, ray) in RaylibKeys.PadAxes) input.SetGamepadAxis(axis, Raylib.GetGamepadAxisMovement(Gamepad, ray));
        foreach (var (button, ray) in RaylibKeys.PadButtons) input.SetGamepadButton(button, Raylib.IsGamepadButtonDown(Gamepad, ray));
        if (Raylib.IsGamepadButtonPressed(Gamepad, Raylib_cs.GamepadButton.RightFaceDown)) input.PressJump();
        if (Raylib.IsGamepadButtonPressed(Gamepad, Raylib_cs.GamepadButton.MiddleRight)) input.PressBack();
        var left = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightY));
        return (left, right);
    }

    private static bool PadDown(Engine.GamepadButton button)
    {
        foreach (var (engine, ray) in RaylibKeys.PadButtons)
            if (engine == button) return Raylib.IsGamepadButtonDown(Gamepad, ray);
        return false;
    }

    private static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (engine, ray) in RaylibKeys.Keys)
            if (engine == key) return ray;
        return KeyboardKey.Null;
    }
}
