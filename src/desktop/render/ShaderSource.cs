namespace FiveMornings.Desktop;

/// <summary>The GLSL 330 programs of the renderer.</summary>
internal static class ShaderSource
{
    public const int MaxLights = 12;

    /// <summary>The most lights a surface gets per pixel, a directional one among them; each count has its own program.</summary>
    public const int MaxPixelLights = 4;

    // One light's share at a point, without branches. A light's uniforms: position and 1/range² (0 for a
    // directional light, which stands far off along its beam), colour and cone scale, beam direction and cone
    // bias. A point light's cone (scale 0, bias 1) lets everything through; programs for surfaces that no spot
    // light reaches leave the cone out.
    //
    // The software rasteriser turns every square root and division into slow, unpipelined instructions (an
    // inverse square root is both), so the lighting takes them from the float's bits and a Newton step instead:
    // within 0.2 %, under one level of the picture.
    private const string LightShare = """
        float fastInverseSqrt(float x)
        {
            float y = intBitsToFloat(0x5f375a86 - (floatBitsToInt(x) >> 1));
            return y * (1.5 - 0.5 * x * y * y);
        }
        float fastReciprocal(float x)
        {
            float y = intBitsToFloat(0x7ef311c3 - floatBitsToInt(x));
            y = y * (2.0 - x * y);
            return y * (2.0 - x * y);
        }
        float share(vec4 at, vec4 color, vec4 beam, vec3 point, vec3 n, out vec3 toLight)
        {
            vec3 offset = at.xyz - point;
            float dist2 = max(dot(offset, offset), 1e-8);
            float x = min(dist2 * at.w, 1.0);
            toLight = offset * fastInverseSqrt(dist2);
            float k = 1.0 - x;
            float strength = max(dot(n, toLight), 0.0) * (k * k * fastReciprocal(1.0 + 16.0 * x));
        #if CONES
            float cone = clamp(dot(toLight, beam.xyz) * color.w + beam.w, 0.0, 1.0);
            strength *= cone * cone * (3.0 - 2.0 * cone);
        #endif
            return strength;
        }
        """;

    // The hemisphere ambient and the lights past the per-pixel ones are summed per vertex: far and dim
    // lamps change slowly across a surface, and each pixel then pays only for the few nearest lights. The
    // count is fixed per program (unused slots are dark), so the loop unrolls and reads each light from a
    // fixed place: a loop to a count the program is told costs far more here.
    private const string LitVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        #if VERTEX_LIGHTS > 0
        uniform vec4 vertexLightPosition[VERTEX_LIGHTS];
        uniform vec4 vertexLightColor[VERTEX_LIGHTS];
        uniform vec4 vertexLightBeam[VERTEX_LIGHTS];
        #endif
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragLight;
        """ + LightShare + """
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragNormal = n;
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        #if VERTEX_LIGHTS > 0
            for (int i = 0; i < VERTEX_LIGHTS; i++)
            {
                vec3 toLight;
                light += vertexLightColor[i].rgb * share(vertexLightPosition[i], vertexLightColor[i], vertexLightBeam[i], fragPosition, n, toLight);
            }
        #endif
            fragLight = light;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting runs in linear light (squared colours) and goes back with a square root: cheap, and lamp
    // falloff looks like light instead of paint. Lights fade smoothly to nothing at their range; each per-pixel
    // light also gives a sheen. Fog and unlit surfaces are blends set by uniforms, so every pixel runs the same
    // straight code.
    private const string LitFragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogFade;
        #if PIXEL_LIGHTS > 0
        uniform vec4 pixelLightPosition[PIXEL_LIGHTS];
        uniform vec4 pixelLightColor[PIXEL_LIGHTS];
        uniform vec4 pixelLightBeam[PIXEL_LIGHTS];
        #endif
        #if SUN
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        #endif
        out vec4 finalColor;
        """ + LightShare + """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = texel * colDiffuse;
            vec3 albedo = base.rgb * base.rgb;
            vec3 toEyeOffset = viewPos - fragPosition;
            float eyeDist2 = max(dot(toEyeOffset, toEyeOffset), 1e-8);
            float toEyeScale = fastInverseSqrt(eyeDist2);
            vec3 lit = albedo * fragLight;
        #if PIXEL_LIGHTS > 0 || SUN
            vec3 n = fragNormal * fastInverseSqrt(dot(fragNormal, fragNormal));
            n = gl_FrontFacing ? n : -n;
            // The view mirrored in the surface, once per pixel; each light's sheen is then one dot product
            // (cos⁴ of the angle to the mirrored view is about cos¹⁶ of the angle to the halfway vector).
            vec3 mirrored = reflect(-toEyeOffset * toEyeScale, n);
            vec3 light = vec3(0.0);
            vec3 shine = vec3(0.0);
        #if PIXEL_LIGHTS > 0
            for (int i = 0; i < PIXEL_LIGHTS; i++)
            {
                vec3 toLight;
                float strength = share(pixelLightPosition[i], pixelLightColor[i], pixelLightBeam[i], fragPosition, n, toLight);
                float s = max(dot(mirrored, toLight), 0.0);
                s *= s; s *= s;
                light += pixelLightColor[i].rgb * strength;
                shine += pixelLightColor[i].rgb * (s * 0.25 * strength);
            }
        #endif
        #if SUN
            // The same share as a lamp's with no falloff and one direction for every pixel.
            {
                float strength = max(dot(n, sunDirection), 0.0);
                float s = max(dot(mirrored, sunDirection), 0.0);
                s *= s; s *= s;
                light += sunColor * strength;
                shine += sunColor * (s * 0.25 * strength);
            }
        #endif
            lit += albedo * light + shine * texel.rgb;
        #endif
            lit = mix(lit, albedo, unlit) + emission;
            vec3 color = sqrt(max(lit, vec3(0.0)));
            float clear = clamp(eyeDist2 * toEyeScale * fogFade.x + fogFade.y, 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color, clear), base.a);
        }
        """;

    /// <summary>The lit vertex program for surfaces with this many lights summed per vertex.</summary>
    public static string LitVertex(int vertexLights, bool cones) => Preamble(cones) + "#define VERTEX_LIGHTS " + vertexLights + "\n" + LitVertexBody;

    /// <summary>The lit fragment program for surfaces with this many per-pixel lamps, and with or without a directional light per pixel.</summary>
    public static string LitFragment(int pixelLights, bool cones, bool sun) =>
        Preamble(cones) + "#define SUN " + (sun ? 1 : 0) + "\n#define PIXEL_LIGHTS " + pixelLights + "\n" + LitFragmentBody;

    private static string Preamble(bool cones) => "#version 330\n#define CONES " + (cones ? 1 : 0) + "\n";

    // The depth of the big boxes: only their corners' places, and no colour (the colour mask is off), so the
    // rasteriser writes depth and runs next to nothing per pixel.
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Vignette and a moving film grain over the finished 3D view.
    public const string PostFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float time;
        uniform vec2 resolution;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
            vec2 centred = fragTexCoord - 0.5;
            centred.x *= resolution.x / resolution.y;
            float vignette = smoothstep(1.05, 0.35, length(centred));
            float grain = hash(floor(fragTexCoord * resolution) + fract(time * 7.3) * 113.0) - 0.5;
            color = color * mix(0.55, 1.0, vignette) + grain * 0.05;
            finalColor = vec4(color, 1.0);
        }
        """;
}
