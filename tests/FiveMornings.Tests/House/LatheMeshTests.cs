/*
 * Checks the meshes LatheMesh makes by turning a profile about the Y axis, and the ellipsoids it
 * makes. One theory puts a closed egg, a flattened skirt and an open panel through the same
 * triangle-by-triangle comparison of winding and normals. The other tests measure the egg and pass
 * arguments that must be refused. Meshes are built directly, with no scene or simulation.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

public class LatheMeshTests
{
    public static TheoryData<string, MeshData> Shapes => new()
    {
        { "closed egg", LatheMesh.Ellipsoid(new Vector3(0.2f, 0.3f, 0.1f)) },
        { "squashed skirt", LatheMesh.Turn([new(0f, 0f), new(0.3f, 0f), new(0.2f, 0.8f), new(0f, 0.82f)], 12, depth: 0.7f) },
        { "front panel", LatheMesh.Turn([new(0.3f, 0f), new(0.2f, 0.8f)], 6, arcDegrees: 100f) },
    };

    /// <summary>
    /// Each triangle faces the way its corners' normals say: wound the other way it would be culled from outside
    /// and she would be drawn inside out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_are_wound_outward_and_agree_with_their_smooth_normals(string shape, MeshData mesh)
    {
        Assert.Null(mesh.Problem());
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        var checkedFaces = 0;
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The cross product's length is twice the triangle's area; near zero it has no
            // direction to normalize.
            if (face.LengthSquared() < 1e-12f) continue; // a pole's sliver
            var smooth = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // A dot product above 0.5 allows up to 60 degrees between the face and its averaged
            // normals, while a reversed triangle gives a negative value.
            Assert.True(Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(smooth)) > 0.5f, $"{shape}: triangle {t / 3} faces against its normals");
            // Outward: away from the axis the shape is turned about.
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            var fromAxis = centre with { Y = 0f };
            // Faces looking mostly up or down are left out: the skirt's flat bottom points along
            // Y, so its dot product with a horizontal vector is 0 and could not pass.
            if (fromAxis.LengthSquared() > 1e-4f && MathF.Abs(Vector3.Normalize(face).Y) < 0.5f)
                Assert.True(Vector3.Dot(face, fromAxis) > 0f, $"{shape}: triangle {t / 3} faces the axis");
            checkedFaces++;
        }
        // Without this, a mesh whose triangles were all skipped would pass.
        Assert.True(checkedFaces > 10);
    }

    [Fact]
    public void An_egg_is_as_big_as_asked_and_its_normals_are_unit_length()
    {
        var egg = LatheMesh.Ellipsoid(new Vector3(0.2f, 0.3f, 0.1f));
        // The size asked for is the full width, not a radius: 0.2 in x is the whole distance from
        // min to max.
        var min = egg.Positions.Aggregate(Vector3.Min);
        var max = egg.Positions.Aggregate(Vector3.Max);
        Assert.Equal(new Vector3(0.2f, 0.3f, 0.1f).X, (max - min).X, 3);
        Assert.Equal(0.3f, (max - min).Y, 3);
        Assert.Equal(0.1f, (max - min).Z, 3);
        Assert.All(egg.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    /// <summary>
    /// One point gives no edge to turn, and two segments enclose no volume.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 2)]
    public void A_profile_too_short_or_a_turn_too_coarse_is_refused(int points, int segments)
    {
        var profile = Enumerable.Range(0, points).Select(i => new Vector2(0.1f, i * 0.1f)).ToArray();
        Assert.ThrowsAny<ArgumentException>(() => LatheMesh.Turn(profile, segments));
    }
}
