using System.Runtime.InteropServices;

namespace FiveMornings.Desktop;

/// <summary>
/// Tuning of the C library's heap under the window. A software OpenGL driver allocates and frees buffers of
/// several megabytes every frame; glibc by default hands such memory back to the system at once and faults
/// it in again on the next frame, zeroed page by page. Keeping it costs a few tens of megabytes.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int KeepFreed = 256 << 20, LargestFromHeap = 64 << 20;

    /// <summary>Lets freed memory stay with the process; does nothing where the C library is not glibc.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(TrimThreshold, KeepFreed);
            Mallopt(MmapThreshold, LargestFromHeap);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its defaults stand.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
