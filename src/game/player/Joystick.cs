/*
 * Turns touches, keys or a gamepad stick into a position, a tap count and a finger-down state.
 * Each Update reads the input first, moves guiRect, and then works out position from where the
 * graphic stands, so fingers and desktop input share one path; only in touchPad mode does the drag
 * set position directly. Sticks of one World share a list, through which a stick that latches a
 * finger makes the others let go of it. Start lays out the geometry that the later calculations
 * divide by and clamp to. Footsteps are started and stopped from here as well.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The on-screen movement stick (or, in pad mode, a drag zone). Its graphic follows the latched finger
/// within a boundary and its position is the output the controller reads. On a desktop the keyboard or a
/// gamepad's left stick (written by the host as the input's move stick) moves it the same way.
/// </summary>
public class Joystick : Component
{
    /// <summary>What all sticks of one world share.</summary>
    private sealed class Shared
    {
        public List<Joystick> joysticks = new();
        public bool enumeratedJoysticks;
        public float tapTimeDelta = 0.3f;
    }

    /// <summary>
    /// Keyed weakly by World, so the shared state never mixes two worlds and does not keep a
    /// finished one alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, Shared> sharedByWorld = new();
    private Shared shared => sharedByWorld.GetOrCreateValue(World);

    public List<Joystick> joysticks => shared.joysticks;
    public bool enumeratedJoysticks { get => shared.enumeratedJoysticks; set => shared.enumeratedJoysticks = value; }
    public float tapTimeDelta { get => shared.tapTimeDelta; set => shared.tapTimeDelta = value; }

    public bool touchPad;
    public PixelRect touchZone;
    /// <summary>
    /// Per axis, in the same units as position; with normalize on it must stay below 1, because
    /// ApplyDeadZone divides by 1 minus the zone.
    /// </summary>
    public Vector2 deadZone = Vector2.Zero;
    public bool normalize;
    public Vector2 position;
    public int tapCount;
    /// <summary>
    /// -1 means that no finger is latched.
    /// </summary>
    public int lastFingerId = -1;
    public float tapTimeWindow;
    public Vector2 fingerDownPos;
    public float fingerDownTime;
    public UiImage? gui;
    public PixelRect defaultRect;
    /// <summary>
    /// Limits for the lower-left corner of guiRect, not for its centre.
    /// </summary>
    public (Vector2 min, Vector2 max) guiBoundary = (Vector2.Zero, Vector2.Zero);
    public Vector2 guiTouchOffset;
    public Vector2 guiCenter;
    /// <summary>
    /// Lets ResetJoystick, which runs on every idle frame, call stopwalk once per stop. An open tap
    /// window or a moving desktop stick clears it.
    /// </summary>
    public bool havestopped;
    public UiImage? joystickRing;
    public SceneObject? footstepScriptHolder;

    /// <summary>Where the graphic is drawn now (its pixel rectangle).</summary>
    public PixelRect guiRect;

    // A keyboard jump holds a virtual finger this long, so the controller sees the double tap.
    private const float KeyboardJumpHoldSeconds = 0.1f;
    private float keyboardJumpHold;

    private Footsteps? Steps => footstepScriptHolder?.GetComponent<Footsteps>();

    protected override void Start()
    {
        footstepScriptHolder = World.Find("Main Camera");
        gui ??= GetComponent<UiImage>();
        // On a 1920 by 1080 screen the side is 249.6, the corner (172.8, 140.4), the centre
        // (297.6, 265.2), and the boundary runs from (48, 15.6) to (297.6, 265.2).
        float w = World.Input.ScreenWidth, h = World.Input.ScreenHeight;
        var side = 0.13f * w;
        defaultRect = new PixelRect(0.09f * w, 0.13f * h, side, side);
        guiRect = defaultRect;
        if (touchPad)
        {
            if (gui?.Sprite != null) touchZone = defaultRect;
        }
        else
        {
            guiTouchOffset = new Vector2(defaultRect.width / 2f, defaultRect.height / 2f);
            guiCenter = new Vector2(defaultRect.x + guiTouchOffset.X, defaultRect.y + guiTouchOffset.Y);
            guiBoundary = (new Vector2(defaultRect.x - guiTouchOffset.X, defaultRect.y - guiTouchOffset.Y),
                           new Vector2(defaultRect.x + guiTouchOffset.X, defaultRect.y + guiTouchOffset.Y));
        }
        ShowGraphic();
    }

    protected override void Update()
    {
        // The flag is shared, so the first stick to update fills the list for all of them.
        if (!enumeratedJoysticks)
        {
            joysticks.Clear();
            joysticks.AddRange(World.FindComponents<Joystick>());
            enumeratedJoysticks = true;
        }

        if (tapTimeWindow > 0f)
        {
            // Runs before the input is read, so a tap arriving after the window has closed starts
            // a new count at 1.
            tapTimeWindow -= Time.DeltaTime;
            Steps?.walk();
            havestopped = false;
        }
        else tapCount = 0;

        var touches = World.Input.Touches;
        if (touches.Length == 0)
        {
            if (!FollowDesktopStick()) ResetJoystick();
        }
        else
        {
            foreach (var touch in touches) HandleTouch(touch);
        }

        // The distance of the graphic's centre from rest, in half-widths: with an offset of 124.8,
        // a graphic moved 62.4 pixels right gives 0.5. It has to follow the input handling, which
        // moves guiRect.
        if (!touchPad)
            position = (new Vector2(guiRect.x, guiRect.y) + guiTouchOffset - guiCenter) / guiTouchOffset;
        position = new Vector2(ApplyDeadZone(position.X, deadZone.X), ApplyDeadZone(position.Y, deadZone.Y));
        ShowGraphic();
    }

    /// <summary>
    /// Clearing the shared flag makes the next stick that updates rebuild the list.
    /// </summary>
    public void Disable()
    {
        SceneObject.SetActive(false);
        enumeratedJoysticks = false;
    }

    public void ResetJoystick()
    {
        if (!havestopped)
        {
            havestopped = true;
            Steps?.stopwalk();
        }
        // Outside touchPad mode this is what really centres the stick, since Update recalculates
        // position from guiRect.
        guiRect = defaultRect;
        lastFingerId = -1;
        position = Vector2.Zero;
        fingerDownPos = Vector2.Zero;
        if (touchPad) SetGraphicAlpha(0.025f);
    }

    public bool IsFingerDown() => lastFingerId != -1 || keyboardJumpHold > 0f;

    /// <summary>
    /// Called by a stick that has just taken this finger, so that one finger never drives two
    /// sticks.
    /// </summary>
    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    private void HandleTouch(Touch touch)
    {
        // Touches measure Y from the top and PixelRect from the bottom: on a 1080-pixel screen,
        // 900 becomes 180.
        var point = new Vector2(touch.Position.X, World.Input.ScreenHeight - touch.Position.Y);
        var corner = point - guiTouchOffset;
        var qualifies = touchPad ? touchZone.Contains(point) : guiRect.Contains(point);
        var live = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        // An ending touch cannot latch. A new finger landing on the graphic replaces the one
        // already held.
        if (qualifies && live && (lastFingerId == -1 || lastFingerId != touch.FingerId))
        {
            if (touchPad)
            {
                SetGraphicAlpha(0.15f);
                fingerDownPos = point;
                fingerDownTime = (float)World.Time.TimeSinceStart;
            }
            lastFingerId = touch.FingerId;
            CountTap();
            foreach (var other in joysticks)
                if (other != this) other.LatchedFinger(touch.FingerId);
        }

        if (lastFingerId != touch.FingerId) return;
        tapCount = Math.Max(tapCount, touch.TapCount);
        if (touchPad)
        {
            var half = new Vector2(touchZone.width / 2f, touchZone.height / 2f);
            // Half the zone is full deflection: in a zone 400 pixels wide, a drag of 100 to the
            // right gives 0.5.
            var drag = (point - fingerDownPos) / half;
            position = new Vector2(Math.Clamp(drag.X, -1f, 1f), Math.Clamp(drag.Y, -1f, 1f));
        }
        else
        {
            Steps?.walk();
            MoveGraphicCorner(corner);
        }
        // Comes last, because the release must undo the movement made just above.
        if (!live) ResetJoystick();
    }

    /// <summary>The keyboard or a gamepad stick, when no finger is on the screen; false when it is at rest.</summary>
    private bool FollowDesktopStick()
    {
        var input = World.Input;
        // Counted down before the key is read, so a new press keeps its full hold.
        if (keyboardJumpHold > 0f) keyboardJumpHold -= Time.DeltaTime;
        if (input.JumpPressed)
        {
            CountTap();
            // One key press has to pass for a double tap, so the count is raised to at least 2.
            tapCount = Math.Max(tapCount, 2);
            keyboardJumpHold = KeyboardJumpHoldSeconds;
        }
        var stick = input.MoveStick;
        // During the jump hold a resting stick still returns true, which keeps Update from
        // resetting the tap state. A pad ignores the desktop stick.
        if (stick == Vector2.Zero || touchPad) return keyboardJumpHold > 0f && !touchPad;
        // Keys pressed together give an exact diagonal, which the controller would walk slowly; lean it forward.
        if (MathF.Abs(stick.X) == MathF.Abs(stick.Y)) stick.X *= 0.9f;
        Steps?.walk();
        havestopped = false;
        // The inverse of the position formula in Update: a stick of (0.5, 0) reads back as (0.5,
        // 0) unless the boundary clamps it.
        MoveGraphicCorner(guiCenter - guiTouchOffset + stick * guiTouchOffset);
        return true;
    }

    private void CountTap()
    {
        // Further taps do not extend the window, so a series must fit within tapTimeDelta of its
        // first tap.
        if (tapTimeWindow > 0f) tapCount++;
        else
        {
            tapCount = 1;
            tapTimeWindow = tapTimeDelta;
        }
    }

    /// <summary>The boundary scaled by 1.09 except at the bottom, so the stick travels further right and up.</summary>
    private void MoveGraphicCorner(Vector2 corner)
    {
        var (min, max) = guiBoundary;
        // With the 1920 by 1080 layout, X ends at 324.4 instead of 297.6, so position.X can reach
        // about 1.21; on the left the scaled limit stops it near -0.97.
        guiRect = guiRect with
        {
            x = Math.Clamp(corner.X, min.X * 1.09f, max.X * 1.09f),
            y = Math.Clamp(corner.Y, min.Y, max.Y * 1.09f),
        };
    }

    private float ApplyDeadZone(float value, float zone)
    {
        var magnitude = MathF.Abs(value);
        if (magnitude < zone) return 0f;
        // Normalizing makes the output grow from zero at the zone's edge: zone 0.2 and value 0.6
        // give 0.4 / 0.8 = 0.5.
        return normalize ? MathF.Sign(value) * (magnitude - zone) / (1f - zone) : value;
    }

    private void SetGraphicAlpha(float alpha)
    {
        if (gui != null) gui.Color = gui.Color.WithAlpha(alpha);
    }

    /// <summary>Places the graphic and its ring where the stick is, in the canvas's reference units.</summary>
    private void ShowGraphic()
    {
        var space = World.Interface.Space;
        Place(gui, guiRect, space);
        // The ring stays at the rest position while the stick's graphic moves.
        Place(joystickRing, defaultRect, space);
    }

    private static void Place(UiImage? image, PixelRect rect, CanvasSpace space)
    {
        if (image?.GetComponent<UiRect>() is not { } ui) return;
        var size = space.ToReference(new Vector2(rect.width, rect.height));
        var offset = space.ToReference(new Vector2(rect.x, rect.y));
        // PixelRect counts upwards from the bottom and the UI offset downwards, hence the minus.
        ui.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(offset.X, -offset.Y), size);
    }
}
