using System.Diagnostics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>The game in a native window: feeds the frame loop real time and devices, draws the live camera's view.</summary>
public static class WindowHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Five Mornings";

    // A stalled or dragged window reports the whole gap; the game never sees more than this per frame.
    private const float MaxFrameSeconds = 0.1f;

    public static int Run(LaunchOptions options, Log log)
    {
        if (!DisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"five-mornings: no display to open a window on ({why}); use --headless, or run under a desktop session or xvfb-run.");
            return Program.ExitNoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("five-mornings: the window could not be opened (no usable OpenGL 3.3 display); use --headless.");
            return Program.ExitNoDisplay;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(144);

        try
        {
            var simulation = GameSetup.Create(options, log);
            var renderer = new PlaceholderRenderer();
            var pendingShots = options.Screenshots.OrderBy(s => s.AtSeconds).ToList();
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed.TotalSeconds;
            while (!Raylib.WindowShouldClose() && !simulation.World.Application.QuitRequested)
            {
                var now = clock.Elapsed.TotalSeconds;
                var delta = (float)Math.Min(now - last, MaxFrameSeconds);
                last = now;

                var input = simulation.Input;
                input.ScreenWidth = Raylib.GetScreenWidth();
                input.ScreenHeight = Raylib.GetScreenHeight();
                if (Raylib.IsKeyPressed(KeyboardKey.Escape)) break;

                simulation.World.Frame(delta);

                Raylib.BeginDrawing();
                renderer.Draw(simulation.World);
                var gameSeconds = simulation.World.Time.UnscaledTimeSinceStart;
                while (pendingShots.Count > 0 && gameSeconds >= pendingShots[0].AtSeconds)
                {
                    SaveScreenshot(pendingShots[0].Path, log);
                    pendingShots.RemoveAt(0);
                }
                Raylib.EndDrawing();

                if (options.QuitAfterSeconds is { } limit && gameSeconds >= limit) break;
            }
            simulation.World.Settings.Save();
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static bool DisplayAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        reason = "neither DISPLAY nor WAYLAND_DISPLAY is set";
        return false;
    }

    private static void SaveScreenshot(string path, Log log)
    {
        // Shapes are batched until the end of the frame; flush them so the picture is complete.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Raylib.ExportImage(image, full)) log.Info($"Screenshot saved: {full}");
            else log.Warning($"Screenshot could not be saved: {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
