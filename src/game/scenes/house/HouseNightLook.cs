using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The house's night: a cool moonlit ambient that keeps every corner's shapes, a night sky, and the exposure that
/// lifts the lamps and the moon together to a picture a normal screen shows without turning the brightness up.
/// </summary>
public static class HouseNightLook
{
    public static readonly Color Ambient = new(0.16f, 0.17f, 0.22f);
    public static readonly Color Sky = new(0.07f, 0.085f, 0.12f);
    public const float Exposure = 5.5f;

    public static void Apply(RenderSettings look)
    {
        look.AmbientLight = Ambient;
        look.SkyColor = Sky;
        look.Exposure = Exposure;
    }
}
