using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// Paints the surface textures. Each is near-neutral in hue with its own light and dark detail, so the
/// material's colour tints it: one wood pattern serves a pale pine floor and a dark oak wardrobe.
/// One tile covers a metre at one repeat per metre.
/// </summary>
internal static class SurfacePatterns
{
    public const int Size = 256;
    // Walls are what the eye comes closest to: their patterns get four times the texels, so a wall a hand away stays sharp.
    private const int WallSize = 512;

    /// <summary>How many pixels a side the pattern's tile has.</summary>
    public static int SizeOf(SurfaceTexture pattern) =>
        pattern is SurfaceTexture.Wallpaper or SurfaceTexture.Plaster or SurfaceTexture.Panelling or SurfaceTexture.Clapboard ? WallSize : Size;

    /// <summary>RGBA bytes of a tile, row by row from the top.</summary>
    public static byte[] Paint(SurfaceTexture pattern)
    {
        var size = SizeOf(pattern);
        var pixels = new byte[size * size * 4];
        var noise = new PatternNoise((uint)pattern * 7919u + 11u);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                var v = (y + 0.5f) / size;
                var c = Vector3.Clamp(Sample(pattern, noise, u, v), Vector3.Zero, Vector3.One);
                var at = (y * size + x) * 4;
                pixels[at] = (byte)(c.X * 255f + 0.5f);
                pixels[at + 1] = (byte)(c.Y * 255f + 0.5f);
                pixels[at + 2] = (byte)(c.Z * 255f + 0.5f);
                pixels[at + 3] = 255;
            }
        return pixels;
    }

    private static Vector3 Sample(SurfaceTexture pattern, PatternNoise n, float u, float v) => pattern switch
    {
        SurfaceTexture.Wood => Wood(n, u, v),
        SurfaceTexture.Floorboards => Floorboards(n, u, v),
        SurfaceTexture.Wallpaper => Wallpaper(n, u, v),
        SurfaceTexture.Plaster => Plaster(n, u, v),
        SurfaceTexture.Stone => Stone(n, u, v),
        SurfaceTexture.Brick => Brick(n, u, v),
        SurfaceTexture.Concrete => Concrete(n, u, v),
        SurfaceTexture.Tiles => Tiles(n, u, v),
        SurfaceTexture.Grass => Grass(n, u, v),
        SurfaceTexture.Gravel => Gravel(n, u, v),
        SurfaceTexture.Dirt => Dirt(n, u, v),
        SurfaceTexture.Cloth => Cloth(n, u, v),
        SurfaceTexture.Metal => Metal(n, u, v),
        SurfaceTexture.Bark => Bark(n, u, v),
        SurfaceTexture.Leaves => Leaves(n, u, v),
        SurfaceTexture.CrackedBrick => Cracked(n, u, v, 2, 0f),
        SurfaceTexture.BrokenBrick => Cracked(n, u, v, 5, 0.22f),
        SurfaceTexture.Panelling => Panelling(n, u, v),
        SurfaceTexture.Clapboard => Clapboard(n, u, v),
        _ => Vector3.One,
    };

    private static readonly Vector3 Warm = new(1f, 0.94f, 0.86f);

    /// <summary>Grain running along u: growth rings pushed about by noise, with fine fibres.</summary>
    private static float Grain(PatternNoise n, float u, float v, float rings, float offset)
    {
        // Grain lines run along u and only drift slowly across it.
        var warp = n.Value(u, v, 2, 5) * 1.6f + n.Value(u, v, 3, 16) * 0.35f;
        var ring = MathF.Sin((v * rings + warp + offset) * MathF.Tau) * 0.5f + 0.5f;
        // Cubing narrows the dark rings: the midpoint 0.5 falls to 0.125 while the peak stays at
        // 1.
        ring = MathF.Pow(ring, 3f);
        var fibre = n.Value(u, v, 32, 128) * 0.12f;
        return 0.86f - ring * 0.26f - fibre + n.Fractal(u, v, 8, 2) * 0.1f;
    }

    private static Vector3 Wood(PatternNoise n, float u, float v) => Warm * Grain(n, u, v, 9f, 0f);

    private static Vector3 Floorboards(PatternNoise n, float u, float v)
    {
        const int boards = 6;
        var row = (int)(v * boards);
        var across = v * boards - row;
        // Each board has its own joint along its length, its own tone and grain.
        var joint = n.Hash(row, 91);
        // The wrapped shift moves each row's two joints, at along 0 and 0.5, to a different place,
        // so they do not line up across the floor.
        var along = (u + joint) % 1f;
        var piece = along < 0.5f ? 0 : 1;
        var tone = 0.82f + n.Hash(row, piece + 5) * 0.22f;
        var grain = Grain(n, u, v, 30f, n.Hash(row, piece));
        // Both tests measure the distance to the nearest edge. Across, 0.035 of a board is about
        // 1.5 texels on either side of a seam; along, 0.004 is about one texel on either side of a
        // joint.
        var gap = Math.Min(across, 1f - across) < 0.035f || Math.Min(along % 0.5f, 0.5f - along % 0.5f) < 0.004f ? 0.35f : 1f;
        var wear = 0.9f + n.Fractal(u, v, 3, 2) * 0.15f;
        return Warm * (grain * tone * gap * wear);
    }

    /// <summary>Upright tongue-and-groove boards: grain running up each board, a dark groove and a lit bevel between them.</summary>
    private static Vector3 Panelling(PatternNoise n, float u, float v)
    {
        const int boards = 8;
        var col = (int)(u * boards);
        var across = u * boards - col;
        var tone = 0.86f + n.Hash(col, 3) * 0.18f;
        var grain = Grain(n, v, u, 40f, n.Hash(col, 7));
        var edge = across < 0.03f ? 0.42f : across < 0.07f ? 1.12f : across > 0.97f ? 0.7f : 1f;
        return Warm * (grain * tone * edge);
    }

    /// <summary>Painted lap boards laid across: each overlaps the one below, so its lower edge throws a shadow line.</summary>
    private static Vector3 Clapboard(PatternNoise n, float u, float v)
    {
        const int boards = 7;
        var row = (int)(v * boards);
        var down = v * boards - row;
        var lap = down > 0.9f ? 0.45f : 0.9f + (0.9f - down) * 0.12f;
        var grain = 0.9f + (Grain(n, u, v, 50f, n.Hash(row, 5)) - 0.7f) * 0.35f;
        var wear = n.Fractal(u, v, 6, 4);
        var paint = wear > 0.72f ? 0.78f : 1f;
        return new Vector3(1f, 0.96f, 0.93f) * (lap * grain * paint * (0.92f + n.Hash(row, 9) * 0.1f));
    }

    private static Vector3 Wallpaper(PatternNoise n, float u, float v)
    {
        // Vertical stripes with a small repeating flower between them, yellowed and stained with age.
        var stripe = (u * 8f) % 1f;
        var band = stripe < 0.14f ? 0.78f : 1f;
        // The flower is centred at 0.57, the middle of what the dark band leaves free (0.14 to 1).
        // Its outline reaches at most 0.51 / 2.2 = 0.23 to either side, so it clears the band.
        var cellU = (u * 8f % 1f - 0.57f) * 2.2f;
        // Odd columns move down half a cell to stagger the flowers. An even number of columns
        // keeps that alternation going across the tile's edge.
        var cellV = ((v * 8f + ((int)(u * 8f) % 2) * 0.5f) % 1f - 0.5f) * 2f;
        var r = MathF.Sqrt(cellU * cellU + cellV * cellV);
        var angle = MathF.Atan2(cellV, cellU);
        // The cosine of five times the angle swings the radius between 0.18 and 0.46 five times a
        // turn, giving five petals.
        var petal = 0.32f + 0.14f * MathF.Cos(angle * 5f);
        var flower = r < petal ? 0.72f : r < petal + 0.05f ? 0.86f : 1f;
        var stain = 0.82f + n.Fractal(u, v, 3, 4) * 0.3f;
        var age = new Vector3(1f, 0.95f, 0.84f);
        return age * (band * flower * stain);
    }

    private static Vector3 Plaster(PatternNoise n, float u, float v)
    {
        var rough = n.Fractal(u, v, 8, 4);
        var patches = n.Fractal(u, v, 2, 3);
        return new Vector3(0.98f, 0.97f, 0.94f) * (0.78f + rough * 0.16f + patches * 0.1f);
    }

    private static Vector3 Stone(PatternNoise n, float u, float v)
    {
        var (near, second, id) = n.Cells(u, v, 4);
        // A small difference between second and near marks the seam between two cells.
        var seam = second - near < 0.07f ? 0.4f : 1f;
        var tone = 0.72f + id * 0.25f;
        return new Vector3(1f, 0.98f, 0.95f) * (tone * seam * (0.8f + n.Fractal(u, v, 16, 3) * 0.25f));
    }

    private static Vector3 Brick(PatternNoise n, float u, float v)
    {
        const int rows = 14;
        const int perRow = 4;
        var row = (int)(v * rows);
        // Odd rows shift by half a brick, so shifted can reach 4.5 and the column can be 4, one
        // past the last.
        var shifted = u * perRow + (row % 2) * 0.5f;
        var col = (int)MathF.Floor(shifted);
        var fu = shifted - col;
        var fv = v * rows - row;
        // Both joints come out equally thick: 0.04 of a quarter tile and 0.14 of a fourteenth are
        // each 0.01 of the tile.
        var mortar = fu < 0.04f || fv < 0.14f;
        if (mortar) return new Vector3(0.9f, 0.88f, 0.84f) * (0.75f + n.Value(u, v, 64) * 0.2f);
        // Column 4 of a shifted row is the other half of the brick cut by the left edge. Wrapping
        // the column gives both halves one tone.
        var tone = 0.62f + n.Hash(PatternNoise.Wrap(col, perRow), row) * 0.2f;
        return new Vector3(1f, 0.82f, 0.72f) * (tone * (0.85f + n.Fractal(u, v, 32, 2) * 0.25f));
    }

    /// <summary>
    /// Brick split by dark cracks that wander out from the middle of the tile; the worse the damage, the more
    /// cracks, and bricks knocked loose show the dark hollow behind them.
    /// </summary>
    private static Vector3 Cracked(PatternNoise n, float u, float v, int cracks, float holes)
    {
        var brick = Brick(n, u, v);
        var du = u - 0.5f;
        var dv = v - 0.5f;
        var angle = MathF.Atan2(dv, du) / MathF.Tau + 0.5f;
        var r = MathF.Sqrt(du * du + dv * dv);
        var shade = 1f;
        for (var i = 0; i < cracks; i++)
        {
            // Each crack is a ray from the centre whose direction drifts with the distance.
            var heading = n.Hash(i, 17) + n.Value(r * 3f, i * 0.37f, 2, 6) * 0.08f;
            var off = MathF.Abs(((angle - heading) % 1f + 1.5f) % 1f - 0.5f) * MathF.Tau * r;
            var width = 0.006f + 0.01f * (1f - MathF.Min(1f, r * 1.6f));
            if (off < width && r < 0.62f) shade = MathF.Min(shade, 0.18f + off / width * 0.4f);
        }
        if (holes > 0f && r < 0.4f && n.Fractal(u, v, 4, 3) < holes + (0.4f - r) * 0.6f) shade = MathF.Min(shade, 0.12f);
        return brick * shade;
    }

    private static Vector3 Concrete(PatternNoise n, float u, float v)
    {
        var speck = n.Value(u, v, 128) > 0.93f ? 0.75f : 1f;
        return new Vector3(0.96f) * ((0.72f + n.Fractal(u, v, 6, 5) * 0.25f) * speck);
    }

    private static Vector3 Tiles(PatternNoise n, float u, float v)
    {
        const int count = 5;
        var fu = u * count % 1f;
        var fv = v * count % 1f;
        if (Math.Min(fu, 1 - fu) < 0.03f || Math.Min(fv, 1 - fv) < 0.03f) return new Vector3(0.6f, 0.58f, 0.55f);
        var tone = 0.88f + n.Hash((int)(u * count), (int)(v * count)) * 0.1f;
        // The eighth power leaves the middle flat and darkens only the rim: halfway out it takes
        // off 0.0004, beside the grout about 0.06.
        var glaze = 1f - MathF.Pow(Math.Max(MathF.Abs(fu - 0.5f), MathF.Abs(fv - 0.5f)) * 2f, 8f) * 0.1f;
        return new Vector3(tone * glaze * (0.96f + n.Fractal(u, v, 16, 2) * 0.06f));
    }

    private static Vector3 Grass(PatternNoise n, float u, float v)
    {
        var blades = n.Value(u, v, 64, 128) * 0.6f + n.Value(u, v, 64) * 0.4f;
        var clumps = n.Fractal(u, v, 4, 3);
        var dry = n.Fractal(u, v, 2, 2);
        var green = new Vector3(0.8f, 1f, 0.65f);
        var straw = new Vector3(1f, 0.95f, 0.7f);
        return Vector3.Lerp(green, straw, dry * 0.5f) * (0.55f + blades * 0.35f + clumps * 0.2f);
    }

    private static Vector3 Gravel(PatternNoise n, float u, float v)
    {
        var (near, second, id) = n.Cells(u, v, 24);
        var gap = second - near < 0.12f ? 0.45f : 1f;
        var pebble = 0.65f + id * 0.35f - near * 0.2f;
        return new Vector3(1f, 0.97f, 0.92f) * (pebble * gap);
    }

    private static Vector3 Dirt(PatternNoise n, float u, float v)
    {
        var (near, _, id) = n.Cells(u, v, 16);
        // Both conditions must hold, so only cells with a high id show a stone, and only near its
        // middle.
        var stone = near < 0.18f && id > 0.7f ? 1.15f : 1f;
        return new Vector3(1f, 0.9f, 0.78f) * ((0.55f + n.Fractal(u, v, 4, 5) * 0.4f) * stone);
    }

    private static Vector3 Cloth(PatternNoise n, float u, float v)
    {
        const float threads = 96f;
        var warp = MathF.Sin(u * threads * MathF.Tau) * 0.5f + 0.5f;
        var weft = MathF.Sin(v * threads * MathF.Tau) * 0.5f + 0.5f;
        // The parity of the two thread numbers makes a chequerboard that decides which thread lies
        // on top. With 96 threads, an even count, it carries on unbroken at the tile's edge.
        var over = ((int)(u * threads) + (int)(v * threads)) % 2 == 0 ? warp : weft;
        var fold = n.Fractal(u, v, 2, 3);
        return new Vector3((0.8f + over * 0.14f) * (0.8f + fold * 0.25f));
    }

    private static Vector3 Metal(PatternNoise n, float u, float v)
    {
        var brushed = n.Value(u, v, 12, 256) * 0.12f;
        var rust = n.Fractal(u, v, 4, 4);
        var tone = new Vector3(0.9f, 0.92f, 0.95f) * (0.78f + brushed + n.Fractal(u, v, 8, 2) * 0.08f);
        // The blend starts from zero at the threshold, so rust fades in without a hard rim: 0.78
        // gives a weight of 0.3.
        return rust > 0.68f ? Vector3.Lerp(tone, new Vector3(0.62f, 0.42f, 0.28f), (rust - 0.68f) * 3f) : tone;
    }

    private static Vector3 Bark(PatternNoise n, float u, float v)
    {
        // The absolute sine peaks once per unit, which makes ten ridges across the tile before the
        // noise bends them.
        var ridges = MathF.Abs(MathF.Sin((u * 10f + n.Fractal(u, v, 4, 3) * 1.5f) * MathF.PI));
        var furrow = ridges < 0.3f ? 0.4f : 1f;
        return new Vector3(1f, 0.92f, 0.84f) * ((0.55f + ridges * 0.35f) * furrow * (0.8f + n.Fractal(u, v, 16, 2) * 0.3f));
    }

    private static Vector3 Leaves(PatternNoise n, float u, float v)
    {
        var (near, second, id) = n.Cells(u, v, 12);
        var edge = second - near < 0.1f ? 0.3f : 1f;
        // Darkens a thin ring where near lies between 0.23 and 0.27.
        var vein = MathF.Abs(near - 0.25f) < 0.02f ? 0.85f : 1f;
        return new Vector3(0.85f, 1f, 0.75f) * ((0.5f + id * 0.45f) * edge * vein);
    }
}
