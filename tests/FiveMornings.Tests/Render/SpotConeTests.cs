using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Render;

public class SpotConeTests
{
    /// <summary>The cone as the shader takes it: the cosine from the point back to the light against the beam.</summary>
    private static float Cone(Light light, float degreesOffBeam)
    {
        var (scale, bias) = LitShader.Cone(light);
        var off = degreesOffBeam * MathF.PI / 180f;
        var beam = Vector3.UnitZ;
        var fromLight = new Vector3(MathF.Sin(off), 0f, MathF.Cos(off));
        var t = Math.Clamp(Vector3.Dot(-fromLight, beam) * scale + bias, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    [Theory]
    [InlineData(0f, 1f)]      // along the beam
    [InlineData(20f, 1f)]     // inside 80 % of the 30° half angle
    [InlineData(27f, 0.5f)]   // halfway through the soft edge
    [InlineData(30f, 0f)]     // at the edge
    [InlineData(60f, 0f)]     // outside
    [InlineData(180f, 0f)]    // behind the lamp
    public void A_spot_light_lights_inside_its_cone_and_fades_at_the_edge(float degreesOffBeam, float expected)
    {
        var spot = new Light { Kind = LightKind.Spot, SpotAngle = 60f };
        Assert.Equal(expected, Cone(spot, degreesOffBeam), 1);
    }

    [Theory]
    [InlineData(LightKind.Point)]
    [InlineData(LightKind.Directional)]
    public void Other_lights_have_no_cone(LightKind kind)
    {
        var light = new Light { Kind = kind, SpotAngle = 60f };
        foreach (var degrees in new[] { 0f, 45f, 90f, 180f })
            Assert.Equal(1f, Cone(light, degrees), 5);
    }
}
