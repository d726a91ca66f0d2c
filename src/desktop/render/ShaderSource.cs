namespace FiveMornings.Desktop;

/// <summary>The GLSL 330 programs of the renderer.</summary>
internal static class ShaderSource
{
    public const int MaxLights = 12;

    // Light i's strength at a point and the direction towards it, without branches: a directional light
    // has range 0. Its cone is apart, as only spot lights need it: a point light's cone (edges -2 and -1)
    // lets everything through.
    private const string LightReach = """
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirection[MAX_LIGHTS];
        float reach(int i, vec3 point, out vec3 toLight)
        {
            vec4 at = lightPosition[i];
            float directional = step(at.w, 0.0);
            vec3 offset = at.xyz - point;
            float dist2 = max(dot(offset, offset), 1e-8);
            float x = min(dist2 / max(at.w * at.w, 1e-8), 1.0);
            toLight = mix(offset * inversesqrt(dist2), -lightDirection[i].xyz, directional);
            return mix((1.0 - x) * (1.0 - x) / (1.0 + 8.0 * x), 1.0, directional);
        }
        float cone(int i, vec3 toLight)
        {
            return smoothstep(lightDirection[i].w, lightColor[i].w, dot(-toLight, lightDirection[i].xyz));
        }
        """;

    // The hemisphere ambient and the lights past the per-pixel ones are summed per vertex: far and dim
    // lamps change slowly across a surface, and each pixel then pays only for the few nearest lights.
    public const string LitVertex = """
        #version 330
        #define MAX_LIGHTS 12
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform int pixelLightCount;
        uniform int lightCount;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragLight;
        """ + LightReach + """
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragNormal = n;
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            for (int i = pixelLightCount; i < lightCount; i++)
            {
                vec3 toLight;
                float fade = reach(i, fragPosition, toLight) * cone(i, toLight);
                light += lightColor[i].rgb * (max(dot(n, toLight), 0.0) * fade);
            }
            fragLight = light;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting runs in linear light (squared colours) and goes back with a square root: cheap, and lamp
    // falloff looks like light instead of paint. Lights fade smoothly to nothing at their range. Fog and
    // unlit surfaces are blends set by uniforms, so every pixel runs the same straight code.
    public const string LitFragment = """
        #version 330
        #define MAX_LIGHTS 12
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPos;
        uniform int pixelLightCount;
        uniform int pixelSpotStart;
        uniform vec3 fogColor;
        uniform vec2 fogFade;
        out vec4 finalColor;
        """ + LightReach + """
        void shade(int i, vec3 toLight, float fade, vec3 n, vec3 toEye, inout vec3 light, inout vec3 shine)
        {
            float diffuse = max(dot(n, toLight), 0.0) * fade;
            float s = max(dot(n, normalize(toLight + toEye)), 0.0);
            s *= s; s *= s; s *= s; s *= s;
            light += lightColor[i].rgb * diffuse;
            shine += lightColor[i].rgb * (s * 0.25 * diffuse);
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = texel * colDiffuse;
            vec3 albedo = base.rgb * base.rgb;
            vec3 n = normalize(fragNormal);
            n = gl_FrontFacing ? n : -n;
            vec3 toEyeOffset = viewPos - fragPosition;
            float dist = length(toEyeOffset);
            vec3 toEye = toEyeOffset / max(dist, 1e-4);
            vec3 light = fragLight;
            vec3 shine = vec3(0.0);
            for (int i = 0; i < pixelSpotStart; i++)
            {
                vec3 toLight;
                float fade = reach(i, fragPosition, toLight);
                shade(i, toLight, fade, n, toEye, light, shine);
            }
            for (int i = pixelSpotStart; i < pixelLightCount; i++)
            {
                vec3 toLight;
                float fade = reach(i, fragPosition, toLight) * cone(i, toLight);
                shade(i, toLight, fade, n, toEye, light, shine);
            }
            vec3 lit = mix(albedo * light + shine * texel.rgb, albedo, unlit) + emission;
            vec3 color = sqrt(max(lit, vec3(0.0)));
            float clear = clamp(dist * fogFade.x + fogFade.y, 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color, clear), base.a);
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
