using FiveMornings.Engine;

namespace FiveMornings.Tools;

/// <summary>The play bot's run from the command line: the summary line, then any broken invariant.</summary>
public static class SoakCommand
{
    public static int Run(int days, ulong seed, TextWriter output, TextWriter errors)
    {
        // The bot's games talk a lot; only warnings and errors are passed on.
        var quiet = new Log { Sink = (level, line) => { if (level != LogLevel.Info) errors.WriteLine($"{level}: {line}"); } };
        var report = new PlayBot(seed).Run(days, quiet);
        output.WriteLine(report.Summary());
        foreach (var violation in report.Violations) output.WriteLine($"  {violation}");
        return report.Succeeded ? ExitCodes.Success : ExitCodes.Failed;
    }
}
