using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>How the window opens: size and mode from the command line, else from the settings, else defaults.</summary>
public sealed record WindowConfig
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string ModeKey = "window.mode";
    public const string FrameCapKey = "window.frameCap";
    public const string VSyncKey = "window.vsync";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultFrameCap = 144;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public WindowMode Mode { get; init; } = WindowMode.Windowed;
    /// <summary>Frames per second at most; 0 draws as fast as it can.</summary>
    public int FrameCap { get; init; } = DefaultFrameCap;
    public bool VSync { get; init; } = true;
    /// <summary>Whether the size and mode came from the settings (and go back there when the window closes).</summary>
    public bool FromSettings { get; init; } = true;

    public static WindowConfig Resolve(LaunchOptions options, ISettingsStore settings)
    {
        var storedMode = settings.GetInt(ModeKey, (int)WindowMode.Windowed);
        return new WindowConfig
        {
            Width = options.Width ?? Sane(settings.GetInt(WidthKey, DefaultWidth), DefaultWidth),
            Height = options.Height ?? Sane(settings.GetInt(HeightKey, DefaultHeight), DefaultHeight),
            Mode = options.Mode ?? (Enum.IsDefined(typeof(WindowMode), storedMode) ? (WindowMode)storedMode : WindowMode.Windowed),
            FrameCap = Math.Clamp(settings.GetInt(FrameCapKey, DefaultFrameCap), 0, 1000),
            VSync = settings.GetInt(VSyncKey, 1) != 0,
            FromSettings = options.Width == null && options.Height == null && options.Mode == null,
        };
    }

    /// <summary>Remembers the window the player left, unless the command line chose it.</summary>
    public void Store(ISettingsStore settings, int width, int height)
    {
        if (!FromSettings) return;
        if (Mode == WindowMode.Windowed)
        {
            settings.SetInt(WidthKey, width);
            settings.SetInt(HeightKey, height);
        }
        // The mode is the settings' own already (the settings screen may have changed it since the window opened).
    }

    private static int Sane(int pixels, int fallback) => pixels is >= 160 and <= 16384 ? pixels : fallback;
}
