/*
 * Connects the controls to visible feedback. Start records the knob's rest position and adds
 * listeners that pass a message to Say; Update then polls the input and the pad each frame and
 * runs the slider. All messages share one status line, so a newer one replaces the last.
 */
using System.Globalization;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Makes the showcase's controls answer: events go to the status line, the stick knob follows the movement stick, the pad shows its axes.</summary>
public sealed class InterfaceShowcaseDemo : Component
{
    private const float KnobTravel = 70f;

    public UiText? Status;
    public UiText? Axes;
    public UiText? SensitivityText;
    public TouchPad? Pad;
    public UiRect? Knob;
    public UiRect? SliderArea;
    public List<UiButton> Buttons = new();
    public List<UiToggle> Toggles = new();
    public List<UiDropdown> Dropdowns = new();
    public float Sensitivity = 150f;
    /// <summary>
    /// Taken once in Start. Update offsets from this fixed point, because adding to the current
    /// position each frame would make the knob drift.
    /// </summary>
    private Vector2 knobRest;

    protected override void Start()
    {
        if (Knob != null) knobRest = Knob.AnchoredPosition;
        foreach (var button in Buttons)
        {
            var name = Label(button.SceneObject);
            button.OnPointerDown.AddListener(() => Say($"{name}: pointer down"));
            button.OnClick.AddListener(() => Say($"{name}: clicked"));
        }
        foreach (var toggle in Toggles)
        {
            var name = Label(toggle.SceneObject);
            toggle.OnValueChanged.AddListener(on => Say($"{name}: {(on ? "on" : "off")}"));
        }
        foreach (var dropdown in Dropdowns)
            dropdown.OnValueChanged.AddListener(v => Say($"Chose {dropdown.Options[v]}"));
    }

    protected override void Update()
    {
        var input = World.Input;
        // The interface's y axis points down, so the stick's Y is negated: pushed fully up, (0,
        // 1), it moves the knob by (0, -70).
        if (Knob != null) Knob.AnchoredPosition = knobRest + new Vector2(input.MoveStick.X, -input.MoveStick.Y) * KnobTravel;
        if (Pad != null && Axes != null)
            Axes.Text = string.Create(CultureInfo.InvariantCulture, $"Horizontal {Pad.GetAxis(TouchPad.HorizontalAxis),5:0.00}    Vertical {Pad.GetAxis(TouchPad.VerticalAxis),5:0.00}");
        if (SliderArea != null)
        {
            var pixels = SliderArea.ResolvePixels(World.Interface.Space);
            // The call takes the current value and returns the new one, so the result has to be
            // stored back each frame. The cast below drops decimals: 149.9 shows as 149.
            Sensitivity = World.Interface.HorizontalSlider(pixels, Sensitivity, 10f, 600f, pixels.Height * 1.1f);
            if (SensitivityText != null) SensitivityText.Text = ((int)Sensitivity).ToString(CultureInfo.InvariantCulture);
        }
        if (input.JumpPressed) Say("Jump");
        if (input.BackPressed) Say("Back key");
    }

    private void Say(string text)
    {
        if (Status != null) Status.Text = text;
    }

    private static string Label(SceneObject obj) => obj.GetComponentInChildren<UiText>()?.Text ?? obj.Name;
}
