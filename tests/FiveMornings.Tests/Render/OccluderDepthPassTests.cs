using System.Numerics;
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Render;

/// <summary>The depth written ahead of shading: a closed box facing out, a little inside the real one.</summary>
public class OccluderDepthPassTests
{
    [Fact]
    public void The_box_is_closed_and_every_face_turns_outwards_in_OpenGLs_space()
    {
        var indices = OccluderDepthPass.WoundOutwards();
        Assert.Equal(36, indices.Length);
        var corners = new float[24];
        OccluderDepthPass.Corners(Matrix4x4.CreateScale(2f), corners);
        Vector3 At(int i) => new(corners[i * 3], corners[i * 3 + 1], corners[i * 3 + 2]);

        // Every edge is met once each way: closed, and wound the same way all round.
        var edges = new HashSet<(int, int)>();
        for (var t = 0; t < 36; t += 3)
            for (var k = 0; k < 3; k++)
                Assert.True(edges.Add((indices[t + k], indices[t + (k + 1) % 3])), "an edge is used twice the same way");
        Assert.All(edges, e => Assert.Contains((e.Item2, e.Item1), edges));

        // A positive enclosed volume (right-handed) means the triangles face out.
        var volume = 0f;
        for (var t = 0; t < 36; t += 3)
            volume += Vector3.Dot(At(indices[t]), Vector3.Cross(At(indices[t + 1]), At(indices[t + 2]))) / 6f;
        Assert.InRange(volume, 7.5f, 8f);
    }

    public static TheoryData<Vector3, float> Boxes => new()
    {
        // A wall: each face 2 cm inside.
        { new Vector3(4f, 2.8f, 0.15f), 0.02f },
        // A thin panel keeps half its thickness.
        { new Vector3(1.2f, 1.2f, 0.03f), 0.0075f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_corners_stand_inside_the_box_by_the_inset_on_every_side(Vector3 size, float thinnestInset)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(3f, 1.4f, -2f);
        Matrix4x4.Invert(world, out var toBox);
        var corners = new float[24];
        OccluderDepthPass.Corners(world, corners);
        for (var i = 0; i < 8; i++)
        {
            // Back from OpenGL's mirrored Z into the engine's space, then into the box's unit space.
            var local = Vector3.Transform(new Vector3(corners[i * 3], corners[i * 3 + 1], -corners[i * 3 + 2]), toBox);
            var insetBy = (new Vector3(0.5f) - Vector3.Abs(local)) * size;
            Assert.InRange(insetBy.X, 0.0199f, 0.0201f);
            Assert.InRange(insetBy.Y, 0.0199f, 0.0201f);
            Assert.InRange(insetBy.Z, thinnestInset - 1e-4f, thinnestInset + 1e-4f);
        }
    }
}
