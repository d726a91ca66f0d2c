/*
 * Checks the map tool from its checksum up to the files it writes. The PNG encoder's output is
 * taken apart chunk by chunk and inflated again, so the test reads the bytes independently of the
 * code that wrote them. The command is then run against real temporary folders, once successfully
 * and once where the folder cannot be made; both tests clean up after themselves.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using FiveMornings.Tools;
using FiveMornings.Tools.Map;

namespace FiveMornings.Tests.House;

public sealed class MapTests
{
    /// <summary>
    /// Crc32 returns the running value before the final inversion, so callers apply ~ themselves.
    /// </summary>
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, ~PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void PngHoldsAHeaderTheRowsAndValidChecksums()
    {
        byte[] rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30];
        var png = PngWriter.Encode(2, 2, rgb);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<(string Type, byte[] Data)>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // A PNG checksum covers the type and then the data, not the length. The type's running
            // value is passed in as the start for the data, and only the end result is inverted.
            Assert.Equal(crc, ~PngWriter.Crc32(data, PngWriter.Crc32(Encoding.ASCII.GetBytes(type))));
            chunks.Add((type, data));
            // Length, type and checksum take 4 bytes each besides the data: a 13-byte IHDR moves
            // the position from 8 to 33.
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var rows = new MemoryStream();
        z.CopyTo(rows);
        // Each row starts with filter byte 0, so two rows of two RGB pixels take 2 * (1 + 6) = 14
        // bytes.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 0, 255, 0, 0, 0, 0, 255, 10, 20, 30 }, rows.ToArray());
    }

    /// <summary>
    /// A 2 by 2 image needs 2 * 2 * 3 = 12 bytes.
    /// </summary>
    [Fact]
    public void PngRejectsAPixelBufferOfTheWrongSize() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[5]));

    [Fact]
    public void MapCommandWritesOnePngPerSheet()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fm-map-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, MapCommand.Run(folder, output, new StringWriter()));
            foreach (var sheet in HouseMap.Sheets)
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, sheet.FileName));
                Assert.Equal(0x89, bytes[0]);
                Assert.True(bytes.Length > 2000, $"{sheet.FileName} is suspiciously small");
            }
        }
        finally
        {
            // The folder may not exist if the command failed early; deleting it blindly would
            // throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void MapCommandExplainsAFolderItCannotCreate()
    {
        // A file stands where the parent folder would have to be, so "maps" cannot be created
        // beneath it.
        var file = Path.GetTempFileName();
        try
        {
            var errors = new StringWriter();
            Assert.Equal(ExitCodes.BadArguments, MapCommand.Run(Path.Combine(file, "maps"), new StringWriter(), errors));
            Assert.Contains("cannot write maps", errors.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
