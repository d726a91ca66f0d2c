using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Moves a focus among the shown controls with the arrow keys, a pad's d-pad or left stick, and presses the
/// focused one with Enter or the pad's south button (A), as a finger would; an open drop-down list is walked
/// and picked from the same way, and a focused slider moves with left and right. The focus shows once a key
/// or pad moved it and hides when a finger goes down. Canvases that opt out (the house's play controls) are
/// never focused.
/// </summary>
public sealed class FocusNavigator
{
    // Pressed like a finger, with an id no real finger or shortcut has.
    private const int FocusFinger = 2000;
    private const float RepeatDelay = 0.4f;
    private const float RepeatEvery = 0.12f;
    private const float StickDeflection = 0.55f;
    /// <summary>How far one step moves a slider, as a share of its range.</summary>
    public const float SliderStep = 0.05f;

    private readonly List<Candidate> candidates = new();
    private readonly List<UiRectangle> lastSliders = new();
    private Vector2 heldDirection;
    private float heldFor;
    private bool pressedFocused;

    private readonly record struct Candidate(UiSelectable? Control, int Slider, UiRectangle Pixels);

    /// <summary>The focused control, or null (then perhaps a slider is focused).</summary>
    public UiSelectable? Focused { get; private set; }

    /// <summary>The focused immediate-mode slider: its call number in the frame, or −1.</summary>
    public int FocusedSlider { get; private set; } = -1;

    /// <summary>Whether the focus is drawn: keys or a pad moved it since the last finger went down.</summary>
    public bool Visible { get; private set; }

    /// <summary>Where the focused slider was drawn last frame, in window pixels (controls have their own rectangles).</summary>
    public UiRectangle? FocusedSliderArea => FocusedSlider >= 0 && FocusedSlider < lastSliders.Count ? lastSliders[FocusedSlider] : null;

    /// <summary>The entry of the open drop-down list the keys are on.</summary>
    public int ListEntry { get; private set; }

    /// <summary>The back press of this frame was used already (it closed a drop-down list, or a screen took it).</summary>
    public bool BackTaken { get; private set; }

    /// <summary>A screen acted on this frame's back press; no other screen acts on it too.</summary>
    public void TakeBack() => BackTaken = true;

    /// <summary>Held still while a screen reads the next key or pad button itself (choosing a binding).</summary>
    public bool Suspended { get; set; }

    /// <summary>Steps to apply to the focused slider this frame (left negative).</summary>
    internal int SliderNudge { get; private set; }

    /// <summary>Puts the focus on a control (a screen that opens chooses its first).</summary>
    public void Focus(UiSelectable control)
    {
        Focused = control;
        FocusedSlider = -1;
    }

    /// <summary>Puts the focus on a control and shows it there, as the keys would once they reach it.</summary>
    public void Show(UiSelectable control)
    {
        Focus(control);
        Visible = true;
    }

    internal void RememberSliders(List<SliderCommand> drawn)
    {
        lastSliders.Clear();
        // By index: enumerating through an interface would allocate every frame.
        for (var i = 0; i < drawn.Count; i++) lastSliders.Add(drawn[i].Pixels);
    }

    internal void Update(InterfaceSystem ui, InputState input, float delta)
    {
        BackTaken = false;
        SliderNudge = 0;
        if (Suspended)
        {
            heldDirection = Vector2.Zero;
            return;
        }
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) Visible = false;

