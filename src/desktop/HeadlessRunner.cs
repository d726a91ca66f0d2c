using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>Runs the game without a window at a fixed frame rate and prints one summary line.</summary>
public static class HeadlessRunner
{
    private const double DefaultSeconds = 10;

    public static int Run(LaunchOptions options, Log log, TextWriter output)
    {
        // Closed at the end, so a later run in the same process saves the settings again.
        using var settings = GameSetup.OpenSettings(options, log);
        var simulation = GameSetup.Create(options, log, settings);
        var replayer = options.InputFile is { } inputFile ? InputReplayer.FromFile(inputFile, log)?.Attach(simulation.World) : null;
        using var recorder = options.RecordFile is { } recordFile ? InputRecorder.ToFile(recordFile, log)?.Attach(simulation.World) : null;
        var world = simulation.World;
        if (replayer != null && options.QuitAfterSeconds == null)
        {
            // A replay without a time limit runs exactly the recorded frames.
            while (replayer.NextFrameSeconds is { } recorded && !world.Application.QuitRequested) world.Frame(recorded);
        }
        else
        {
            var seconds = options.QuitAfterSeconds ?? DefaultSeconds;
            while (world.Time.UnscaledTimeSinceStart < seconds - 1e-9 && !world.Application.QuitRequested)
                world.Frame(replayer?.NextFrameSeconds ?? simulation.FrameSeconds);
        }
        output.WriteLine(simulation.Summary());
        return 0;
    }
}
