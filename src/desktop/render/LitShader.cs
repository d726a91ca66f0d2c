using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>The per-pixel lit program and the uniforms the renderer sets on it each frame and per surface.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int emissionLoc, unlitLoc, skyLoc, groundLoc, viewLoc, countLoc, positionLoc, colorLoc, directionLoc, fogColorLoc, fogRangeLoc;
    private readonly Vector4[] positions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] colors = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] directions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] framePositions = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] frameColors = new Vector4[ShaderSource.MaxLights];
    private readonly Vector4[] frameDirections = new Vector4[ShaderSource.MaxLights];
    private readonly Vector3[] reachCentres = new Vector3[ShaderSource.MaxLights];
    private readonly float[] reachRadii = new float[ShaderSource.MaxLights];
    private int frameLights;
    private uint lastMask;
    private Vector3 lastEmission = new(-1f);
    private int lastUnlit = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex, ShaderSource.LitFragment);
        emissionLoc = Location("emission");
        unlitLoc = Location("unlit");
        skyLoc = Location("ambientSky");
        groundLoc = Location("ambientGround");
        viewLoc = Location("viewPos");
        countLoc = Location("lightCount");
        positionLoc = Location("lightPosition");
        colorLoc = Location("lightColor");
        directionLoc = Location("lightDirection");
        fogColorLoc = Location("fogColor");
        fogRangeLoc = Location("fogRange");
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
            frameColors[i] = new Vector4(linear, isSpot ? MathF.Cos(halfAngle * 0.8f) : 1f);
            frameDirections[i] = new Vector4(direction, isSpot ? MathF.Cos(halfAngle) : -2f);
            reachCentres[i] = t.Position;
            reachRadii[i] = directional ? float.PositiveInfinity : light.Range;
        }
        lastMask = uint.MaxValue;

        var fog = settings.FogColor;
        Raylib.SetShaderValue(Shader, fogColorLoc, new Vector4(fog.R, fog.G, fog.B, settings.Fog ? 1f : 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogRangeLoc, new Vector2(settings.FogStartDistance, MathF.Max(settings.FogEndDistance, settings.FogStartDistance + 0.01f)), ShaderUniformDataType.Vec2);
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

    /// <summary>Hands the shader only the lights of the mask, so each pixel loops over the few that can reach it.</summary>
    public void UseLights(uint mask)
    {
        if (mask == lastMask) return;
        lastMask = mask;
        var count = 0;
        for (var i = 0; i < frameLights; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            positions[count] = framePositions[i];
            colors[count] = frameColors[i];
            directions[count] = frameDirections[i];
            count++;
        }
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
        var unlit = material.Shader == ShaderKind.Unlit ? 1 : 0;
        if (unlit != lastUnlit)
        {
            Raylib.SetShaderValue(Shader, unlitLoc, unlit, ShaderUniformDataType.Int);
            lastUnlit = unlit;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Linear(Engine.Color c) => new(c.R * c.R, c.G * c.G, c.B * c.B);
}