        var step = Step(input, delta);
        var confirm = input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South);

        if (ui.OpenDropdown is { } open)
        {
            if (input.BackPressed)
            {
                ui.CloseDropdown();
                BackTaken = true;
                return;
            }
            if (step.Y != 0f)
            {
                Visible = true;
                ListEntry = Math.Clamp(ListEntry + (int)step.Y, 0, Math.Max(0, open.Options.Count - 1));
            }
            if (confirm && Visible)
            {
                ui.CloseDropdown();
                if (open.Interactable) open.Value = ListEntry;
            }
            return;
        }

        if (pressedFocused && !input.GetKey(Key.Enter) && !input.GetGamepadButton(GamepadButton.South)) Release();
        if (step == Vector2.Zero && !confirm) return;

        Gather(ui);
        if (!StillShown())
        {
            Focused = null;
            FocusedSlider = -1;
        }
        if (Focused == null && FocusedSlider < 0)
        {
            Visible = true;
            if (FirstCandidate() is { } first) Take(first);
            return;
        }
        if (!Visible)
        {
            // The first key only shows where the focus is.
            Visible = true;
            return;
        }
        if (FocusedSlider >= 0 && step.X != 0f && step.Y == 0f)
        {
            SliderNudge = (int)step.X;
            return;
        }
        if (step != Vector2.Zero)
        {
            if (Nearest(step) is { } next) Take(next);
            return;
        }
        if (confirm && Focused is IPointerTarget target && Focused.Interactable)
        {
            if (Focused is UiDropdown dropdown) ListEntry = dropdown.Value;
            target.PointerDown(FocusFinger, Vector2.Zero);
            pressedFocused = true;
            if (Focused is UiDropdown) Release();
        }
    }

    internal void Forget()
    {
        Focused = null;
        FocusedSlider = -1;
        pressedFocused = false;
        lastSliders.Clear();
    }

    private void Release()
    {
        pressedFocused = false;
        if (Focused is IPointerTarget target) target.PointerUp(FocusFinger, Vector2.Zero, over: true, canceled: false);
    }

    /// <summary>This frame's step: a direction when pressed, again after a delay while held, else zero.</summary>
    private Vector2 Step(InputState input, float delta)
    {
        var direction = Vector2.Zero;
        if (input.GetKey(Key.Up) || input.GetGamepadButton(GamepadButton.DpadUp) || input.GetGamepadAxis(GamepadAxis.LeftY) < -StickDeflection) direction = new Vector2(0, -1);
        else if (input.GetKey(Key.Down) || input.GetGamepadButton(GamepadButton.DpadDown) || input.GetGamepadAxis(GamepadAxis.LeftY) > StickDeflection) direction = new Vector2(0, 1);
        else if (input.GetKey(Key.Left) || input.GetGamepadButton(GamepadButton.DpadLeft) || input.GetGamepadAxis(GamepadAxis.LeftX) < -StickDeflection) direction = new Vector2(-1, 0);
        else if (input.GetKey(Key.Right) || input.GetGamepadButton(GamepadButton.DpadRight) || input.GetGamepadAxis(GamepadAxis.LeftX) > StickDeflection) direction = new Vector2(1, 0);
        if (direction == Vector2.Zero || direction != heldDirection)
        {
            heldDirection = direction;
            heldFor = 0f;
            return direction;
        }
        var before = heldFor;
        heldFor += delta;
        if (heldFor < RepeatDelay) return Vector2.Zero;
        var stepsBefore = before < RepeatDelay ? -1 : (int)((before - RepeatDelay) / RepeatEvery);
        var stepsNow = (int)((heldFor - RepeatDelay) / RepeatEvery);
        return stepsNow > stepsBefore ? direction : Vector2.Zero;
    }

    private void Gather(InterfaceSystem ui)
    {
        candidates.Clear();
        var space = ui.Space;
        foreach (var rect in ui.DrawOrder)
        {
            if (rect.IsDestroyed || !rect.IsActiveAndEnabled) continue;
            if (rect.GetComponent<UiSelectable>() is not { Interactable: true } control || !control.IsActiveAndEnabled) continue;
            if (!Navigable(rect)) continue;
            var pixels = rect.ResolvePixels(space);
            if (pixels.Width <= 0f || pixels.Height <= 0f) continue;
            // A control under a panel that takes the pointer is not reachable either.
            if (ui.TopmostAt(pixels.Center) is { } top && !IsWithin(top, rect)) continue;
            candidates.Add(new Candidate(control, -1, pixels));
        }
        for (var i = 0; i < lastSliders.Count; i++) candidates.Add(new Candidate(null, i, lastSliders[i]));
    }

    private static bool Navigable(UiRect rect)
    {
        for (var t = rect.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<UiCanvas>() is { } canvas) return canvas.KeyboardNavigation;
        return true;
    }

    private static bool IsWithin(UiRect inner, UiRect outer)
    {
        for (var t = inner.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t, outer.Transform)) return true;
        return false;
    }

    private bool StillShown()
    {
        foreach (var c in candidates)
            if ((Focused != null && ReferenceEquals(c.Control, Focused)) || (Focused == null && FocusedSlider >= 0 && c.Slider == FocusedSlider)) return true;
        return false;
    }

    private Candidate? FirstCandidate()
    {
        Candidate? best = null;
        foreach (var c in candidates)
            if (best is not { } b || c.Pixels.Y < b.Pixels.Y - 1f || (MathF.Abs(c.Pixels.Y - b.Pixels.Y) <= 1f && c.Pixels.X < b.Pixels.X)) best = c;
        return best;
    }

    private Candidate? Nearest(Vector2 direction)
    {
        var from = CurrentPixels();
        Candidate? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (ReferenceEquals(c.Control, Focused) && c.Slider == FocusedSlider) continue;
            var d = c.Pixels.Center - from.Center;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // A control in the same column (or row) comes first, the nearest of them; then the rest by angle.
            var score = Overlaps(from, c.Pixels, direction) ? along : OffLine + along + 2f * across;
            if (score < bestScore) (bestScore, best) = (score, c);
        }
        return best;
    }

    private const float OffLine = 1e6f;

    private static bool Overlaps(UiRectangle a, UiRectangle b, Vector2 direction) => direction.Y != 0f
        ? a.X < b.Right && b.X < a.Right
        : a.Y < b.Bottom && b.Y < a.Bottom;

    private UiRectangle CurrentPixels()
    {
        foreach (var c in candidates)
            if (ReferenceEquals(c.Control, Focused) && c.Slider == FocusedSlider) return c.Pixels;
        return default;
    }

    private void Take(Candidate c)
    {
        if (pressedFocused) Release();
        Focused = c.Control;
        FocusedSlider = c.Slider;
    }
}
