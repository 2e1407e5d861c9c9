using System.Numerics;
using Hollowmere.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// One compiled variant of the lit shader (shadow lookups, fog and ground occlusion are compiled in, because the
/// software rasteriser pays for every branch) and its uniform locations.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int ShadowSlot = 10;

    private readonly int sunDirection, sunColor, ambientColor, viewPosition, fogParams, fogColor;
    private readonly int pointCount, pointPosition, pointColor, emission, dissolve, textured;
    private readonly int shadowMap, lightViewProjection, shadowTexel;

    public LitShader(int shadowTaps, bool fog, bool occlusion, bool dissolving)
    {
        ShadowTaps = shadowTaps;
        Fog = fog;
        var head = ShaderCode.Defines(shadowTaps, fog, occlusion, dissolving);
        Shader = Raylib.LoadShaderFromMemory(head + ShaderCode.LitVertex, head + ShaderCode.LitFragment);
        sunDirection = Loc("sunDirection");
        sunColor = Loc("sunColor");
        ambientColor = Loc("ambientColor");
        viewPosition = Loc("viewPosition");
        fogParams = Loc("fogParams");
        fogColor = Loc("fogColor");
        pointCount = Loc("pointCount");
        pointPosition = Loc("pointPosition");
        pointColor = Loc("pointColor");
        emission = Loc("emission");
        dissolve = Loc("dissolve");
        textured = Loc("textured");
        shadowMap = Loc("shadowMap");
        lightViewProjection = Loc("lightViewProjection");
        shadowTexel = Loc("shadowTexel");
        // DrawMesh looks these up by slot; the loader fills only the standard names itself.
        if (Shader.Locs == null) return;
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Loc("matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Loc("matNormal");
    }

    public Shader Shader { get; }
    public int ShadowTaps { get; }
    public bool Fog { get; }

    /// <summary>The frame whose light and shadow values this variant holds.</summary>
    public long FrameSet { get; set; } = -1;

    /// <summary>True when the driver compiled the shader (a failed one falls back to raylib's default).</summary>
    public bool IsValid => Shader.Locs != null && Shader.Id != Rlgl.GetShaderIdDefault();

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(RenderSnapshot snap, RenderSettings settings)
    {
        var dir = snap.HasSun ? snap.SunDirection : Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.48f));
        var sun = snap.HasSun ? Rgb(snap.SunColor) * snap.SunIntensity : Vector3.Zero;
        Vec3(sunDirection, dir);
        Vec3(sunColor, sun);
        Vec3(ambientColor, Rgb(settings.AmbientColor) * settings.AmbientIntensity);
        if (!Fog) return;
        var fog = new Vector4(settings.FogStart, settings.FogEnd, 0f, 0f);
        Vec3(viewPosition, snap.Camera.Position);
        Raylib.SetShaderValue(Shader, fogParams, &fog, ShaderUniformDataType.Vec4);
        Vec3(fogColor, Rgb(settings.FogColor));
    }

    /// <summary>Binds the shadow map and the sun's view for this frame.</summary>
    public void SetShadow(uint depthTexture, in Matrix4x4 lightViewProjectionEngine, int size)
    {
        if (ShadowTaps == 0) return;
        Raylib.SetShaderValueMatrix(Shader, lightViewProjection, GlMatrix.ToRaylib(lightViewProjectionEngine));
        float texel = 1f / size;
        Raylib.SetShaderValue(Shader, shadowTexel, &texel, ShaderUniformDataType.Float);
        Rlgl.EnableShader(Shader.Id);
        int slot = ShadowSlot;
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(depthTexture);
        Rlgl.SetUniform(shadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Per visual: its glow, dissolve, texture switch and the lamps that reach it.</summary>
    public void SetVisual(float emissionValue, float dissolveValue, bool hasTexture, Vector4* lampPositions, Vector3* lampColours, int lampCount)
    {
        float e = Math.Clamp(emissionValue, 0f, 1f);
        int t = hasTexture ? 1 : 0;
        Raylib.SetShaderValue(Shader, emission, &e, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, dissolve, &dissolveValue, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, textured, &t, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, pointCount, &lampCount, ShaderUniformDataType.Int);
        if (lampCount == 0) return;
        Raylib.SetShaderValueV(Shader, pointPosition, lampPositions, ShaderUniformDataType.Vec4, lampCount);
        Raylib.SetShaderValueV(Shader, pointColor, lampColours, ShaderUniformDataType.Vec3, lampCount);
    }

    private void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    /// <summary>Colours are authored in sRGB and lit as given, which keeps the flat look.</summary>
    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
