using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// The desktop's devices turned into the game's touch-control inputs: keys and the left stick become the
/// movement stick's position, the right stick the look pad's deflection; the captured mouse turns the view itself. Pure
/// arithmetic, so it is tested without a window.
/// </summary>
public static class DesktopInputMapping
{
    /// <summary>Gamepad sticks rest a little off centre; inside this radius they read zero.</summary>
    public const float StickDeadZone = 0.18f;

    /// <summary>
    /// Degrees the view turns for one count of a captured mouse, on both axes and at any speed (the feel the
    /// look pad gave a slow mouse at the default sensitivity), before the mouse's own sensitivity.
    /// </summary>
    public const float DegreesPerCount = 0.12f;

    /// <summary>The movement stick: x right, y forward. Keys win over the stick while any is held.</summary>
    public static Vector2 MoveStick(Func<Key, bool> held, DesktopBindings bindings, Vector2 leftStick)
    {
        var x = (held(bindings[DesktopAction.MoveRight]) ? 1f : 0f) - (held(bindings[DesktopAction.MoveLeft]) ? 1f : 0f);
        var y = (held(bindings[DesktopAction.MoveForward]) ? 1f : 0f) - (held(bindings[DesktopAction.MoveBack]) ? 1f : 0f);
        var keys = new Vector2(x, y);
        if (keys != Vector2.Zero) return keys.Length() > 1f ? Vector2.Normalize(keys) : keys;
        // Gamepads report y growing downwards; the stick pushed away from the player is forward.
        var stick = ApplyDeadZone(leftStick, StickDeadZone);
        return stick == Vector2.Zero ? Vector2.Zero : new Vector2(stick.X, -stick.Y);
    }

    /// <summary>The right stick as look deflection: x right, y up.</summary>
    public static Vector2 LookStick(Vector2 rightStick, bool invert)
    {
        var stick = ApplyDeadZone(rightStick, StickDeadZone);
        return stick == Vector2.Zero ? Vector2.Zero : new Vector2(stick.X, invert ? stick.Y : -stick.Y);
    }

    /// <summary>A captured mouse's motion in counts (y down) as the view's turn in degrees (x right, y up).</summary>
    public static Vector2 LookDelta(Vector2 mousePixels, DesktopBindings bindings)
    {
        var scale = DegreesPerCount * bindings.MouseLook;
        return new Vector2(mousePixels.X * scale, (bindings.InvertLook ? mousePixels.Y : -mousePixels.Y) * scale);
    }

    /// <summary>
    /// Where the mouse's finger is down, or null while the left button is up: at the pointer while the mouse is
    /// free, at the crosshair in the middle of the view while it is captured, so a click there taps what the
    /// view is aimed at (the sliding board's tiles) as a finger on that spot would.
    /// </summary>
    public static Vector2? MouseFinger(bool captured, bool leftDown, Vector2 pointer, int screenWidth, int screenHeight) =>
        !leftDown ? null : captured ? new Vector2(screenWidth / 2f, screenHeight / 2f) : pointer;

    /// <summary>Zero inside the dead zone, then rescaled so the edge of the zone is 0 and full tilt stays 1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        var length = stick.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }
}
