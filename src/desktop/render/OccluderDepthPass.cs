using System.Numerics;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Writes the depth of the big boxes that hide most of the view (the occluders the occlusion picture was
/// painted with) before anything is shaded, so a floor, wall or cellar behind them is turned away by the depth
/// test instead of being shaded and then covered. The boxes are drawn a little inside themselves, so their own
/// faces, and whatever lies flush with them, still pass. One mesh, refilled each frame, one draw.
/// </summary>
internal sealed class OccluderDepthPass : IDisposable
{
    // How far inside its own faces a box is drawn; never more than a quarter of its thickness.
    private const float Inset = 0.02f;
    private const int CornersPerBox = 8;
    private const int IndicesPerBox = 36;

    private static readonly int[] BoxIndices = WoundOutwards();

    private readonly List<Matrix4x4> boxes = new();
    private Mesh mesh;
    private int capacity;
    private float[] positions = [];
    private Material material;
    private bool hasMaterial;

    public void Clear() => boxes.Clear();

    /// <summary>Whether the pass draws with its own depth-only program (false before it first draws, or where it did not build).</summary>
    internal bool HasDepthProgram => hasMaterial && material.Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>A unit box placed by a world matrix, for this frame's pass.</summary>
    public void Add(in Matrix4x4 world) => boxes.Add(world);

    public unsafe void Draw()
    {
        if (boxes.Count == 0) return;
        if (boxes.Count > capacity) Allocate(Math.Max(boxes.Count, capacity * 2));
        for (var b = 0; b < boxes.Count; b++) Corners(boxes[b], positions.AsSpan(b * CornersPerBox * 3, CornersPerBox * 3));
        fixed (float* data = positions)
            Raylib.UpdateMeshBuffer(mesh, 0, data, boxes.Count * CornersPerBox * 3 * sizeof(float), 0);
        if (!hasMaterial)
        {
            material = Raylib.LoadMaterialDefault();
            material.Shader = DepthProgram(material.Shader);
            hasMaterial = true;
        }
        var drawn = mesh;
        drawn.TriangleCount = boxes.Count * IndicesPerBox / 3;
        Rlgl.ColorMask(false, false, false, false);
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Dispose()
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        capacity = 0;
        // Lets go of the material's maps and its depth program; raylib's default shader and texture stay.
        if (hasMaterial) Raylib.UnloadMaterial(material);
        hasMaterial = false;
    }

    /// <summary>
    /// The depth-only program, or the given one where the driver cannot build it: raylib then hands back its own
    /// program, or none at all, which would crash the draw.
    /// </summary>
    private static unsafe Shader DepthProgram(Shader fallback)
    {
        var own = Raylib.LoadShaderFromMemory(ShaderSource.DepthVertex, ShaderSource.DepthFragment);
        var built = own.Locs != null && own.Id != Rlgl.GetShaderIdDefault();
        if (built && own.Locs[(int)ShaderLocationIndex.MatrixMvp] >= 0) return own;
        if (built) Raylib.UnloadShader(own);
        return fallback;
    }

    /// <summary>The eight corners of the box drawn a little inside itself, in OpenGL's space.</summary>
    internal static void Corners(in Matrix4x4 world, Span<float> into)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var centre = new Vector3(world.M41, world.M42, world.M43);
        x *= Shrink(x.Length()) * 0.5f;
        y *= Shrink(y.Length()) * 0.5f;
        z *= Shrink(z.Length()) * 0.5f;
        for (var i = 0; i < CornersPerBox; i++)
        {
            var p = centre + ((i & 1) == 0 ? -x : x) + ((i & 2) == 0 ? -y : y) + ((i & 4) == 0 ? -z : z);
            var gl = GlSpace.Point(p);
            into[i * 3] = gl.X;
            into[i * 3 + 1] = gl.Y;
            into[i * 3 + 2] = gl.Z;
        }
    }

    private static float Shrink(float side) => side <= 0f ? 0f : MathF.Max(1f - 2f * Inset / side, 0.5f);

    private unsafe void Allocate(int boxCount)
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        capacity = boxCount;
        positions = new float[boxCount * CornersPerBox * 3];
        mesh = new Mesh { VertexCount = boxCount * CornersPerBox, TriangleCount = boxCount * IndicesPerBox / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(positions.Length * sizeof(float)));
        // Raylib's default program, which stands in where the depth program does not build, reads texture
        // coordinates; they only need to be there.
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(boxCount * CornersPerBox * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(boxCount * IndicesPerBox * sizeof(ushort)));
        for (var i = 0; i < boxCount * CornersPerBox * 2; i++) mesh.TexCoords[i] = 0f;
        for (var i = 0; i < positions.Length; i++) mesh.Vertices[i] = 0f;
        for (var b = 0; b < boxCount; b++)
            for (var k = 0; k < IndicesPerBox; k++)
                mesh.Indices[b * IndicesPerBox + k] = (ushort)(b * CornersPerBox + BoxIndices[k]);
        Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>
    /// Twelve triangles over the corners (bit 0 = +X, bit 1 = +Y, bit 2 = +Z of the box), each anticlockwise seen
    /// from outside in OpenGL's space, where the corners stand mirrored in Z. (A mirrored box comes out inside
    /// out: its far faces are drawn instead, which hides less but nothing wrongly.)
    /// </summary>
    internal static int[] WoundOutwards()
    {
        var indices = new List<int>();
        for (var axis = 0; axis < 3; axis++)
            for (var side = 0; side < 2; side++)
            {
                var bit = 1 << axis;
                var a = 1 << ((axis + 1) % 3);
                var b = 1 << ((axis + 2) % 3);
                var on = side == 1 ? bit : 0;
                int[] quad = [on, on | a, on | a | b, on | b];
                // Twice the face's centre: from the box's centre, out through the face.
                var outward = GlSpace.Point(Corner(on) + Corner(on | a | b));
                var p0 = GlSpace.Point(Corner(quad[0]));
                var normal = Vector3.Cross(GlSpace.Point(Corner(quad[1])) - p0, GlSpace.Point(Corner(quad[2])) - p0);
                if (Vector3.Dot(normal, outward) < 0f) Array.Reverse(quad);
                indices.AddRange([quad[0], quad[1], quad[2], quad[0], quad[2], quad[3]]);
            }
        return indices.ToArray();
    }

    private static Vector3 Corner(int i) => new((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
}
