/*
 * Checks what a crash leaves on disk, from two sides. Two tests call CrashLog.Write in this
 * process with a folder of their own and read the returned path back. The third runs an incomplete
 * copy of the game through GameProcess and finds the log by way of XDG_STATE_HOME. CrashLog.Seed
 * is static and outlives a test, so whoever sets it must clear it again.
 */
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Desktop;

public class CrashLogTests
{
    [Fact]
    public void Crashes_in_the_same_instant_each_keep_a_file_of_their_own()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-crash-").FullName;
        try
        {
            // Both writes get this same instant, so the time alone cannot tell the two files
            // apart.
            var instant = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
            var first = CrashLog.Write(new InvalidOperationException("the first fault"), instant, folder);
            var second = CrashLog.Write(new InvalidOperationException("the second fault"), instant, folder);

            Assert.NotNull(first);
            Assert.NotNull(second);
            Assert.NotEqual(first, second);
            Assert.Contains("the first fault", File.ReadAllText(first));
            Assert.Contains("the second fault", File.ReadAllText(second));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_game_assembly_still_leaves_a_crash_log_with_the_version_command_line_and_error()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-crash-").FullName;
        try
        {
            // The game as it is built, less its game assembly.
            var game = Path.Combine(folder, "game");
            Directory.CreateDirectory(game);
            foreach (var file in Directory.EnumerateFiles(GameProcess.Folder))
            {
                var name = Path.GetFileName(file);
                // The ordinal prefix takes five-mornings.dll and its companion files but not
                // FiveMornings.Game.dll, whose capitals and missing hyphen differ. That absence is
                // what makes the copy fail.
                if (name.StartsWith("five-mornings.", StringComparison.Ordinal) || name == "FiveMornings.Engine.dll")
                    File.Copy(file, Path.Combine(game, name));
            }
            var state = Path.Combine(folder, "state");

            var (exitCode, errors) = GameProcess.RunAssembly(Path.Combine(game, "five-mornings.dll"),
                new Dictionary<string, string?> { ["XDG_STATE_HOME"] = state }, "--headless", "--seed", "42");

            Assert.True(exitCode == Program.ExitCrashed, $"exit code {exitCode}; stderr:\n{errors}");
            Assert.Contains("details in", errors);
            // Assert.Single hands back the one match, so no log and two logs both fail here.
            var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(state, "five-mornings"), "crash-*.log")));
            Assert.Contains("FiveMornings.Game", log);
            Assert.Contains("Command line: --headless --seed 42", log);
            Assert.Matches(@"Five Mornings \d+\.\d+", log);
            // Only the label is checked; the test below checks a value behind it.
            Assert.Contains("Seed:", log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_crash_after_the_command_line_was_read_names_the_seed()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-crash-").FullName;
        try
        {
            CrashLog.Seed = 9001;
            var path = CrashLog.Write(new InvalidOperationException("a fault"), DateTime.UtcNow, folder);
            Assert.Contains("Seed: 9001", File.ReadAllText(path!));
        }
        finally
        {
            // Cleared even when an assertion fails, or later logs from this process would name
            // 9001.
            CrashLog.Seed = null;
            Directory.Delete(folder, recursive: true);
        }
    }
}
