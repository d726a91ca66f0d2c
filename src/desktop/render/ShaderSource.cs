namespace FiveMornings.Desktop;

/// <summary>The GLSL 330 programs of the renderer.</summary>
internal static class ShaderSource
{
    public const int MaxLights = 12;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        invariant gl_Position;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lighting runs in linear light (squared colours) and goes back with a square root: cheap, and lamp
    // falloff looks like light instead of paint. Lights fade smoothly to nothing at their range.
    public const string LitFragment = """
        #version 330
        #define MAX_LIGHTS 12
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirection[MAX_LIGHTS];
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = texel * colDiffuse;
            vec3 albedo = base.rgb * base.rgb;
            vec3 lit;
            if (unlit == 1)
            {
                lit = albedo;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 toEye = normalize(viewPos - fragPosition);
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 shine = vec3(0.0);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 toLight;
                    float fade = 1.0;
                    if (lightPosition[i].w <= 0.0)
                    {
                        toLight = -lightDirection[i].xyz;
                    }
                    else
                    {
                        vec3 offset = lightPosition[i].xyz - fragPosition;
                        float dist2 = dot(offset, offset);
                        float range2 = lightPosition[i].w * lightPosition[i].w;
                        if (dist2 >= range2) continue;
                        toLight = offset * inversesqrt(dist2);
                        float x = dist2 / range2;
                        fade = (1.0 - x) * (1.0 - x) / (1.0 + 8.0 * x);
                        if (lightDirection[i].w > -1.5)
                        {
                            float cone = dot(-toLight, lightDirection[i].xyz);
                            fade *= smoothstep(lightDirection[i].w, lightColor[i].w, cone);
                        }
                    }
                    float diffuse = max(dot(n, toLight), 0.0);
                    vec3 halfway = normalize(toLight + toEye);
                    float s = max(dot(n, halfway), 0.0);
                    s *= s; s *= s; s *= s; s *= s;
                    float specular = s * 0.25;
                    light += lightColor[i].rgb * (diffuse * fade);
                    shine += lightColor[i].rgb * (specular * fade * diffuse);
                }
                lit = albedo * light + shine * texel.rgb;
            }
            lit += emission;
            vec3 color = sqrt(max(lit, vec3(0.0)));
            if (fogColor.a > 0.5)
            {
                float dist = length(viewPos - fragPosition);
                float clear = clamp((fogRange.y - dist) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(fogColor.rgb, color, clear);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    // Depth only: the lit pass then shades each pixel once, however many boxes stand behind it.
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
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
