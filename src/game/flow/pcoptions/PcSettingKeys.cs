namespace FiveMornings.Game;

/// <summary>The settings of a desktop player's options, beside the game's own keys; the desktop reads the same keys.</summary>
public static class PcSettingKeys
{
    /// <summary>Multiplies the captured mouse's look (1 = the default feel), apart from the touch look speed.</summary>
    public const string MouseLook = "bind.mouseLook";
    public const string InvertLook = "bind.invertLook";
    public const string FieldOfView = "view.fieldOfView";
    public const string Brightness = "view.brightness";
    public const string HeadBob = "view.headBob";
    public const string Captions = "view.captions";
    public const string TouchControls = "controls.touch";
    /// <summary>The mornings whose opening was watched to its end once, one bit per day; those may be skipped.</summary>
    public const string OpeningsSeen = "view.openingsSeen";
    public const string MasterVolume = "sound.master";
    public const string MusicVolume = "sound.music";
    public const string EffectsVolume = "sound.effects";
    public const string WindowWidth = "window.width";
    public const string WindowHeight = "window.height";
    public const string WindowMode = "window.mode";
    public const string FrameCap = "window.frameCap";
    public const string VSync = "window.vsync";

    public const float DefaultFieldOfView = 60f;
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;

    /// <summary>The field of view the player chose, kept inside its range.</summary>
    public static float StoredFieldOfView(Engine.ISettingsStore settings)
    {
        var fov = settings.GetFloat(FieldOfView, DefaultFieldOfView);
        return float.IsFinite(fov) ? Math.Clamp(fov, MinFieldOfView, MaxFieldOfView) : DefaultFieldOfView;
    }
}
