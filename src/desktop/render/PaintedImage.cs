using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>A picture made on the processor with all its mipmap levels, ready to become a texture on the window's thread.</summary>
internal sealed class PaintedImage
{
    private PaintedImage(byte[] levels, int width, int height, int mipmaps, PixelFormat format)
    {
        Levels = levels;
        Width = width;
        Height = height;
        Mipmaps = mipmaps;
        Format = format;
    }

    public byte[] Levels { get; }
    public int Width { get; }
    public int Height { get; }
    public int Mipmaps { get; }
    public PixelFormat Format { get; }

    /// <summary>Rows of RGBA (four bytes a pixel) or grey-and-alpha (two), with every smaller level added.</summary>
    public static PaintedImage WithMipmaps(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format)
    {
        var channels = format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => throw new ArgumentException($"no mipmaps are made for {format}", nameof(format)),
        };
        return new PaintedImage(MipChain.Build(pixels, width, height, channels), width, height, MipChain.LevelCount(width, height), format);
    }

    /// <summary>The texture with its levels; an id of 0 when the graphics driver refused it. Needs the window open.</summary>
    public unsafe Texture2D Upload()
    {
        fixed (byte* data = Levels)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = Mipmaps, Format = Format };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
