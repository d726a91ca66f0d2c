using FiveMornings.Engine;

namespace FiveMornings.Tools;

/// <summary>Runs the game without a window at a fixed frame rate and prints one summary line.</summary>
public static class HeadlessRunner
{
    private const double DefaultSeconds = 10;

    /// <summary>Sets the game up with <paramref name="start"/>, plays it as <paramref name="run"/> says and prints the summary.</summary>
    public static int Run(HeadlessRun run, Func<Simulation> start, Log log, TextWriter output)
    {
        var simulation = start();
        var replayer = run.InputFile is { } inputFile ? InputReplayer.FromFile(inputFile, log)?.Attach(simulation.World) : null;
        using var recorder = run.RecordFile is { } recordFile ? InputRecorder.ToFile(recordFile, log)?.Attach(simulation.World) : null;
        var world = simulation.World;
        if (replayer != null && run.QuitAfterSeconds == null)
        {
            // A replay without a time limit runs exactly the recorded frames.
            while (replayer.NextFrameSeconds is { } recorded && !world.Application.QuitRequested) world.Frame(recorded);
        }
        else
        {
            var seconds = run.QuitAfterSeconds ?? DefaultSeconds;
            while (world.Time.UnscaledTimeSinceStart < seconds - 1e-9 && !world.Application.QuitRequested)
                world.Frame(replayer?.NextFrameSeconds ?? simulation.FrameSeconds);
        }
        output.WriteLine(simulation.Summary());
        return 0;
    }
}
