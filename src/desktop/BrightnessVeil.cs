using FiveMornings.Engine;
using FiveMornings.Game;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>The brightness option over the 3D view (below the interface): a shade of black to darken, a light veil to lift the darks.</summary>
public static class BrightnessVeil
{
    public static void Draw(World world)
    {
        var b = Brightness.Stored(world.Settings);
        if (b == 1f) return;
        var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (b < 1f)
        {
            Raylib.DrawRectangle(0, 0, w, h, new Raylib_cs.Color(0, 0, 0, (int)((1f - b) * 255f)));
            return;
        }
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawRectangle(0, 0, w, h, new Raylib_cs.Color(255, 255, 255, (int)((b - 1f) * Brightness.LiftShare * 255f)));
        Raylib.EndBlendMode();
    }
}
