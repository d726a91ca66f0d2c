namespace FiveMornings.Tests.Desktop;

/// <summary>A recording replays the same run whatever the settings file and the command line's seed say by then.</summary>
public class ReplayTests
{
    [Fact]
    public void A_replay_is_the_recorded_run_after_the_settings_moved_on_and_it_leaves_the_file_alone()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-replay-").FullName;
        try
        {
            var settings = Path.Combine(folder, "settings.json");
            var recording = Path.Combine(folder, "run.input");
            string Summary(params string[] arguments)
            {
                var (exitCode, output) = GameProcess.Run(null, ["--headless", "--scene", "Scene", "--settings", settings, .. arguments]);
                Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
                return output.Split('\n').Single(line => line.StartsWith("scene ", StringComparison.Ordinal));
            }

            // A game played before leaves the day's draws in the file, as a player's file has them.
            Summary("--seed", "3", "--quit-after", "2");
            var recorded = Summary("--seed", "7", "--quit-after", "3", "--record", recording);
            var before = File.ReadAllBytes(settings);

            var replayed = Summary("--input", recording);

            Assert.Equal(recorded, replayed);
            Assert.Equal(before, File.ReadAllBytes(settings));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
