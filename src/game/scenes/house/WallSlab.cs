using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The unit box of one face of a wall, open on its back (local −z, the middle of the wall) and cut into tiles
/// no bigger than two metres, so a long wall falls into the renderer's cells and each is lit by its own lamps.
/// Its texture is laid planar from x and y by the renderer, in the material's repeats of the scaled surface.
/// One mesh serves every face with as many tiles.
/// </summary>
public static class WallSlab
{
    private const float TileMetres = 2f;
    private static readonly Dictionary<(int, int), MeshData> Made = new();

    /// <summary>The slab for a face this long and this tall, in metres.</summary>
    public static MeshData For(float length, float height)
    {
        var key = (Math.Clamp((int)MathF.Ceiling(length / TileMetres), 1, 16), Math.Clamp((int)MathF.Ceiling(height / TileMetres), 1, 4));
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var mesh)) Made[key] = mesh = Build(key.Item1, key.Item2);
            return mesh;
        }
    }

    private static MeshData Build(int along, int up)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        void Face(Vector3 normal, Vector3 u, Vector3 v, int tilesU, int tilesV)
        {
            var first = positions.Count;
            for (var j = 0; j <= tilesV; j++)
                for (var i = 0; i <= tilesU; i++)
                {
                    positions.Add(normal * 0.5f + u * ((float)i / tilesU - 0.5f) + v * ((float)j / tilesV - 0.5f));
                    normals.Add(normal);
                }
            var stride = tilesU + 1;
            for (var j = 0; j < tilesV; j++)
                for (var i = 0; i < tilesU; i++)
                {
                    int a = first + j * stride + i, b = a + 1, c = a + stride + 1, d = a + stride;
                    // Wound so that (b - a) x (c - a) = u x v points along the normal.
                    triangles.AddRange([a, b, c, a, c, d]);
                }
        }
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, along, up);
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 1, up);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 1, up);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, along, 1);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, along, 1);
        return new MeshData { Positions = [.. positions], Normals = [.. normals], Triangles = [.. triangles], FillsUnitBox = true };
    }
}
