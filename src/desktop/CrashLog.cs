using System.Globalization;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>Writes an unhandled exception to the user's state folder so the player can send it in.</summary>
public static class CrashLog
{
    public static string? Write(Exception error, IEnumerable<string> recentLog)
    {
        try
        {
            var folder = UserFolders.State();
            Directory.CreateDirectory(folder);
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, $"crash-{stamp}.log");
            File.WriteAllText(path, $"{error}\n\nRecent log:\n{string.Join('\n', recentLog)}\n");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
