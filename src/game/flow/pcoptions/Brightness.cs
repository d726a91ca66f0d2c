using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// What the brightness option does to a shade: below 1 it darkens (the picture is dimmed), above 1 it lifts the
/// darks by a quarter of the excess (a light veil). The desktop draws the same over the house.
/// </summary>
public static class Brightness
{
    public const float Min = 0.5f;
    public const float Max = 1.5f;
    public const float Default = 1f;
    /// <summary>How much of the excess over 1 is laid over as light.</summary>
    public const float LiftShare = 0.25f;

    public static float Stored(ISettingsStore settings)
    {
        var b = settings.GetFloat(PcSettingKeys.Brightness, Default);
        return float.IsFinite(b) ? Math.Clamp(b, Min, Max) : Default;
    }

    public static float Apply(float shade, float brightness) => brightness <= 1f
        ? shade * brightness
        : MathUtil.Clamp01(shade + (1f - shade) * (brightness - 1f) * LiftShare);
}
