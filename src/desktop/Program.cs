using System.Runtime.CompilerServices;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tools;
using FiveMornings.Tools.Playthrough;

namespace FiveMornings.Desktop;

public static class Program
{
    public const int ExitBadArguments = ExitCodes.BadArguments;
    public const int ExitNoDisplay = 3;
    public const int ExitCrashed = 70;

    /// <summary>The headless run the command line asked for.</summary>
    internal static int Headless(LaunchOptions options, Log log, TextWriter output, TextWriter errors)
    {
        // Closed at the end, so a later run in the same process saves the settings again.
        var settings = GameSetup.OpenSettings(options, log);
        using var closing = settings as IDisposable;
        return HeadlessRunner.Run(new HeadlessRun(options.InputFile, options.RecordFile, options.QuitAfterSeconds),
            () => GameSetup.Create(options, log, settings), log, output, errors);
    }

    /// <summary>The bot's whole game (or all of them) the command line asked for.</summary>
    internal static int PlayThrough(LaunchOptions options, string route)
    {
        if (route == LaunchOptions.AllPlaythroughs) return PlaythroughCommand.RunAll(options.Seed, Console.Out, Console.Error);
        var request = new PlaythroughRequest(PlaythroughRoutes.ByName[route], options.Difficulty ?? "normal", options.Nightmare ?? false, options.Seed);
        return PlaythroughCommand.Run(request, Console.Out, Console.Error);
    }

    public static int Main(string[] args)
    {
        // First of all, and apart from the rest: a game assembly that cannot be loaded fails when Run is compiled.
        CrashLog.Install(args);
        DiagnosticPort.Close();
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            CrashLog.Report(e);
            return ExitCrashed;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Run(string[] args)
    {
        // Debug lines (what the libraries say for themselves) reach the terminal only when asked for.
        var showDebug = Environment.GetEnvironmentVariable("FIVE_MORNINGS_LOG") == "debug";
        var log = new Log { Sink = (level, line) => { if (level != LogLevel.Debug || showDebug) Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}"); } };
        var (options, error) = LaunchOptions.Parse(args, GameScenes.CreateRegistry().Names.ToList());
        if (options == null)
        {
            Console.Error.WriteLine($"five-mornings: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitBadArguments;
        }
        CrashLog.Seed = options.Seed;
        CrashLog.FollowLog(() => log.Recent);
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (CommandLinePaths.Problem(options) is { } pathProblem)
        {
            Console.Error.WriteLine($"five-mornings: {pathProblem}");
            return ExitBadArguments;
        }
        try
        {
            if (options.BrightnessFolder != null) return Tools.Look.BrightnessCommand.Run(options.BrightnessFolder, options.SheetPath, Console.Out, Console.Error);
            if (options.MapFolder != null) return Tools.Map.MapCommand.Run(options.MapFolder, Console.Out, Console.Error);
            if (options.Playthrough is { } route) return PlayThrough(options, route);
            if (options.SoakDays is { } soakDays) return SoakCommand.Run(soakDays, options.Seed, Console.Out, Console.Error);
            if (options.ExportSoundsFolder != null) return SoundExport.Run(options.ExportSoundsFolder, log, Console.Out);
            if (options.Headless) return Headless(options, log, Console.Out, Console.Error);
            // The window reads the recording once it is open; a bad one stops the run before that.
            if (options.InputFile is { } inputFile && ReplayFile.Read(inputFile, Console.Error) == null) return ExitBadArguments;
            return WindowHost.Run(options, log);
        }
        catch (Exception e)
        {
            CrashLog.Report(e);
            return ExitCrashed;
        }
    }
}
