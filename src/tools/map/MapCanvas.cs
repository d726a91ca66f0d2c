/*
 * Holds an image as one byte array, row by row from y = 0, three bytes per pixel. Rectangles,
 * discs and text all end in Set, which drops pixels outside the canvas, so shapes may overlap the
 * edge. Tint clips for itself because it also reads the old colour.
 */
namespace FiveMornings.Tools.Map;

/// <summary>An RGB pixel buffer with the few drawing operations a floor map needs.</summary>
public sealed class MapCanvas
{
    public MapCanvas(int width, int height, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
        FillRect(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Set(int x, int y, (byte R, byte G, byte B) c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        // With Width 10, pixel (3, 2) starts at byte (2 * 10 + 3) * 3 = 69.
        var i = (y * Width + x) * 3;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B;
    }

    /// <summary>Mixes a colour into a rectangle by the given share (0..1).</summary>
    public void Tint(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c, float share)
    {
        // The far edges are exclusive, and a rectangle wholly outside gives empty loops.
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(Width, x1); y1 = Math.Min(Height, y1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * Width + x) * 3;
                // At share 0.25 a channel of 100 moves to 125 toward a target of 200; the cast
                // drops any fraction.
                Pixels[i] = (byte)(Pixels[i] + (c.R - Pixels[i]) * share);
                Pixels[i + 1] = (byte)(Pixels[i + 1] + (c.G - Pixels[i + 1]) * share);
                Pixels[i + 2] = (byte)(Pixels[i + 2] + (c.B - Pixels[i + 2]) * share);
            }
    }

    public void FillRect(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(Width, x1); y1 = Math.Min(Height, y1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++) Set(x, y, c);
    }

    public void Disc(int cx, int cy, int r, (byte R, byte G, byte B) c)
    {
        // Both ends count, so radius 2 spans five pixels and radius 0 paints just the centre.
        for (var y = -r; y <= r; y++)
            for (var x = -r; x <= r; x++)
                if (x * x + y * y <= r * r) Set(cx + x, cy + y, c);
    }

    /// <summary>Text with a dark one-pixel outline so it reads on any floor.</summary>
    public void Text(int x, int y, string text, int scale, (byte R, byte G, byte B) c)
    {
        // The whole string's outline goes down first; done letter by letter, it could cover the
        // edge of the letter before.
        Glyphs(x, y, text, scale, (0, 0, 0), 1);
        Glyphs(x, y, text, scale, c, 0);
    }

    public static int TextWidth(string text, int scale) => text.Length * (MapFont.Width + 1) * scale;

    private void Glyphs(int x, int y, string text, int scale, (byte R, byte G, byte B) c, int grow)
    {
        for (var i = 0; i < text.Length; i++)
            for (var gy = 0; gy < MapFont.Height; gy++)
                for (var gx = 0; gx < MapFont.Width; gx++)
                    if (MapFont.Pixel(text[i], gx, gy))
                    {
                        var px = x + (i * (MapFont.Width + 1) + gx) * scale;
                        var py = y + gy * scale;
                        // At scale 2 a font pixel fills 2 by 2 pixels, and with grow 1 it fills 4
                        // by 4.
                        FillRect(px - grow, py - grow, px + scale + grow, py + scale + grow, c);
                    }
    }
}
