using FiveMornings.Engine;

namespace FiveMornings.Tools;

/// <summary>Runs the game without a window at a fixed frame rate and prints one summary line.</summary>
public static class HeadlessRunner
{
    private const double DefaultSeconds = 10;

    /// <summary>
    /// Sets the game up with <paramref name="start"/>, plays it as <paramref name="run"/> says and prints the summary;
    /// a recording that cannot be replayed stops it before it starts, and an error the game logged fails the run.
    /// </summary>
    public static int Run(HeadlessRun run, Func<Simulation> start, Log log, TextWriter output, TextWriter errors)
    {
        InputReplayer? replayer = null;
        if (run.InputFile is { } inputFile && (replayer = ReplayFile.Read(inputFile, errors)) == null) return ExitCodes.BadArguments;
        var errorsBefore = log.ErrorCount;
        var simulation = start();
        var world = simulation.World;
        if (replayer != null)
        {
            replayer.Attach(world);
            log.Info($"Replaying {replayer.FrameCount} frames of input from {Path.GetFullPath(run.InputFile!)}");
        }
        using var recorder = run.RecordFile is { } recordFile ? InputRecorder.ToFile(recordFile, log)?.Attach(world) : null;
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
        var logged = log.ErrorCount - errorsBefore;
        output.WriteLine(logged == 0 ? simulation.Summary() : $"{simulation.Summary()}, errors {logged} (the run failed; see the log)");
        return logged == 0 ? ExitCodes.Success : ExitCodes.Failed;
    }
}
