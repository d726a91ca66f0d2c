/*
 * Draws one frame of the world as flat-coloured boxes, each with a darker wire outline, plus a
 * small ball at each light. Draw finds the live camera, converts its pose to the window's space,
 * gathers the lights once, and then has Shade compute a single colour per box from its centre.
 * ToWindow and ToRay convert the engine's positions and colours to what Raylib expects. No state
 * is kept between frames.
 */
using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;
using EngineColor = FiveMornings.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace FiveMornings.Desktop;

/// <summary>
/// Draws the live camera's view of box renderers, shaded by the nearby lights. The engine's +Z is forward
/// with +X to the right; the window's OpenGL space has them the other way round, so Z is mirrored.
/// </summary>
public sealed class PlaceholderRenderer
{
    private static readonly EngineColor Ambient = new(0.18f, 0.17f, 0.20f);

    public void Draw(World world)
    {
        Raylib.ClearBackground(new RayColor(8, 8, 12, 255));
        var camera = Engine.Camera.Live(world);
        // Without a live camera the frame is just the cleared background.
        if (camera == null) return;

        var view = new Camera3D
        {
            Position = ToWindow(camera.Transform.Position),
            Target = ToWindow(camera.Transform.Position + camera.Transform.Forward),
            Up = ToWindow(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var lights = world.FindComponents<Engine.Light>();
        Raylib.BeginMode3D(view);
        foreach (var renderer in world.FindComponents<MeshRenderer>())
        {
            var t = renderer.Transform;
            var size = t.LossyScale;
            var centre = t.Position;
            var lit = Shade(renderer.Material.Color, centre, lights);
            var position = ToWindow(centre);
            Raylib.DrawCube(position, size.X, size.Y, size.Z, lit);
            Raylib.DrawCubeWires(position, size.X, size.Y, size.Z, new RayColor(lit.R / 2, lit.G / 2, lit.B / 2, (byte)255));
        }
        foreach (var light in lights)
            Raylib.DrawSphere(ToWindow(light.Transform.Position), 0.08f, ToRay(light.Color));
        Raylib.EndMode3D();
    }

    private static RayColor Shade(EngineColor albedo, Vector3 at, List<Engine.Light> lights)
    {
        var r = Ambient.R; var g = Ambient.G; var b = Ambient.B;
        foreach (var light in lights)
        {
            // Light fades linearly to nothing at its range, and Max stops farther lights from
            // darkening the box. At distance 2.5 with range 10 and intensity 2 the factor is (1 -
            // 0.25) * 2 = 1.5.
            var falloff = MathF.Max(0f, 1f - Vector3.Distance(light.Transform.Position, at) / light.Range) * light.Intensity;
            r += light.Color.R * falloff; g += light.Color.G * falloff; b += light.Color.B * falloff;
        }
        return ToRay(new EngineColor(albedo.R * r, albedo.G * g, albedo.B * b, albedo.A));
    }

    private static Vector3 ToWindow(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// Summed light can exceed 1, so the channels are clamped before the byte cast, which drops the
    /// fraction: 0.5 becomes 127.
    /// </summary>
    private static RayColor ToRay(EngineColor c) => new(
        (byte)(MathUtil.Clamp01(c.R) * 255), (byte)(MathUtil.Clamp01(c.G) * 255), (byte)(MathUtil.Clamp01(c.B) * 255), (byte)(MathUtil.Clamp01(c.A) * 255));
}
