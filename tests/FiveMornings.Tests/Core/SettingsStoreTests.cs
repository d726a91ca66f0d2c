/*
 * Checks that settings kept in a JSON file survive a restart, a corrupt file and a failing disk
 * write. A restart is played by opening a second JsonFileSettingsStore on the same path. The tests
 * work in a temporary folder that is deleted afterwards, and read the Log to see whether a problem
 * was reported. The last test covers only the choice of path and touches no file.
 */
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so cases do not see one another's
    /// files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fm-settings-").FullName;
    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_file_reads_as_defaults_and_values_survive_a_restart()
    {
        var log = new Log();
        var store = new JsonFileSettingsStore(FilePath, log);
        Assert.False(store.HasKey("DiffData"));
        Assert.Equal(0, store.GetInt("DiffData"));
        // Without a fallback a missing number reads as 0; with one, the fallback is returned.
        Assert.Equal(150, store.GetInt("slideData", 150));

        store.SetInt("DiffData", 3);
        store.SetFloat("volume", 0.25f);
        store.SetString("name", "Morvah \"the\" old");
        // Nothing asked for a save, so the setters themselves must have written the file.
        var again = new JsonFileSettingsStore(FilePath, log);
        Assert.Equal(3, again.GetInt("DiffData"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Morvah \"the\" old", again.GetString("name"));
        // A missing file is the normal first start and must not produce a warning.
        Assert.Empty(log.Recent);
    }

    /// <summary>
    /// The cases fail at different depths: text that does not parse, valid JSON whose root is an
    /// array, an entry that is a bare number, and an entry whose "int" holds text.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"DiffData\": 3}")]
    [InlineData("{\"DiffData\": {\"int\": \"three\"}}")]
    public void A_corrupt_file_reads_as_empty_is_kept_aside_and_warned_about(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new Log();
        var store = new JsonFileSettingsStore(FilePath, log);
        Assert.False(store.HasKey("DiffData"));
        // The old content is kept word for word beside the new file, so the next save cannot wipe
        // it out.
        Assert.Equal(content, File.ReadAllText(store.CorruptCopyPath));
        Assert.Contains(log.Recent, line => line.Contains("corrupt"));

        // The store must still be usable afterwards, and its next write has to give a file that
        // reads well.
        store.SetInt("DiffData", 1);
        Assert.Equal(1, new JsonFileSettingsStore(FilePath, new Log()).GetInt("DiffData"));
    }

    [Fact]
    public void Writes_replace_the_file_whole_and_leave_no_temporary_behind()
    {
        var store = new JsonFileSettingsStore(FilePath, new Log());
        for (var i = 0; i < 20; i++) store.SetInt($"key{i}", i);
        // After 20 writes the folder holds one file, so temporaries used on the way are gone.
        Assert.Equal(["settings.json"], Directory.EnumerateFiles(folder).Select(Path.GetFileName));
        var reread = new JsonFileSettingsStore(FilePath, new Log());
        Assert.Equal(19, reread.GetInt("key19"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_the_game_goes_on_with_the_values_in_memory()
    {
        // A folder where the file should be makes every write fail, for root too (which ignores permissions).
        Directory.CreateDirectory(FilePath);
        var log = new Log();
        var store = new JsonFileSettingsStore(FilePath, log);
        store.SetInt("DiffData", 2);
        store.SetInt("fogOnOff", 1);
        Assert.True(store.LastWriteFailed);
        Assert.Equal(2, store.GetInt("DiffData"));
        // Two writes fail but one line is logged; otherwise a full disk would flood the log with
        // every change.
        Assert.Single(log.Recent, line => line.Contains("could not be saved"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME is used as it is; when unset or relative, the path falls back to
    /// .config under HOME.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg", "/home/p", "/tmp/xdg/five-mornings/settings.json")]
    [InlineData(null, "/home/p", "/home/p/.config/five-mornings/settings.json")]
    [InlineData("relative/path", "/home/p", "/home/p/.config/five-mornings/settings.json")]
    public void The_settings_file_lives_in_the_users_config_folder(string? xdg, string home, string expected)
    {
        // The expected paths are Linux ones, so on other systems the test passes without checking.
        if (!OperatingSystem.IsLinux()) return;
        // The variables are passed in as a dictionary, which leaves the environment of the test
        // process untouched.
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, UserFolders.SettingsFile(environment));
    }
}
