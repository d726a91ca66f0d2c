using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// The lit program and the uniforms the renderer sets on it each frame and per surface: the few lights that
/// light a surface most are shaded per pixel, the others that reach it per vertex.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int emissionLoc, unlitLoc, skyLoc, groundLoc, viewLoc, countLoc, pixelCountLoc, pixelSpotStartLoc, positionLoc, colorLoc, directionLoc, fogColorLoc, fogFadeLoc;
    private readonly Vector4[] positions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] colors = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] directions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] framePositions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] frameColors = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] frameDirections = new Vector4[ShaderSource.MaxLights];
    private readonly Vector3[] reachCentres = new Vector3[ShaderSource.MaxLights];
    private readonly float[] reachRadii = new float[ShaderSource.MaxLights];
    private readonly float[] strengths = new float[ShaderSource.MaxLights];
    private int frameLights;
    private uint lastMask, lastPixelMask, directionalMask, spotMask;
    private Vector3 lastEmission = new(-1f);
    private float lastUnlit = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.LitFragment);
        emissionLoc = Location("emission");
        unlitLoc = Location("unlit");
        skyLoc = Location("ambientSky");
        groundLoc = Location("ambientGround");
        viewLoc = Location("viewPos");
        countLoc = Location("lightCount");
        pixelCountLoc = Location("pixelLightCount");
        pixelSpotStartLoc = Location("pixelSpotStart");
        positionLoc = Location("lightPosition");
        colorLoc = Location("lightColor");
        directionLoc = Location("lightDirection");
        fogColorLoc = Location("fogColor");
        fogFadeLoc = Location("fogFade");
    }

    public Shader Shader { get; }

    /// <summary>Whether the program compiled (a broken driver falls back to raylib's default shader).</summary>
    public bool Ready => Shader.Id != Rlgl.GetShaderIdDefault();

    public void SetFrame(RenderSettings settings, Vector3 eye, LightSelection lights)
    {
        var ambient = settings.AmbientLight;
        var sky = Linear(ambient) * 1.25f;
        var ground = Linear(ambient) * 0.55f;
        Raylib.SetShaderValue(Shader, skyLoc, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, groundLoc, ground, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewLoc, GlSpace.Point(eye), ShaderUniformDataType.Vec3);

        frameLights = lights.Count;
        directionalMask = 0;
        spotMask = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var t = light.Transform;
            var direction = GlSpace.Point(t.Forward);
            var linear = Linear(light.Color) * light.Intensity;
            var isSpot = light.Kind == LightKind.Spot;
            var halfAngle = Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f;
            var directional = light.Kind == LightKind.Directional;
            framePositions[i] = directional ? Vector4.Zero : new Vector4(GlSpace.Point(t.Position), light.Range);
            // A cone from -2 to -1 lets every direction through: point and directional lights.
            frameColors[i] = new Vector4(linear, isSpot ? MathF.Cos(halfAngle * 0.8f) : -1f);
            frameDirections[i] = new Vector4(direction, isSpot ? MathF.Cos(halfAngle) : -2f);
            reachCentres[i] = t.Position;
            reachRadii[i] = directional ? float.PositiveInfinity : light.Range;
            strengths[i] = Vector3.Dot(linear, new Vector3(0.3f, 0.59f, 0.11f));
            if (directional) directionalMask |= 1u << i;
            if (isSpot) spotMask |= 1u << i;
        }
        lastMask = uint.MaxValue;
        lastPixelMask = uint.MaxValue;

        var fog = settings.FogColor;
        Raylib.SetShaderValue(Shader, fogColorLoc, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogFadeLoc, FogFade(settings), ShaderUniformDataType.Vec2);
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
    /// Hands the shader only the lights of the mask, the per-pixel ones first, so each pixel loops over those
    /// few and each vertex over the rest.
    /// </summary>
    public void UseLights(uint mask, uint pixelMask)
    {
        pixelMask &= mask;
        if (mask == lastMask && pixelMask == lastPixelMask) return;
        lastMask = mask;
        lastPixelMask = pixelMask;
        // Per-pixel spot lights last, so only they pay for the cone.
        var spotStart = Gather(pixelMask & ~spotMask, 0);
        var pixelCount = Gather(pixelMask & spotMask, spotStart);
        var count = Gather(mask & ~pixelMask, pixelCount);
        Raylib.SetShaderValue(Shader, pixelSpotStartLoc, spotStart, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, pixelCountLoc, pixelCount, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, countLoc, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, positionLoc, positions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, colorLoc, colors, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, directionLoc, directions, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>The surface's own light and whether the scene's lights reach it.</summary>
    public void SetSurface(Engine.Material material)
    {
        var emission = material.Shader == ShaderKind.Emissive ? Linear(material.Emission) : Vector3.Zero;
        if (emission != lastEmission)
        {
            Raylib.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Vec3);
            lastEmission = emission;
        }
        var unlit = material.Shader == ShaderKind.Unlit ? 1f : 0f;
        if (unlit != lastUnlit)
        {
            Raylib.SetShaderValue(Shader, unlitLoc, unlit, ShaderUniformDataType.Float);
            lastUnlit = unlit;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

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
            directions[slot] = frameDirections[i];
            slot++;
        }
        return slot;
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Linear(Engine.Color c) => new(c.R * c.R, c.G * c.G, c.B * c.B);
}
