/*
 * Checks the path from PNG bytes to a brightness report: decoding, measuring a view, ordering view
 * names and running the whole command on a folder. The decoder is fed by a small encoder here,
 * which can put any of the five row filters on every row, and also by the tools' own writer. The
 * command test works on real files in a temporary folder, so it covers reading, measuring,
 * printing and the sheet together.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using FiveMornings.Tools.Look;
using FiveMornings.Tools.Map;

namespace FiveMornings.Tests.Tools;

public class ViewBrightnessTests
{
    /// <summary>A 3×3 image whose every pixel differs, so a wrong neighbour in any filter shows.</summary>
    private static byte[] Pattern(int channels)
    {
        var pixels = new byte[3 * 3 * channels];
        // The cast wraps at 256, so i = 7 gives 270, stored as 14. As 37 is odd, no value repeats
        // within 256 bytes, and the largest pattern has 36.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37 + 11);
        return pixels;
    }

    /// <summary>Encodes the pixels with one filter type on every row, as other encoders than ours choose them.</summary>
    private static byte[] FilteredPng(byte[] pixels, int width, int height, int channels, byte colourType, byte filter)
    {
        var stride = width * channels;
        using var raw = new MemoryStream();
        // Leaving this block closes the compressor, which flushes its last bytes into raw;
        // leaveOpen keeps raw usable for the IDAT chunk.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(filter);
                for (var x = 0; x < stride; x++)
                {
                    // Neighbours are whole pixels away, so each byte is predicted from the same
                    // channel. Those outside the image count as zero.
                    int left = x >= channels ? pixels[y * stride + x - channels] : 0;
                    int up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                    int upLeft = y > 0 && x >= channels ? pixels[(y - 1) * stride + x - channels] : 0;
                    // Paeth takes the neighbour closest to this estimate, with ties going to left,
                    // then up. In the RGB pattern at row 1, byte 3, left 88, up 122 and upLeft 11
                    // give 199; up is nearest, 77 away.
                    var p = left + up - upLeft;
                    var paeth = Math.Abs(p - left) <= Math.Abs(p - up) && Math.Abs(p - left) <= Math.Abs(p - upLeft) ? left
                        : Math.Abs(p - up) <= Math.Abs(p - upLeft) ? up : upLeft;
                    var predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => paeth, _ => 0 };
                    // The difference is kept modulo 256: 14 predicted from 159 is -145, stored as
                    // 111, and 159 + 111 wraps back to 14 on reading.
                    z.WriteByte((byte)(pixels[y * stride + x] - predicted));
                }
            }
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colourType;
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        void Chunk(string type, byte[] data)
        {
            var word = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            png.Write(word);
            png.Write(System.Text.Encoding.ASCII.GetBytes(type));
            png.Write(data);
            png.Write(new byte[4]); // the reader does not check sums
        }
        Chunk("IHDR", header);
        Chunk("IDAT", raw.ToArray());
        Chunk("IEND", []);
        return png.ToArray();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_reads_back_the_pixels_it_encoded(byte filter)
    {
        var rgb = Pattern(3);
        var image = PngReader.Decode(FilteredPng(rgb, 3, 3, 3, colourType: 2, filter));
        Assert.Equal(rgb, image.Rgb);
    }

    [Fact]
    public void Rgba_drops_its_alpha_and_grey_fills_all_three_channels()
    {
        var rgba = Pattern(4);
        var fromRgba = PngReader.Decode(FilteredPng(rgba, 3, 3, 4, colourType: 6, filter: 4));
        // Every fourth byte is alpha, so dropping it leaves 27 of the 36 bytes.
        Assert.Equal(rgba.Where((_, i) => i % 4 != 3), fromRgba.Rgb);

        var grey = Pattern(1);
        var fromGrey = PngReader.Decode(FilteredPng(grey, 3, 3, 1, colourType: 0, filter: 1));
        Assert.Equal(grey.SelectMany(g => new[] { g, g, g }), fromGrey.Rgb);
    }

    [Fact]
    public void Our_own_map_writer_reads_back_to_the_same_image()
    {
        var rgb = Pattern(3);
        var image = PngReader.Decode(PngWriter.Encode(3, 3, rgb));
        Assert.Equal((3, 3), (image.Width, image.Height));
        Assert.Equal(rgb, image.Rgb);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A })]
    public void Something_that_is_not_a_whole_png_is_refused_with_a_reason(byte[] bytes)
    {
        // The first case is too short for a signature; the second has a full signature but no
        // chunks after it.
        var e = Assert.Throws<InvalidDataException>(() => PngReader.Decode(bytes));
        Assert.Contains("PNG", e.Message);
    }

    [Theory]
    // One black pixel and one white: the mean is half, and half the view is near black.
    [InlineData(0, 0, 0, 255, 255, 255, 127.5, 0.5)]
    // Just above the near-black line counts as seen; the line itself does not.
    [InlineData(13, 13, 13, 12, 12, 12, 12.5, 0.5)]
    // Green weighs most in how bright a pixel looks, blue least.
    [InlineData(0, 255, 0, 0, 0, 255, 89.3775, 0.0)]
    public void Mean_luma_and_near_black_share(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double mean, double nearBlack)
    {
        var measured = ViewBrightness.Of(new RgbImage(2, 1, [r1, g1, b1, r2, g2, b2]));
        // In the last case green gives 0.587 × 255 and blue 0.114 × 255, which average to 89.3775
        // over the two pixels.
        Assert.Equal(mean, measured.Mean, 2);
        Assert.Equal(nearBlack, measured.NearBlack, 3);
    }

    [Fact]
    public void Views_are_ordered_by_their_numbers_not_their_letters()
    {
        string[] names = ["Nav10-000", "Nav2-090", "Nav1-270", "Nav2-000", "Nav1-000"];
        // Compared letter by letter, Nav10 would come before Nav2.
        Assert.Equal(["Nav1-000", "Nav1-270", "Nav2-000", "Nav2-090", "Nav10-000"], names.Order(NaturalOrder.Instance));
    }

    [Fact]
    public void The_command_prints_every_view_and_writes_a_sheet_that_reads_back()
    {
        var folder = Directory.CreateTempSubdirectory("views").FullName;
        try
        {
            // Each view is 4 × 2 pixels of three bytes, hence 24. One is all 200 and the other all
            // black, so the summary averages to 100.0 with half near black.
            File.WriteAllBytes(Path.Combine(folder, "Nav1-000.png"), PngWriter.Encode(4, 2, Enumerable.Repeat((byte)200, 24).ToArray()));
            File.WriteAllBytes(Path.Combine(folder, "Nav2-000.png"), PngWriter.Encode(4, 2, new byte[24]));
            File.WriteAllText(Path.Combine(folder, "broken.png"), "not an image");
            var sheet = Path.Combine(folder, "sheet.png");
            var output = new StringWriter();
            var errors = new StringWriter();

            // The unreadable file does not fail the run: it is named on the error output and left
            // out of the count of two views.
            Assert.Equal(0, BrightnessCommand.Run(folder, sheet, output, errors));

            Assert.Contains("Nav1-000", output.ToString());
            Assert.Contains("mean  200.0  near-black   0.0%", output.ToString());
            Assert.Contains("views 2: mean 100.0, near-black 50.0%, darkest Nav2-000", output.ToString());
            Assert.Contains("broken.png", errors.ToString());
            var read = PngReader.Read(sheet);
            // Two thumbnails side by side, with a gap before, between and after them.
            Assert.Equal(ContactSheet.Gap + 2 * (ContactSheet.ThumbWidth + ContactSheet.Gap), read.Width);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
