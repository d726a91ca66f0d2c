/*
 * Builds per-user paths from environment variables or the platform's special folders; it only
 * composes strings and creates nothing on disk. Config and State differ just in the names they
 * pass to Resolve, and SettingsFile builds on Config.
 */
namespace FiveMornings.Engine;

/// <summary>Where the game keeps its files for this user: XDG folders on Linux, application data elsewhere.</summary>
public static class UserFolders
{
    public const string GameFolderName = "five-mornings";

    public static string Config(IReadOnlyDictionary<string, string?>? environment = null) =>
        Resolve("XDG_CONFIG_HOME", ".config", Environment.SpecialFolder.ApplicationData, environment);

    /// <summary>Logs and crash reports.</summary>
    public static string State(IReadOnlyDictionary<string, string?>? environment = null) =>
        Resolve("XDG_STATE_HOME", System.IO.Path.Combine(".local", "state"), Environment.SpecialFolder.LocalApplicationData, environment);

    public static string SettingsFile(IReadOnlyDictionary<string, string?>? environment = null) =>
        System.IO.Path.Combine(Config(environment), "settings.json");

    /// <summary>
    /// On Linux and FreeBSD, XDG_CONFIG_HOME=/data/cfg gives /data/cfg/five-mornings; when it is
    /// unset, HOME=/home/u gives /home/u/.config/five-mornings. Other systems ignore these
    /// variables.
    /// </summary>
    private static string Resolve(string xdgVariable, string homeRelative, Environment.SpecialFolder elsewhere, IReadOnlyDictionary<string, string?>? environment)
    {
        // A supplied dictionary replaces the process environment entirely: a name missing from it
        // reads as null, with no second look at the real variable.
        string? Get(string name) => environment != null ? environment.GetValueOrDefault(name) : Environment.GetEnvironmentVariable(name);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return System.IO.Path.Combine(Environment.GetFolderPath(elsewhere), GameFolderName);
        var xdg = Get(xdgVariable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, GameFolderName);
        var home = Get("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, homeRelative, GameFolderName);
    }
}
