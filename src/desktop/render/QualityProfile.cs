namespace FiveMornings.Desktop;

/// <summary>
/// What each quality level costs: the share of the window's pixels drawn, the lights of the view, how many of
/// them a surface gets per pixel (the rest per vertex), the film effects.
/// </summary>
internal readonly record struct QualityProfile(float ResolutionScale, int Lights, int PixelLights, bool FilmEffects)
{
    public static QualityProfile ForLevel(int level) => level switch
    {
        <= 0 => new QualityProfile(0.6f, 4, 2, false),
        1 => new QualityProfile(1f, 8, 3, false),
        _ => new QualityProfile(1f, ShaderSource.MaxLights, 4, true),
    };
}
