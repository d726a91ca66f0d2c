using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// One typeface at one size, rasterised into a glyph atlas with its mipmaps, in memory only: made on any
/// thread, it becomes a drawable font on the window's thread.
/// </summary>
internal sealed unsafe class RasterFace : IDisposable
{
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private RasterFace(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size, int count, int padding)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        Size = size;
        Count = count;
        Padding = padding;
    }

    public int Size { get; }
    public int Count { get; }
    public int Padding { get; }

    /// <summary>The glyphs of a TrueType file at a pixel size; null when the file holds no usable font.</summary>
    public static RasterFace? From(byte[] file, int size, int[] codepoints, int padding)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        // Mipmaps keep small captions smooth; made here rather than by the driver on the window's thread.
        Raylib.ImageMipmaps(&atlas);
        return new RasterFace(glyphs, recs, atlas, size, codepoints.Length, padding);
    }

    /// <summary>The drawable font; it owns the glyph data from now on (unload it with UnloadFont). Needs the window open.</summary>
    public Font Upload()
    {
        if (glyphs == null) throw new ObjectDisposedException(nameof(RasterFace));
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        Raylib.UnloadImage(atlas);
        atlas = default;
        return font;
    }

    public void Dispose()
    {
        if (glyphs == null) return;
        Raylib.UnloadFontData(glyphs, Count);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
