/*
 * Turns the bytes of a PNG into one flat array of pixel bytes for a test to measure. Decode walks
 * the chunks in file order, takes the size and channel count from IHDR, gathers the IDAT data and
 * inflates it; Unfilter then rebuilds the rows, asking Paeth for filter type 4. Chunk checksums
 * are skipped, and a format outside the two supported ones throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace FiveMornings.Tests.Desktop;

/// <summary>Decodes the 8-bit RGB and RGBA PNGs the game writes, enough to look at their pixels.</summary>
internal static class PngPixels
{
    public static (int Width, int Height, int Channels, byte[] Pixels) Decode(byte[] file)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Length, type and checksum take 12 bytes besides the data, so a 13-byte IHDR at
            // offset 8 puts the next chunk at 33.
            at += 12 + length;
        }
        // The IDAT chunks together hold one zlib stream, so inflating waits for the last of them,
        // and the writes left the position at the end.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return (width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // One filter byte precedes each row: with a stride of 6, row 1 has its filter at
            // raw[7] and its data from raw[8].
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are read from the finished pixels, not from raw, so rows must go top
                // down and bytes left to right. Those outside the image count as 0.
                int a = x >= bpp ? pixels[row + x - bpp] : 0;
                int b = y > 0 ? pixels[row - stride + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[row - stride + x - bpp] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The cast keeps the low eight bits, as the format wants: 250 + 10 gives 4.
                pixels[row + x] = (byte)(raw[src + x] + predictor);
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        // With a 10, b 20 and c 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties go
        // to a, then b.
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
