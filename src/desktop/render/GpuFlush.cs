using System.Runtime.InteropServices;

namespace FiveMornings.Desktop;

/// <summary>
/// Hands the draws issued so far to the driver to start on. A software driver bins a frame's draws on the
/// calling thread and rasterises them on its worker threads only when the frame is flushed; flushing during
/// the frame lets the workers shade the first draws while the rest are still being issued. A
/// graphics card merely gets its commands a little earlier.
/// </summary>
internal static unsafe class GpuFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Whether the OpenGL library and its flush were found.</summary>
    public static bool Available => Flush != null;

    /// <summary>Flushes the current context; does nothing where the OpenGL library could not be found.</summary>
    public static void Submit()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        // The system's OpenGL, which the window's context came from; a desktop with only EGL has the second.
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var library in libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
