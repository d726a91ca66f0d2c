using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// One thing the player can put on another key: where its key is stored, the key it has by default, and
/// whether a pad button stands for it too (the walk is the stick's and the jump is A, whatever the keys).
/// </summary>
public sealed record KeyBinding(string Name, string Label, string Setting, Key Default, string FixedPad = "")
{
    /// <summary>For the on-screen buttons' keys: stored by the key they were made with, and given a pad button.</summary>
    public static KeyBinding ForButtons(string name, string label, Key made) => new(name, label, ShortcutBindings.KeySetting(made), made);

    public bool HasPad => FixedPad == "" && ShortcutBindings.DefaultPad(Default) != null;

    public Key Current(ISettingsStore settings)
    {
        var stored = KeyNames.Parse(settings.GetString(Setting));
        return stored != Key.None ? stored : Default;
    }

    public GamepadButton? CurrentPad(ISettingsStore settings) =>
        HasPad ? ShortcutBindings.EffectivePad(settings, Default, ShortcutBindings.DefaultPad(Default)) : null;

    /// <summary>The player's rebindable keys; the walk's and jump's are the desktop's own settings.</summary>
    public static readonly KeyBinding[] All =
    [
        new("BindMoveForward", "Walk forward", "bind.moveForward", Key.W, "L stick"),
        new("BindMoveBack", "Walk back", "bind.moveBack", Key.S, "L stick"),
        new("BindMoveLeft", "Walk left", "bind.moveLeft", Key.A, "L stick"),
        new("BindMoveRight", "Walk right", "bind.moveRight", Key.D, "L stick"),
        new("BindJump", "Jump", "bind.jump", Key.Space, "A"),
        ForButtons("BindUse", "Open / take", Key.E),
        ForButtons("BindCrouch", "Crouch / stand", Key.C),
        ForButtons("BindHide", "Hide / come out", Key.H),
        ForButtons("BindDrop", "Drop", Key.Q),
        ForButtons("BindPlace", "Lay the plank", Key.F),
        ForButtons("BindFire", "Fire", Key.X),
        ForButtons("BindSpray", "Pepper spray", Key.G),
        ForButtons("BindRemote", "Remote", Key.R),
        ForButtons("BindPrise", "Prise a trap open", Key.T),
        ForButtons("BindOptions", "Options", Key.P),
        new("BindToggleMouse", "Free the mouse", "bind.toggleMouse", Key.Tab, "—"),
    ];
}
