using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>
/// Tiling noise for the procedural textures: every function repeats over the unit square, so a texture
/// drawn side by side shows no seams. Deterministic: the same seed paints the same picture.
/// </summary>
internal readonly struct PatternNoise(uint seed)
{
    public float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smooth value noise of a lattice of <paramref name="period"/> cells across the tile.</summary>
    public float Value(float u, float v, int period) => Value(u, v, period, period);

    /// <summary>Value noise stretched along one axis: more cells across v than across u, or the other way.</summary>
    public float Value(float u, float v, int periodU, int periodV)
    {
        var x = u * periodU;
        var y = v * periodV;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Hash(Wrap(x0, periodU), Wrap(y0, periodV));
        var b = Hash(Wrap(x0 + 1, periodU), Wrap(y0, periodV));
        var c = Hash(Wrap(x0, periodU), Wrap(y0 + 1, periodV));
        var d = Hash(Wrap(x0 + 1, periodU), Wrap(y0 + 1, periodV));
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Several octaves of value noise, 0..1.</summary>
    public float Fractal(float u, float v, int period, int octaves)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u, v, period) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }
        return sum / weight;
    }

    /// <summary>Distance to the nearest and second-nearest jittered cell point, and the nearest cell's id (0..1).</summary>
    public (float Nearest, float Second, float Id) Cells(float u, float v, int period)
    {
        var x = u * period;
        var y = v * period;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        float best = float.MaxValue, second = float.MaxValue, id = 0;
        for (var j = -1; j <= 1; j++)
            for (var i = -1; i <= 1; i++)
            {
                var gx = Wrap(cx + i, period);
                var gy = Wrap(cy + j, period);
                var px = cx + i + Hash(gx, gy * 7 + 3);
                var py = cy + j + Hash(gx * 5 + 1, gy);
                var d = new Vector2(px - x, py - y).Length();
                if (d < best) { second = best; best = d; id = Hash(gx + 17, gy + 31); }
                else if (d < second) second = d;
            }
        return (best, second, id);
    }

    public static float Smooth(float t) => t * t * (3f - 2f * t);
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static int Wrap(int i, int period) => ((i % period) + period) % period;
}
