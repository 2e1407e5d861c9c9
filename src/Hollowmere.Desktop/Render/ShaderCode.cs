namespace Hollowmere.Desktop.Render;

/// <summary>GLSL 330 sources of the lit, depth-only and flat shaders.</summary>
internal static class ShaderCode
{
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
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        uniform int pointCount;
        uniform vec4 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float emission;
        uniform float dissolve;
        uniform int shadowTaps;
        uniform sampler2DShadow shadowMap;
        uniform mat4 lightViewProjection;
        uniform float shadowTexel;
        uniform int occlusion;
        out vec4 finalColor;

        const float bayer[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);

        float sunShadow(vec3 n, float ndl)
        {
            if (shadowTaps == 0) return 1.0;
            vec4 p = lightViewProjection * vec4(fragPosition + n * 0.03, 1.0);
            vec3 c = p.xyz / p.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0 || c.z >= 1.0) return 1.0;
            float ref = c.z - max(0.003 * (1.0 - ndl), 0.001);
            // Each lookup already blends four depth comparisons.
            if (shadowTaps >= 9)
            {
                float lit = 0.0;
                for (int x = -1; x <= 1; x++)
                    for (int y = -1; y <= 1; y++)
                        lit += texture(shadowMap, vec3(c.xy + vec2(x, y) * shadowTexel, ref));
                return lit / 9.0;
            }
            float lit = 0.0;
            lit += texture(shadowMap, vec3(c.xy + vec2(-0.5, -0.5) * shadowTexel, ref));
            lit += texture(shadowMap, vec3(c.xy + vec2(0.5, -0.5) * shadowTexel, ref));
            lit += texture(shadowMap, vec3(c.xy + vec2(-0.5, 0.5) * shadowTexel, ref));
            lit += texture(shadowMap, vec3(c.xy + vec2(0.5, 0.5) * shadowTexel, ref));
            return lit / 4.0;
        }

        void main()
        {
            if (dissolve > 0.0)
            {
                ivec2 q = ivec2(gl_FragCoord.xy) % 4;
                if ((bayer[q.y * 4 + q.x] + 0.5) / 16.0 < dissolve) discard;
            }
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 toSun = -sunDirection;
            float ndl = max(dot(n, toSun), 0.0);
            // Softened diffuse keeps the shadow side of rounded shapes readable.
            float wrap = clamp((dot(n, toSun) + 0.25) / 1.25, 0.0, 1.0);
            vec3 light = sunColor * wrap * sunShadow(n, ndl);
            float hemi = 0.85 + 0.15 * n.y;
            float ao = 1.0;
            if (occlusion == 1)
            {
                float nearFloor = 1.0 - smoothstep(0.0, 0.35, fragPosition.y);
                ao = 1.0 - 0.35 * nearFloor * (1.0 - abs(n.y));
            }
            light += ambientColor * hemi * ao;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosition[i].xyz - fragPosition;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointPosition[i].w, 0.0, 1.0);
                light += pointColor[i] * fall * fall * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
            vec3 color = albedo.rgb * mix(light, vec3(1.0), clamp(emission, 0.0, 1.0));
            if (fogParams.z > 0.5)
            {
                float f = clamp((length(fragPosition - viewPosition) - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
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
