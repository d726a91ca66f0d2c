using System.Diagnostics;
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// The window under a virtual display: frames per second at 1280×720 of 3,000 static boxes lit by 8 lights
/// in fog while the camera turns (drawn in this process through the desktop's window host), and the time
/// from starting the game's executable to its first frame.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const double FpsSeconds = 8;
    private const double WarmupSeconds = 2;
    private const int Launches = 3;

    public IReadOnlyList<string> Figures => ["render.fps", "render.first_frame"];

    public void Run(Reporter report)
    {
        if (!HasDisplay())
        {
            Console.WriteLine("render.fps: skipped (no display; run the bench under xvfb-run)");
            Console.WriteLine("render.first_frame: skipped (no display; run the bench under xvfb-run)");
            return;
        }
        report.Figure("render.first_frame", FirstFrameMilliseconds(), "ms");
        report.Figure("render.fps", MedianFramesPerSecond(), "fps");
    }

    private static double MedianFramesPerSecond()
    {
        var scenes = new SceneRegistry().Register("Boxes", BuildFixture);
        var simulation = new Simulation(scenes, seed: 3).Load("Boxes");
        var frames = new List<double>();
        var elapsed = 0.0;
        var config = new WindowConfig { Width = 1280, Height = 720, FrameCap = 0, VSync = false, FromSettings = false };
        var options = new LaunchOptions { QuitAfterSeconds = FpsSeconds };
        var log = new Log();
        WindowHost.Run(options, config, log, simulation, () => new FrameHooks
        {
            FramePresented = seconds =>
            {
                elapsed += seconds;
                if (elapsed > WarmupSeconds) frames.Add(seconds);
            },
        });
        if (frames.Count == 0) return 0;
        frames.Sort();
        return 1.0 / frames[frames.Count / 2];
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

    /// <summary>A 48 m square of furniture-sized boxes in six materials, 8 lamps, fog, and a camera that turns on the spot.</summary>
    private static void BuildFixture(World world)
    {
        world.Rendering.Fog = true;
        world.Rendering.FogEndDistance = 30f;
        SurfaceTexture[] patterns = [SurfaceTexture.Wood, SurfaceTexture.Wallpaper, SurfaceTexture.Plaster, SurfaceTexture.Stone, SurfaceTexture.Brick, SurfaceTexture.Cloth];
        var materials = patterns.Select((p, i) => new Material($"M{i}", new Color(0.5f + i * 0.07f, 0.45f, 0.4f), p)).ToArray();
        var random = world.Random;
        var floor = world.CreateObject("Floor", new Vector3(0, -0.05f, 0));
        floor.Transform.LocalScale = new Vector3(50, 0.1f, 50);
        floor.AddComponent(new MeshRenderer { Material = materials[2], Static = true });
        for (var i = 0; i < 2999; i++)
        {
            var obj = world.CreateObject($"Box{i}", new Vector3(random.Range(-24f, 24f), 0, random.Range(-24f, 24f)));
            var size = new Vector3(random.Range(0.3f, 1.6f), random.Range(0.3f, 2.4f), random.Range(0.3f, 1.6f));
            obj.Transform.LocalPosition += new Vector3(0, size.Y / 2, 0);
            obj.Transform.LocalScale = size;
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.PI));
            obj.AddComponent(new MeshRenderer { Material = materials[i % materials.Length], Static = true });
        }
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8;
            world.CreateObject($"Lamp{i}", new Vector3(MathF.Sin(angle) * 8, 2.4f, MathF.Cos(angle) * 8))
                .AddComponent(new Light { Color = new Color(1f, 0.8f, 0.6f), Range = 9f, Intensity = 1.2f });
        }
        var eye = world.CreateObject("Camera", new Vector3(0, 1.6f, 0));
        eye.AddComponent(new Engine.Camera { FarClip = 60f });
        eye.AddComponent<Turning>();
    }

    private static bool HasDisplay() => !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private sealed class Turning : Component
    {
        protected override void Update() => Transform.Rotate(Vector3.UnitY, 40f * Time.DeltaTime);
    }
}
