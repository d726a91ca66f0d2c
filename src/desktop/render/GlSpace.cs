using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>
/// The engine's space is left-handed (+Z forward); OpenGL's is right-handed. Mirroring Z carries one into
/// the other; it also turns triangles inside out, so every mesh handed to OpenGL has its winding reversed.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine object-to-world matrix as raylib takes it: mirrored on both sides, column-major.</summary>
    public static Matrix4x4 Model(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(Mirror * engineWorld * Mirror);
}
