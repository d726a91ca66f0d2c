using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>Runs the game without a window at a fixed frame rate and prints one summary line.</summary>
public static class HeadlessRunner
{
    private const double DefaultSeconds = 10;

    public static int Run(LaunchOptions options, Log log, TextWriter output)
    {
        var simulation = GameSetup.Create(options, log);
        var seconds = options.QuitAfterSeconds ?? DefaultSeconds;
        var frames = (long)Math.Ceiling(seconds / simulation.FrameSeconds - 1e-9);
        for (long i = 0; i < frames && !simulation.World.Application.QuitRequested; i++) simulation.Frame();
        output.WriteLine(simulation.Summary());
        return 0;
    }
}
