/*
 * Turns PNG bytes into plain RGB rows. Decode checks the signature and walks the chunks up to
 * IEND, taking size and format from the header and collecting the image data, which then goes
 * through Inflate, Unfilter and ToRgb in that order. The format checks throw InvalidDataException,
 * which lets a caller skip one bad file and go on with the next.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace FiveMornings.Tools.Look;

/// <summary>An image read back as 8-bit RGB, three bytes a pixel, rows from the top.</summary>
public sealed record RgbImage(int Width, int Height, byte[] Rgb);

/// <summary>
/// Reads the PNGs the game's screenshots and maps are: 8 bits a channel, grey, RGB, grey with alpha or RGBA,
/// not interlaced. Alpha is dropped, as a screenshot's is always opaque.
/// </summary>
public static class PngReader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static RgbImage Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file: its signature is missing.");
        int width = 0, height = 0, channels = 0;
        // One zlib stream may be split over several IDAT chunks, so their data is joined here
        // before any of it is inflated.
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        var sawHeader = false;
        while (true)
        {
            if (at + 8 > png.Length) throw new InvalidDataException("The PNG ends before its IEND chunk.");
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            var type = System.Text.Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            // A chunk is 4 length bytes, 4 type bytes, the data and a 4-byte checksum, hence 12
            // bytes beyond the data. The sum is done in long so that a huge length cannot wrap
            // round and pass the check.
            if (length < 0 || at + 12 + (long)length > png.Length) throw new InvalidDataException($"The PNG's {type} chunk runs past the end of the file.");
            var data = png.Slice(at + 8, length);
            at += 12 + length;
            if (type == "IHDR")
            {
                if (length < 13) throw new InvalidDataException("The PNG's header is too short.");
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                var depth = data[8];
                // Maps the colour type to bytes per pixel. Any other type, such as a palette
                // image, gives 0 and is refused just below.
                channels = data[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0)
                    throw new InvalidDataException($"Only 8-bit grey, RGB and RGBA PNGs are read (this one has depth {depth}, colour type {data[9]}).");
                if (data[12] != 0) throw new InvalidDataException("Interlaced PNGs are not read.");
                if (width <= 0 || height <= 0) throw new InvalidDataException("The PNG has no pixels.");
                sawHeader = true;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
        }
        if (!sawHeader) throw new InvalidDataException("The PNG has no header chunk.");
        return new RgbImage(width, height, ToRgb(Unfilter(Inflate(compressed), width, height, channels), width * height, channels));
    }

    public static RgbImage Read(string path) => Decode(File.ReadAllBytes(path));

    private static byte[] Inflate(MemoryStream compressed)
    {
        compressed.Position = 0;
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return raw.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each inflated row starts with one filter byte, so it takes stride + 1 bytes in raw but
        // stride in the result: 31 and 30 for an RGB image 10 pixels wide.
        var stride = width * channels;
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("The PNG's image data is shorter than its size.");
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from pixels already rebuilt, not from raw, so rows must go top
                // down and bytes left to right. "Left" is the same channel one pixel back, and a
                // neighbour outside the image counts as 0.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = y > 0 && x >= channels ? pixels[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Row {y} of the PNG has an unknown filter {filter}."),
                };
                // The sum is meant to wrap at 256, as the filters work on bytes: 250 + 10 gives 4.
                pixels[row + x] = (byte)(raw[source + x] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Returns whichever of left, up and upper left lies nearest to left + up - upper left. Ties go
    /// to left, then up, an order the PNG format fixes. For 100, 120 and 110 the estimate is 110,
    /// the distances are 10, 10 and 0, and 110 is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgb(byte[] pixels, int count, int channels)
    {
        // RGB needs no change, so the same array is handed on without a copy.
        if (channels == 3) return pixels;
        var rgb = new byte[count * 3];
        for (var i = 0; i < count; i++)
        {
            // With one or two channels the first byte is the grey and fills all three colours;
            // with four, the first three bytes are copied.
            var grey = channels <= 2;
            for (var c = 0; c < 3; c++) rgb[i * 3 + c] = pixels[i * channels + (grey ? 0 : c)];
        }
        return rgb;
    }
}
