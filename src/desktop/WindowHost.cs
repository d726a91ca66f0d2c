using System.Diagnostics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>The game in a native window: feeds the frame loop real time and devices, draws the live camera's view.</summary>
public static class WindowHost
{
    public const string Title = "Five Mornings";

    // A stalled or dragged window reports the whole gap; the game never sees more than this per frame.
    private const float MaxFrameSeconds = 0.1f;
    // While the window is in the background it redraws slowly and the game stands still.
    private const double BackgroundWaitSeconds = 0.05;

    public static int Run(LaunchOptions options, Log log)
    {
        var display = OpenDisplay();
        if (display == null) return Program.ExitNoDisplay;
        // Raylib's own lines stay at warnings and go into the game's log from the start, whichever thread they come from.
        LibraryLogRoute.Install(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Textures and fonts need no window: they are painted while the game is set up and the window opens.
        TextureLibrary.BeginPainting();
        DesktopParts.BeginPreparing();
        var settings = GameSetup.OpenSettings(options, log);
        var config = WindowConfig.Resolve(options, settings);
        // The scene is built while the window opens; until it is there nothing else uses the settings or the log.
        var simulation = Task.Run(() => GameSetup.Create(options, log, settings));
        return Run(options, config, log, simulation, world => DesktopParts.Create(options, log, world), display);
    }

    /// <summary>Opens the window, runs the simulation until it quits, the window closes or the time is up.</summary>
    public static int Run(LaunchOptions options, WindowConfig config, Log log, Simulation simulation, Func<FrameHooks> createHooks) =>
        OpenDisplay() is { } display ? Run(options, config, log, Task.FromResult(simulation), _ => createHooks(), display) : Program.ExitNoDisplay;

    private static int Run(LaunchOptions options, WindowConfig config, Log log, Task<Simulation> building, Func<World, FrameHooks> createHooks, DisplayProbe display)
    {
        TextureLibrary.BeginPainting();
        LibraryLogRoute.Install(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.KeepFreedMemory();
        var flags = ConfigFlags.ResizableWindow;
        if (config.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(config.Width, config.Height, Title);
        // The window holds its own connection now.
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("five-mornings: the window could not be opened (no usable OpenGL 3.3 display); use --headless.");
            return Program.ExitNoDisplay;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(config.FrameCap);
        ApplyMode(config.Mode);

        Simulation? simulation = null;
        SceneRenderer? renderer = null;
        FrameHooks? hooks = null;
        var closed = false;
        try
        {
            simulation = building.GetAwaiter().GetResult();
            renderer = new SceneRenderer(log);
            hooks = createHooks(simulation.World);
            RunLoop(options, log, simulation, renderer, hooks);
            Close(config, simulation, hooks);
            closed = true;
        }
        finally
        {
            // A crash still finishes the recording and keeps the settings and the window's size.
            if (!closed && simulation != null) CloseAfterCrash(config, simulation, hooks, log);
            renderer?.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Close(WindowConfig config, Simulation simulation, FrameHooks? hooks)
    {
        hooks?.Closing?.Invoke();
        config.Store(simulation.World.Settings, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        simulation.World.Settings.Save();
    }

    private static void CloseAfterCrash(WindowConfig config, Simulation simulation, FrameHooks? hooks, Log log)
    {
        try
        {
            Close(config, simulation, hooks);
        }
        catch (Exception e)
        {
            // The first fault is the one to report; this one only goes to the log.
            log.Error($"Closing after the crash failed too: {e.Message}");
        }
    }

    private static void RunLoop(LaunchOptions options, Log log, Simulation simulation, SceneRenderer renderer, FrameHooks hooks)
    {
        var world = simulation.World;
        var pendingShots = options.Screenshots.OrderBy(s => s.AtSeconds).ToList();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var firstFrame = true;
        var hadFocus = false;
        var inBackground = false;
        // Whether the next frame has been stepped and gathered already, while the driver drew the last one.
        var ahead = false;

        void Step()
        {
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)Math.Min(now - last, MaxFrameSeconds);
            last = now;

            world.Input.ScreenWidth = Raylib.GetScreenWidth();
            world.Input.ScreenHeight = Raylib.GetScreenHeight();
            hooks.BeforeFrame?.Invoke(world);
            if (hooks.RecordedFrameSeconds?.Invoke() is { } recorded) delta = recorded;
            world.Frame(delta);
            renderer.Prepare(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        while (!Raylib.WindowShouldClose() && !world.Application.QuitRequested)
        {
            // A window that never had focus (a virtual display without a window manager) runs on, and so does a
            // scripted run.
            var focused = Raylib.IsWindowFocused();
            hadFocus |= focused;
            if (hadFocus && !focused && !options.Scripted)
            {
                if (!inBackground)
                {
                    inBackground = true;
                    hooks.FocusLost?.Invoke();
                    Raylib.EnableCursor();
                }
                Raylib.WaitTime(BackgroundWaitSeconds);
                Present(world, renderer, hooks);
                last = clock.Elapsed.TotalSeconds;
                ahead = false;
                continue;
            }
            inBackground = false;

            if (!ahead) Step();
            ahead = false;

            var gameSeconds = world.Time.UnscaledTimeSinceStart;
            Raylib.BeginDrawing();
            renderer.DrawPrepared(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            hooks.DrawInterface?.Invoke(world);
            while (pendingShots.Count > 0 && gameSeconds >= pendingShots[0].AtSeconds)
            {
                SaveScreenshot(pendingShots[0].Path, log);
                pendingShots.RemoveAt(0);
            }
            var lastFrame = options.QuitAfterSeconds is { } limit && gameSeconds >= limit;
            if (!lastFrame && !world.Application.QuitRequested)
            {
                // The frame goes to the driver's workers now, and the next one is stepped and gathered while they
                // draw it; the swap then waits only for what is left of their work. The game therefore reads the
                // devices as they stood one frame earlier.
                Rlgl.DrawRenderBatchActive();
                GpuFlush.Submit();
                Step();
                ahead = true;
            }
            Raylib.EndDrawing();

            if (firstFrame)
            {
                firstFrame = false;
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                log.Info(FormattableString.Invariant($"First frame after {sinceStart.TotalMilliseconds:0} ms."));
            }
            hooks.FramePresented?.Invoke(Raylib.GetFrameTime());
            if (lastFrame) break;
        }
    }

    private static void Present(World world, SceneRenderer renderer, FrameHooks hooks)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        hooks.DrawInterface?.Invoke(world);
        Raylib.EndDrawing();
    }

    private static void ApplyMode(WindowMode mode)
    {
        switch (mode)
        {
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
    }

    /// <summary>A held connection to the display the window will open on; null, after saying so on standard error, if there is none.</summary>
    private static DisplayProbe? OpenDisplay()
    {
        var probe = DisplayProbe.Run();
        if (probe.Problem is not { } problem) return probe;
        Console.Error.WriteLine($"five-mornings: {problem}; use --headless, or run under a desktop session or xvfb-run.");
        return null;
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The folder went away or filled up since the start: the shot is lost, the run is not.
            log.Warning($"Screenshot could not be saved to '{path}': {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
