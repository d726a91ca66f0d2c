using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>
/// Picks which lights a surface gets per pixel: those of its mask that light its box the most, judged by
/// their strength and how far their falloff has gone at the nearest point of the box (the shader's falloff),
/// so a lamp standing in a room beats a brighter one two rooms off. The rest, and lights too faint there to
/// matter, are summed per vertex.
/// </summary>
internal static class LightRanking
{
    private const int MaxPicks = 32;
    // A light this faint where it is strongest on the box is not worth a pixel's work.
    private const float Faint = 0.01f;

    /// <param name="ranges">Reach of each light; infinite for a directional light, which lights everything at its strength.</param>
    public static uint Strongest(uint mask, ReadOnlySpan<Vector3> centres, ReadOnlySpan<float> ranges, ReadOnlySpan<float> strengths, int count, in Bounds box, int limit)
    {
        if (limit <= 0 || mask == 0) return 0;
        Span<float> scores = stackalloc float[MaxPicks];
        Span<int> picks = stackalloc int[MaxPicks];
        limit = Math.Min(limit, MaxPicks);
        var picked = 0;
        count = Math.Min(count, Math.Min(Math.Min(centres.Length, ranges.Length), Math.Min(strengths.Length, MaxPicks)));
        for (var i = 0; i < count; i++)
        {
            if ((mask & (1u << i)) == 0 || !(ranges[i] > 0f)) continue;
            var score = strengths[i] * Falloff(Vector3.DistanceSquared(Vector3.Clamp(centres[i], box.Min, box.Max), centres[i]), ranges[i]);
            if (!(score > 0f)) continue;
            var at = picked;
            while (at > 0 && scores[at - 1] < score) at--;
            if (at >= limit) continue;
            for (var k = Math.Min(picked, limit - 1); k > at; k--)
            {
                scores[k] = scores[k - 1];
                picks[k] = picks[k - 1];
            }
            scores[at] = score;
            picks[at] = i;
            if (picked < limit) picked++;
        }
        uint result = 0;
        for (var k = 0; k < picked; k++)
            if (scores[k] >= Faint) result |= 1u << picks[k];
        return result;
    }

    /// <summary>The share of a light left at a squared distance: 1 at the lamp, 0 at its range.</summary>
    public static float Falloff(float distanceSquared, float range)
    {
        if (float.IsPositiveInfinity(range)) return 1f;
        var x = Math.Min(distanceSquared / (range * range), 1f);
        return (1f - x) * (1f - x) / (1f + 8f * x);
    }
}
