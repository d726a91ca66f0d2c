using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

/// <summary>Two games on one settings file, and a file caught while something else writes it.</summary>
public sealed class SettingsFileSharingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fm-settings-").FullName;
    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_game_is_told_another_one_runs_reads_the_settings_and_saves_nothing_over_them()
    {
        File.WriteAllText(FilePath, """{"DiffData": {"int": 2}}""");
        var firstLog = new Log();
        var secondLog = new Log();
        using (var first = new JsonFileSettingsStore(FilePath, firstLog))
        using (var second = new JsonFileSettingsStore(FilePath, secondLog))
        {
            Assert.Equal((SettingsFileAccess.Saving, SettingsFileAccess.AnotherInstance), (first.Access, second.Access));
            Assert.Single(secondLog.Recent, line => line.Contains("Another Five Mornings is running"));
            Assert.Empty(firstLog.Recent);
            Assert.Equal(2, second.GetInt("DiffData"));

            first.SetInt("randomNR", 3);
            second.SetInt("DiffData", 0);
            second.SetInt("randomNR", 1);
            Assert.Equal(0, second.GetInt("DiffData"));
        }
        using var after = new JsonFileSettingsStore(FilePath, new Log());
        Assert.Equal((2, 3), (after.GetInt("DiffData"), after.GetInt("randomNR")));

        // Once the first has closed, the next game saves again.
        Assert.Equal(SettingsFileAccess.Saving, after.Access);
    }

    [Fact]
    public void A_file_empty_or_cut_off_for_a_moment_is_read_again_not_replaced()
    {
        const string whole = """{"DiffData": {"int": 3}, "randomNR": {"int": 4}}""";
        foreach (var caught in new[] { "", whole[..20] })
        {
            File.WriteAllText(FilePath, caught);
            var waits = 0;
            var log = new Log();
            using (var store = new JsonFileSettingsStore(FilePath, log, _ =>
                   {
                       // The other writer finishes while this one waits.
                       if (++waits == 2) File.WriteAllText(FilePath, whole);
                   }))
            {
                Assert.Equal((3, 4), (store.GetInt("DiffData"), store.GetInt("randomNR")));
                Assert.Null(store.CorruptCopyPath);
                Assert.Empty(log.Recent);
                store.SetInt("fogOnOff", 1);
            }
            using var reread = new JsonFileSettingsStore(FilePath, new Log());
            Assert.Equal((3, 4, 1), (reread.GetInt("DiffData"), reread.GetInt("randomNR"), reread.GetInt("fogOnOff")));
        }
    }

    [Fact]
    public void Each_save_writes_its_own_temporary_file_and_leaves_another_writers_alone()
    {
        // Another writer's half-written file at the name every save once shared.
        var theirs = FilePath + ".tmp";
        File.WriteAllText(theirs, """{"DiffData": {"in""");
        using (var store = new JsonFileSettingsStore(FilePath, new Log()))
        {
            store.SetInt("DiffData", 1);
            store.SetInt("fogOnOff", 1);
        }
        Assert.Equal("""{"DiffData": {"in""", File.ReadAllText(theirs));
        using var reread = new JsonFileSettingsStore(FilePath, new Log());
        Assert.Equal((1, 1), (reread.GetInt("DiffData"), reread.GetInt("fogOnOff")));
    }

    [Fact]
    public void Temporary_files_a_killed_game_left_behind_are_cleared_by_the_next_one()
    {
        var stale = $"{FilePath}.4242-7.tmp";
        File.WriteAllText(stale, "{");
        using var store = new JsonFileSettingsStore(FilePath, new Log());
        Assert.False(File.Exists(stale));
    }
}
