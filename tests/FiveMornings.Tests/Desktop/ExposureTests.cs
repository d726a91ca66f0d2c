using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Core;
using Raylib_cs;
using EngineColor = FiveMornings.Engine.Color;
using Material = FiveMornings.Engine.Material;
using Camera = FiveMornings.Engine.Camera;

namespace FiveMornings.Tests.Desktop;

/// <summary>
/// The scene's exposure reaches the screen as light does (light times the exposure, shown through the square root),
/// glowing surfaces keep their own light, and the brightness option still darkens and lifts the exposed picture.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public class ExposureTests
{
    private const int Size = 64;

    [WindowFact]
    public void Exposure_scales_the_light_a_wall_gets_and_the_brightness_option_still_tunes_the_result()
    {
        using var window = new HiddenWindow(Size);
        using var renderer = new SceneRenderer(new Log());
        using var picture = new Picture();

        var plain = picture.Shade(renderer, Wall(exposure: 1f));
        var exposed = picture.Shade(renderer, Wall(exposure: 4f));
        Assert.InRange(plain, 20f, 80f);
        // Four times the light is twice the shade on the screen.
        Assert.InRange(exposed / plain, 1.85f, 2.15f);
        // Nonsense falls back to the plain scene, never to a black or white screen.
        Assert.InRange(picture.Shade(renderer, Wall(exposure: float.NaN)), plain - 2f, plain + 2f);
        Assert.InRange(picture.Shade(renderer, Wall(exposure: -3f)), plain - 2f, plain + 2f);

        var glowing = picture.Shade(renderer, Wall(exposure: 1f, glow: true));
        Assert.InRange(picture.Shade(renderer, Wall(exposure: 4f, glow: true)) - glowing, -2f, 2f);

        var dimmed = picture.Shade(renderer, Wall(exposure: 4f, brightness: Brightness.Min));
        var lifted = picture.Shade(renderer, Wall(exposure: 4f, brightness: Brightness.Max));
        Assert.InRange(dimmed, exposed * Brightness.Min - 3f, exposed * Brightness.Min + 3f);
        Assert.InRange(lifted, exposed + 20f, 255f);
    }

    /// <summary>A grey wall filling the view, lit by the ambient only (or glowing by itself, in the dark).</summary>
    private static World Wall(float exposure, bool glow = false, float brightness = Brightness.Default)
    {
        var sim = TestWorlds.With(w =>
        {
            w.Rendering.AmbientLight = glow ? EngineColor.Black : new EngineColor(0.3f, 0.3f, 0.3f);
            w.Rendering.Exposure = exposure;
            w.CreateObject("Eye", Vector3.Zero).AddComponent<Camera>();
            var material = new Material("Grey", new EngineColor(0.5f, 0.5f, 0.5f)) { Emission = new EngineColor(0.2f, 0.2f, 0.2f) };
            if (glow) material.Shader = ShaderKind.Emissive;
            var wall = w.CreateObject("Wall", new Vector3(0f, 0f, 3f));
            wall.Transform.LocalScale = new Vector3(20f, 20f, 0.2f);
            wall.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = material });
        });
        sim.World.Settings.SetFloat(PcSettingKeys.Brightness, brightness);
        return sim.World;
    }

    /// <summary>An off-screen picture the size of the window, drawn and read back.</summary>
    private sealed class Picture : IDisposable
    {
        private readonly RenderTexture2D target = Raylib.LoadRenderTexture(Size, Size);

        /// <summary>The mean grey (0-255) of the middle of the world's view, with the brightness option over it.</summary>
        public float Shade(SceneRenderer renderer, World world)
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(world, Size, Size);
            BrightnessVeil.Draw(world);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                var sum = 0f;
                for (var y = Size / 4; y < Size * 3 / 4; y++)
                    for (var x = Size / 4; x < Size * 3 / 4; x++)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        sum += (c.R + c.G + c.B) / 3f;
                    }
                return sum / (Size * Size / 4f);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        public void Dispose() => Raylib.UnloadRenderTexture(target);
    }
}
