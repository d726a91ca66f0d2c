using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// The sprites images name, painted at start-up (the game ships no picture files): soft discs and rings
/// for sticks and pads, a vignette, a vertical shade. An unknown name is logged once and drawn as the
/// image's plain colour.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    private const int Size = 256;

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> unknown = new(StringComparer.OrdinalIgnoreCase);
    private readonly Log log;

    public SpriteLibrary(Log log)
    {
        this.log = log;
        Add("Disc", (x, y) => Coverage(Radius(x, y), 1f));
        Add("SoftDisc", (x, y) => MathF.Pow(MathUtil.Clamp01(1f - Radius(x, y)), 1.6f));
        Add("Ring", (x, y) => Coverage(Radius(x, y), 1f) * (1f - Coverage(Radius(x, y), 0.84f)));
        Add("Stick", (x, y) =>
        {
            var r = Radius(x, y);
            return Coverage(r, 1f) * (0.55f + 0.45f * (1f - r * r));
        });
        Add("Vignette", (x, y) => MathUtil.Clamp01((Radius(x, y) - 0.45f) / 0.95f));
        Add("ShadeDown", (_, y) => (float)y / (Size - 1));
        Add("ShadeUp", (_, y) => 1f - (float)y / (Size - 1));
    }

    /// <summary>The texture of a sprite name, or null when there is none by that name.</summary>
    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var texture)) return texture;
        if (unknown.Add(name)) log.Warning($"Interface sprite '{name}' is not painted by the desktop; drawing its colour.");
        return null;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    private unsafe void Add(string name, Func<int, int, float> alpha)
    {
        // White with the shape in alpha, so the image's colour tints it.
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)image.Data;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                pixels[(y * Size + x) * 4 + 3] = (byte)(MathUtil.Clamp01(alpha(x, y)) * 255f + 0.5f);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[name] = texture;
    }

    /// <summary>Distance from the centre, 1 at the edge of the square.</summary>
    private static float Radius(int x, int y)
    {
        var dx = (x + 0.5f) / Size * 2f - 1f;
        var dy = (y + 0.5f) / Size * 2f - 1f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Anti-aliased inside-ness of a circle of the given radius (about one texel of softness).</summary>
    private static float Coverage(float r, float radius) => MathUtil.Clamp01((radius - r) * Size * 0.5f + 0.5f);
}
