namespace FiveMornings.Desktop;

/// <summary>What each quality level costs: the share of the window's pixels drawn, the lights per pixel, the film effects.</summary>
internal readonly record struct QualityProfile(float ResolutionScale, int Lights, bool FilmEffects)
{
    public static QualityProfile ForLevel(int level) => level switch
    {
        <= 0 => new QualityProfile(0.6f, 4, false),
        1 => new QualityProfile(1f, 8, false),
        _ => new QualityProfile(1f, ShaderSource.MaxLights, true),
    };
}
