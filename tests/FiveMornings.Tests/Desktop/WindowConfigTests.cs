/*
 * Checks how window settings are resolved from the launch options and the stored settings, and
 * what is written back on closing. Both tests fill a MemorySettingsStore first, since Resolve
 * reads it at the moment of the call.
 */
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Desktop;

public class WindowConfigTests
{
    /// <summary>
    /// Only the first row stores the new width of 1000: there the size came from the settings. A
    /// width from the command line, or a fullscreen run, leaves the stored 900 alone.
    /// </summary>
    [Theory]
    [InlineData("", 900, 600, WindowMode.Windowed, 1000)]
    [InlineData("--width 1920 --height 1080", 1920, 1080, WindowMode.Windowed, 900)]
    [InlineData("--fullscreen", 900, 600, WindowMode.Fullscreen, 900)]
    public void The_command_line_wins_over_the_settings_and_is_not_written_back(string line, int width, int height, WindowMode mode, int storedWidthAfterClose)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(WindowConfig.WidthKey, 900);
        settings.SetInt(WindowConfig.HeightKey, 600);
        settings.SetInt(WindowConfig.ModeKey, (int)WindowMode.Windowed);
        // Splitting an empty string would give one empty argument, so the empty line becomes an
        // empty array instead.
        var (options, _) = LaunchOptions.Parse(line.Length == 0 ? [] : line.Split(' '), ["Menu"]);

        var config = WindowConfig.Resolve(options!, settings);
        Assert.Equal((width, height, mode), (config.Width, config.Height, config.Mode));

        config.Store(settings, 1000, 700);
        Assert.Equal(storedWidthAfterClose, settings.GetInt(WindowConfig.WidthKey));
        Assert.Equal((int)WindowMode.Windowed, settings.GetInt(WindowConfig.ModeKey));
    }

    [Theory]
    [InlineData(5, 99999, 7, 5000)]
    [InlineData(-3, 0, -1, -20)]
    public void Nonsense_in_the_settings_falls_back_to_sane_values(int width, int height, int mode, int frameCap)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(WindowConfig.WidthKey, width);
        settings.SetInt(WindowConfig.HeightKey, height);
        settings.SetInt(WindowConfig.ModeKey, mode);
        settings.SetInt(WindowConfig.FrameCapKey, frameCap);
        var config = WindowConfig.Resolve(new LaunchOptions(), settings);
        Assert.Equal((WindowConfig.DefaultWidth, WindowConfig.DefaultHeight, WindowMode.Windowed), (config.Width, config.Height, config.Mode));
        // Width, height and mode must land on exact defaults, while the frame cap may be any value
        // from 0 to 1000.
        Assert.InRange(config.FrameCap, 0, 1000);
    }
}
