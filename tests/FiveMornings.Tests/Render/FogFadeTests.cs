using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Render;

public class FogFadeTests
{
    [Theory]
    [InlineData(true, 0f, 30f, 0f, 1f)]
    [InlineData(true, 0f, 30f, 15f, 0.5f)]
    [InlineData(true, 0f, 30f, 30f, 0f)]
    [InlineData(true, 0f, 30f, 80f, 0f)]
    [InlineData(true, 10f, 20f, 5f, 1f)]     // before the fog starts
    [InlineData(true, 10f, 20f, 12.5f, 0.75f)]
    [InlineData(true, 10f, 10f, 10.5f, 0f)]  // an end at the start is a wall of fog, not a division by zero
    [InlineData(false, 0f, 30f, 500f, 1f)]   // no fog: clear at any distance
    public void Surfaces_are_clear_before_the_fog_and_gone_at_its_end(bool fog, float start, float end, float distance, float clear)
    {
        var fade = LitShader.FogFade(new RenderSettings { Fog = fog, FogStartDistance = start, FogEndDistance = end });
        Assert.Equal(clear, Math.Clamp(distance * fade.X + fade.Y, 0f, 1f), 3);
    }
}
