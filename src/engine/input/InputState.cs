using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The devices as the game reads them. Hosts, tests and replays write the raw state between frames
/// (keys held, fingers down, pointer, gamepad); the frame latches it once at its start, so every handler
/// of a frame sees the same input, and derives presses, releases, touch phases and tap counts.
/// </summary>
public sealed class InputState
{
    private const float TapSeconds = 0.3f;
    private const float TapPixels = 60f;
    private const int MaxFingers = 10;

    private readonly bool[] keysPending = new bool[(int)Key.Count];
    private readonly bool[] keysNow = new bool[(int)Key.Count];
    private readonly bool[] keysBefore = new bool[(int)Key.Count];
    private readonly bool[] buttonsPending = new bool[(int)PointerButton.Count];
    private readonly bool[] buttonsNow = new bool[(int)PointerButton.Count];
    private readonly bool[] buttonsBefore = new bool[(int)PointerButton.Count];
    private readonly bool[] padPending = new bool[(int)GamepadButton.Count];
    private readonly bool[] padNow = new bool[(int)GamepadButton.Count];
    private readonly bool[] padBefore = new bool[(int)GamepadButton.Count];
    private readonly float[] axesPending = new float[(int)GamepadAxis.Count];
    private readonly float[] axesNow = new float[(int)GamepadAxis.Count];

    private readonly Finger[] fingers = new Finger[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private int touchCount;
    private double clock;
    private Vector2 pointerPending, pointerNow, pointerBefore, pointerDeltaPending, pointerDelta;
    private float scrollPending, scroll;
    private bool backPending, back;
    // A phone lying flat, screen up: no tilt, so a desktop never turns by itself.
    private Vector3 accelerationPending = new(0, 0, -1);
    private Vector2 moveStickPending, moveStick, lookStickPending, lookStick, lookDeltaPending, lookDelta;
    private bool jumpPending, jump;
    private InputDevice? devicePending;
    private int version;
    // A stick pushed this far counts as the pad being used.
    private const float PadUseDeflection = 0.5f;

    private struct Finger
    {
        public bool Down, WasDown, Known;
        public Vector2 Position, PreviousPosition;
        public int TapCount;
        public double LastTapTime;
        public Vector2 LastTapPosition;
    }

    /// <summary>The drawable size in pixels; headless runs use the interface's reference size.</summary>
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>Grows whenever a writer changes the raw state (recorders watch it).</summary>
    public int Version => version;

    // ---- writing (hosts, tests, replays) ---------------------------------------------------------

    public void SetKey(Key key, bool down) { keysPending[(int)key] = down; version++; }
    public void SetPointerButton(PointerButton button, bool down) { buttonsPending[(int)button] = down; version++; }
    public void SetPointerPosition(Vector2 position) { pointerPending = position; version++; }
    /// <summary>Relative motion of a captured mouse, summed until the next frame.</summary>
    public void AddPointerDelta(Vector2 delta) { pointerDeltaPending += delta; version++; }
    public void AddScroll(float amount) { scrollPending += amount; version++; }
    public void SetGamepadButton(GamepadButton button, bool down) { padPending[(int)button] = down; version++; }
    public void SetGamepadAxis(GamepadAxis axis, float value) { axesPending[(int)axis] = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f); version++; }
    public void SetAcceleration(Vector3 value) { accelerationPending = value; version++; }
    /// <summary>The device's back key (Escape on a desktop), pressed once.</summary>
    public void PressBack() { backPending = true; version++; }

    /// <summary>The desktop's movement stick (keys or a gamepad's left stick): x right, y forward, each −1..1.</summary>
    public void SetMoveStick(Vector2 position) { moveStickPending = ClampAxes(position); version++; }
    /// <summary>The desktop's look stick (a gamepad's right stick): x right, y up, each −1..1.</summary>
    public void SetLookStick(Vector2 position) { lookStickPending = ClampAxes(position); version++; }
    /// <summary>Look motion of a captured mouse in look-pad deflection × seconds, summed until the next frame.</summary>
    public void AddLookDelta(Vector2 delta) { if (float.IsFinite(delta.X) && float.IsFinite(delta.Y)) { lookDeltaPending += delta; version++; } }
    /// <summary>The host tells which device moved (a mouse or a touch screen look alike as fingers).</summary>
    public void NoteDevice(InputDevice device) { devicePending = device; version++; }
    /// <summary>The desktop's jump key: once, as the double tap on the stick would.</summary>
    public void PressJump() { jumpPending = true; version++; }

