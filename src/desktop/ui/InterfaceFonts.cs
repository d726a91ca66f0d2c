using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// The interface's typefaces: a sans-serif TTF found among the system's fonts (regular, bold, italic,
/// bold italic), each rasterised at a small and a large size so text stays crisp from captions to titles.
/// Without any system font the built-in font is used. Files are read by .NET and handed over as bytes.
/// Rasterising the glyphs and building the atlases with their mipmaps needs no window, so
/// <see cref="BeginLoading"/> does it on other threads while the window opens; only the upload waits for it.
/// </summary>
public sealed class InterfaceFonts : IDisposable
{
    private const int SmallSize = 40;
    private const int LargeSize = 112;
    // Room around each glyph in the atlas, as raylib's own TTF loading leaves.
    private const int GlyphPadding = 4;

    private static readonly HeadStart<Dictionary<FontStyle, (RasterFace Small, RasterFace Large)>> Rasterising = new(RasteriseAll);

    private static readonly string[] FontFolders =
    {
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF", "/usr/local/share/fonts",
        "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/liberation",
        "/System/Library/Fonts/Supplemental", "/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    };

    private static readonly Dictionary<FontStyle, string[]> FileNames = new()
    {
        [FontStyle.Normal] = new[] { "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf", "segoeui.ttf" },
        [FontStyle.Bold] = new[] { "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf", "segoeuib.ttf" },
        [FontStyle.Italic] = new[] { "DejaVuSans-Oblique.ttf", "LiberationSans-Italic.ttf", "Arial Italic.ttf", "ariali.ttf", "segoeuii.ttf" },
        [FontStyle.BoldItalic] = new[] { "DejaVuSans-BoldOblique.ttf", "LiberationSans-BoldItalic.ttf", "Arial Bold Italic.ttf", "arialbi.ttf", "segoeuiz.ttf" },
    };

    private readonly Dictionary<FontStyle, (FontFace Small, FontFace Large)> faces = new();

    public bool UsingSystemFont { get; }

    public InterfaceFonts(Log log)
    {
        foreach (var (style, (small, large)) in Rasterising.Take()) faces[style] = (new FontFace(small), new FontFace(large));
        UsingSystemFont = faces.ContainsKey(FontStyle.Normal);
        if (!UsingSystemFont) log.Warning("No system TrueType font found; the interface uses the built-in pixel font.");
    }

    /// <summary>
    /// Uploads one face not used yet. Faces upload when first drawn; calling this once a frame after the
    /// first brings in the rest within a few frames, so none holds up a frame in play later.
    /// </summary>
    public void UploadNext()
    {
        foreach (var (small, large) in faces.Values)
        {
            if (!small.Uploaded) { small.Upload(); return; }
            if (!large.Uploaded) { large.Upload(); return; }
        }
    }

    /// <summary>Starts rasterising on other threads; the next fonts made take the result.</summary>
    public static void BeginLoading() => Rasterising.Begin();

    /// <summary>The face to draw a style at a pixel size with, and the spacing to use.</summary>
    public (Font Font, float Spacing) For(FontStyle style, float pixelSize)
    {
        if (!faces.TryGetValue(style, out var pair) && !faces.TryGetValue(FontStyle.Normal, out pair))
            return (Raylib.GetFontDefault(), pixelSize / 10f);
        return ((pixelSize <= SmallSize * 1.1f ? pair.Small : pair.Large).Font, 0f);
    }

    public Vector2 Measure(string text, FontStyle style, float pixelSize)
    {
        var (font, spacing) = For(style, pixelSize);
        return Raylib.MeasureTextEx(font, text, pixelSize, spacing);
    }

    public void Draw(string text, Vector2 position, FontStyle style, float pixelSize, Raylib_cs.Color color)
    {
        var (font, spacing) = For(style, pixelSize);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixelSize, spacing, color);
    }

    public void Dispose()
    {
        foreach (var (small, large) in faces.Values)
        {
            small.Dispose();
            large.Dispose();
        }
        faces.Clear();
    }

    /// <summary>Every style found, both sizes rasterised at once on as many threads.</summary>
    private static Dictionary<FontStyle, (RasterFace Small, RasterFace Large)> RasteriseAll()
    {
        var codepoints = Codepoints();
        var styles = Enum.GetValues<FontStyle>();
        var rasterised = styles.Select(style => Task.Run(() =>
        {
            var bytes = FindFile(style);
            if (bytes == null) return ((RasterFace, RasterFace)?)null;
            var small = Task.Run(() => RasterFace.From(bytes, SmallSize, codepoints, GlyphPadding));
            var large = RasterFace.From(bytes, LargeSize, codepoints, GlyphPadding);
            var smallFace = small.GetAwaiter().GetResult();
            if (smallFace != null && large != null) return (smallFace, large);
            smallFace?.Dispose();
            large?.Dispose();
            return null;
        })).ToArray();
        var found = new Dictionary<FontStyle, (RasterFace, RasterFace)>();
        for (var i = 0; i < styles.Length; i++)
            if (rasterised[i].GetAwaiter().GetResult() is { } pair) found[styles[i]] = pair;
        return found;
    }

    private static byte[]? FindFile(FontStyle style)
    {
        foreach (var folder in FontFolders)
        {
            if (string.IsNullOrEmpty(folder)) continue;
            foreach (var name in FileNames[style])
            {
                var path = Path.Combine(folder, name);
                try
                {
                    if (File.Exists(path)) return File.ReadAllBytes(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // An unreadable font is skipped; the next candidate may do.
                }
            }
        }
        return null;
    }

    /// <summary>Latin letters with the Nordic and German accents, and a few signs the interface uses.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2026, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x25BE, 0x25B4, 0x00D7, 0x2039, 0x203A });
        return list.ToArray();
    }
}
