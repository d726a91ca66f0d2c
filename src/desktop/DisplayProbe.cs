using System.Runtime.InteropServices;

namespace FiveMornings.Desktop;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries: given a display it cannot
/// reach, that library goes on with a null display and crashes the process. Its build on Linux speaks X11
/// only (a Wayland session serves it through XWayland), so an X connection is what is tried, with XCB rather
/// than Xlib (the window library sets Xlib up for threads, which must come before any other Xlib call).
/// The connection is held until the window is open: an X server resets when its last client leaves, and a
/// connection made during that reset fails.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr connection;

    private DisplayProbe(IntPtr connection, string? problem)
    {
        this.connection = connection;
        Problem = problem;
    }

    /// <summary>Null when there is a display; else the reason, for the player.</summary>
    public string? Problem { get; }

    public static DisplayProbe Run()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(IntPtr.Zero, null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return new DisplayProbe(IntPtr.Zero, string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X display to open a window on (WAYLAND_DISPLAY is set but DISPLAY is not; the game needs XWayland or an X server)");
        }
        try
        {
            var connection = xcb_connect(display, IntPtr.Zero);
            if (xcb_connection_has_error(connection) == 0) return new DisplayProbe(connection, null);
            // Even a failed connection is an object to free.
            xcb_disconnect(connection);
            return new DisplayProbe(IntPtr.Zero, $"the display '{display}' cannot be reached");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(IntPtr.Zero, $"the X11 libraries (libxcb.so.1) are missing, so no window can be opened on '{display}'");
        }
    }

    public void Dispose()
    {
        if (connection == IntPtr.Zero) return;
        xcb_disconnect(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport("libxcb.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr xcb_connect(string name, IntPtr screen);

    [LibraryImport("libxcb.so.1")]
    private static partial int xcb_connection_has_error(IntPtr connection);

    [LibraryImport("libxcb.so.1")]
    private static partial void xcb_disconnect(IntPtr connection);
}
