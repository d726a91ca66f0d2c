namespace FiveMornings.Tools.Look;

/// <summary>How bright a view reads: its mean luma (0-255) and the share of its pixels too dark to make anything out.</summary>
public readonly record struct ViewBrightness(double Mean, double NearBlack)
{
    /// <summary>At or below this luma a pixel shows nothing on an ordinary screen.</summary>
    public const int NearBlackLuma = 12;

    public static ViewBrightness Of(RgbImage image)
    {
        var rgb = image.Rgb;
        var count = image.Width * image.Height;
        long sum = 0;
        var dark = 0;
        // In thousandths, so a grey of exactly the line's value falls on it and not a rounding either side.
        for (var i = 0; i < count; i++)
        {
            var luma = 299 * rgb[i * 3] + 587 * rgb[i * 3 + 1] + 114 * rgb[i * 3 + 2];
            sum += luma;
            if (luma <= NearBlackLuma * 1000) dark++;
        }
        return new ViewBrightness(sum / 1000.0 / count, (double)dark / count);
    }
}