    /// <summary>A finger touching (or still touching) the screen at a position.</summary>
    public void SetFinger(int fingerId, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) return;
        fingers[fingerId].Down = true;
        fingers[fingerId].Position = position;
        version++;
    }

    public void ReleaseFinger(int fingerId)
    {
        if ((uint)fingerId >= MaxFingers) return;
        fingers[fingerId].Down = false;
        version++;
    }

    public void ReleaseEverything()
    {
        Array.Clear(keysPending);
        Array.Clear(buttonsPending);
        Array.Clear(padPending);
        Array.Clear(axesPending);
        moveStickPending = lookStickPending = Vector2.Zero;
        for (var i = 0; i < MaxFingers; i++) fingers[i].Down = false;
        version++;
    }

    private static Vector2 ClampAxes(Vector2 v) => new(
        float.IsFinite(v.X) ? Math.Clamp(v.X, -1f, 1f) : 0f,
        float.IsFinite(v.Y) ? Math.Clamp(v.Y, -1f, 1f) : 0f);

    // ---- recording and replay ---------------------------------------------------------------------

    /// <summary>Sees the raw state each frame just before it is latched.</summary>
    internal InputRecorder? Recorder { get; set; }

    /// <summary>Writes a recorded frame's raw state just before it is latched.</summary>
    internal InputReplayer? Replayer { get; set; }

    /// <summary>Everything a writer can set, as the next latch will see it.</summary>
    internal InputSnapshot TakePending()
    {
        var snapshot = new InputSnapshot
        {
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
            Pointer = pointerPending,
            PointerDelta = pointerDeltaPending,
            Scroll = scrollPending,
            Back = backPending,
            Acceleration = accelerationPending,
            MoveStick = moveStickPending,
            LookStick = lookStickPending,
            LookDelta = lookDeltaPending,
            Jump = jumpPending,
        };
        keysPending.CopyTo(snapshot.Keys, 0);
        buttonsPending.CopyTo(snapshot.Buttons, 0);
        padPending.CopyTo(snapshot.Pad, 0);
        axesPending.CopyTo(snapshot.Axes, 0);
        for (var i = 0; i < MaxFingers; i++)
        {
            snapshot.FingerDown[i] = fingers[i].Down;
            snapshot.FingerPosition[i] = fingers[i].Position;
        }
        return snapshot;
    }

    /// <summary>Makes the raw state exactly a snapshot's.</summary>
    internal void RestorePending(InputSnapshot s)
    {
        ScreenWidth = s.ScreenWidth;
        ScreenHeight = s.ScreenHeight;
        pointerPending = s.Pointer;
        pointerDeltaPending = s.PointerDelta;
        scrollPending = s.Scroll;
        backPending = s.Back;
        accelerationPending = s.Acceleration;
        moveStickPending = s.MoveStick;
        lookStickPending = s.LookStick;
        lookDeltaPending = s.LookDelta;
        jumpPending = s.Jump;
        s.Keys.CopyTo(keysPending, 0);
        s.Buttons.CopyTo(buttonsPending, 0);
        s.Pad.CopyTo(padPending, 0);
        s.Axes.CopyTo(axesPending, 0);
        for (var i = 0; i < MaxFingers; i++)
        {
            fingers[i].Down = s.FingerDown[i];
            fingers[i].Position = s.FingerPosition[i];
        }
        version++;
    }

    internal const int FingerSlots = MaxFingers;

    // ---- reading (the game) ----------------------------------------------------------------------

    /// <summary>Whether any key went down or up at the last latch; when not, no key is down or up this frame.</summary>
    internal bool KeysChanged { get; private set; }

    public bool GetKey(Key key) => keysNow[(int)key];
    public bool GetKeyDown(Key key) => keysNow[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !keysNow[(int)key] && keysBefore[(int)key];
    public bool GetPointerButton(PointerButton b) => buttonsNow[(int)b];
    public bool GetPointerButtonDown(PointerButton b) => buttonsNow[(int)b] && !buttonsBefore[(int)b];
    public bool GetPointerButtonUp(PointerButton b) => !buttonsNow[(int)b] && buttonsBefore[(int)b];
    public bool GetGamepadButton(GamepadButton b) => padNow[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => padNow[(int)b] && !padBefore[(int)b];
    public float GetGamepadAxis(GamepadAxis axis) => axesNow[(int)axis];
    public Vector2 PointerPosition => pointerNow;
    public Vector2 PointerPositionDelta => pointerNow - pointerBefore;
    public Vector2 PointerDelta => pointerDelta;
    public float Scroll => scroll;
    public bool BackPressed => back;
    public Vector3 Acceleration { get; private set; } = new(0, 0, -1);
    public Vector2 MoveStick => moveStick;
    public Vector2 LookStick => lookStick;
    /// <summary>A captured mouse's turn of the view this frame, in degrees (x right, y up).</summary>
    public Vector2 LookDelta => lookDelta;
    public bool JumpPressed => jump;
    /// <summary>The device used last: a key went down, a pad button or stick moved, a finger went down, or the host said so.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    public int TouchCount => touchCount;
    public Touch GetTouch(int index) => (uint)index < (uint)touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>Fixes this frame's input; called by the world at the start of a frame.</summary>
    internal void Latch(float unscaledDelta = 0f)
    {
        Replayer?.Apply(this);
        Recorder?.Capture(this, unscaledDelta);
        clock += unscaledDelta;
        Array.Copy(keysNow, keysBefore, keysNow.Length);
        Array.Copy(keysPending, keysNow, keysNow.Length);
        KeysChanged = !keysNow.AsSpan().SequenceEqual(keysBefore);
        Array.Copy(buttonsNow, buttonsBefore, buttonsNow.Length);
        Array.Copy(buttonsPending, buttonsNow, buttonsNow.Length);
        Array.Copy(padNow, padBefore, padNow.Length);
        Array.Copy(padPending, padNow, padNow.Length);
        Array.Copy(axesPending, axesNow, axesNow.Length);
        pointerBefore = pointerNow;
        pointerNow = pointerPending;
        pointerDelta = pointerDeltaPending;
        pointerDeltaPending = Vector2.Zero;
        scroll = scrollPending;
        scrollPending = 0;
        // A pad's Start is its back key.
        back = backPending || (padNow[(int)GamepadButton.Start] && !padBefore[(int)GamepadButton.Start]);
        backPending = false;
        Acceleration = accelerationPending;
        moveStick = moveStickPending;
        lookStick = lookStickPending;
        lookDelta = lookDeltaPending;
        lookDeltaPending = Vector2.Zero;
        jump = jumpPending;
        jumpPending = false;
        LatchTouches();
        NoteLastDevice();
    }

    private void NoteLastDevice()
    {
        for (var i = 0; i < touchCount; i++)
            if (touches[i].Phase == TouchPhase.Began) LastDevice = InputDevice.Touch;
        if (devicePending is { } noted) LastDevice = noted;
        devicePending = null;
        if (KeysChanged)
            for (var k = 0; k < keysNow.Length; k++)
                if (keysNow[k] && !keysBefore[k]) { LastDevice = InputDevice.Keyboard; break; }
        for (var b = 0; b < padNow.Length; b++)
            if (padNow[b] && !padBefore[b]) { LastDevice = InputDevice.Gamepad; return; }
        for (var a = 0; a < (int)GamepadAxis.LeftTrigger; a++)
            if (MathF.Abs(axesNow[a]) > PadUseDeflection) { LastDevice = InputDevice.Gamepad; return; }
    }

    private void LatchTouches()
    {
        touchCount = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            ref var f = ref fingers[id];
            if (f.Down && !f.WasDown)
            {
                var quick = clock - f.LastTapTime <= TapSeconds && Vector2.Distance(f.LastTapPosition, f.Position) <= TapPixels;
                f.TapCount = f.Known && quick ? f.TapCount + 1 : 1;
                f.Known = true;
                f.PreviousPosition = f.Position;
                touches[touchCount++] = new Touch(id, f.Position, Vector2.Zero, TouchPhase.Began, f.TapCount);
            }
            else if (f.Down)
            {
                var delta = f.Position - f.PreviousPosition;
                touches[touchCount++] = new Touch(id, f.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, f.TapCount);
                f.PreviousPosition = f.Position;
            }
            else if (f.WasDown)
            {
                touches[touchCount++] = new Touch(id, f.Position, f.Position - f.PreviousPosition, TouchPhase.Ended, f.TapCount);
                f.LastTapTime = clock;
                f.LastTapPosition = f.Position;
            }
            f.WasDown = f.Down;
        }
    }
}
