using System.Diagnostics;
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// The window under a virtual display: frames per second at 1280×720 of 3,000 static boxes (a block of
/// rooms) lit by 8 lights in fog while the camera turns (drawn in this process through the desktop's window host), and the time
/// from starting the game's executable to its first frame. Frame rates are at the default quality level (1,
/// full resolution), and once more at quality 0 (a smaller picture scaled up) as a separate figure.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const double FpsSeconds = 8;
    private const double WarmupSeconds = 2;
    private const int Launches = 3;

    public IReadOnlyList<string> Figures => ["render.fps", "render.fps.quality0", "render.first_frame"];

    public void Run(Reporter report)
    {
        if (!HasDisplay())
        {
            Console.WriteLine("render.fps: skipped (no display; run the bench under xvfb-run)");
            Console.WriteLine("render.fps.quality0: skipped (no display; run the bench under xvfb-run)");
            Console.WriteLine("render.first_frame: skipped (no display; run the bench under xvfb-run)");
            return;
        }
        report.Figure("render.first_frame", FirstFrameMilliseconds(), "ms");
        var scenes = new SceneRegistry().Register("Boxes", BuildFixture);
        report.Figure("render.fps", MedianFramesPerSecond(new Simulation(scenes, seed: 3).Load("Boxes")), "fps");
        report.Figure("render.fps.quality0", MedianFramesPerSecond(AtQuality(new Simulation(scenes, seed: 3).Load("Boxes"), 0)), "fps");
    }

    /// <summary>The simulation drawn at another quality level than the default.</summary>
    internal static Simulation AtQuality(Simulation simulation, int level)
    {
        simulation.World.Rendering.QualityLevel = level;
        return simulation;
    }

    /// <summary>Median frames per second of a window at 1280×720 showing the simulation, after a warm-up; says which quality level it drew.</summary>
    internal static double MedianFramesPerSecond(Simulation simulation)
    {
        var frames = FrameSeconds(simulation, FpsSeconds);
        if (frames.Count == 0) return 0;
        frames.Sort();
        return 1.0 / frames[frames.Count / 2];
    }

    /// <summary>The seconds of every frame a window at 1280×720 presents over the given time after a warm-up, in the order drawn.</summary>
    internal static List<double> FrameSeconds(Simulation simulation, double seconds)
    {
        Console.WriteLine($"  (drawn at quality level {simulation.World.Rendering.QualityLevel})");
        var frames = new List<double>();
        var elapsed = 0.0;
        // Processor time per frame over the measured frames: the rasteriser's threads share the machine with
        // whatever else runs on it, so this says more about a change than the frame rate does.
        var process = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        var mainAtStart = TimeSpan.Zero;
        var config = new WindowConfig { Width = 1280, Height = 720, FrameCap = 0, VSync = false, FromSettings = false };
        var options = new LaunchOptions { QuitAfterSeconds = simulation.World.Time.UnscaledTimeSinceStart + seconds };
        var log = new Log();
        WindowHost.Run(options, config, log, simulation, () => new FrameHooks
        {
            FramePresented = frame =>
            {
                elapsed += frame;
                if (elapsed <= WarmupSeconds) return;
                if (frames.Count == 0)
                {
                    process.Refresh();
                    cpuAtStart = process.TotalProcessorTime;
                    mainAtStart = ThreadProcessorTime();
                }
                frames.Add(frame);
            },
        });
        if (frames.Count == 0) return frames;
        process.Refresh();
        var main = (ThreadProcessorTime() - mainAtStart).TotalMilliseconds / frames.Count;
        Console.WriteLine($"  ({(process.TotalProcessorTime - cpuAtStart).TotalMilliseconds / frames.Count:0.0} processor-ms per frame over {frames.Count} frames, {main:0.00} of them on the main thread)");
        return frames;
    }

    /// <summary>Processor time of the calling thread so far (Linux; zero elsewhere).</summary>
    private static TimeSpan ThreadProcessorTime()
    {
        const string stat = "/proc/thread-self/stat";
        if (!File.Exists(stat)) return TimeSpan.Zero;
        // Fields after the command's closing parenthesis; user and system time are the 12th and 13th.
        var fields = File.ReadAllText(stat).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }

    private static double FirstFrameMilliseconds()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "five-mornings.dll");
        var folder = Directory.CreateTempSubdirectory("five-mornings-bench-");
        var times = new List<double>();
        try
        {
            for (var i = 0; i < Launches; i++)
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                foreach (var a in new[] { game, "--scene", "Menu", "--quit-after", "0.2", "--settings", Path.Combine(folder.FullName, "settings.json") })
                    start.ArgumentList.Add(a);
                var watch = Stopwatch.StartNew();
                using var process = Process.Start(start)!;
                double? seen = null;
                process.ErrorDataReceived += (_, e) =>
                {
                    if (seen == null && e.Data?.Contains("First frame after", StringComparison.Ordinal) == true) seen = watch.Elapsed.TotalMilliseconds;
                };
                process.BeginErrorReadLine();
                process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                if (seen is { } ms) times.Add(ms);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        if (times.Count == 0) return double.NaN;
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>
    /// A house-like block of 10 × 10 rooms, 5 m square, each of 30 boxes (floor, ceiling, walls with a
    /// doorway, furniture): 3,000 static boxes in six materials, 8 lamps, fog, a camera turning in a middle room.
    /// </summary>
    private static void BuildFixture(World world)
    {
        world.Rendering.Fog = true;
        world.Rendering.FogEndDistance = 30f;
        SurfaceTexture[] patterns = [SurfaceTexture.Floorboards, SurfaceTexture.Wallpaper, SurfaceTexture.Plaster, SurfaceTexture.Wood, SurfaceTexture.Cloth, SurfaceTexture.Metal];
        var m = patterns.Select((p, i) => new Material($"M{i}", new Color(0.5f + i * 0.07f, 0.45f, 0.4f), p)).ToArray();
        var random = world.Random;
        var count = 0;
        void Box(Vector3 centre, Vector3 size, Material material)
        {
            var obj = world.CreateObject($"Box{count++}", centre);
            obj.Transform.LocalScale = size;
            obj.AddComponent(new MeshRenderer { Material = material, Static = true });
        }
        const float room = 5f, height = 2.8f, door = 1.1f;
        for (var gx = 0; gx < 10; gx++)
            for (var gz = 0; gz < 10; gz++)
            {
                var o = new Vector3((gx - 5) * room, 0, (gz - 5) * room);
                Box(o + new Vector3(room / 2, -0.05f, room / 2), new Vector3(room, 0.1f, room), m[0]);
                Box(o + new Vector3(room / 2, height + 0.05f, room / 2), new Vector3(room, 0.1f, room), m[2]);
                var side = (room - door) / 2;
                Box(o + new Vector3(side / 2, height / 2, 0), new Vector3(side, height, 0.15f), m[1]);
                Box(o + new Vector3(room - side / 2, height / 2, 0), new Vector3(side, height, 0.15f), m[1]);
                Box(o + new Vector3(room / 2, 2.45f, 0), new Vector3(door, 0.7f, 0.15f), m[1]);
                Box(o + new Vector3(0, height / 2, side / 2), new Vector3(0.15f, height, side), m[1]);
                Box(o + new Vector3(0, height / 2, room - side / 2), new Vector3(0.15f, height, side), m[1]);
                Box(o + new Vector3(0, 2.45f, room / 2), new Vector3(0.15f, 0.7f, door), m[1]);
                for (var f = 0; f < 24; f++)
                {
                    var size = new Vector3(random.Range(0.1f, 1.2f), random.Range(0.1f, 1.8f), random.Range(0.1f, 1.2f));
                    var at = new Vector3(random.Range(0.8f, room - 0.8f), size.Y / 2, random.Range(0.8f, room - 0.8f));
                    Box(o + at, size, m[3 + f % 3]);
                }
            }
        for (var i = 0; i < 8; i++)
            world.CreateObject($"Lamp{i}", new Vector3((i % 4 - 2) * room + room / 2, 2.3f, (i / 4 - 1) * room + room / 2))
                .AddComponent(new Light { Color = new Color(1f, 0.8f, 0.6f), Range = 7f, Intensity = 1.2f });
        var eye = world.CreateObject("Camera", new Vector3(room / 2, 1.6f, room / 2));
        eye.AddComponent(new Engine.Camera { FarClip = 60f });
        eye.AddComponent<Turning>();
    }

    internal static bool HasDisplay() => !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private sealed class Turning : Component
    {
        protected override void Update() => Transform.Rotate(Vector3.UnitY, 40f * Time.DeltaTime);
    }
}
