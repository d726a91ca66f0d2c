using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Round shapes turned about the Y axis from a profile of (radius, height) points, bottom to top, with smooth
/// normals. A profile that starts and ends at radius 0 is closed. Depth squashes the turn front to back; an arc
/// less than a full turn leaves a curved panel facing +Z (an apron).
/// </summary>
public static class LatheMesh
{
    public static MeshData Turn(ReadOnlySpan<Vector2> profile, int segments = 16, float depth = 1f, float arcDegrees = 360f)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe profile needs two points or more.", nameof(profile));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A turn needs three segments or more.");
        var full = arcDegrees >= 360f;
        var arc = MathF.Min(arcDegrees, 360f) * MathF.PI / 180f;
        var columns = segments + 1;
        var positions = new Vector3[profile.Length * columns];
        var normals = new Vector3[positions.Length];
        var uv = new Vector2[positions.Length];
        var along = 0f;
        for (var i = 0; i < profile.Length; i++)
        {
            if (i > 0) along += Vector2.Distance(profile[i], profile[i - 1]);
            // The profile's own normal, from its neighbours: turned outward from the way it runs.
            var tangent = profile[Math.Min(i + 1, profile.Length - 1)] - profile[Math.Max(i - 1, 0)];
            var flat = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            for (var j = 0; j < columns; j++)
            {
                var angle = full ? j * arc / segments : -arc / 2f + j * arc / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var k = i * columns + j;
                positions[k] = new Vector3(profile[i].X * sin, profile[i].Y, profile[i].X * cos * depth);
                // Squashing the shape by depth along Z stretches its normals by 1 / depth there.
                normals[k] = Vector3.Normalize(new Vector3(flat.X * sin * depth, flat.Y * depth, flat.X * cos));
                uv[k] = new Vector2(j / (float)segments * arc * MathF.Max(profile[i].X, 0.02f), along);
            }
        }
        var triangles = new List<int>((profile.Length - 1) * segments * 6);
        for (var i = 0; i + 1 < profile.Length; i++)
            for (var j = 0; j < segments; j++)
            {
                int a = i * columns + j, b = a + 1, c = a + columns + 1, d = a + columns;
                triangles.AddRange([a, b, c, a, c, d]);
            }
        return new MeshData { Positions = positions, Normals = normals, TextureCoordinates = uv, Triangles = [.. triangles] };
    }

    /// <summary>A closed egg of the given size, centred on the origin.</summary>
    public static MeshData Ellipsoid(Vector3 size, int rings = 10, int segments = 16)
    {
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / rings);
            profile[i] = new Vector2(sin * size.X / 2f, -cos * size.Y / 2f);
        }
        return Turn(profile, segments, size.Z / size.X);
    }
}
