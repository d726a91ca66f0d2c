using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// The lit shader and the uniforms the renderer sets each frame and per surface: the few lights that light a
/// surface most are shaded per pixel, the others that reach it per vertex. There is a program for each count
/// of per-pixel lights and each step of per-vertex ones, with spot cones only where a spot light reaches, and
/// with or without a directional light per pixel, made when first needed, so no pixel runs over lights it does
/// not have and a vertex over few.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // A directional light summed per vertex, or a second one per pixel, is handed over as a point this far back
    // along its beam, so it needs no code of its own there. The first one per pixel has a short path of its own:
    // it has no falloff and comes from the same side everywhere, and it lights nearly every surface.
    private const float DirectionalDistance = 1e5f;
    // Past this a scene would be all glare.
    private const float MaxExposure = 16f;

    // How many lights a vertex program sums; a surface gets the smallest that holds its lights, the rest dark.
    private static readonly int[] VertexSteps = [0, 2, 4, 8, ShaderSource.MaxLights];

    // An unused slot: no colour, anywhere.
    private static readonly (Vector4 Position, Vector4 Color, Vector4 Beam) Dark = (new Vector4(0f, 0f, 0f, 1f), Vector4.Zero, new Vector4(0f, 0f, 0f, 1f));

    private readonly LitProgram?[,,,] programs = new LitProgram?[ShaderSource.MaxPixelLights + 1, VertexSteps.Length, 2, 2];
    // Room for the most per-pixel lights and the largest vertex step after them.
    private readonly Vector4[] positions = new Vector4[ShaderSource.MaxPixelLights + ShaderSource.MaxLights];
    private readonly Vector4[] colors = new Vector4[ShaderSource.MaxPixelLights + ShaderSource.MaxLights];
    private readonly Vector4[] beams = new Vector4[ShaderSource.MaxPixelLights + ShaderSource.MaxLights];
    private readonly Vector4[] framePositions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] frameColors = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] frameBeams = new Vector4[ShaderSource.MaxLights];
    private readonly Vector3[] reachCentres = new Vector3[ShaderSource.MaxLights];
    private readonly float[] reachRadii = new float[ShaderSource.MaxLights];
    private readonly float[] strengths = new float[ShaderSource.MaxLights];
    private readonly Vector3[] towardLights = new Vector3[ShaderSource.MaxLights];
    private int frameLights;
    private uint directionalMask, spotMask;
    private int frame;
    private Vector3 sky, ground, view, fogColor;
    private Vector2 fogFade;
    private readonly Log log;
    private LitProgram current;
    // How far the forms have been built ahead of need, counted through the programs in order.
    private int warmed;

    public LitShader(Log log)
    {
        this.log = log;
        current = Program(0, 0, false, false);
    }

    /// <summary>Whether the lit programs compile (a broken driver falls back to raylib's default shader).</summary>
    public bool Ready => current.Ready;

    /// <summary>The program the last <see cref="UseLights"/> chose.</summary>
    public Shader Shader => current.Shader;

    public void SetFrame(RenderSettings settings, Vector3 eye, LightSelection lights)
    {
        frame++;
        var exposure = Exposure(settings);
        var ambient = Linear(settings.AmbientLight) * exposure;
        sky = ambient * 1.25f;
        ground = ambient * 0.55f;
        view = GlSpace.Point(eye);
        fogColor = new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B);
        fogFade = FogFade(settings);

        frameLights = lights.Count;
        directionalMask = 0;
        spotMask = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var t = light.Transform;
            var beam = GlSpace.Point(t.Forward);
            var linear = Linear(light.Color) * (light.Intensity * exposure);
            var directional = light.Kind == LightKind.Directional;
            framePositions[i] = directional
                ? new Vector4(view - beam * DirectionalDistance, 0f)
                : new Vector4(GlSpace.Point(t.Position), 1f / (light.Range * light.Range));
            var (scale, bias) = Cone(light);
            frameColors[i] = new Vector4(linear, scale);
            frameBeams[i] = new Vector4(beam, bias);
            towardLights[i] = -beam;
            reachCentres[i] = t.Position;
            reachRadii[i] = directional ? float.PositiveInfinity : light.Range;
            strengths[i] = Vector3.Dot(linear, new Vector3(0.3f, 0.59f, 0.11f));
            if (directional) directionalMask |= 1u << i;
            if (light.Kind == LightKind.Spot) spotMask |= 1u << i;
        }
    }

    /// <summary>
    /// The cone as a straight ramp on the cosine towards the beam, full inside 80 % of the half angle and
    /// nothing past it; the shader takes the cosine from the point to the light, hence the signs.
    /// Anything but a spot light lets every direction through.
    /// </summary>
    internal static (float Scale, float Bias) Cone(Light light)
    {
        if (light.Kind != LightKind.Spot) return (0f, 1f);
        var halfAngle = Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f;
        var outer = MathF.Cos(halfAngle);
        var inner = MathF.Cos(halfAngle * 0.8f);
        var ramp = 1f / MathF.Max(inner - outer, 1e-4f);
        return (-ramp, -outer * ramp);
    }

    /// <summary>Which of this frame's lights reach into a box (bit i for light i).</summary>
    public uint LightsReaching(in Bounds box)
    {
        uint mask = 0;
        for (var i = 0; i < frameLights; i++)
        {
            var nearest = Vector3.Clamp(reachCentres[i], box.Min, box.Max);
            if (float.IsPositiveInfinity(reachRadii[i]) || Vector3.DistanceSquared(nearest, reachCentres[i]) < reachRadii[i] * reachRadii[i]) mask |= 1u << i;
        }
        return mask;
    }

    /// <summary>Which of this frame's lights reach into a sphere.</summary>
    public uint LightsReaching(Vector3 centre, float radius)
    {
        uint mask = 0;
        for (var i = 0; i < frameLights; i++)
        {
            var reach = reachRadii[i] + radius;
            if (float.IsPositiveInfinity(reach) || Vector3.DistanceSquared(centre, reachCentres[i]) < reach * reach) mask |= 1u << i;
        }
        return mask;
    }

    /// <summary>
    /// Which of the lights of the mask a box gets per pixel: the strongest few (see <see cref="LightRanking"/>)
    /// and always the directional ones, whose sheen would otherwise stop at the edge of a batch.
    /// </summary>
    public uint PixelLights(uint mask, in Bounds box, int limit) =>
        LightRanking.Strongest(mask & ~directionalMask, reachCentres, reachRadii, strengths, frameLights, box, limit) | (mask & directionalMask);

    /// <summary>
    /// Chooses the program for the mask's per-pixel lights and hands it only the lights of the mask, the
    /// per-pixel ones first, so each pixel runs over those few and each vertex over the rest.
    /// </summary>
    public void UseLights(uint mask, uint pixelMask)
    {
        pixelMask &= mask;
        // Past the most a pixel takes, the rest of the strongest are summed per vertex.
        while (BitOperations.PopCount(pixelMask) > ShaderSource.MaxPixelLights) pixelMask &= ~(1u << (31 - BitOperations.LeadingZeroCount(pixelMask)));
        var sunMask = pixelMask & directionalMask;
        var sun = sunMask == 0 ? -1 : BitOperations.TrailingZeroCount(sunMask);
        var lampMask = sun < 0 ? pixelMask : pixelMask & ~(1u << sun);
        var pixelCount = BitOperations.PopCount(lampMask);
        var step = 0;
        while (VertexSteps[step] < BitOperations.PopCount(mask & ~pixelMask)) step++;
        current = Program(pixelCount, step, (mask & spotMask) != 0, sun >= 0);
        if (current.Frame != frame) current.SetFrame(frame, sky, ground, view, fogColor, fogFade);
        if (current.Lights == (mask, pixelMask)) return;
        current.Lights = (mask, pixelMask);
        // Lamps first, nearest the eye first: the first per-pixel lights are the ones whose sheen shows.
        Gather(lampMask & directionalMask, Gather(lampMask & ~directionalMask, 0));
        var end = Gather(mask & ~pixelMask, pixelCount);
        for (var slot = end; slot < pixelCount + VertexSteps[step]; slot++)
        {
            positions[slot] = Dark.Position;
            colors[slot] = Dark.Color;
            beams[slot] = Dark.Beam;
        }
        if (sun < 0) current.SetLights(positions, colors, beams, default, default);
        else current.SetLights(positions, colors, beams, towardLights[sun], new Vector3(frameColors[sun].X, frameColors[sun].Y, frameColors[sun].Z));
    }

    private LitProgram Program(int pixelLights, int vertexStep, bool cones, bool sun)
    {
        ref var program = ref programs[pixelLights, vertexStep, cones ? 1 : 0, sun ? 1 : 0];
        if (program != null) return program;
        program = new LitProgram(pixelLights, VertexSteps[vertexStep], cones, sun);
        // The first form is the one the renderer reports on; a later one that fails draws its surfaces unlit.
        if (!program.Ready && current != null)
            log.Warning($"The lit shader for {pixelLights} per-pixel lamps, {VertexSteps[vertexStep]} vertex lights, cones {cones}, sun {sun} did not compile; those surfaces are drawn unlit.");
        return program;
    }

    /// <summary>
    /// Compiles the next form no view has needed yet; the renderer calls it once a frame, so the forms are all
    /// there within the first couple of seconds (the splash and the menu) instead of each stalling the frame
    /// that first needs it. False once every form is built.
    /// </summary>
    internal bool WarmNextForm()
    {
        while (warmed < programs.Length)
        {
            var index = warmed++;
            var sun = index % 2;
            var cones = index / 2 % 2;
            var vertex = index / 4 % VertexSteps.Length;
            var pixel = index / (4 * VertexSteps.Length);
            if (programs[pixel, vertex, cones, sun] != null) continue;
            Program(pixel, vertex, cones == 1, sun == 1);
            return true;
        }
        return false;
    }

    /// <summary>Compiles every form ahead of need (a check that each one builds on this driver).</summary>
    internal bool CompileAll()
    {
        var all = true;
        for (var p = 0; p <= ShaderSource.MaxPixelLights; p++)
        for (var v = 0; v < VertexSteps.Length; v++)
        for (var c = 0; c < 2; c++)
        for (var d = 0; d < 2; d++)
            all &= Program(p, v, c == 1, d == 1).Ready;
        return all;
    }

    /// <summary>The surface's own light and whether the scene's lights reach it, on the program in use.</summary>
    public void SetSurface(Engine.Material material) => current.SetSurface(
        material.Shader == ShaderKind.Emissive ? Linear(material.Emission) : Vector3.Zero,
        material.Shader == ShaderKind.Unlit ? 1f : 0f);

    public void Dispose()
    {
        foreach (var p in programs) p?.Dispose();
    }

    /// <summary>The scene's exposure, and 1 for one that is not a sane positive number (the scene then shows as lit).</summary>
    internal static float Exposure(RenderSettings settings) =>
        float.IsFinite(settings.Exposure) && settings.Exposure > 0f ? MathF.Min(settings.Exposure, MaxExposure) : 1f;

    /// <summary>Fog as a straight line in distance: clear = distance · x + y, fully clear without fog.</summary>
    internal static Vector2 FogFade(RenderSettings settings)
    {
        if (!settings.Fog) return new Vector2(0f, 1f);
        var span = MathF.Max(settings.FogEndDistance - settings.FogStartDistance, 0.01f);
        return new Vector2(-1f / span, (settings.FogStartDistance + span) / span);
    }

    /// <summary>Copies the frame's lights of the mask into the upload arrays from a slot on; returns the slot after the last.</summary>
    private int Gather(uint mask, int slot)
    {
        for (var i = 0; i < frameLights; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            positions[slot] = framePositions[i];
            colors[slot] = frameColors[i];
            beams[slot] = frameBeams[i];
            slot++;
        }
        return slot;
    }

    private static Vector3 Linear(Engine.Color c) => new(c.R * c.R, c.G * c.G, c.B * c.B);
}
