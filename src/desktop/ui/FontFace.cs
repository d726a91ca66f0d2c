using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>A rasterised face that becomes a texture the first time it is needed, or when there is time to spare.</summary>
internal sealed unsafe class FontFace(RasterFace raster) : IDisposable
{
    private RasterFace? pending = raster;
    private Font font;

    public bool Uploaded => pending == null;

    /// <summary>The drawable font, uploaded now if it is not yet. Needs the window open.</summary>
    public Font Font
    {
        get
        {
            Upload();
            return font;
        }
    }

    public void Upload()
    {
        if (pending == null) return;
        font = pending.Upload();
        pending = null;
    }

    public void Dispose()
    {
        if (pending != null)
        {
            pending.Dispose();
            pending = null;
        }
        else if (font.Glyphs != null)
        {
            Raylib.UnloadFont(font);
        }
        font = default;
    }
}
