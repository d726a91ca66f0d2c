using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>The raw (not yet latched) input of one frame: what recordings store and replays write back.</summary>
internal sealed class InputSnapshot
{
    public int ScreenWidth = 1920, ScreenHeight = 1080;
    public bool[] Keys = new bool[(int)Key.Count];
    public bool[] Buttons = new bool[(int)PointerButton.Count];
    public bool[] Pad = new bool[(int)GamepadButton.Count];
    public float[] Axes = new float[(int)GamepadAxis.Count];
    public bool[] FingerDown = new bool[InputState.FingerSlots];
    public Vector2[] FingerPosition = new Vector2[InputState.FingerSlots];
    public Vector2 Pointer, PointerDelta, MoveStick, LookStick, LookDelta;
    public float Scroll;
    public bool Back, Jump;
    // As the input starts: a phone lying flat, so a replay never tilts the view by itself.
    public Vector3 Acceleration = new(0, 0, -1);

    public InputSnapshot Clone()
    {
        var copy = (InputSnapshot)MemberwiseClone();
        copy.Keys = (bool[])Keys.Clone();
        copy.Buttons = (bool[])Buttons.Clone();
        copy.Pad = (bool[])Pad.Clone();
        copy.Axes = (float[])Axes.Clone();
        copy.FingerDown = (bool[])FingerDown.Clone();
        copy.FingerPosition = (Vector2[])FingerPosition.Clone();
        return copy;
    }

    /// <summary>Values summed between frames start from zero again after each latch.</summary>
    public void ClearSums()
    {
        PointerDelta = LookDelta = Vector2.Zero;
        Scroll = 0f;
        Back = Jump = false;
    }
}
