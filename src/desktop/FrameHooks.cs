using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>The places where the desktop's other parts join the window's frame loop.</summary>
public sealed class FrameHooks
{
    /// <summary>Devices into the engine's input, just before the frame runs.</summary>
    public Action<World>? BeforeFrame { get; set; }

    /// <summary>A replayed recording's frame length, which then replaces the real one.</summary>
    public Func<float?>? RecordedFrameSeconds { get; set; }

    /// <summary>The interface canvas, over the finished 3D view.</summary>
    public Action<World>? DrawInterface { get; set; }

    /// <summary>The window lost focus: give the mouse back.</summary>
    public Action? FocusLost { get; set; }

    /// <summary>After each presented frame, with its real length in seconds (benchmarks).</summary>
    public Action<double>? FramePresented { get; set; }

    /// <summary>When the window closes, before the renderer lets go of its resources.</summary>
    public Action? Closing { get; set; }
}
