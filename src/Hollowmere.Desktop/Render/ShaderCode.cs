namespace Hollowmere.Desktop.Render;

/// <summary>GLSL 330 sources of the lit, depth-only, flat and edge-smoothing shaders.</summary>
internal static class ShaderCode
{
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // Per instance: the model matrix by columns, then colour, look, size and lamps as LitInstance lays them out.
        layout(location = 6) in vec4 instanceModel0;
        layout(location = 7) in vec4 instanceModel1;
        layout(location = 8) in vec4 instanceModel2;
        layout(location = 9) in vec4 instanceModel3;
        layout(location = 10) in vec4 instanceColour;
        layout(location = 11) in vec4 instanceLook;
        layout(location = 12) in vec4 instanceSize;
        layout(location = 13) in vec4 instanceLamps;
        uniform mat4 viewProjection;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        flat out vec4 fragColour;
        flat out vec4 fragLook;
        flat out vec3 fragSize;
        #if LAMPS > 0
        // The lamps that reach the visual, looked up once a vertex so that a pixel reads them as plain inputs.
        uniform vec4 pointPosition[4];
        uniform vec3 pointColor[4];
        flat out vec4 lampPlace[LAMPS];
        flat out vec3 lampColour[LAMPS];
        #endif
        #if SHADOW_TAPS > 0
        uniform vec2 normalOffset;
        uniform mat4 lightNear;
        uniform mat4 lightFar;
        out vec3 fragNear;
        out vec3 fragFar;
        #endif
        void main()
        {
            mat4 model = mat4(instanceModel0, instanceModel1, instanceModel2, instanceModel3);
            fragPosition = vec3(model * vec4(vertexPosition, 1.0));
            // The cofactors of the model's 3x3 part turn normals as its inverse transpose does, up to a scale that
            // the normalising removes and a sign that a mirroring placement flips back.
            vec3 a = model[0].xyz, b = model[1].xyz, c = model[2].xyz;
            mat3 cofactor = mat3(cross(b, c), cross(c, a), cross(a, b));
            fragNormal = normalize(cofactor * vertexNormal) * sign(dot(a, cross(b, c)));
            // But for a picture, metres across the side of the shape the vertex lies on: a pattern keeps its size on
            // any box and moves with it, and a floor knows how far it is from its edges.
            vec3 local = vertexPosition * instanceSize.xyz;
            vec3 n = abs(vertexNormal);
            fragTexCoord = instanceSize.w > 0.5 ? vertexTexCoord : (n.y >= n.x && n.y >= n.z ? local.xz : (n.x >= n.z ? local.zy : local.xy));
            fragColour = instanceColour;
            fragLook = instanceLook;
            fragSize = instanceSize.xyz;
        #if LAMPS > 0
            for (int i = 0; i < LAMPS; i++)
            {
                int k = int(instanceLamps[i]);
                lampPlace[i] = pointPosition[k];
                lampColour[i] = pointColor[k];
            }
        #endif
            // The sun's views are orthographic, so their coordinates interpolate exactly across a triangle.
        #if SHADOW_TAPS > 0
            fragNear = (lightNear * vec4(fragPosition + fragNormal * normalOffset.x, 1.0)).xyz * 0.5 + 0.5;
            fragFar = (lightFar * vec4(fragPosition + fragNormal * normalOffset.y, 1.0)).xyz * 0.5 + 0.5;
        #endif
            gl_Position = viewProjection * vec4(fragPosition, 1.0);
        }
        """;


    public const string LitFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        flat in vec4 fragColour;
        // Glow, pattern scale, width of a floor's darkened rim, dissolve.
        flat in vec4 fragLook;
        flat in vec3 fragSize;
        #if LAMPS > 0
        flat in vec4 lampPlace[LAMPS];
        flat in vec3 lampColour[LAMPS];
        #endif
        uniform sampler2D texture0;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        #if FOG
        uniform vec3 viewPosition;
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        #endif
        #if SHADOW_TAPS > 0
        in vec3 fragNear;
        in vec3 fragFar;
        // Both of the sun's maps side by side, the near one on the left: one texture, so each pixel looks into one.
        uniform sampler2DShadow shadowMaps;
        uniform vec2 shadowTexel;
        uniform vec2 shadowBias;
        #endif
        out vec4 finalColor;

        #if SHADOW_TAPS > 0
        // Each lookup already blends four depth comparisons; the taps spread that over a few texels. Two opposite taps
        // go first: where both are wholly lit or wholly shadowed the pixel is far from an edge and a graphics card
        // skips the rest (the software rasteriser runs them anyway, which is why High takes two plain taps).
        // The corners of a square and the middles of its sides, twice as far out: a wide, gapless tent.
        float filtered8(sampler2DShadow map, vec3 c, vec2 texel, float ref)
        {
            float a = texture(map, vec3(c.xy + vec2(-2.0, -2.0) * texel, ref));
            float b = texture(map, vec3(c.xy + vec2(2.0, 2.0) * texel, ref));
            if (a == b && (a == 0.0 || a == 1.0)) return a;
            a += texture(map, vec3(c.xy + vec2(2.0, -2.0) * texel, ref));
            b += texture(map, vec3(c.xy + vec2(-2.0, 2.0) * texel, ref));
            a += texture(map, vec3(c.xy + vec2(0.0, -1.0) * texel, ref));
            b += texture(map, vec3(c.xy + vec2(0.0, 1.0) * texel, ref));
            a += texture(map, vec3(c.xy + vec2(-1.0, 0.0) * texel, ref));
            b += texture(map, vec3(c.xy + vec2(1.0, 0.0) * texel, ref));
            return (a + b) * 0.125;
        }

        float filtered(sampler2DShadow map, vec3 c, vec2 texel, float ref)
        {
        #if SHADOW_TAPS == 1
            return texture(map, vec3(c.xy, ref));
        #elif SHADOW_TAPS == 2
            // Two lookups half a texel either way along the diagonal: a ramp about two texels wide that hides the
            // single lookup's steps, with no branch (the rasteriser pays for both sides of one anyway).
            return 0.5 * (texture(map, vec3(c.xy - 0.5 * texel, ref)) + texture(map, vec3(c.xy + 0.5 * texel, ref)));
        #else
            return filtered8(map, c, texel, ref);
        #endif
        }
        #endif

        float sunShadow(float ndl)
        {
        #if SHADOW_TAPS == 0
            return 1.0;
        #else
            float slope = 1.0 + 2.0 * (1.0 - ndl);
            // The filter reaches this many of a map's texels from its point; kept clear of the other map's half.
            float reach = (SHADOW_TAPS > 2 ? 3.0 : 1.5) * shadowTexel.y;
            vec3 c = fragNear;
            vec2 rim = min(c.xy, 1.0 - c.xy);
            float edge = min(rim.x, rim.y) - reach;
            vec3 f = fragFar;
            vec2 farRim = min(f.xy, 1.0 - f.xy);
            bool inFar = min(farRim.x, farRim.y) > reach && f.z < 1.0;
            // The near map where it reaches; over a band at its rim the pixels pass to the wide map in a fine
            // scattered pattern instead of a blend, which would need both lookups.
            float pick = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            bool useNear = c.z < 1.0 && edge > 0.08 * pick;
            vec3 at = useNear ? vec3(c.x * 0.5, c.y, c.z - shadowBias.x * slope) : vec3(f.x * 0.5 + 0.5, f.y, f.z - shadowBias.y * slope);
            float lit = filtered(shadowMaps, at, shadowTexel, at.z);
            return useNear || inFar ? lit : 1.0;
        #endif
        }

        // A pattern's coordinates are metres scaled to its repeat; a picture's are the mesh's own.
        #if TEXTURED
        vec4 surface() { return texture(texture0, fragTexCoord * fragLook.y) * fragColour; }
        #else
        vec4 surface() { return fragColour; }
        #endif

        void main()
        {
        #if DISSOLVE
            // A screen-door fade for dissolving bodies, no blending needed.
            if (fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) < fragLook.w) discard;
        #endif
            vec4 albedo = surface();
            vec3 n = normalize(fragNormal);
            vec3 toSun = -sunDirection;
            float ndl = dot(n, toSun);
            // Softened diffuse keeps the shadow side of rounded shapes readable.
            float wrap = clamp((ndl + 0.25) * 0.8, 0.0, 1.0);
            // Faces turned from the sun get none of it, so they need no shadow lookups.
            vec3 light = wrap > 0.0 ? sunColor * wrap * sunShadow(max(ndl, 0.0)) : vec3(0.0);
            // Light from the sky above and bounced off the ground below, so no face is left black.
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            float ao = 1.0;
        #if OCCLUSION
            // Sides darken towards the floor they stand on; floors darken along the walls that bound them.
            ao *= 1.0 - 0.4 * (1.0 - smoothstep(0.0, 0.3, fragPosition.y)) * (1.0 - abs(n.y));
            float floorEdge = fragLook.z;
            if (floorEdge > 0.0 && n.y > 0.9)
            {
                vec2 inside = fragSize.xz * 0.5 - abs(fragTexCoord);
                ao *= 0.62 + 0.38 * smoothstep(0.0, floorEdge, min(inside.x, inside.y));
            }
        #endif
            light += ambient * ao;
        #if LAMPS > 0
            // As many lamps as the variant is made for: a loop of known length costs no more than the lamps in it.
            for (int i = 0; i < LAMPS; i++)
            {
                vec3 d = lampPlace[i].xyz - fragPosition;
                float dist = length(d);
                float fall = clamp(1.0 - dist / lampPlace[i].w, 0.0, 1.0);
                light += lampColour[i] * (fall * fall * max(dot(n, d), 0.0) / max(dist, 0.0001));
            }
        #endif
            vec3 color = albedo.rgb * mix(light, vec3(1.0), fragLook.x);
            // A soft shoulder instead of a hard clip: the palette's colours up to 0.8 stay as they are, and a pale
            // wall in the sun under a lamp keeps its shading instead of turning flat white.
            color = min(color, vec3(0.8)) + 0.2 * (1.0 - exp(-5.0 * max(color - 0.8, 0.0)));
        #if FOG
            float f = clamp((length(fragPosition - viewPosition) - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor, f);
        #endif
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>Depth alone, for the sun's maps: instances placed as the lit shader places them.</summary>
    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 6) in vec4 instanceModel0;
        layout(location = 7) in vec4 instanceModel1;
        layout(location = 8) in vec4 instanceModel2;
        layout(location = 9) in vec4 instanceModel3;
        uniform mat4 viewProjection;
        void main()
        {
            mat4 model = mat4(instanceModel0, instanceModel1, instanceModel2, instanceModel3);
            gl_Position = viewProjection * vec4(vec3(model * vec4(vertexPosition, 1.0)), 1.0);
        }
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

    /// <summary>
    /// Edge smoothing over the finished view: the pixel and its four neighbours tell where the brightness changes
    /// sharply, and there the pixel is blended along the edge.
    /// </summary>
    public const string SmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            vec2 sizef = 1.0 / texel;
            ivec2 size = ivec2(sizef + 0.5);
            ivec2 p = clamp(ivec2(fragTexCoord * sizef), ivec2(1), size - 2);
            // Five plain reads: the software rasteriser fetches every texel of a filtered read or a gather one by one.
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 cn = texelFetch(texture0, p + ivec2(0, 1), 0).rgb;
            vec3 cs = texelFetch(texture0, p - ivec2(0, 1), 0).rgb;
            vec3 ce = texelFetch(texture0, p + ivec2(1, 0), 0).rgb;
            vec3 cw = texelFetch(texture0, p - ivec2(1, 0), 0).rgb;
            // Green stands in for brightness.
            float lm = m.g, ln = cn.g, ls = cs.g, le = ce.g, lw = cw.g;
            float lo = min(lm, min(min(ln, ls), min(le, lw)));
            float hi = max(lm, max(max(ln, ls), max(le, lw)));
            vec2 dir = vec2(ln - ls, lw - le);
            float reduce = max((ln + ls + le + lw) * 0.03125, 0.0078125);
            // How far along the edge to blend, in texels: up to one either way.
            vec2 w = min(abs(clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -4.0, 4.0) * 0.25), vec2(1.0));
            // The mean of two filtered reads that far either way, written out from the five texels: what they would
            // take from the corner texels comes from the four neighbours' mean instead.
            vec3 a = m * (1.0 - w.x) * (1.0 - w.y) + 0.5 * (w.x * (1.0 - w.y) * (ce + cw) + w.y * (1.0 - w.x) * (cn + cs))
                + 0.25 * w.x * w.y * (cn + cs + ce + cw);
            // Flat areas keep their pixel. Both are always worked out: the software rasteriser runs every side of a branch.
            vec3 colour = hi - lo < max(0.05, hi * 0.125) ? m : a;
            finalColor = vec4(colour, 1.0);
        }
        """;
}
