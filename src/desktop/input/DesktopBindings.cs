using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// Which key does what on a desktop, kept in the settings store as key names under "bind.moveForward",
/// "bind.jump" and so on; a missing or unreadable entry falls back to the default binding.
/// </summary>
public sealed class DesktopBindings
{
    public const string MouseLookKey = "bind.mouseLook";
    public const string InvertLookKey = "bind.invertLook";

    private static readonly Dictionary<DesktopAction, Key> Defaults = new()
    {
        [DesktopAction.MoveForward] = Key.W,
        [DesktopAction.MoveBack] = Key.S,
        [DesktopAction.MoveLeft] = Key.A,
        [DesktopAction.MoveRight] = Key.D,
        [DesktopAction.Jump] = Key.Space,
        [DesktopAction.Back] = Key.Escape,
        [DesktopAction.ToggleMouse] = Key.Tab,
    };

    private readonly Dictionary<DesktopAction, Key> keys;

    private DesktopBindings(Dictionary<DesktopAction, Key> keys, float mouseLook, bool invertLook)
    {
        this.keys = keys;
        MouseLook = mouseLook;
        InvertLook = invertLook;
    }

    /// <summary>Multiplies the captured mouse's look speed (1 = the default feel).</summary>
    public float MouseLook { get; }
    public bool InvertLook { get; }

    public Key this[DesktopAction action] => keys[action];

    public static string SettingsKey(DesktopAction action)
    {
        var name = action.ToString();
        return "bind." + char.ToLowerInvariant(name[0]) + name[1..];
    }

    public static Key DefaultKey(DesktopAction action) => Defaults[action];

    public static DesktopBindings Load(ISettingsStore settings)
    {
        var keys = new Dictionary<DesktopAction, Key>();
        foreach (var action in Enum.GetValues<DesktopAction>())
        {
            var stored = KeyNames.Parse(settings.GetString(SettingsKey(action)));
            keys[action] = stored != Key.None ? stored : Defaults[action];
        }
        var look = settings.GetFloat(MouseLookKey, 1f);
        if (!float.IsFinite(look) || look <= 0f) look = 1f;
        return new DesktopBindings(keys, Math.Clamp(look, 0.05f, 20f), settings.GetInt(InvertLookKey) != 0);
    }

    /// <summary>Binds an action to another key and stores it; the adapter picks it up on its next frame.</summary>
    public static void Rebind(ISettingsStore settings, DesktopAction action, Key key)
    {
        if (key is Key.None or Key.Count) throw new ArgumentOutOfRangeException(nameof(key), "Bind an action to a real key.");
        settings.SetString(SettingsKey(action), key.ToString());
    }
}
