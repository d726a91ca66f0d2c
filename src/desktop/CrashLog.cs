using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FiveMornings.Desktop;

/// <summary>
/// Writes an unhandled exception to the user's state folder so the player can send it in: each crash to a file
/// of its own, with the version, the command line and the seed beside the error and the last lines of the log.
/// It needs nothing of the game's own assemblies, so it works even when one of them cannot be loaded.
/// </summary>
public static class CrashLog
{
    private static string[] commandLine = [];
    private static Func<IEnumerable<string>>? recentLog;
    private static int written;

    /// <summary>The seed of the run, once the command line has been read.</summary>
    public static ulong? Seed { get; set; }

    /// <summary>Remembers the command line and catches what escapes on any thread from now on.</summary>
    public static void Install(string[] arguments)
    {
        commandLine = arguments;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) Report(error);
        };
    }

    /// <summary>Where the recent log lines come from, once there is a log.</summary>
    public static void FollowLog(Func<IEnumerable<string>> recent) => recentLog = recent;

    /// <summary>Writes the crash log and tells the player where it is.</summary>
    public static void Report(Exception error)
    {
        // The handler on another thread and the one around the game may both see the same fault.
        if (Interlocked.Exchange(ref written, 1) == 1) return;
        var path = Write(error, DateTime.UtcNow, Folder());
        var message = error.Message.ReplaceLineEndings(" ").Trim();
        Console.Error.WriteLine(path != null
            ? $"five-mornings crashed: {message} (details in {path})"
            : $"five-mornings crashed: {message} (no crash log could be written)");
    }

    /// <summary>Writes the log into the folder under a name no other crash has; null when it cannot be written.</summary>
    public static string? Write(Exception error, DateTime utcNow, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var text = Describe(error);
            for (var attempt = 1; ; attempt++)
            {
                var name = attempt == 1 ? $"crash-{stamp}-{Environment.ProcessId}.log" : $"crash-{stamp}-{Environment.ProcessId}-{attempt}.log";
                var path = Path.Combine(folder, name);
                try
                {
                    // A new file or none: two crashes never share one.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    using var writer = new StreamWriter(file);
                    writer.Write(text);
                    return path;
                }
                catch (IOException) when (File.Exists(path) && attempt < 100)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static string Describe(Exception error)
    {
        var game = Assembly.GetEntryAssembly() ?? typeof(CrashLog).Assembly;
        var version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? game.GetName().Version?.ToString() ?? "unknown";
        var seed = Seed is { } s ? s.ToString(CultureInfo.InvariantCulture) : "not read yet";
        IEnumerable<string> recent;
        try
        {
            recent = recentLog?.Invoke() ?? [];
        }
        catch (Exception)
        {
            recent = ["(the log could not be read)"];
        }
        return $"""
            Five Mornings {version} on {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.OSDescription} ({RuntimeInformation.ProcessArchitecture})
            Command line: {string.Join(' ', commandLine.Select(Quoted))}
            Seed: {seed}
            Time: {DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture)}

            {error}

            Recent log:
            {string.Join('\n', recent)}

            """;
    }

    private static string Quoted(string argument) =>
        argument.Length > 0 && !argument.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'') ? argument : $"\"{argument.Replace("\"", "\\\"")}\"";

    /// <summary>The user's state folder, or the temporary folder when even the engine cannot be loaded.</summary>
    private static string Folder()
    {
        try
        {
            return EngineStateFolder();
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException or TypeLoadException)
        {
            return Path.Combine(Path.GetTempPath(), "five-mornings");
        }
    }

    // Apart, so that a missing engine fails in this call and not when the caller is compiled.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string EngineStateFolder() => Engine.UserFolders.State();
}
