namespace FiveMornings.Game.House;

/// <summary>An axis-aligned rectangle of the ground plan, in metres (x to the east, z to the north) until turned into the world.</summary>
public readonly record struct Area(float X0, float Z0, float X1, float Z1)
{
    public float Width => X1 - X0;
    public float Depth => Z1 - Z0;
    public float CenterX => (X0 + X1) * 0.5f;
    public float CenterZ => (Z0 + Z1) * 0.5f;

    /// <summary>The same rectangle in world units.</summary>
    public Area ToWorld() => new(Metres.ToWorld(X0), Metres.ToWorld(Z0), Metres.ToWorld(X1), Metres.ToWorld(Z1));

    public bool Contains(float x, float z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;

    public bool Overlaps(Area other) => other.X0 < X1 && other.X1 > X0 && other.Z0 < Z1 && other.Z1 > Z0;

    /// <summary>The rectangles that cover this one except the holes, as few strips as the holes allow.</summary>
    public List<Area> Subtract(IReadOnlyList<Area> holes)
    {
        var cuts = new List<float> { X0, X1 };
        foreach (var h in holes)
        {
            if (!Overlaps(h)) continue;
            cuts.Add(Math.Clamp(h.X0, X0, X1));
            cuts.Add(Math.Clamp(h.X1, X0, X1));
        }
        cuts.Sort();
        var result = new List<Area>();
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            float a = cuts[i], b = cuts[i + 1];
            if (b - a < 1e-4f) continue;
            var covered = new List<(float, float)>();
            foreach (var h in holes)
                if (h.X0 <= a + 1e-4f && h.X1 >= b - 1e-4f && h.Z1 > Z0 && h.Z0 < Z1)
                    covered.Add((Math.Max(h.Z0, Z0), Math.Min(h.Z1, Z1)));
            covered.Sort();
            var z = Z0;
            foreach (var (c0, c1) in covered)
            {
                if (c0 > z + 1e-4f) result.Add(new Area(a, z, b, c0));
                z = Math.Max(z, c1);
            }
            if (Z1 > z + 1e-4f) result.Add(new Area(a, z, b, Z1));
        }
        return MergeStrips(result);
    }

    // Neighbouring strips with the same z span become one rectangle, so a floor with one hole is four boxes.
    private static List<Area> MergeStrips(List<Area> strips)
    {
        var merged = new List<Area>();
        foreach (var s in strips.OrderBy(s => s.Z0).ThenBy(s => s.Z1).ThenBy(s => s.X0))
        {
            var last = merged.Count - 1;
            if (last >= 0 && MathF.Abs(merged[last].Z0 - s.Z0) < 1e-4f && MathF.Abs(merged[last].Z1 - s.Z1) < 1e-4f
                && MathF.Abs(merged[last].X1 - s.X0) < 1e-4f)
                merged[last] = merged[last] with { X1 = s.X1 };
            else merged.Add(s);
        }
        return merged;
    }
}
