/*
 * Sets up the launch screen: a camera, black ambient light and a canvas with a black fill, the
 * logo and a credit line. Build only wires these together; the splashScreenStart component on the
 * canvas receives the logo image, both logo names, the bell sound and the audio source to work
 * with.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game;

/// <summary>The launch scene: black, the maker's sting and logo, then the menu.</summary>
public static class SplashScene
{
    /// <summary>
    /// Serves both as the image first shown and as the name handed to the splash component.
    /// </summary>
    public const string CleanLogo = "LogoClean";
    public const string SmearedLogo = "LogoSmeared";

    public static void Build(World world)
    {
        world.CreateObject("Main Camera").AddComponent(new Camera { FieldOfView = 60f });
        world.Rendering.AmbientLight = Color.Black;
        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("SplashCanvas");
        ui.Fill("Black", canvas, Color.Black);
        var logo = ui.Image("yarvick", canvas, UiBuilder.Center, new Vector2(0, -40), new Vector2(520, 520), new Color(0.93f, 0.9f, 0.86f), CleanLogo);
        ui.Text("Maker", canvas, UiBuilder.Center, new Vector2(0, 270), new Vector2(900, 70), "a Five Mornings house production", 34f, TextAlignment.MiddleCenter, FontStyle.Italic, new Color(0.6f, 0.56f, 0.52f));
        var splash = canvas.AddComponent(new splashScreenStart
        {
            yarvick = logo.GetComponent<UiImage>(), yarvickVanlig = CleanLogo, yarvickUtsmetad = SmearedLogo,
            sound2 = SoundLibrary.Shared.Get(SignalSounds.Bell),
        });
        // PlayOnAwake is off, so the source does not start by itself.
        splash.source = canvas.AddComponent(new AudioSource { PlayOnAwake = false });
    }
}
