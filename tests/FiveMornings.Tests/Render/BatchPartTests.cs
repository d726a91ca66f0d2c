using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Tests.Desktop;
using Raylib_cs;

namespace FiveMornings.Tests.Render;

/// <summary>A merged part keeps its triangles in groups by block, and draws only the groups it is told to.</summary>
[Collection(InProcessWindowCollection.Name)]
public class BatchPartTests
{
    // A square of two triangles facing along the normal, 2·half across.
    private static void Quad(MeshBuilder mesh, Vector3 centre, Vector3 normal, float half = 0.8f)
    {
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Cross(normal, u);
        var a = mesh.AddVertex(centre + (-u - v) * half, normal, Vector2.Zero);
        var b = mesh.AddVertex(centre + (u - v) * half, normal, Vector2.Zero);
        var c = mesh.AddVertex(centre + (u + v) * half, normal, Vector2.Zero);
        var d = mesh.AddVertex(centre + (-u + v) * half, normal, Vector2.Zero);
        mesh.AddQuad(a, b, c, d);
    }

    private static (int, int, int) BlockOf(MeshBuilder mesh, int triangle)
    {
        var centre = (mesh.Positions[mesh.Indices[triangle * 3]] + mesh.Positions[mesh.Indices[triangle * 3 + 1]] + mesh.Positions[mesh.Indices[triangle * 3 + 2]]) / (3f * BatchPart.BlockSize);
        return ((int)MathF.Floor(centre.X), (int)MathF.Floor(centre.Y), (int)MathF.Floor(centre.Z));
    }

    private static HashSet<(int, int, int)> Triangles(MeshBuilder mesh) =>
        Enumerable.Range(0, mesh.Indices.Count / 3).Select(t => (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2])).ToHashSet();

    [Fact]
    public void Triangles_are_grouped_block_by_block_each_group_bounded_and_in_face_order()
    {
        var mesh = new MeshBuilder();
        // Jumbled: floors at two heights in one block, walls and floors in blocks around it.
        Quad(mesh, new Vector3(5, 0.1f, 1), Vector3.UnitY);
        Quad(mesh, new Vector3(1, 0.1f, 1), Vector3.UnitY);
        Quad(mesh, new Vector3(-3, 1.4f, 1), Vector3.UnitX);
        Quad(mesh, new Vector3(1, 1.2f, 1), Vector3.UnitY, 0.4f);
        Quad(mesh, new Vector3(5, 1.4f, 3), -Vector3.UnitZ);
        Quad(mesh, new Vector3(1, 3f, 1), -Vector3.UnitY);
        var before = Triangles(mesh);

        var (bounds, start) = BatchPart.Arrange(mesh);

        Assert.Equal(before, Triangles(mesh));
        Assert.Equal(0, start[0]);
        Assert.Equal(mesh.Indices.Count, start[^1]);
        Assert.Equal(bounds.Length + 1, start.Length);
        var blocks = new HashSet<(int, int, int)>();
        for (var g = 0; g < bounds.Length; g++)
        {
            var block = BlockOf(mesh, start[g] / 3);
            Assert.True(blocks.Add(block), $"block {block} is split over groups");
            for (var i = start[g]; i < start[g + 1]; i++)
            {
                var p = mesh.Positions[mesh.Indices[i]];
                Assert.Equal(p, Vector3.Clamp(p, bounds[g].Min, bounds[g].Max));
                if (i % 3 == 0) Assert.Equal(block, BlockOf(mesh, i / 3));
            }
        }
        Assert.Equal(5, bounds.Length);

        // In the block of the two floors the table top (higher) goes before the floor under it.
        var group = Enumerable.Range(0, bounds.Length).Single(g => BlockOf(mesh, start[g] / 3) == (0, 0, 0));
        var heights = Enumerable.Range(start[group] / 3, (start[group + 1] - start[group]) / 3).Select(t => mesh.Positions[mesh.Indices[t * 3]].Y).ToArray();
        Assert.Equal(heights.OrderByDescending(h => h), heights);
    }

    [WindowFact]
    public void Only_the_groups_shown_are_drawn()
    {
        using var window = new HiddenWindow();
        var mesh = new MeshBuilder();
        // Two squares side by side facing the camera (which looks along the game's +Z), each inside a block of its own.
        Quad(mesh, new Vector3(1f, 1f, 1f), -Vector3.UnitZ);
        Quad(mesh, new Vector3(-1f, 1f, 1f), -Vector3.UnitZ);
        var part = BatchPart.Build(mesh, Bounds.Empty);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D { Position = GlSpace.Point(new Vector3(0, 1f, -3f)), Target = GlSpace.Point(new Vector3(0, 1f, 1f)), Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective };

        // On screen, left and right of the middle.
        (bool Left, bool Right) Drawn(params int[] groups)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode3D(camera);
            Raylib.DrawMesh(part.Show(groups), material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var left = Raylib.GetImageColor(image, 16, 32).R > 128;
            var right = Raylib.GetImageColor(image, 48, 32).R > 128;
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
            return (left, right);
        }

        // Group 0 is the lower block along X, the square at -1 on the left.
        Assert.Equal((true, true), Drawn(0, 1));
        Assert.Equal((true, false), Drawn(0));
        Assert.Equal((false, true), Drawn(1));
        Assert.Equal((true, true), Drawn(1, 0));
        part.Unload();
    }
}
