/*
 * Runs the game as a separate process through GameProcess.Run and judges it from outside, by its
 * exit code, its stderr and the files it leaves. Each test makes its own temporary folder for the
 * settings file and any screenshot, and deletes it in a finally block, so a failed assertion
 * leaves nothing behind. The screenshot test decodes the PNG and hands its bytes to Measure, whose
 * brightness and colour figures tell a drawn room from a blank window.
 */
namespace FiveMornings.Tests.Desktop;

/// <summary>Starts the real executable in a window, as a player would, and looks at what it drew.</summary>
public class WindowSmokeTests
{
    [WindowFact]
    public void The_game_opens_a_window_draws_a_lit_room_saves_a_screenshot_and_exits_cleanly()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "room.png");
            // The interface showcase's lit room: the house starts each morning on a black screen, the menu's room is at night.
            var (exitCode, errors) = Launch("--scene", "UiTest", "--screenshot", shot, "--at", "0.5", "--quit-after", "1",
                "--settings", Path.Combine(folder.FullName, "settings.json"));

            // The exit code is checked first and the message carries stderr, so a failed start
            // shows its reason before the checks on missing output.
            Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{errors}");
            Assert.Contains("First frame after", errors);
            Assert.True(File.Exists(shot), $"no screenshot; stderr:\n{errors}");

            var (width, height, channels, pixels) = PngPixels.Decode(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (width, height));
            var (mean, deviation, distinct) = Measure(pixels, channels);
            // A lit room has dark corners, lamp-lit walls and many shades between; a blank or
            // cleared window has one colour.
            Assert.True(distinct > 500, $"only {distinct} distinct colours");
            // Many colours of nearly equal brightness would pass the check above, so the spread is
            // tested as well; the mean then rules out a picture that is almost black or almost
            // white.
            Assert.True(deviation > 10, $"brightness barely varies (deviation {deviation:0.0})");
            Assert.InRange(mean, 10, 200);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void The_window_closes_by_itself_after_the_quit_time_and_remembers_its_size()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-window-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var (exitCode, errors) = Launch("--scene", "Menu", "--quit-after", "0.3", "--settings", settings);
            Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{errors}");
            // The settings file did not exist before the run, so finding the key in it shows that
            // the game wrote it on the way out.
            Assert.Contains("\"window.width\"", File.ReadAllText(settings));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void The_libraries_lines_go_to_the_log_not_the_terminal()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-window-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var environment = new Dictionary<string, string?> { ["FIVE_MORNINGS_LOG"] = null };
            var (exitCode, errors) = GameProcess.Run(environment, "--scene", "Menu", "--quit-after", "0.3", "--settings", settings);

            Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{errors}");
            // raylib marks its lines in capitals ("WARNING: AUDIO: ..."), ALSA with "ALSA lib".
            var foreign = errors.Split('\n').Where(line => line.StartsWith("ALSA lib", StringComparison.Ordinal)
                || line.StartsWith("WARNING:", StringComparison.Ordinal) || line.StartsWith("INFO:", StringComparison.Ordinal)).ToList();
            Assert.True(foreign.Count == 0, $"{foreign.Count} lines of the libraries' own:\n{string.Join('\n', foreign)}");
            // Proves that stderr was captured and the game did draw; an empty stderr would also
            // pass the check for foreign lines.
            Assert.Contains("First frame after", errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Passes null for the environment; the test of the libraries' lines calls GameProcess.Run
    /// itself because it has an entry to give.
    /// </summary>
    internal static (int ExitCode, string Errors) Launch(params string[] arguments) => GameProcess.Run(null, arguments);

    /// <summary>
    /// Finds the mean and standard deviation of brightness and the number of distinct colours in
    /// one pass. For one black and one white pixel the mean is 127.5, the mean square 32512.5 and
    /// the deviation 127.5, with 2 colours. It needs at least three bytes a pixel, red first; a
    /// fourth is skipped over.
    /// </summary>
    private static (double Mean, double Deviation, int Distinct) Measure(byte[] pixels, int channels)
    {
        var colours = new HashSet<int>();
        double sum = 0, squares = 0;
        var count = pixels.Length / channels;
        for (var i = 0; i < pixels.Length; i += channels)
        {
            // The weights add up to 1000, so brightness stays within 0 to 255; pure red (255, 0,
            // 0) gives 76.245.
            var brightness = (pixels[i] * 299 + pixels[i + 1] * 587 + pixels[i + 2] * 114) / 1000.0;
            sum += brightness;
            squares += brightness * brightness;
            // Packs the three bytes into one integer as the set's key: (1, 2, 3) becomes 65536 +
            // 512 + 3 = 66051.
            colours.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
        }
        var mean = sum / count;
        // In a picture of one colour, rounding can bring the difference just below zero, and its
        // square root would be NaN; Math.Max holds it at zero.
        return (mean, Math.Sqrt(Math.Max(0, squares / count - mean * mean)), colours.Count);
    }
}
