using System.Numerics;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// One compiled form of the lit shader: the one for a fixed number of per-pixel lamps and per-vertex lights, with
/// or without spot light cones, with or without a directional light per pixel. Each keeps what it was last given,
/// so switching between forms uploads only what changed for that form.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int emissionLoc, unlitLoc, skyLoc, groundLoc, viewLoc, fogColorLoc, fogFadeLoc;
    private readonly int vertexPositionLoc, vertexColorLoc, vertexBeamLoc;
    private readonly int pixelPositionLoc, pixelColorLoc, pixelBeamLoc, sunDirectionLoc, sunColorLoc;
    private Vector3 lastEmission = new(-1f);
    private float lastUnlit = -1f;

    public LitProgram(int pixelLights, int vertexLights, bool cones, bool sun)
    {
        PixelLights = pixelLights;
        VertexLights = vertexLights;
        Sun = sun;
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.LitVertex(vertexLights, cones), ShaderSource.LitFragment(pixelLights, cones, sun));
        emissionLoc = Location("emission");
        unlitLoc = Location("unlit");
        skyLoc = Location("ambientSky");
        groundLoc = Location("ambientGround");
        viewLoc = Location("viewPos");
        fogColorLoc = Location("fogColor");
        fogFadeLoc = Location("fogFade");
        vertexPositionLoc = Location("vertexLightPosition");
        vertexColorLoc = Location("vertexLightColor");
        vertexBeamLoc = Location("vertexLightBeam");
        pixelPositionLoc = Location("pixelLightPosition");
        pixelColorLoc = Location("pixelLightColor");
        pixelBeamLoc = Location("pixelLightBeam");
        sunDirectionLoc = Location("sunDirection");
        sunColorLoc = Location("sunColor");
    }

    public Shader Shader { get; }

    public int PixelLights { get; }

    public int VertexLights { get; }

    /// <summary>Whether a directional light is shaded per pixel on its own short path.</summary>
    public bool Sun { get; }

    /// <summary>
    /// Whether both stages compiled and linked: raylib quietly puts its own stage in place of one that fails, so
    /// a uniform of each stage that this form must have is looked for too.
    /// </summary>
    public bool Ready => Shader.Id != Rlgl.GetShaderIdDefault() && skyLoc >= 0 && fogFadeLoc >= 0
        && (PixelLights == 0 || pixelPositionLoc >= 0) && (!Sun || sunDirectionLoc >= 0);

    /// <summary>The frame these uniforms were last set for.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>The lights last uploaded (all reaching, and the per-pixel ones among them).</summary>
    public (uint All, uint Pixel) Lights { get; set; } = (uint.MaxValue, uint.MaxValue);

    public void SetFrame(int frame, Vector3 sky, Vector3 ground, Vector3 eye, Vector3 fogColor, Vector2 fogFade)
    {
        Frame = frame;
        Raylib.SetShaderValue(Shader, skyLoc, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, groundLoc, ground, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewLoc, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLoc, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogFadeLoc, fogFade, ShaderUniformDataType.Vec2);
        Lights = (uint.MaxValue, uint.MaxValue);
    }

    /// <summary>
    /// Uploads the lights: the first <see cref="PixelLights"/> slots per pixel, the next <see cref="VertexLights"/>
    /// per vertex, and the directional light (towards it, and its colour) when the program has one.
    /// </summary>
    public void SetLights(Vector4[] positions, Vector4[] colors, Vector4[] beams, Vector3 sunDirection, Vector3 sunColor)
    {
        if (Sun)
        {
            Raylib.SetShaderValue(Shader, sunDirectionLoc, sunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, sunColorLoc, sunColor, ShaderUniformDataType.Vec3);
        }
        if (PixelLights > 0)
        {
            Raylib.SetShaderValueV(Shader, pixelPositionLoc, positions, ShaderUniformDataType.Vec4, PixelLights);
            Raylib.SetShaderValueV(Shader, pixelColorLoc, colors, ShaderUniformDataType.Vec4, PixelLights);
            Raylib.SetShaderValueV(Shader, pixelBeamLoc, beams, ShaderUniformDataType.Vec4, PixelLights);
        }
        if (VertexLights == 0) return;
        SetArray(vertexPositionLoc, positions);
        SetArray(vertexColorLoc, colors);
        SetArray(vertexBeamLoc, beams);
    }

    public void SetSurface(Vector3 emission, float unlit)
    {
        if (emission != lastEmission)
        {
            Raylib.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Vec3);
            lastEmission = emission;
        }
        if (unlit != lastUnlit)
        {
            Raylib.SetShaderValue(Shader, unlitLoc, unlit, ShaderUniformDataType.Float);
            lastUnlit = unlit;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>The vertex lights follow the per-pixel ones in the upload arrays.</summary>
    private unsafe void SetArray(int location, Vector4[] values)
    {
        fixed (Vector4* first = &values[PixelLights])
        {
            Rlgl.EnableShader(Shader.Id);
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, VertexLights);
        }
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
