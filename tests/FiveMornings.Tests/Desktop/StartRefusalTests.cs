/*
 * Checks the refusals made at start at two levels. Child processes started through GameProcess
 * show the exit code and the message a player would get, for an unreachable display or an unusable
 * path. CommandLinePaths.Problem is also called directly, where null means every path passed and a
 * string gives the reason.
 */
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Desktop;

/// <summary>What the game cannot work with is refused as it starts, with a line that says why and the documented exit code.</summary>
public class StartRefusalTests
{
    /// <summary>
    /// Null and the empty string are different cases: GameProcess removes a variable given as null
    /// but sets one given as "". The rows with 4711 name displays that are expected not to exist.
    /// </summary>
    [Theory]
    [InlineData(":4711", null)]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData(null, "wayland-4711")]
    public void Without_a_reachable_display_the_window_says_so_and_exits_3(string? display, string? wayland)
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-display-");
        try
        {
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
            var (exitCode, errors) = GameProcess.Run(environment, "--quit-after", "1", "--settings", Path.Combine(folder.FullName, "settings.json"));
            Assert.True(exitCode == Program.ExitNoDisplay, $"exit code {exitCode}; stderr:\n{errors}");
            Assert.Contains("display", errors);
            Assert.Contains("--headless", errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The arguments go to the process as separate items, so an empty path arrives as an empty
    /// argument. The /proc/nope rows rely on /proc refusing new folders, even to a privileged user.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--settings", "/")]
    [InlineData("--headless", "--settings", "")]
    [InlineData("--screenshot", "/proc/nope/x.png", "--at", "1")]
    [InlineData("--screenshot", "", "--at", "1")]
    [InlineData("--headless", "--record", "/proc/nope/run.input")]
    public void A_path_that_can_never_be_used_is_refused_at_start_with_exit_2(params string[] arguments)
    {
        var (exitCode, errors) = GameProcess.Run(null, arguments);
        Assert.True(exitCode == Program.ExitBadArguments, $"exit code {exitCode}; stderr:\n{errors}");
        // The message must name the option at fault; First skips a leading --headless to find it.
        Assert.Contains(arguments.First(a => a is "--settings" or "--screenshot" or "--record"), errors);
        // Guards against a path error that escapes to the crash handling instead of being refused.
        Assert.DoesNotContain("crashed", errors);
    }

    [Fact]
    public void Paths_that_can_be_written_pass_the_check_and_leave_nothing_behind()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-paths-");
        try
        {
            var existing = Path.Combine(folder.FullName, "settings.json");
            File.WriteAllText(existing, "{}");
            // One path of each kind: a settings file that exists, a screenshot in a folder that
            // does not, and a recording not yet written.
            var options = new LaunchOptions
            {
                SettingsPath = existing,
                Screenshots = [new ScheduledScreenshot(Path.Combine(folder.FullName, "new", "shot.png"), 1)],
                RecordFile = Path.Combine(folder.FullName, "run.input"),
            };
            Assert.Null(CommandLinePaths.Problem(options));
            // The check creates the missing folder "new" and that folder stays, but no shot.png or
            // run.input may remain. Order makes the comparison independent of how the file system
            // lists entries.
            Assert.Equal(["new", "settings.json"], Directory.EnumerateFileSystemEntries(folder.FullName).Select(Path.GetFileName).Order());
            Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(folder.FullName, "new")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("screenshot")]
    [InlineData("record")]
    public void A_folder_is_not_taken_for_a_file(string option)
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-paths-").FullName;
        try
        {
            // The screenshot case ends in a slash, so a folder written that way must be recognised
            // too.
            var options = option switch
            {
                "settings" => new LaunchOptions { SettingsPath = folder },
                "screenshot" => new LaunchOptions { Screenshots = [new ScheduledScreenshot(folder + "/", 1)] },
                _ => new LaunchOptions { RecordFile = folder },
            };
            // A null result, meaning no problem found, fails this assertion as well.
            Assert.Contains("folder", CommandLinePaths.Problem(options));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
