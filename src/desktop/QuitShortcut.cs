using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Esc twice within a moment leaves the game, so a fullscreen window can always be closed; the first press
/// stays the device's back key for the game and shows how to quit.
/// </summary>
public sealed class QuitShortcut
{
    private const double WindowSeconds = 1.5;
    private double hintUntil = double.NegativeInfinity;

    public void Update(World world)
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.Escape)) return;
        var now = world.Time.UnscaledTimeSinceStart;
        if (now < hintUntil) world.Application.Quit();
        else hintUntil = now + WindowSeconds;
    }

    public void Draw(World world)
    {
        if (world.Time.UnscaledTimeSinceStart >= hintUntil) return;
        const string text = "Press Esc again to quit";
        const int size = 24;
        var width = Raylib.MeasureText(text, size);
        var x = (Raylib.GetScreenWidth() - width) / 2;
        var y = Raylib.GetScreenHeight() - 80;
        Raylib.DrawRectangle(x - 16, y - 10, width + 32, size + 20, new Raylib_cs.Color(10, 10, 12, 200));
        Raylib.DrawText(text, x, y, size, new Raylib_cs.Color(230, 222, 210, 255));
    }
}
