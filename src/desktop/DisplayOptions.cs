using FiveMornings.Engine;
using FiveMornings.Game;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>Applies the window options chosen in the settings screen while the game runs: frame cap, v-sync, mode and size.</summary>
public sealed class DisplayOptions
{
    private const int CheckEveryFrames = 15;
    private int frame;
    private (int Cap, int VSync, int Mode, int Width, int Height)? applied;

    public void Update(World world)
    {
        if (++frame < CheckEveryFrames) return;
        frame = 0;
        var s = world.Settings;
        var wanted = (Math.Clamp(s.GetInt(PcSettingKeys.FrameCap, WindowConfig.DefaultFrameCap), 0, 1000), s.GetInt(PcSettingKeys.VSync, 1),
            s.GetInt(PcSettingKeys.WindowMode, 0), s.GetInt(PcSettingKeys.WindowWidth, WindowConfig.DefaultWidth), s.GetInt(PcSettingKeys.WindowHeight, WindowConfig.DefaultHeight));
        // The window opened as the settings said; only later changes are applied.
        if (applied is not { } was) { applied = wanted; return; }
        if (wanted == was) return;
        applied = wanted;
        if (wanted.Item1 != was.Cap) Raylib.SetTargetFPS(wanted.Item1);
        if (wanted.Item2 != was.VSync)
        {
            if (wanted.Item2 != 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (wanted.Item3 != was.Mode) ApplyMode((WindowMode)was.Mode, (WindowMode)wanted.Item3);
        if ((wanted.Item4, wanted.Item5) != (was.Width, was.Height) && wanted.Item3 == (int)WindowMode.Windowed
            && wanted.Item4 is >= 160 and <= 16384 && wanted.Item5 is >= 160 and <= 16384)
            Raylib.SetWindowSize(wanted.Item4, wanted.Item5);
    }

    private static void ApplyMode(WindowMode from, WindowMode to)
    {
        // Back to a plain window first, then into the new mode.
        if (from == WindowMode.Fullscreen && Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (from == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (to == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (to == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
    }
}
