using FiveMornings.Desktop;

namespace FiveMornings.Tests.Desktop;

/// <summary>A test that opens a real window; skipped with the reason when there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once and held for the whole run: a display server resets whenever its last client leaves, and the
    // windows of tests that start meanwhile would fail to connect.
    private static readonly Lazy<DisplayProbe> Display = new(DisplayProbe.Run);

    public WindowFactAttribute()
    {
        if (Display.Value.Problem is { } problem) Skip = $"No display ({problem}); run under xvfb-run to include the window tests.";
    }
}
