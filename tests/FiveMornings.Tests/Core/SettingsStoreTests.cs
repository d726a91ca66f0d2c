/*
 * Runs JsonFileSettingsStore against real files in a temporary folder to pin down what it reads,
 * writes back and logs, damaged content included. Most tests write a file by hand, open a store on
 * it with a new Log, check values and messages, dispose the store, and open another to see what
 * reached the disk. That first store must be closed before the reread, so that the values come
 * from the file and not from memory. The last theory stands apart: it checks the path that
 * UserFolders builds from environment variables.
 */
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a folder,
    /// and Dispose removes it with whatever the store left inside.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fm-settings-").FullName;
    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The pause before a retry is replaced by an empty action, so tests whose writes fail do not
    /// sleep.
    /// </summary>
    private JsonFileSettingsStore Open(Log log, string? path = null) => new(path ?? FilePath, log, waitBeforeRetry: _ => { });

    [Fact]
    public void A_missing_file_reads_as_defaults_and_values_survive_a_restart()
    {
        var log = new Log();
        using (var store = new JsonFileSettingsStore(FilePath, log))
        {
            Assert.False(store.HasKey("DiffData"));
            Assert.Equal(0, store.GetInt("DiffData"));
            Assert.Equal(150, store.GetInt("slideData", 150));

            store.SetInt("DiffData", 3);
            store.SetFloat("volume", 0.25f);
            store.SetString("name", "Morvah \"the\" old");
        }
        using var again = new JsonFileSettingsStore(FilePath, log);
        Assert.Equal(3, again.GetInt("DiffData"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Morvah \"the\" old", again.GetString("name"));
        // Both stores wrote to this one log, so its emptiness shows that neither the missing file
        // nor the reread counts as a problem.
        Assert.Empty(log.Recent);
    }

    /// <summary>
    /// The cases are broken syntax, valid JSON whose root is an array, an empty file, and a file
    /// cut off midway. In the last one the fogOnOff entry is complete, yet HasKey must still be
    /// false: nothing is salvaged from a file that does not parse as a whole.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"fogOnOff\": {\"int\": 1}, \"DiffD")]
    public void A_corrupt_file_reads_as_empty_is_kept_aside_and_warned_about(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new Log();
        using (var store = Open(log))
        {
            Assert.False(store.HasKey("fogOnOff"));
            Assert.Equal(FilePath + ".corrupt", store.CorruptCopyPath);
            Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
            Assert.Contains(log.Recent, line => line.Contains("corrupt") && line.Contains("kept as"));
            store.SetInt("DiffData", 1);
        }
        using var reread = Open(new Log());
        Assert.Equal(1, reread.GetInt("DiffData"));
    }

    [Fact]
    public void Each_corruption_is_kept_under_its_own_name()
    {
        File.WriteAllText(FilePath, "first {");
        // No value is read or set here, so opening and closing the store is enough to make the
        // first copy.
        Open(new Log()).Dispose();
        File.WriteAllText(FilePath, "second {");
        using var store = Open(new Log());
        Assert.Equal(FilePath + ".corrupt-2", store.CorruptCopyPath);
        Assert.Equal(("first {", "second {"), (File.ReadAllText(FilePath + ".corrupt"), File.ReadAllText(FilePath + ".corrupt-2")));
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_copied_aside_is_left_as_it_is()
    {
        // A file of the kernel's is readable, not JSON, and nothing can be written beside it, not even by root.
        const string unwritableNeighbourhood = "/proc/version";
        // Where this path does not exist, as on Windows, the test ends here and checks nothing.
        if (!File.Exists(unwritableNeighbourhood)) return;
        File.CreateSymbolicLink(FilePath, unwritableNeighbourhood);
        var log = new Log();
        using var store = Open(log);
        store.SetInt("DiffData", 2);

        Assert.Equal(SettingsFileAccess.LeftAsItIs, store.Access);
        Assert.Null(store.CorruptCopyPath);
        Assert.DoesNotContain(log.Recent, line => line.Contains("kept as"));
        Assert.Contains(log.Recent, line => line.Contains("no copy of it could be kept") && line.Contains("left as it is"));
        // The settings path is still the link made above, so SetInt changed the value in memory
        // without putting a new file in its place.
        Assert.Equal(unwritableNeighbourhood, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(2, store.GetInt("DiffData"));
    }

    /// <summary>
    /// Each value is valid JSON that fits no setting: 1e39 is beyond the float range of about
    /// 3.4e38, 1e10 is beyond the int limit of 2147483647, 2.5 is not whole, and the rest have a
    /// wrong or unknown type. The file around them still parses, so this is not the corrupt case.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "bind.mouseLook", """{"float": 1e39}""" },
        { "bind.mouseLook", "-1e39" },
        { "DiffData", """{"int": "three"}""" },
        { "DiffData", """{"int": 1e10}""" },
        { "DiffData", """{"int": 2.5}""" },
        { "DiffData", """{"bool": true}""" },
        { "DiffData", "true" },
        { "DiffData", "null" },
        { "DiffData", "[3]" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_falls_back_alone_with_a_warning_naming_it_and_stays_in_the_file(string key, string bad)
    {
        File.WriteAllText(FilePath, $$$"""{"fogOnOff": {"int": 1}, "{{{key}}}": {{{bad}}}, "bind.moveForward": "Up", "volume": {"float": 0.5}}""");
        var log = new Log();
        using (var store = Open(log))
        {
            Assert.Equal((1, "Up", 0.5f), (store.GetInt("fogOnOff"), store.GetString("bind.moveForward"), store.GetFloat("volume")));
            Assert.False(store.HasKey(key));
            Assert.Equal(7, store.GetInt(key, 7));
            Assert.Equal(7f, store.GetFloat(key, 7f));
            // HasKey, GetInt and GetFloat have all touched the key by now, and together they may
            // leave one warning.
            Assert.Single(log.Recent, line => line.Contains($"'{key}'") && line.Contains("default"));
            Assert.Null(store.CorruptCopyPath);

            // Saving after such a value neither throws nor loses the other values.
            store.SetInt("DiffData2", 4);
            Assert.False(store.LastWriteFailed);
        }
        var relog = new Log();
        using var reread = Open(relog);
        Assert.Equal((1, "Up", 4), (reread.GetInt("fogOnOff"), reread.GetString("bind.moveForward"), reread.GetInt("DiffData2")));
        // The unreadable entry is carried through the save as raw JSON. Spaces are stripped on
        // both sides because the saved layout may differ from the text written above.
        Assert.Equal(bad.Replace(" ", ""), reread.UnreadableEntries[key].Replace(" ", ""));
        Assert.Contains(relog.Recent, line => line.Contains($"'{key}'"));
    }

    [Fact]
    public void A_bad_value_the_game_sets_again_is_replaced()
    {
        File.WriteAllText(FilePath, """{"bind.mouseLook": {"float": 1e39}}""");
        using (var store = Open(new Log())) store.SetFloat("bind.mouseLook", 2f);
        var log = new Log();
        using var reread = Open(log);
        Assert.Equal(2f, reread.GetFloat("bind.mouseLook"));
        // An empty log on reopening proves that the bad entry is gone from the file, since it
        // would have brought a warning again.
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void The_plain_form_reads_and_saves_in_the_typed_form_every_build_reads()
    {
        File.WriteAllText(FilePath, """
            {"bind.moveForward": "Up", "bind.mouseLook": 2, "bind.invertLook": 1, "volume": 0.5, "slideData": 3e2,
             "DiffData": {"int": 3}}
            """);
        var log = new Log();
        using (var store = Open(log))
        {
            Assert.Equal(("Up", 2f, 1, 0.5f, 300, 3),
                (store.GetString("bind.moveForward"), store.GetFloat("bind.mouseLook"), store.GetInt("bind.invertLook"),
                 store.GetFloat("volume"), store.GetInt("slideData"), store.GetInt("DiffData")));
            Assert.Empty(log.Recent);
            store.Save();
        }
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(FilePath));
        // Maps each key to the name of the one property inside its object, such as "int" for
        // {"int": 300}. Single throws if an entry was saved in the plain form's place with more
        // than one property. The kind follows the number as written: 2 was read through GetFloat
        // but is saved as int, and 3e2 is whole, so int too.
        var forms = document.RootElement.EnumerateObject().ToDictionary(e => e.Name, e => e.Value.EnumerateObject().Single().Name);
        Assert.Equal(new Dictionary<string, string>
        {
            ["bind.moveForward"] = "string", ["bind.mouseLook"] = "int", ["bind.invertLook"] = "int", ["volume"] = "float",
            ["slideData"] = "int", ["DiffData"] = "int",
        }, forms);
    }

    [Fact]
    public void A_value_of_another_kind_than_asked_reads_as_the_default_with_one_warning()
    {
        File.WriteAllText(FilePath, """{"DiffData": "3", "bind.jump": 5}""");
        var log = new Log();
        using var store = Open(log);
        Assert.Equal(0, store.GetInt("DiffData"));
        // The second read of the same key must not add another warning, which the Single check
        // below verifies.
        Assert.Equal(0, store.GetInt("DiffData"));
        Assert.Equal("", store.GetString("bind.jump"));
        Assert.Single(log.Recent, line => line.Contains("'DiffData'") && line.Contains("default"));
        Assert.Single(log.Recent, line => line.Contains("'bind.jump'") && line.Contains("default"));
    }

    [Fact]
    public void Writes_replace_the_file_whole_and_leave_no_temporary_behind()
    {
        using (var store = Open(new Log()))
        {
            for (var i = 0; i < 20; i++) store.SetInt($"key{i}", i);
            // Listed while the store is still open, which is why the lock file is expected beside
            // the settings.
            Assert.Equal(["settings.json", "settings.json.lock"], Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order());
        }
        using var reread = Open(new Log());
        Assert.Equal(19, reread.GetInt("key19"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_the_game_goes_on_with_the_values_in_memory()
    {
        // A file where the folder should be makes every write fail, for root too (which ignores permissions).
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var log = new Log();
        using var store = Open(log, Path.Combine(blocker, "settings.json"));
        store.SetInt("DiffData", 2);
        store.SetInt("fogOnOff", 1);
        Assert.True(store.LastWriteFailed);
        Assert.Equal(2, store.GetInt("DiffData"));
        Assert.Single(log.Recent, line => line.Contains("could not be saved"));
        Assert.Equal(["blocker"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME is used as given; a missing or relative one gives way to .config
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg", "/home/p", "/tmp/xdg/five-mornings/settings.json")]
    [InlineData(null, "/home/p", "/home/p/.config/five-mornings/settings.json")]
    [InlineData("relative/path", "/home/p", "/home/p/.config/five-mornings/settings.json")]
    public void The_settings_file_lives_in_the_users_config_folder(string? xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, UserFolders.SettingsFile(environment));
    }
}
