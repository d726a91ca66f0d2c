namespace FiveMornings.Desktop;

/// <summary>
/// Shuts the runtime's diagnostic port and its debugger's pipes, through which any program of the same user
/// could dump, trace or debug the game. The runtime reads its switch (DOTNET_EnableDiagnostics=0) only from the
/// environment it starts in, never from the runtime configuration: `dotnet run` sets it from the launch profile,
/// and a game started any other way removes their files as its first act, so nothing can find them to connect.
/// Starting the game again with the variable set was not chosen: it doubles the start-up, and every signal,
/// exit code and stream would have to be handed through.
/// </summary>
public static class DiagnosticPort
{
    /// <summary>Removes this process's diagnostic socket and debugger pipes; does nothing where they are no files (Windows).</summary>
    public static void Close()
    {
        if (OperatingSystem.IsWindows()) return;
        var id = Environment.ProcessId;
        try
        {
            foreach (var pattern in new[] { $"dotnet-diagnostic-{id}-*-socket", $"clr-debug-pipe-{id}-*-in", $"clr-debug-pipe-{id}-*-out" })
                foreach (var file in Directory.EnumerateFiles(Folder(), pattern))
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be removed leaves its port as the runtime made it; the game runs on.
        }
    }

    /// <summary>Where the runtime puts them: TMPDIR, or /tmp when that is not set.</summary>
    public static string Folder() => Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } folder ? folder : "/tmp";
}
