using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A mesh built in code (in the object's own space, the game's axes). Triangles list three vertex indices
/// each, wound so that (b − a) × (c − a) points out of the surface. Call <see cref="Changed"/> after editing.
/// </summary>
public sealed class MeshData
{
    public Vector3[] Positions = Array.Empty<Vector3>();
    /// <summary>One per position; flat normals are computed when left empty.</summary>
    public Vector3[] Normals = Array.Empty<Vector3>();
    /// <summary>One per position, in texture repeats; planar from X and Y when left empty.</summary>
    public Vector2[] TextureCoordinates = Array.Empty<Vector2>();
    public int[] Triangles = Array.Empty<int>();
    /// <summary>
    /// Whether the mesh is the surface of the unit cube around its origin (some sides may be left out), so the
    /// renderer may take it, scaled by its object, for a box that hides what lies behind it.
    /// </summary>
    public bool FillsUnitBox;

    /// <summary>Grows with every <see cref="Changed"/>, so the renderer re-uploads.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    /// <summary>Why this mesh cannot be drawn, or null when it can.</summary>
    public string? Problem()
    {
        if (Triangles.Length % 3 != 0) return "the triangle list is not a multiple of three";
        if (Normals.Length != 0 && Normals.Length != Positions.Length) return "there are not as many normals as positions";
        if (TextureCoordinates.Length != 0 && TextureCoordinates.Length != Positions.Length) return "there are not as many texture coordinates as positions";
        foreach (var index in Triangles)
            if ((uint)index >= (uint)Positions.Length) return $"triangle index {index} is outside the {Positions.Length} positions";
        return null;
    }
}
