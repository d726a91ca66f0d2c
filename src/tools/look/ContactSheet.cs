/*
 * Lays views out on a grid, up to eight to a row, and returns the sheet as encoded PNG bytes.
 * Render sizes every cell for the tallest thumbnail, has Shrink draw each picture straight onto
 * the shared canvas and puts the caption below. Thumbnails share one width but keep their own
 * proportions, so a shorter one leaves background between itself and its caption.
 */
using FiveMornings.Tools.Map;

namespace FiveMornings.Tools.Look;

/// <summary>Views side by side, each shrunk to a thumbnail with its name and brightness under it, as one PNG.</summary>
public static class ContactSheet
{
    public const int ThumbWidth = 240, Columns = 8, Gap = 4, LabelScale = 2;
    private static readonly int LabelHeight = MapFont.Height * LabelScale + 6;
    private static readonly (byte, byte, byte) Background = (40, 40, 44), Label = (230, 230, 230);

    public static byte[] Render(IReadOnlyList<(string Name, RgbImage Image)> views)
    {
        if (views.Count == 0) throw new ArgumentException("A contact sheet needs at least one view.", nameof(views));
        // Whole-number arithmetic: a 1920 by 1080 view gives 240 * 1080 / 1920 = 135 rows.
        var thumbHeight = views.Max(v => ThumbWidth * v.Image.Height / v.Image.Width);
        var columns = Math.Min(Columns, views.Count);
        // Rounds up so that a partly filled last row gets its space: 9 views in 8 columns give (9
        // + 7) / 8 = 2 rows.
        var rows = (views.Count + columns - 1) / columns;
        var canvas = new MapCanvas(Gap + columns * (ThumbWidth + Gap), Gap + rows * (thumbHeight + LabelHeight + Gap), Background);
        for (var i = 0; i < views.Count; i++)
        {
            var (name, image) = views[i];
            var x0 = Gap + i % columns * (ThumbWidth + Gap);
            var y0 = Gap + i / columns * (thumbHeight + LabelHeight + Gap);
            Shrink(image, canvas, x0, y0, ThumbWidth, ThumbWidth * image.Height / image.Width);
            var brightness = ViewBrightness.Of(image);
            canvas.Text(x0, y0 + thumbHeight + 3, $"{name} {brightness.Mean:0}", LabelScale, Label);
        }
        return PngWriter.Encode(canvas.Width, canvas.Height, canvas.Pixels);
    }

    /// <summary>Each thumbnail pixel is the mean of the image pixels it covers, so thin bright lines are not lost to skipping.</summary>
    private static void Shrink(RgbImage image, MapCanvas canvas, int x0, int y0, int width, int height)
    {
        for (var ty = 0; ty < height; ty++)
        {
            // The source rows this thumbnail row covers, end excluded. At least one is taken, so
            // an image smaller than its thumbnail repeats pixels and n below is never zero when
            // the mean is divided.
            int sy0 = ty * image.Height / height, sy1 = Math.Max(sy0 + 1, (ty + 1) * image.Height / height);
            for (var tx = 0; tx < width; tx++)
            {
                int sx0 = tx * image.Width / width, sx1 = Math.Max(sx0 + 1, (tx + 1) * image.Width / width);
                int r = 0, g = 0, b = 0, n = 0;
                for (var sy = sy0; sy < sy1; sy++)
                    for (var sx = sx0; sx < sx1; sx++)
                    {
                        var p = (sy * image.Width + sx) * 3;
                        r += image.Rgb[p]; g += image.Rgb[p + 1]; b += image.Rgb[p + 2]; n++;
                    }
                canvas.Set(x0 + tx, y0 + ty, ((byte)(r / n), (byte)(g / n), (byte)(b / n)));
            }
        }
    }
}
