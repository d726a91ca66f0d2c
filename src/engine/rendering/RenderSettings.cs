namespace FiveMornings.Engine;

/// <summary>
/// The scene's look that is not attached to any object: fog, the ambient light of unlit corners, the exposure,
/// the sky, and the quality level. All but the quality level belong to a scene and return to their defaults when
/// another loads; the quality level is the player's choice and stays.
/// </summary>
public sealed class RenderSettings
{
    public const int QualityLevelCount = 3;
    public const int DefaultQualityLevel = 1;

    public static readonly Color DefaultFogColor = new(0.05f, 0.05f, 0.07f);
    public static readonly Color DefaultAmbient = new(0.11f, 0.11f, 0.13f);
    public static readonly Color DefaultSkyColor = new(6f / 255f, 6f / 255f, 9f / 255f);
    public const float DefaultFogEndDistance = 300f;

    private int qualityLevel = DefaultQualityLevel;

    public bool Fog;
    public Color FogColor = DefaultFogColor;
    /// <summary>Where linear fog starts, in world units from the camera.</summary>
    public float FogStartDistance;
    /// <summary>Where linear fog is complete, in world units from the camera.</summary>
    public float FogEndDistance = DefaultFogEndDistance;
    /// <summary>Light that reaches every surface, so a dark room still shows its shapes.</summary>
    public Color AmbientLight = DefaultAmbient;
    /// <summary>
    /// How much the scene's light is scaled before it meets the screen (ambient and lamps alike, not what glows
    /// by itself): a scene tunes its light levels with it, keeping their balance.
    /// </summary>
    public float Exposure = 1f;
    /// <summary>What shows where no surface is, when there is no fog (with fog, the fog's colour).</summary>
    public Color SkyColor = DefaultSkyColor;

    /// <summary>0 (fastest) to 2 (finest); values outside are clamped.</summary>
    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, QualityLevelCount - 1);
    }

    /// <summary>Back to a new scene's look; the quality level is kept.</summary>
    public void ResetSceneLook()
    {
        Fog = false;
        FogColor = DefaultFogColor;
        FogStartDistance = 0f;
        FogEndDistance = DefaultFogEndDistance;
        AmbientLight = DefaultAmbient;
        Exposure = 1f;
        SkyColor = DefaultSkyColor;
    }
}
