using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>
/// Orders the triangles of a merged mesh so that, from wherever it is seen, the depth test turns away most
/// hidden faces before they are shaded. Faces are grouped by the axis their normal mostly points along; among
/// faces of one group the eye can only see those it stands in front of, and of those the one furthest along
/// the normal is the nearest. So floors go highest first (an upper floor before the ceiling under it), ceilings
/// lowest first, and walls from the side they face. Floors go before walls and ceilings last: a floor hides
/// the storey below, and a ceiling hides little that is drawn in the same part.
/// </summary>
internal static class FaceOrder
{
    /// <summary>Orders a run of the mesh's triangles among themselves.</summary>
    public static void Sort(MeshBuilder mesh, int firstTriangle, int count)
    {
        if (count < 2) return;
        var indices = mesh.Indices;
        var keys = new (int Group, float Offset, int Triangle)[count];
        for (var t = 0; t < count; t++)
        {
            var at = (firstTriangle + t) * 3;
            var a = mesh.Positions[indices[at]];
            var b = mesh.Positions[indices[at + 1]];
            var c = mesh.Positions[indices[at + 2]];
            var (group, offset) = Key(Vector3.Cross(b - a, c - a), (a + b + c) / 3f);
            keys[t] = (group, offset, t);
        }
        // The triangle number settles ties, so the order never depends on the sort.
        Array.Sort(keys);
        var sorted = new int[count * 3];
        for (var t = 0; t < count; t++)
        {
            var from = (firstTriangle + keys[t].Triangle) * 3;
            sorted[t * 3] = indices[from];
            sorted[t * 3 + 1] = indices[from + 1];
            sorted[t * 3 + 2] = indices[from + 2];
        }
        for (var i = 0; i < sorted.Length; i++) indices[firstTriangle * 3 + i] = sorted[i];
    }

    /// <summary>The face's group (floors, the four wall directions, ceilings) and where it stands along its normal, nearest first.</summary>
    private static (int Group, float Offset) Key(Vector3 normal, Vector3 centre)
    {
        var size = Vector3.Abs(normal);
        if (size.Y >= size.X && size.Y >= size.Z) return normal.Y >= 0f ? (0, -centre.Y) : (5, centre.Y);
        if (size.X >= size.Z) return normal.X >= 0f ? (1, -centre.X) : (2, centre.X);
        return normal.Z >= 0f ? (3, -centre.Z) : (4, centre.Z);
    }
}
