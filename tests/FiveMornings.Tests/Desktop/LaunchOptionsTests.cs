/*
 * Follows command-line options from text to effect. LaunchOptions.Parse returns a pair, options
 * and error, and the first tests check both the refusals and the exact values read.
 * GameSetup.ApplyChoices then carries parsed choices into a settings store, and Program.Headless
 * runs parsed options with its output caught in a StringWriter.
 */
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Desktop;

public class LaunchOptionsTests
{
    /// <summary>
    /// The scene names Parse accepts in these tests; "Attic" is refused below because it is not
    /// among them.
    /// </summary>
    private static readonly string[] Scenes = ["Splash", "Menu", "Scene", "EndScene"];

    /// <summary>
    /// Besides malformed values, the rows cover options that depend on each other: a screenshot
    /// needs its own --at and an --at needs a screenshot, so two screenshots with one --at fail. In
    /// "--settings --headless" the second option must not be swallowed as the path.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed -3")]
    [InlineData("--seed 1.5")]
    [InlineData("--quit-after 0")]
    [InlineData("--quit-after abc")]
    [InlineData("--quit-after NaN")]
    [InlineData("--scene Attic")]
    [InlineData("--screenshot a.png")]
    [InlineData("--at 3")]
    [InlineData("--screenshot a.png --screenshot b.png --at 1")]
    [InlineData("--headless --screenshot a.png --at 1")]
    [InlineData("--width 12")]
    [InlineData("--settings --headless")]
    [InlineData("--view Nav1,left")]
    [InlineData("--view Nav1,1,2")]
    [InlineData("--difficulty impossible")]
    [InlineData("--stage")]
    [InlineData("--stage kitchen")]
    [InlineData("--playthrough car")]
    [InlineData("--headless --playthrough boat")]
    [InlineData("--headless --playthrough")]
    [InlineData("--headless --playthrough lose --soak 2")]
    public void Bad_arguments_are_refused_with_a_reason(string line)
    {
        var (options, error) = LaunchOptions.Parse(line.Split(' '), Scenes);
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Good_arguments_are_read_exactly()
    {
        // The seed is ulong.MaxValue, the largest 64-bit value, which a detour through long or
        // double could not carry exactly.
        var (options, error) = LaunchOptions.Parse(
            ["--headless", "--scene", "Scene", "--seed", "18446744073709551615", "--quit-after", "2.5", "--settings", "/tmp/s.json"], Scenes);
        Assert.Null(error);
        Assert.Equal((true, "Scene", ulong.MaxValue, 2.5, "/tmp/s.json"),
            (options!.Headless, options.Scene, options.Seed, options.QuitAfterSeconds, options.SettingsPath));

        // "Nav3,90" is split at the comma into a name and a number, while --nightmare and --no-fog
        // take no value.
        var (choices, _) = LaunchOptions.Parse(["--difficulty", "extreme", "--nightmare", "--no-fog", "--view", "Nav3,90", "--stage", "underbed"], Scenes);
        Assert.Equal(("extreme", true, false, ("Nav3", 90f), "underbed"),
            (choices!.Difficulty, choices.Nightmare, choices.Fog, choices.ViewFrom!.Value, choices.Stage));

        var (bot, _) = LaunchOptions.Parse(["--headless", "--playthrough", "front-door", "--difficulty", "hard"], Scenes);
        Assert.Equal(("front-door", "hard"), (bot!.Playthrough, bot.Difficulty));

        // Each --at belongs to the screenshot before it, and the list keeps the order given: the
        // shot at 1 stays ahead of the one at 0.5.
        var (shots, _) = LaunchOptions.Parse(["--screenshot", "a.png", "--at", "1", "--screenshot", "b.png", "--at", "0.5"], Scenes);
        Assert.Equal([new ScheduledScreenshot("a.png", 1), new ScheduledScreenshot("b.png", 0.5)], shots!.Screenshots);
    }

    [Theory]
    [InlineData("--difficulty extreme --nightmare --no-fog", 3, 1, 1, 0)]
    [InlineData("--difficulty practice --fog", 4, 0, -1, 1)]
    public void Game_choices_are_stored_where_the_menu_stores_them(string line, int diff, int extreme, int nightmare, int fog)
    {
        var (options, _) = LaunchOptions.Parse(line.Split(' '), Scenes);
        var settings = new FiveMornings.Engine.MemorySettingsStore();
        GameSetup.ApplyChoices(options!, settings);
        Assert.Equal((diff, extreme, fog), (settings.GetInt("DiffData"), settings.GetInt("fogOnExtreme"), settings.GetInt("fogOnOff")));
        // The fallback of -1 tells "never stored" from a stored 0: the second row gives no
        // --nightmare, so the key must stay absent.
        Assert.Equal(nightmare, settings.GetInt("NightMareOnOff", -1));
    }

    [Fact]
    public void The_headless_mode_runs_the_asked_time_and_prints_one_summary_line()
    {
        var folder = Directory.CreateTempSubdirectory("fm-headless-").FullName;
        var (options, _) = LaunchOptions.Parse(["--headless", "--scene", "Scene", "--quit-after", "1", "--settings", Path.Combine(folder, "s.json")], Scenes);
        var output = new StringWriter();
        // One second asked for must come out as exactly 60 frames, so the run advances in steps of
        // 1/60 s.
        Assert.Equal(0, Program.Headless(options!, new FiveMornings.Engine.Log(), output, TextWriter.Null));
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("scene Scene, time 1.00 s, frames 60,", line);
        Directory.Delete(folder, true);
    }
}
