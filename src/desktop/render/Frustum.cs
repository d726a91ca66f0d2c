/*
 * Tests spheres and boxes against a camera's view. FromCamera builds the planes, and each
 * Intersects asks whether the shape reaches the inner side of all six, stopping at the first it
 * misses. The test errs towards true: a shape just outside an edge or corner may still pass.
 */
using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>The six planes of a camera's view in the engine's space, normals pointing inwards.</summary>
internal struct Frustum
{
    private Plane near, far, left, right, top, bottom;

    /// <summary>
    /// The axes must be of unit length and at right angles, since near and far use forward
    /// unscaled.
    /// </summary>
    public static Frustum FromCamera(Vector3 position, Vector3 forward, Vector3 rightAxis, Vector3 upAxis,
        float fieldOfViewDegrees, float aspect, float nearClip, float farClip)
    {
        // Dividing by 360 gives half the vertical angle in radians: 90 degrees yields a tangent of
        // 1.
        var tanY = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var tanX = tanY * aspect;
        return new Frustum
        {
            near = Through(forward, position + forward * nearClip),
            far = Through(-forward, position + forward * farClip),
            left = Through(Vector3.Normalize(rightAxis + forward * tanX), position),
            right = Through(Vector3.Normalize(-rightAxis + forward * tanX), position),
            bottom = Through(Vector3.Normalize(upAxis + forward * tanY), position),
            top = Through(Vector3.Normalize(-upAxis + forward * tanY), position),
        };
    }

    public readonly bool Intersects(Vector3 centre, float radius) =>
        Side(near, centre) >= -radius && Side(far, centre) >= -radius && Side(left, centre) >= -radius &&
        Side(right, centre) >= -radius && Side(top, centre) >= -radius && Side(bottom, centre) >= -radius;

    public readonly bool Intersects(in Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Reaches(near, c, e) && Reaches(far, c, e) && Reaches(left, c, e) &&
               Reaches(right, c, e) && Reaches(top, c, e) && Reaches(bottom, c, e);
    }

    /// <summary>
    /// The sum is the box's half-width along the normal: with normal (1, 0, 0) and extents (2, 1,
    /// 1), a centre up to 2 behind the plane still reaches.
    /// </summary>
    private static bool Reaches(in Plane p, Vector3 c, Vector3 e) =>
        Side(p, c) >= -(MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z);

    private static float Side(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    private static Plane Through(Vector3 inward, Vector3 point) => new(inward, -Vector3.Dot(inward, point));
}
