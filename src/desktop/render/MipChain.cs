namespace FiveMornings.Desktop;

/// <summary>
/// Mipmap levels made on the processor: each level is the 2×2 average of the one above, all levels in one
/// array from the full size down to 1×1, as a texture upload takes them. The software rasteriser builds
/// mipmaps slowly on the window's thread; these are made on any thread, before the window is even open.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a picture of this size has, down to 1×1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The picture followed by every smaller level; <paramref name="channels"/> bytes a pixel.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        if (width < 1 || height < 1 || channels < 1) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel and one channel");
        if (top.Length != width * height * channels) throw new ArgumentException($"expected {width * height * channels} bytes, got {top.Length}", nameof(top));
        var total = 0;
        for (int w = width, h = height, i = 0; i < LevelCount(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * channels;
        var all = new byte[total];
        top.CopyTo(all);
        var source = 0;
        var target = top.Length;
        int sw = width, sh = height;
        while (sw > 1 || sh > 1)
        {
            int tw = Math.Max(1, sw / 2), th = Math.Max(1, sh / 2);
            Halve(all.AsSpan(source, sw * sh * channels), sw, sh, all.AsSpan(target, tw * th * channels), tw, th, channels);
            source = target;
            target += tw * th * channels;
            (sw, sh) = (tw, th);
        }
        return all;
    }

    private static void Halve(ReadOnlySpan<byte> from, int sw, int sh, Span<byte> to, int tw, int th, int channels)
    {
        for (var y = 0; y < th; y++)
        {
            // A side of one pixel stays one pixel: its "pair" is itself.
            var y0 = Math.Min(y * 2, sh - 1);
            var y1 = Math.Min(y * 2 + 1, sh - 1);
            for (var x = 0; x < tw; x++)
            {
                var x0 = Math.Min(x * 2, sw - 1);
                var x1 = Math.Min(x * 2 + 1, sw - 1);
                int a = (y0 * sw + x0) * channels, b = (y0 * sw + x1) * channels, c = (y1 * sw + x0) * channels, d = (y1 * sw + x1) * channels;
                var at = (y * tw + x) * channels;
                for (var k = 0; k < channels; k++)
                    to[at + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) >> 2);
            }
        }
    }
}
