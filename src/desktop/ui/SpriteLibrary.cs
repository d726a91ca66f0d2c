using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// The sprites images name, painted at start-up (the game ships no picture files): soft discs and rings
/// for sticks and pads, a vignette, a vertical shade. <see cref="BeginPainting"/> paints them on another
/// thread while the window opens. An unknown name is logged once and drawn as the image's plain colour.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    private const int Size = 256;

    private static readonly HeadStart<Dictionary<string, PaintedImage>> Painting = new(PaintAll);

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> unknown = new(StringComparer.OrdinalIgnoreCase);
    private readonly Log log;

    public SpriteLibrary(Log log)
    {
        this.log = log;
        foreach (var (name, painted) in Painting.Take())
        {
            var texture = painted.Upload();
            if (texture.Id == 0) continue;
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            textures[name] = texture;
        }
    }

    /// <summary>Starts painting on another thread; the next library made takes the result.</summary>
    public static void BeginPainting() => Painting.Begin();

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

    /// <summary>The names images may give as their sprite.</summary>
    public static IReadOnlyCollection<string> Names => Shapes.Keys;

    private static Dictionary<string, PaintedImage> PaintAll() =>
        Shapes.ToDictionary(shape => shape.Key, shape => Paint(shape.Value), StringComparer.OrdinalIgnoreCase);

    /// <summary>Each sprite's coverage at a pixel.</summary>
    private static readonly Dictionary<string, Func<int, int, float>> Shapes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Disc"] = (x, y) => Coverage(Radius(x, y), 1f),
        ["SoftDisc"] = (x, y) => MathF.Pow(MathUtil.Clamp01(1f - Radius(x, y)), 1.6f),
        ["Ring"] = (x, y) => Coverage(Radius(x, y), 1f) * (1f - Coverage(Radius(x, y), 0.84f)),
        ["Stick"] = (x, y) =>
        {
            var r = Radius(x, y);
            return Coverage(r, 1f) * (0.55f + 0.45f * (1f - r * r));
        },
        ["Vignette"] = (x, y) => MathUtil.Clamp01((Radius(x, y) - 0.45f) / 0.95f),
        ["ShadeDown"] = (_, y) => (float)y / (Size - 1),
        ["ShadeUp"] = (_, y) => 1f - (float)y / (Size - 1),
        // The maker's mark: a house's gable in a ring, its one window dark; smeared, it runs down like ink.
        ["LogoClean"] = (x, y) => Logo(x, y),
        ["LogoSmeared"] = (x, y) => MathF.Max(Logo(x, y), 0.6f * Logo(x, y - (int)(Size * 0.08f * (1f + MathF.Sin(x * 0.21f))))),
    };

    private static float Logo(int x, int y)
    {
        var u = (x + 0.5f) / Size * 2f - 1f;
        var v = (y + 0.5f) / Size * 2f - 1f;
        var ring = Coverage(Radius(x, y), 0.98f) * (1f - Coverage(Radius(x, y), 0.9f));
        var walls = MathF.Abs(u) < 0.42f && v > 0.02f && v < 0.6f ? 1f : 0f;
        var roof = v <= 0.02f && v > -0.55f && MathF.Abs(u) < 0.55f * (v + 0.55f) / 0.57f ? 1f : 0f;
        var window = MathF.Abs(u) < 0.1f && MathF.Abs(v - 0.22f) < 0.12f ? 1f : 0f;
        return MathF.Max(ring, MathF.Max(walls, roof) * (1f - window));
    }

    private static PaintedImage Paint(Func<int, int, float> alpha)
    {
        // White with the shape in alpha, so the image's colour tints it.
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var at = (y * Size + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)(MathUtil.Clamp01(alpha(x, y)) * 255f + 0.5f);
            }
        return PaintedImage.WithMipmaps(pixels, Size, Size, PixelFormat.UncompressedR8G8B8A8);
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
