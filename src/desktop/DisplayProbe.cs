using System.Runtime.InteropServices;

namespace FiveMornings.Desktop;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries: given a display it cannot
/// reach, that library goes on with a null display and crashes the process. Its build on Linux speaks X11
/// only (a Wayland session serves it through XWayland), so an X connection is what is tried.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when there is a display; else the reason, for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X display to open a window on (WAYLAND_DISPLAY is set but DISPLAY is not; the game needs XWayland or an X server)";
        }
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the display '{display}' cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library (libX11.so.6) is missing, so no window can be opened on '{display}'";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
