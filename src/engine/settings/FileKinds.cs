using System.Runtime.InteropServices;

namespace FiveMornings.Engine;

/// <summary>
/// Tells a regular file from a folder, a device or a pipe without opening it (opening a pipe waits for a
/// writer). .NET has no public call for the kind of a file, so on Unix this asks the runtime's own native
/// library, which every .NET installation carries.
/// </summary>
public static partial class FileKinds
{
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    /// <summary>The kind of what the path names, following links.</summary>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                if (Stat(path, out var status) != 0) return FileKind.Missing;
                return (status.Mode & TypeMask) switch
                {
                    RegularType => FileKind.Regular,
                    DirectoryType => FileKind.Directory,
                    _ => FileKind.Special,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // A runtime without that library: the managed view below is the best there is.
            }
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    // The runtime's status record begins with a flags word and the mode; the rest is left unread.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct NativeFileStatus
    {
        public int Flags;
        public int Mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out NativeFileStatus status);
}
