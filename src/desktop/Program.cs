/*
 * Starts the program: parses the arguments, picks one way to run, and returns its result as the
 * process exit code. Main settles bad arguments and the help text first, then considers the map,
 * the bot's run, the sound export and finally the game itself, headless or in a window; the first
 * that applies is the one that runs. An exception from that run leads to a crash log and an exit
 * code of its own.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitCrashed = 70;

    /// <summary>The play bot's run: the summary line, then any broken invariant; non-zero when something broke.</summary>
    private static int Soak(int days, ulong seed)
    {
        // The bot's games talk a lot; only warnings and errors reach the terminal.
        var quiet = new Log { Sink = (level, line) => { if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {line}"); } };
        var report = new PlayBot(seed).Run(days, quiet);
        Console.WriteLine(report.Summary());
        foreach (var violation in report.Violations) Console.WriteLine($"  {violation}");
        // An exception counts as a failure even when no invariant was broken, so both counts must
        // be zero for exit code 0.
        return report.Violations.Count == 0 && report.Exceptions == 0 ? 0 : 1;
    }

    public static int Main(string[] args)
    {
        // Log lines go to standard error, which keeps standard output for the results the commands
        // print.
        var log = new Log { Sink = (level, line) => Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}") };
        var (options, error) = LaunchOptions.Parse(args, GameScenes.CreateRegistry().Names.ToList());
        if (options == null)
        {
            Console.Error.WriteLine($"five-mornings: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitBadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        try
        {
            if (options.MapFolder != null) return Map.MapCommand.Run(options.MapFolder, Console.Out, Console.Error);
            if (options.SoakDays is { } soakDays) return Soak(soakDays, options.Seed);
            if (options.ExportSoundsFolder != null) return SoundExport.Run(options.ExportSoundsFolder, log, Console.Out);
            return options.Headless ? HeadlessRunner.Run(options, log, Console.Out) : WindowHost.Run(options, log);
        }
        catch (Exception e)
        {
            // A null path means that no crash log was written, and the message below then says so.
            var path = CrashLog.Write(e, log.Recent);
            Console.Error.WriteLine(path != null
                ? $"five-mornings crashed: {e.Message} (details in {path})"
                : $"five-mornings crashed: {e.Message} (no crash log could be written)");
            return ExitCrashed;
        }
    }
}
