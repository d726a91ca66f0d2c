using Raylib_cs;

namespace FiveMornings.Tests.Desktop;

/// <summary>
/// A small hidden window, for a test that needs OpenGL in its own process; closed when disposed. Its tests belong
/// to <see cref="InProcessWindowCollection"/>.
/// </summary>
internal sealed class HiddenWindow : IDisposable
{
    public HiddenWindow(int size = 64)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(size, size, "test");
        if (Raylib.IsWindowReady()) return;
        Raylib.CloseWindow();
        Assert.Fail("no window could be opened on this display");
    }

    public void Dispose() => Raylib.CloseWindow();
}
