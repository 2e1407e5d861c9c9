namespace Hollowmere.Desktop.Render;

/// <summary>GLSL 330 sources of the lit, depth-only and flat shaders.</summary>
internal static class ShaderCode
{
    /// <summary>
    /// Switches compiled into a lit shader variant: shadow lookups (0, 1 or 4), fog, ground occlusion, and the
    /// dissolve (a shader that can discard loses the early depth test, so only dissolving visuals use it).
    /// </summary>
    public static string Defines(int shadowTaps, bool fog, bool occlusion, bool dissolve)
        => $"#version 330\n#define SHADOW_TAPS {shadowTaps}\n#define FOG {(fog ? 1 : 0)}\n#define OCCLUSION {(occlusion ? 1 : 0)}\n#define DISSOLVE {(dissolve ? 1 : 0)}\n";

    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        #if SHADOW_TAPS > 0
        uniform mat4 lightViewProjection;
        out vec3 fragLight;
        #endif
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        #if SHADOW_TAPS > 0
            // The sun's view is orthographic, so its coordinates interpolate exactly across a triangle.
            fragLight = (lightViewProjection * vec4(fragPosition + fragNormal * 0.03, 1.0)).xyz * 0.5 + 0.5;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform int pointCount;
        uniform vec4 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float emission;
        uniform float dissolve;
        uniform int textured;
        #if FOG
        uniform vec3 viewPosition;
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        #endif
        #if SHADOW_TAPS > 0
        in vec3 fragLight;
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;
        #endif
        out vec4 finalColor;

        float sunShadow(float ndl)
        {
        #if SHADOW_TAPS == 0
            return 1.0;
        #else
            vec3 c = fragLight;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float ref = c.z - max(0.003 * (1.0 - ndl), 0.001);
            // Each lookup already blends four depth comparisons.
        #if SHADOW_TAPS == 1
            return texture(shadowMap, vec3(c.xy, ref));
        #else
            float lit = texture(shadowMap, vec3(c.xy + vec2(-0.75, -0.75) * shadowTexel, ref));
            lit += texture(shadowMap, vec3(c.xy + vec2(0.75, -0.75) * shadowTexel, ref));
            lit += texture(shadowMap, vec3(c.xy + vec2(-0.75, 0.75) * shadowTexel, ref));
            lit += texture(shadowMap, vec3(c.xy + vec2(0.75, 0.75) * shadowTexel, ref));
            return lit * 0.25;
        #endif
        #endif
        }

        void main()
        {
        #if DISSOLVE
            // A screen-door fade for dissolving bodies, no blending needed.
            if (fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) < dissolve) discard;
        #endif
            vec4 albedo = textured == 1 ? texture(texture0, fragTexCoord) * colDiffuse : colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 toSun = -sunDirection;
            float ndl = dot(n, toSun);
            // Softened diffuse keeps the shadow side of rounded shapes readable.
            float wrap = clamp((ndl + 0.25) * 0.8, 0.0, 1.0);
            vec3 light = sunColor * wrap * sunShadow(max(ndl, 0.0));
            float ao = 0.85 + 0.15 * n.y;
        #if OCCLUSION
            ao *= 1.0 - 0.35 * (1.0 - smoothstep(0.0, 0.35, fragPosition.y)) * (1.0 - abs(n.y));
        #endif
            light += ambientColor * ao;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosition[i].xyz - fragPosition;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointPosition[i].w, 0.0, 1.0);
                light += pointColor[i] * (fall * fall * max(dot(n, d), 0.0) / max(dist, 0.0001));
            }
            vec3 color = albedo.rgb * mix(light, vec3(1.0), emission);
        #if FOG
            float f = clamp((length(fragPosition - viewPosition) - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor, f);
        #endif
            finalColor = vec4(color, albedo.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string FlatFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;
}
