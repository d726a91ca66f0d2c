using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A control a finger can press: it is pressed while a finger that went down on it stays over it, and it
/// is clicked when the last finger holding it lifts over it. A desktop key (<see cref="Shortcut"/>) presses it like a
/// finger while the control is shown; the settings key "bind.button.NAME" (a key name) overrides it, else the
/// player's binding of that key (<see cref="ShortcutBindings"/>).
/// </summary>
public abstract class UiSelectable : Component, IPointerTarget
{
    public bool Interactable = true;
    public Key Shortcut = Key.None;
    /// <summary>What the control shows as its key; null shows the shortcut's name.</summary>
    public string? KeyHint;

    private HashSet<int> fingers = new();
    private HashSet<int> fingersOver = new();
    // The settings key of the binding, kept so drawing the hint each frame builds no strings. A class, not
    // two strings, so the state hash (which reads plain fields) does not see whether it was drawn.
    private BindingKey? binding;

    private sealed class BindingKey(string name)
    {
        public string Name { get; } = name;
        public string Key { get; } = "bind.button." + name;
    }

    /// <summary>A finger (or the shortcut key) holds it and is over it.</summary>
    public bool IsPressed => fingersOver.Count > 0;

    /// <summary>The shortcut in effect: a binding from the settings store wins over the scene's own.</summary>
    public Key EffectiveShortcut
    {
        get
        {
            if (binding?.Name != Name) binding = new BindingKey(Name);
            var bound = KeyNames.Parse(World.Settings.GetString(binding.Key));
            return bound != Key.None ? bound : ShortcutBindings.EffectiveKey(World.Settings, Shortcut);
        }
    }

    /// <summary>The text of the key hint drawn on the desktop, or "" for none.</summary>
    public string ShownKeyHint
    {
        get
        {
            if (KeyHint != null) return KeyHint;
            var key = EffectiveShortcut;
            return key == Key.None ? "" : KeyNames.Display(key);
        }
    }

    bool IPointerTarget.AcceptsPointer => Interactable;

    void IPointerTarget.PointerDown(int finger, Vector2 point)
    {
        var first = fingers.Count == 0;
        fingers.Add(finger);
        fingersOver.Add(finger);
        if (first) Pressed();
    }

    void IPointerTarget.PointerMove(int finger, Vector2 point, bool over)
    {
        if (!fingers.Contains(finger)) return;
        if (over) fingersOver.Add(finger); else fingersOver.Remove(finger);
    }

    void IPointerTarget.PointerUp(int finger, Vector2 point, bool over, bool canceled)
    {
        if (!fingers.Remove(finger)) return;
        fingersOver.Remove(finger);
        if (fingers.Count > 0) return;
        // One press is one click, however many fingers took part in it.
        Released();
        if (over && !canceled && Interactable && IsActiveAndEnabled) Clicked();
    }

    /// <summary>The first finger went down on it.</summary>
    protected virtual void Pressed() { }

    /// <summary>The last finger holding it lifted (over it or not).</summary>
    protected virtual void Released() { }

    protected virtual void Clicked() { }

    protected override void OnDisable()
    {
        fingers.Clear();
        fingersOver.Clear();
    }

    protected override void OnCopied(Component original)
    {
        fingers = new HashSet<int>();
        fingersOver = new HashSet<int>();
        FreshEvents();
    }

    /// <summary>Copies start without listeners: their own start handlers register them again.</summary>
    protected abstract void FreshEvents();
}
