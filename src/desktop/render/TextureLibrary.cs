using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Every surface texture, painted in parallel with its mipmaps (so distant floors do not shimmer) and
/// uploaded when the renderer is made. <see cref="BeginPainting"/> starts the painting early, while
/// the game is set up and the window opens.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    private const int TextureMinFilter = 0x2801, LinearWithinNearestMipmap = 0x2701;

    private static readonly HeadStart<PaintedImage?[]> Painting = new(PaintAll);

    private readonly Texture2D[] textures = new Texture2D[Enum.GetValues<SurfaceTexture>().Length];
    private readonly bool[] owned;

    public TextureLibrary()
    {
        owned = new bool[textures.Length];
        var painted = Painting.Take();
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        textures[0] = white;
        for (var i = 1; i < textures.Length; i++)
        {
            var texture = painted[i]!.Upload();
            if (texture.Id == 0) { textures[i] = white; continue; }
            // Bilinear within the nearest mipmap: half the texel reads of blending two mipmaps, and
            // in these dim rooms the seam between mipmaps does not show. Set outright: raylib's bilinear
            // setting only uses mipmaps it knows the texture has, and without them distant floors shimmer.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Rlgl.TextureParameters(texture.Id, TextureMinFilter, LinearWithinNearestMipmap);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            textures[i] = texture;
            owned[i] = true;
        }
    }

    /// <summary>Starts painting on other threads; the next library made takes the result.</summary>
    public static void BeginPainting() => Painting.Begin();

    public Texture2D this[SurfaceTexture pattern] => (uint)pattern < (uint)textures.Length ? textures[(int)pattern] : textures[0];

    public void Dispose()
    {
        for (var i = 0; i < textures.Length; i++)
            if (owned[i]) Raylib.UnloadTexture(textures[i]);
    }

    /// <summary>Every pattern but the first (plain white, drawn with the default texture).</summary>
    private static PaintedImage?[] PaintAll()
    {
        var patterns = Enum.GetValues<SurfaceTexture>();
        var painted = new PaintedImage?[patterns.Length];
        Parallel.For(1, patterns.Length, i =>
            painted[i] = PaintedImage.WithMipmaps(SurfacePatterns.Paint(patterns[i]), SurfacePatterns.SizeOf(patterns[i]), SurfacePatterns.SizeOf(patterns[i]), PixelFormat.UncompressedR8G8B8A8));
        return painted;
    }
}
