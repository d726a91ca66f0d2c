/*
 * Holds the fixed colours and measures of the built-in skins, with pure helpers that turn engine
 * colours into raylib bytes and adjust raylib colours for fading or brightness.
 */
using Raylib_cs;
using EngineColor = FiveMornings.Engine.Color;

namespace FiveMornings.Desktop;

/// <summary>The look of the built-in control skins: dark glassy panels, warm off-white text, a blood-red accent.</summary>
internal static class InterfaceTheme
{
    public static readonly Color PanelFill = new(18, 15, 17, 218);
    public static readonly Color PanelHover = new(38, 30, 31, 232);
    public static readonly Color PanelPressed = new(112, 27, 22, 240);
    public static readonly Color Border = new(158, 140, 122, 140);
    public static readonly Color BorderHover = new(214, 190, 160, 210);
    public static readonly Color TextColor = new(238, 231, 220, 255);
    public static readonly Color TextDim = new(150, 140, 130, 255);
    public static readonly Color Accent = new(192, 50, 38, 255);
    public static readonly Color AccentBright = new(226, 82, 60, 255);
    public static readonly Color KeyCapFill = new(236, 228, 214, 235);
    public static readonly Color KeyCapText = new(26, 20, 20, 255);
    public static readonly Color Shadow = new(0, 0, 0, 150);
    public static readonly Color SwitchOff = new(60, 54, 54, 230);

    /// <summary>Corner radius of panels in reference units.</summary>
    public const float Corner = 14f;
    public const float BorderWidth = 2f;

    /// <summary>
    /// Channels are clamped before scaling because an out-of-range float has no dependable byte
    /// value; adding 0.5 makes the cast round, so 0.5 becomes 128. The extra alpha multiplies the
    /// colour's own.
    /// </summary>
    public static Color ToRay(EngineColor c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// Scales the existing opacity rather than replacing it: Shadow's 150 at 0.42 becomes 63.
    /// </summary>
    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha + 0.5f, 0f, 255f));

    /// <summary>
    /// Opacity stays as it was. Channels saturate at 255, so 238 at 1.08 gives 255 instead of
    /// overflowing, and fractions are cut off: 18 at 1.08 gives 19.
    /// </summary>
    public static Color Brighten(Color c, float brightness) => new(
        (byte)Math.Clamp(c.R * brightness, 0f, 255f), (byte)Math.Clamp(c.G * brightness, 0f, 255f), (byte)Math.Clamp(c.B * brightness, 0f, 255f), c.A);
}
