/*
 * Checks that FaceOrder.Sort puts the triangles of a merged mesh in an order that suits every eye
 * position at once. That is possible because, of two faces with the same normal, the one further
 * along it is nearer to any eye in front of both. Storeys supplies the jumbled mesh; one test
 * compares pairs of faces from many eyes, the other makes sure sorting moves whole triangles and
 * leaves their corners alone.
 */
using System.Numerics;
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Render;

/// <summary>The triangles of a merged mesh go nearest first among parallel faces, from wherever they are seen.</summary>
public class FaceOrderTests
{
    // Two storeys of a room: floors facing up, ceilings facing down, walls facing in from both sides, and a table
    // top over the lower floor; added in a jumbled order, as merging meets them.
    private static MeshBuilder Storeys()
    {
        var mesh = new MeshBuilder();
        void Quad(Vector3 centre, Vector3 normal)
        {
            // u must not be parallel to the normal, or the cross product below would be zero. With
            // v = normal x u, u x v gives the normal back, which sets the winding.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            // Anticlockwise seen from the side the normal points to.
            var a = mesh.AddVertex(centre - u - v, normal, Vector2.Zero);
            var b = mesh.AddVertex(centre + u - v, normal, Vector2.Zero);
            var c = mesh.AddVertex(centre + u + v, normal, Vector2.Zero);
            var d = mesh.AddVertex(centre - u + v, normal, Vector2.Zero);
            mesh.AddQuad(a, b, c, d);
        }
        Quad(new Vector3(0, 2.8f, 0), -Vector3.UnitY);
        Quad(new Vector3(0, 0, 0), Vector3.UnitY);
        Quad(new Vector3(-2, 1.4f, 0), Vector3.UnitX);
        Quad(new Vector3(0, 3f, 0), Vector3.UnitY);
        Quad(new Vector3(2, 1.4f, 0), -Vector3.UnitX);
        // Added last of the upward faces but belongs between the floors: the sorted order has to
        // be 3, 0.75, 0.
        Quad(new Vector3(0, 0.75f, 0), Vector3.UnitY);
        Quad(new Vector3(-6, 1.4f, 0), Vector3.UnitX);
        Quad(new Vector3(0, 5.8f, 0), -Vector3.UnitY);
        Quad(new Vector3(6, 1.4f, 0), -Vector3.UnitX);
        Quad(new Vector3(0, 1.4f, 2), -Vector3.UnitZ);
        Quad(new Vector3(0, 1.4f, -2), Vector3.UnitZ);
        return mesh;
    }

    [Fact]
    public void Of_two_parallel_faces_the_eye_sees_the_nearer_is_drawn_first_from_anywhere()
    {
        var mesh = Storeys();
        var triangles = mesh.Indices.Count / 3;
        FaceOrder.Sort(mesh, 0, triangles);
        Assert.Equal(triangles, mesh.Indices.Count / 3);

        // Normals come from the corners and not from the stored vertex normals, so the winding
        // after sorting is what counts. Any corner will do as the point, since only the distance
        // to the plane is used.
        var faces = Enumerable.Range(0, triangles).Select(t =>
        {
            var a = mesh.Positions[mesh.Indices[t * 3]];
            var b = mesh.Positions[mesh.Indices[t * 3 + 1]];
            var c = mesh.Positions[mesh.Indices[t * 3 + 2]];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            return (Normal: normal, Point: a);
        }).ToArray();

        // A fixed seed repeats the same eyes on each run. They range past the outer walls, below
        // the lower floor and above the upper ceiling.
        var random = new Random(5);
        for (var trial = 0; trial < 300; trial++)
        {
            var eye = new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 8 - 1, random.NextSingle() * 6 - 3);
            for (var i = 0; i < triangles; i++)
                for (var j = i + 1; j < triangles; j++)
                {
                    var (n, p) = faces[i];
                    var (m, q) = faces[j];
                    if (Vector3.Dot(n, m) < 0.99f) continue;
                    // Distance from the eye to each plane, positive in front. From height 4 the
                    // floor at 3 is 1 off and the table top 3.25, so the floor must have the lower
                    // index.
                    var toI = Vector3.Dot(eye - p, n);
                    var toJ = Vector3.Dot(eye - q, m);
                    // A face seen from behind or edge-on sets no order, and neither do equal
                    // distances, such as the two triangles of one square.
                    if (toI <= 0 || toJ <= 0 || MathF.Abs(toI - toJ) < 1e-4f) continue;
                    Assert.True(toI < toJ, $"from {eye} the face {toJ:0.00} m off is drawn before the one {toI:0.00} m off (normal {n})");
                }
        }
    }

    [Fact]
    public void Each_triangle_keeps_its_corners_and_winding()
    {
        var mesh = Storeys();
        var before = Triangles(mesh);
        FaceOrder.Sort(mesh, 0, mesh.Indices.Count / 3);
        Assert.Equal(before.Order(), Triangles(mesh).Order());
    }

    /// <summary>
    /// ToList takes the snapshot at once; a lazy query would read the indices after the sort both
    /// times and the comparison could not fail. Corners are written in order, so 0-1-2 and 1-2-0
    /// count as different.
    /// </summary>
    private static IEnumerable<string> Triangles(MeshBuilder mesh) => Enumerable.Range(0, mesh.Indices.Count / 3)
        .Select(t => $"{mesh.Indices[t * 3]}-{mesh.Indices[t * 3 + 1]}-{mesh.Indices[t * 3 + 2]}").ToList();
}
