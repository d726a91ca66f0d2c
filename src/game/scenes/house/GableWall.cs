using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// An end wall along z whose top follows the roof line: one mesh cut into columns at the ridge and at the sides of
/// its opening, each column into slabs with sloping tops, so it meets the roof with no steps. What stops a body is a
/// row of boxes, each as high as the lower end of the roof over it: the slivers above them are out of reach
/// under the roof.
/// </summary>
public static class GableWall
{
    // Narrow enough that the roof over each box's top is out of a body's reach, and small enough to light well.
    private const float Strip = 1f;
    private const float PaneThickness = 0.03f;

    /// <summary>The wall at <paramref name="x"/> from z0 to z1, standing on baseY, as high as <paramref name="top"/> says at each z.</summary>
    public static SceneObject Build(HouseBuilder b, string name, float x, float z0, float z1, float baseY, Func<float, float> top,
        float ridgeZ, Material material, Opening? opening = null)
    {
        var mesh = new MeshBuilding();
        var cuts = new List<float> { z0, z1 };
        if (ridgeZ > z0 && ridgeZ < z1) cuts.Add(ridgeZ);
        if (opening is { } o) cuts.AddRange([o.Center - o.Width / 2, o.Center + o.Width / 2]);
        cuts.Sort();
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            float a = cuts[i], c = cuts[i + 1];
            if (c - a < 0.01f) continue;
            var mid = (a + c) / 2;
            if (opening is { } gap && MathF.Abs(mid - gap.Center) < gap.Width / 2)
            {
                Column(b, mesh, name, x, baseY, a, c, 0f, 0f, gap.Bottom, gap.Bottom);
                Column(b, mesh, name, x, baseY, a, c, gap.Top, gap.Top, top(a), top(c));
                if (gap.Glazed && gap.Bottom > 0f)
                    b.Solid(name + "Window", new Vector3(x, baseY + (gap.Bottom + gap.Top) / 2, mid),
                        new Vector3(PaneThickness, gap.Top - gap.Bottom, c - a), HouseMaterials.NightWindow);
            }
            else Column(b, mesh, name, x, baseY, a, c, 0f, 0f, top(a), top(c));
        }
        // Built along local x and turned so local x runs along the world's z: the texture then maps flat on both faces.
        var wall = b.World.CreateObject(name, Metres.ToWorld(new Vector3(x, baseY, 0f)));
        wall.Transform.LocalRotation = HouseBuilder.Yaw(-90f);
        wall.Transform.LocalScale = new Vector3(Metres.WorldUnits);
        wall.AddComponent(new MeshRenderer { Mesh = mesh.Finish(), Material = material, Static = true });
        return wall;
    }

    /// <summary>One column from a to c: its slab in the mesh (bottom and top heights at each end) and the boxes that stop bodies.</summary>
    private static void Column(HouseBuilder b, MeshBuilding mesh, string name, float x, float baseY, float a, float c,
        float bottomA, float bottomC, float topA, float topC)
    {
        if (topA - bottomA < 0.01f && topC - bottomC < 0.01f) return;
        var strips = Math.Max(1, (int)MathF.Ceiling((c - a) / Strip - 0.01f));
        for (var s = 0; s < strips; s++)
        {
            float from = a + (c - a) * s / strips, to = a + (c - a) * (s + 1) / strips;
            float Lerp(float atA, float atC, float z) => atA + (atC - atA) * (z - a) / (c - a);
            float lowFrom = Lerp(bottomA, bottomC, from), lowTo = Lerp(bottomA, bottomC, to);
            float highFrom = Lerp(topA, topC, from), highTo = Lerp(topA, topC, to);
            // Small pieces, as the primitives' faces are tiled: lamps summed at the corners then still shade the wall.
            var rows = Math.Max(1, (int)MathF.Ceiling(MathF.Max(highFrom - lowFrom, highTo - lowTo) / Strip - 0.01f));
            for (var r = 0; r < rows; r++)
            {
                float Row(float low, float high, int k) => low + (high - low) * k / rows;
                mesh.Slab(from, to, Row(lowFrom, highFrom, r), Row(lowTo, highTo, r), Row(lowFrom, highFrom, r + 1), Row(lowTo, highTo, r + 1),
                    HouseBuilder.WallThickness / 2);
            }
            var low = MathF.Max(lowFrom, lowTo);
            var high = MathF.Min(highFrom, highTo);
            if (high - low < 0.05f) continue;
            b.Blocker(name + "Stop", new Vector3(x, baseY + (low + high) / 2, (from + to) / 2),
                new Vector3(HouseBuilder.WallThickness, high - low, to - from), Quaternion.Identity, SceneNames.Tags.Untagged, SceneNames.Layers.Default);
        }
    }

    /// <summary>Slabs in the wall's own space: x along the wall, y up, z across its thickness.</summary>
    private sealed class MeshBuilding
    {
        private readonly List<Vector3> positions = new();
        private readonly List<int> triangles = new();

        public void Slab(float a, float c, float bottomA, float bottomC, float topA, float topC, float half)
        {
            Vector3 P(float along, float up, float across) => new(along, up, across);
            Vector3 ba = P(a, bottomA, half), bc = P(c, bottomC, half), tc = P(c, topC, half), ta = P(a, topA, half);
            Vector3 Back(Vector3 p) => p with { Z = -half };
            Quad(ba, bc, tc, ta, Vector3.UnitZ);
            Quad(Back(ba), Back(bc), Back(tc), Back(ta), -Vector3.UnitZ);
            Quad(ta, tc, Back(tc), Back(ta), Vector3.UnitY);
            Quad(ba, bc, Back(bc), Back(ba), -Vector3.UnitY);
            Quad(ba, ta, Back(ta), Back(ba), -Vector3.UnitX);
            Quad(bc, tc, Back(tc), Back(bc), Vector3.UnitX);
        }

        public MeshData Finish() => new() { Positions = [.. positions], Triangles = [.. triangles] };

        /// <summary>A four-cornered face wound so that its normal points out (flat normals come from the winding).</summary>
        private void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
        {
            var first = positions.Count;
            positions.AddRange([p0, p1, p2, p3]);
            var facing = Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0), outward);
            if (facing >= 0f) triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            else triangles.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }
    }
}
