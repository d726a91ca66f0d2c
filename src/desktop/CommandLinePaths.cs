namespace FiveMornings.Desktop;

/// <summary>
/// The files the command line names, checked before anything runs: a path that can never be used is refused
/// at once instead of failing when the game first writes to it, minutes later.
/// </summary>
public static class CommandLinePaths
{
    /// <summary>Null when every path can be used; else what is wrong with the first that cannot.</summary>
    public static string? Problem(LaunchOptions options)
    {
        if (options.SettingsPath is { } settings && FileShape("--settings", settings) is { } settingsProblem) return settingsProblem;
        foreach (var shot in options.Screenshots)
            if (Writable("--screenshot", shot.Path) is { } shotProblem) return shotProblem;
        if (options.RecordFile is { } record && Writable("--record", record) is { } recordProblem) return recordProblem;
        return null;
    }

    /// <summary>The path names a file (not a folder), whatever may stand there now.</summary>
    private static string? FileShape(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a file name, not an empty one";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} '{path}' is not a usable path: {e.Message}";
        }
        if (Path.EndsInDirectorySeparator(path) || Path.GetFileName(full).Length == 0 || Directory.Exists(full))
            return $"{option} '{path}' is a folder; it wants a file";
        return null;
    }

    /// <summary>The path names a file that can be written: its folder exists or can be made and takes a new file.</summary>
    private static string? Writable(string option, string path)
    {
        if (FileShape(option, path) is { } problem) return problem;
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            if (File.Exists(full) && File.GetAttributes(full).HasFlag(FileAttributes.ReadOnly))
                return $"{option} '{path}' is read-only";
            // A file made and removed again in the folder: the one test that answers for every file system.
            var probe = Path.Combine(folder, $".five-mornings-{Environment.ProcessId}-{Guid.NewGuid():N}.probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{option} '{path}' cannot be written: {e.Message}";
        }
    }
}
