using System.Text;

namespace FiveMornings.Engine;

/// <summary>
/// Reads a configuration file the game reads at start. Its kind is checked before it is opened, so a pipe
/// cannot hang the start, and it is read no further than a limit, so a device that never ends cannot fill
/// the memory.
/// </summary>
public static class SmallTextFile
{
    public const int DefaultLimitBytes = 1 << 20;
    private const int ChunkBytes = 16 << 10;

    public static SmallTextRead Read(string path, int limitBytes = DefaultLimitBytes)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing: return SmallTextRead.Missing;
            case FileKind.Directory: return Refused("is a folder, not a file");
            case FileKind.Special: return Refused("is a device or a pipe, not a regular file");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var bytes = new MemoryStream();
            var chunk = new byte[ChunkBytes];
            int count;
            while ((count = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                bytes.Write(chunk, 0, count);
                if (bytes.Length > limitBytes) return Refused(TooLarge(limitBytes));
            }
            bytes.Position = 0;
            using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return new SmallTextRead(SmallTextStatus.Read, reader.ReadToEnd(), "");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Gone between the look and the opening.
            return SmallTextRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SmallTextRead(SmallTextStatus.Unreadable, "", $"could not be read ({e.Message})");
        }
    }

    private static SmallTextRead Refused(string problem) => new(SmallTextStatus.Refused, "", problem);

    /// <summary>The problem of a file over the limit, as <see cref="SmallTextRead.Problem"/> says it.</summary>
    public static string TooLarge(int limitBytes) =>
        "is larger than " + (limitBytes % (1 << 20) == 0 ? $"{limitBytes >> 20} MiB" : limitBytes % 1024 == 0 ? $"{limitBytes >> 10} KiB" : $"{limitBytes} bytes");
}
