using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

/// <summary>What stands at the settings or links path: a link, a folder, a pipe, a file far too large.</summary>
public sealed class SettingsFileKindTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fm-settings-").FullName;
    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_linked_settings_file_is_read_and_saved_through_the_link()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "dotfiles")).FullName;
        var target = Path.Combine(elsewhere, "five-mornings.json");
        File.WriteAllText(target, """{"DiffData": {"int": 2}}""");
        File.CreateSymbolicLink(FilePath, Path.Combine("dotfiles", "five-mornings.json"));

        using (var store = new JsonFileSettingsStore(FilePath, new Log()))
        {
            Assert.Equal(2, store.GetInt("DiffData"));
            store.SetInt("fogOnOff", 1);
            Assert.Equal(target, store.TargetPath);
        }
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        using var reread = new JsonFileSettingsStore(target, new Log());
        Assert.Equal((2, 1), (reread.GetInt("DiffData"), reread.GetInt("fogOnOff")));
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("pipe", "is a device or a pipe")]
    [InlineData("large", "is larger than 1 MiB")]
    [InlineData("loop", "is a link that leads in a circle")]
    public void A_settings_path_that_is_no_settings_file_is_refused_and_the_game_runs_in_memory(string what, string message)
    {
        switch (what)
        {
            case "folder": Directory.CreateDirectory(FilePath); break;
            case "pipe": if (!Fifo.TryMake(FilePath)) return; break;
            case "loop":
                File.CreateSymbolicLink(FilePath, "other.json");
                File.CreateSymbolicLink(Path.Combine(folder, "other.json"), "settings.json");
                break;
            default: File.WriteAllText(FilePath, $$$"""{"a": {"string": "{{{new string('x', 1 << 20)}}}"}}"""); break;
        }
        var before = Snapshot();
        var log = new Log();
        JsonFileSettingsStore? store = null;
        Assert.True(Fifo.FinishesWithoutAWriter(FilePath, () => store = new JsonFileSettingsStore(FilePath, log, _ => { })));
        using (var opened = store!)
        {
            opened.SetInt("DiffData", 3);
            Assert.Equal(3, opened.GetInt("DiffData"));
            Assert.Equal(SettingsFileAccess.Refused, opened.Access);
            Assert.Single(log.Recent, line => line.Contains(message) && line.Contains("saves nothing"));
        }
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Links_that_are_a_pipe_or_far_too_large_are_refused_with_a_message()
    {
        var links = Path.Combine(folder, "links.json");
        File.WriteAllText(links, $$"""{"storePage": "https://example.org/{{new string('x', 1 << 20)}}"}""");
        var log = new Log();
        Assert.Empty(LinkConfiguration.FromFile(links, log).Links);
        Assert.Single(log.Recent, line => line.Contains("larger than 1 MiB"));

        File.Delete(links);
        if (!Fifo.TryMake(links)) return;
        LinkConfiguration? read = null;
        Assert.True(Fifo.FinishesWithoutAWriter(links, () => read = LinkConfiguration.FromFile(links, log)));
        Assert.Empty(read!.Links);
        Assert.Contains(log.Recent, line => line.Contains("is a device or a pipe"));
    }

    [Fact]
    public void The_kind_of_a_file_is_told_without_opening_it()
    {
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        File.CreateSymbolicLink(Path.Combine(folder, "link"), file);
        Assert.Equal(FileKind.Regular, FileKinds.Of(file));
        Assert.Equal(FileKind.Regular, FileKinds.Of(Path.Combine(folder, "link")));
        Assert.Equal(FileKind.Directory, FileKinds.Of(folder));
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(folder, "none")));
        if (OperatingSystem.IsLinux()) Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));
    }

    /// <summary>Every entry of the folder with its kind and size, so nothing may be replaced or added unseen.</summary>
    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Order().Select(p => $"{Path.GetFileName(p)} {FileKinds.Of(p)} {(FileKinds.Of(p) == FileKind.Regular ? new FileInfo(p).Length : 0)}"));
}
