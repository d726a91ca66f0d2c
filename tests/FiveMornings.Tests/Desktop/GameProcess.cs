using System.Diagnostics;

namespace FiveMornings.Tests.Desktop;

/// <summary>Runs the built game as its own process, as a player's shell would, and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static string Folder => AppContext.BaseDirectory;

    /// <summary>Runs the game; <paramref name="environment"/> sets (or, with null, removes) variables of its environment.</summary>
    public static (int ExitCode, string Errors) Run(IReadOnlyDictionary<string, string?>? environment, params string[] arguments) =>
        RunAssembly(Path.Combine(Folder, "five-mornings.dll"), environment, arguments);

    public static (int ExitCode, string Errors) RunAssembly(string game, IReadOnlyDictionary<string, string?>? environment, params string[] arguments)
    {
        using var process = Process.Start(StartInfo(game, environment, arguments))!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not quit within {Patience.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, errors.Result + output.Result);
    }

    /// <summary>Starts the game and leaves it running; the caller reads its output and ends it.</summary>
    public static Process Start(IReadOnlyDictionary<string, string?>? environment, params string[] arguments) =>
        Process.Start(StartInfo(Path.Combine(Folder, "five-mornings.dll"), environment, arguments))!;

    private static ProcessStartInfo StartInfo(string game, IReadOnlyDictionary<string, string?>? environment, string[] arguments)
    {
        Assert.True(File.Exists(game), $"the game is not built beside the tests: {game}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }
}
