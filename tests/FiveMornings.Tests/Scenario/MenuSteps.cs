using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Scenario;

/// <summary>
/// The menus played by input as a person would, with one device: the mouse (a finger on the shown control),
/// the keyboard (arrows toward the control, Enter, Esc) or a pad (d-pad toward it, A, B, Start). Every step
/// fails when the control is not shown or cannot be reached.
/// <code>
/// var s = HouseScenario.Launch();
/// var menu = new MenuSteps(s, MenuDevice.Keyboard);
/// menu.WaitForScene("Menu", 12);
/// menu.Press("AcceptButton");                 // moves the focus there, then confirms
/// menu.Choose("DifficultyDropdown", "Hard");   // opens the list, walks to the entry, picks it
/// menu.Back();                                 // Esc, B or Start
/// </code>
/// </summary>
public sealed class MenuSteps(HouseScenario s, MenuDevice device)
{
    private const int MaxSteps = 30;

    public World World => s.World;
    public MenuDevice Device => device;

    public void WaitForScene(string scene, double seconds) =>
        s.WaitUntil(() => World.CurrentScene == scene, seconds, $"scene '{scene}'");

    /// <summary>The control by name, failing unless it is shown and not covered by another.</summary>
    public UiSelectable Shown(string name)
    {
        var control = s.One(name).GetComponent<UiSelectable>() ?? throw new ScenarioFailure($"'{name}' is no control");
        if (!control.IsActiveAndEnabled || !control.Interactable) throw new ScenarioFailure($"'{name}' is not shown; {s.Describe()}");
        return control;
    }

    /// <summary>Clicks, focuses and confirms, or presses a control as the device does.</summary>
    public void Press(string name)
    {
        var control = Shown(name);
        if (device == MenuDevice.Mouse)
        {
            Tap(Centre(control));
            return;
        }
        FocusOn(control);
        Confirm();
    }

    /// <summary>Picks an entry of a drop-down by its caption.</summary>
    public void Choose(string dropdownName, string entry)
    {
        var dropdown = Shown(dropdownName) as UiDropdown ?? throw new ScenarioFailure($"'{dropdownName}' is no drop-down");
        var index = dropdown.Options.IndexOf(entry);
        if (index < 0) throw new ScenarioFailure($"'{dropdownName}' has no entry '{entry}'");
        Press(dropdownName);
        if (!dropdown.IsOpen) throw new ScenarioFailure($"'{dropdownName}' did not open");
        if (device == MenuDevice.Mouse)
        {
            var field = dropdown.GetComponent<UiRect>()!.Resolve(World.Interface.Space.Size);
            Tap(World.Interface.Space.ToPixels(dropdown.EntryRectangle(field, index).Center));
            return;
        }
        for (var i = 0; i < MaxSteps && World.Interface.Focus.ListEntry != index; i++)
            Direction(World.Interface.Focus.ListEntry < index ? new Vector2(0, 1) : new Vector2(0, -1));
        Confirm();
    }

    /// <summary>Esc on the keyboard (and with the mouse in hand), B on a pad.</summary>
    public void Back()
    {
        if (device == MenuDevice.Gamepad) PadTap(GamepadButton.East);
        else
        {
            // The desktop turns Esc into the device's back key.
            s.Sim.Input.PressBack();
            s.TapKey(Key.Escape);
        }
    }

    /// <summary>Start on a pad, Esc otherwise: the option menu's key in the house.</summary>
    public void Pause()
    {
        if (device == MenuDevice.Gamepad) PadTap(GamepadButton.Start);
        else Back();
    }

    public void Confirm()
    {
        if (device == MenuDevice.Gamepad) PadTap(GamepadButton.South);
        else s.TapKey(Key.Enter);
    }

    /// <summary>Steps the focus toward the control, looking where it is each time, until it is there.</summary>
    public void FocusOn(UiSelectable control)
    {
        var focus = World.Interface.Focus;
        var stuckAcross = false;
        for (var i = 0; i < MaxSteps; i++)
        {
            if (focus.Visible && ReferenceEquals(focus.Focused, control)) return;
            var fromRect = focus.Focused is { IsActiveAndEnabled: true } f ? Rect(f) : focus.FocusedSliderArea;
            var target = Rect(control);
            var d = target.Center - (fromRect?.Center ?? Vector2.Zero);
            // Across to the control's column first, as a person would, unless nothing lies that way or the
            // focus is on a slider (whose sideways keys move its value); then up or down in the column.
            var otherColumn = fromRect is { } r && (r.Right < target.X || target.Right < r.X);
            var across = otherColumn && !stuckAcross && focus.FocusedSlider < 0;
            var step = !focus.Visible || fromRect == null ? new Vector2(0, 1)
                : across || MathF.Abs(d.Y) <= 8f ? new Vector2(MathF.Sign(d.X), 0) : new Vector2(0, MathF.Sign(d.Y));
            var before = (focus.Focused, focus.FocusedSlider);
            Direction(step);
            stuckAcross = across && (focus.Focused, focus.FocusedSlider) == before;
        }
        throw new ScenarioFailure($"the focus did not reach '{control.Name}' (it is on '{focus.Focused?.Name}'); {s.Describe()}");
    }

    private void Direction(Vector2 step)
    {
        if (device == MenuDevice.Gamepad)
            PadTap(step.Y < 0 ? GamepadButton.DpadUp : step.Y > 0 ? GamepadButton.DpadDown : step.X < 0 ? GamepadButton.DpadLeft : GamepadButton.DpadRight);
        else s.TapKey(step.Y < 0 ? Key.Up : step.Y > 0 ? Key.Down : step.X < 0 ? Key.Left : Key.Right);
    }

    public void PadTap(GamepadButton button)
    {
        s.Sim.Input.SetGamepadButton(button, true);
        s.Frame();
        s.Sim.Input.SetGamepadButton(button, false);
        s.Frame();
    }

    private void Tap(Vector2 pixel)
    {
        s.Sim.Input.SetFinger(0, pixel);
        s.Frame();
        s.Sim.Input.ReleaseFinger(0);
        s.Frame();
    }

    private UiRectangle Rect(UiSelectable control) => control.GetComponent<UiRect>()!.ResolvePixels(World.Interface.Space);

    private Vector2 Centre(UiSelectable control) => control.GetComponent<UiRect>()!.ResolvePixels(World.Interface.Space).Center;
}

public enum MenuDevice { Mouse, Keyboard, Gamepad }
