using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The unit box of one face of a wall, open on its back (local −z, the middle of the wall) and cut into tiles
/// along its length and height, so a long wall falls into the renderer's cells and each is lit by its own lamps.
/// Its texture is laid planar from x and y by the renderer, in the material's repeats of the scaled surface.
/// </summary>
public static class WallSlab
{
    private const int TilesAlong = 10, TilesUp = 2;

    public static readonly MeshData Mesh = Build();

    private static MeshData Build()
    {
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        void Face(Vector3 normal, Vector3 u, Vector3 v, int tilesU, int tilesV)
        {
            var first = positions.Count;
            for (var j = 0; j <= tilesV; j++)
                for (var i = 0; i <= tilesU; i++)
                    positions.Add(normal * 0.5f + u * ((float)i / tilesU - 0.5f) + v * ((float)j / tilesV - 0.5f));
            var stride = tilesU + 1;
            for (var j = 0; j < tilesV; j++)
                for (var i = 0; i < tilesU; i++)
                {
                    int a = first + j * stride + i, b = a + 1, c = a + stride + 1, d = a + stride;
                    // Wound so that (b - a) x (c - a) = u x v points along the normal.
                    triangles.AddRange([a, b, c, a, c, d]);
                }
        }
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, TilesAlong, TilesUp);
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 1, TilesUp);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 1, TilesUp);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, TilesAlong, 1);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, TilesAlong, 1);
        return new MeshData { Positions = [.. positions], Triangles = [.. triangles], FillsUnitBox = true };
    }
}
