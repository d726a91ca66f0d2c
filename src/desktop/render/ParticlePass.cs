using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Every living particle as a soft round puff turned to the camera, thick in the middle and clear at its rim,
/// growing and thinning as it ages: sprays and clouds. Drawn in the effect slot, so they sit in the scene's
/// depth without hiding one another.
/// </summary>
internal sealed class ParticlePass : IEffectPass
{
    private const int Sides = 8;
    private static readonly Vector2[] Rim = Enumerable.Range(0, Sides + 1)
        .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / Sides), MathF.Sin(i * MathF.Tau / Sides))).ToArray();

    public void Draw(World world, in RenderView view)
    {
        var emitters = world.Renderables.Emitters;
        if (emitters.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        for (var e = 0; e < emitters.Count; e++)
        {
            foreach (ref readonly var p in emitters[e].Particles)
            {
                var half = p.Size * 0.5f;
                var aged = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
                var radius = half * (1f + 2f * aged);
                if (!view.Frustum.Intersects(p.Position, radius)) continue;
                var c = p.Color;
                var (r, g, b, a) = (Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * (1f - aged)));
                var centre = GlSpace.Point(p.Position);
                var right = view.RightGl * radius;
                var up = view.UpGl * radius;
                for (var i = 0; i < Sides; i++)
                {
                    Rlgl.Color4ub(r, g, b, a);
                    Rlgl.Vertex3f(centre.X, centre.Y, centre.Z);
                    Rlgl.Color4ub(r, g, b, 0);
                    Corner(centre + right * Rim[i].X + up * Rim[i].Y);
                    Corner(centre + right * Rim[i + 1].X + up * Rim[i + 1].Y);
                }
            }
        }
        Rlgl.End();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 at) => Rlgl.Vertex3f(at.X, at.Y, at.Z);

    private static byte Byte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
