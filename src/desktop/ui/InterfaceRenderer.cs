using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// Draws the world's interface over the 3D view: every shown element back to front, scaled from the
/// 1920×1080 reference canvas to the window, with built-in skins for controls that carry no image of
/// their own, their state (hovered, pressed, toggled, greyed out) and their desktop key; then an open
/// drop-down list and this frame's immediate-mode sliders. Call between BeginDrawing and EndDrawing,
/// after the scene.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    private readonly InterfaceFonts fonts;
    private readonly SpriteLibrary sprites;
    private readonly ControlPainter painter;
    private bool drawnBefore;
    private bool padPrompts;
    // The options' "touch controls" switch: the mouse then plays as a finger, with the stick and look pad shown.
    private const string TouchControlsKey = "controls.touch";

    public InterfaceRenderer(Log log)
    {
        fonts = new InterfaceFonts(log);
        sprites = new SpriteLibrary(log);
        painter = new ControlPainter(fonts, sprites);
    }

    /// <summary>Whether the mouse pointer is hidden for looking; then nothing is drawn as hovered.</summary>
    public bool PointerCaptured { get; set; }

    public void Draw(World world)
    {
        var ui = world.Interface;
        var space = ui.Space;
        var canvas = space.Size;
        painter.Scale = space.Scale;
        var pointer = world.Input.PointerPosition;
        var hovered = PointerCaptured ? null : ui.TopmostAt(pointer);
        var touchMode = world.Input.LastDevice == InputDevice.Touch || world.Settings.GetInt(TouchControlsKey) != 0;
        padPrompts = world.Input.LastDevice == InputDevice.Gamepad;

        foreach (var rect in ui.DrawOrder)
        {
            if (rect.IsDestroyed || !rect.IsActiveAndEnabled) continue;
            var pixels = space.ToPixels(rect.Resolve(canvas));
            if (pixels.Width <= 0f || pixels.Height <= 0f) continue;
            // With keys or a pad in hand the stick and the look pad are not needed on screen.
            if (!touchMode && rect.GetComponent<TouchControl>() != null) continue;
            DrawElement(rect.SceneObject, pixels, hovered != null && IsWithin(hovered, rect));
        }

        foreach (var slider in ui.Sliders) painter.Slider(slider);

        var focus = ui.Focus;
        if (focus.Visible && ui.OpenDropdown == null)
        {
            if (focus.Focused is { IsActiveAndEnabled: true } focused && focused.GetComponent<UiRect>() is { } focusedRect)
                painter.FocusRing(space.ToPixels(focusedRect.Resolve(canvas)));
            else if (focus.FocusedSliderArea is { } area) painter.FocusRing(area);
        }

        if (ui.OpenDropdown is { } open && open.GetComponent<UiRect>() is { } field)
            painter.DropdownList(open, field.Resolve(canvas), space.Scale, pointer, focus.Visible ? focus.ListEntry : -1);

        // The first frame uploads only the faces it shows; the others follow one a frame.
        if (drawnBefore) fonts.UploadNext();
        drawnBefore = true;
    }

    private void DrawElement(SceneObject obj, UiRectangle pixels, bool hovered)
    {
        var selectable = obj.GetComponent<UiSelectable>();
        // Labels and icons inside a control share its state: a greyed-out button greys its text too.
        var owner = selectable ?? obj.GetComponentInParent<UiSelectable>();
        var state = owner == null
            ? ControlState.Plain
            : new ControlState(hovered && owner.Interactable, owner.IsPressed, !owner.Interactable);
        var image = obj.GetComponent<UiImage>();
        // A control whose own picture is switched off is hidden with it, skin, label and key alike.
        if (owner != null && owner.GetComponent<UiImage>() is { Enabled: false }) return;

        // Controls without a picture of their own get the built-in skin.
        if (image is not { Enabled: true })
        {
            switch (selectable)
            {
                case UiDropdown dropdown:
                    painter.DropdownField(pixels, dropdown.Caption, dropdown.IsOpen, state, 1f);
                    break;
                case UiButton:
                    painter.Panel(pixels, state, 1f);
                    break;
            }
            // A captured mouse is looking already: the zone only needs a hint of itself then.
            if (obj.GetComponent<TouchPad>() is { Enabled: true } pad) painter.TouchPadZone(pixels, pad.IsFingerDown, PointerCaptured ? 0.3f : 1f);
        }

        foreach (var component in obj.Components)
        {
            if (!component.Enabled) continue;
            switch (component)
            {
                case UiImage img:
                    painter.Image(img, pixels, state);
                    break;
                case UiText text:
                    painter.Text(text, pixels, state.Alpha);
                    break;
            }
        }

        if (selectable is UiToggle toggle) painter.Switch(pixels, toggle.IsOn, state, 1f);
        if (selectable != null && selectable.ShownKeyHint is { Length: > 0 } hint && selectable.Interactable)
        {
            // Prompts name the button of the device in hand: the pad's when it was used last.
            if (padPrompts) hint = GamepadShortcuts.ButtonFor(selectable.Shortcut, selectable.World.Settings) is { } button ? GamepadShortcuts.Display(button) : "";
            if (hint.Length > 0) painter.KeyHint(hint, pixels, 1f);
        }
    }

    /// <summary>A hovered child lights its control too (the label of a button is part of the button).</summary>
    private static bool IsWithin(UiRect hovered, UiRect rect)
    {
        for (var t = hovered.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t, rect.Transform)) return true;
        return false;
    }

    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
    }
}
