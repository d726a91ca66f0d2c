using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>Every surface texture, painted in parallel at start-up and uploaded with mipmaps so distant floors do not shimmer.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private const int TextureMinFilter = 0x2801, LinearWithinNearestMipmap = 0x2701;

    private readonly Texture2D[] textures = new Texture2D[Enum.GetValues<SurfaceTexture>().Length];
    private readonly bool[] owned;

    public unsafe TextureLibrary()
    {
        owned = new bool[textures.Length];
        var patterns = Enum.GetValues<SurfaceTexture>();
        var painted = new byte[patterns.Length][];
        Parallel.For(1, patterns.Length, i => painted[i] = SurfacePatterns.Paint(patterns[i]));

        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        textures[0] = white;
        for (var i = 1; i < patterns.Length; i++)
        {
            fixed (byte* data = painted[i])
            {
                var image = new Image { Data = data, Width = SurfacePatterns.Size, Height = SurfacePatterns.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                if (texture.Id == 0) { textures[i] = white; continue; }
                Raylib.GenTextureMipmaps(ref texture);
                // Bilinear within the nearest mipmap: half the texel reads of blending two mipmaps, and
                // in these dim rooms the seam between mipmaps does not show. (raylib's own bilinear setting
                // leaves the mipmaps unused, and distant floors shimmer.)
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Rlgl.TextureParameters(texture.Id, TextureMinFilter, LinearWithinNearestMipmap);
                Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                textures[i] = texture;
                owned[i] = true;
            }
        }
    }

    public Texture2D this[SurfaceTexture pattern] => (uint)pattern < (uint)textures.Length ? textures[(int)pattern] : textures[0];

    public void Dispose()
    {
        for (var i = 0; i < textures.Length; i++)
            if (owned[i]) Raylib.UnloadTexture(textures[i]);
    }
}
