using System.Numerics;
using Hollowmere.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Desktop.Render;

/// <summary>The lit shader and its uniform locations; per-frame values are set once, per-visual ones per draw.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int ShadowSlot = 10;

    private readonly int sunDirection, sunColor, ambientColor, viewPosition, fogParams, fogColor;
    private readonly int pointCount, pointPosition, pointColor, emission, dissolve;
    private readonly int shadowTaps, shadowMap, lightViewProjection, shadowTexel, occlusion;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderCode.LitVertex, ShaderCode.LitFragment);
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
        shadowTaps = Loc("shadowTaps");
        shadowMap = Loc("shadowMap");
        lightViewProjection = Loc("lightViewProjection");
        shadowTexel = Loc("shadowTexel");
        occlusion = Loc("occlusion");
        // DrawMesh looks these up by slot; the loader fills the standard names itself.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Loc("matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Loc("matNormal");
    }

    public Shader Shader { get; }

    /// <summary>True when the driver compiled the shader (a failed one falls back to raylib's default).</summary>
    public bool IsValid => Shader.Id != Rlgl.GetShaderIdDefault();

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(RenderSnapshot snap, RenderSettings settings, bool occlusionOn)
    {
        var dir = snap.HasSun ? snap.SunDirection : Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.48f));
        var sun = snap.HasSun ? Rgb(snap.SunColor) * snap.SunIntensity : Vector3.Zero;
        var ambient = Rgb(settings.AmbientColor) * settings.AmbientIntensity;
        var eye = snap.Camera.Position;
        var fog = new Vector4(settings.FogStart, settings.FogEnd, settings.FogEnabled ? 1f : 0f, 0f);
        var fogRgb = Rgb(settings.FogColor);
        Vec3(sunDirection, dir);
        Vec3(sunColor, sun);
        Vec3(ambientColor, ambient);
        Vec3(viewPosition, eye);
        Raylib.SetShaderValue(Shader, fogParams, &fog, ShaderUniformDataType.Vec4);
        Vec3(fogColor, fogRgb);
        int on = occlusionOn ? 1 : 0;
        Raylib.SetShaderValue(Shader, occlusion, &on, ShaderUniformDataType.Int);

        var lamps = snap.PointLights;
        int count = lamps.Length;
        Vector4* positions = stackalloc Vector4[RenderSnapshot.MaxPointLights];
        Vector3* colours = stackalloc Vector3[RenderSnapshot.MaxPointLights];
        for (int i = 0; i < count; i++)
        {
            positions[i] = new Vector4(lamps[i].Position, Math.Max(0.01f, lamps[i].Range));
            colours[i] = Rgb(lamps[i].Color) * lamps[i].Intensity;
        }
        Raylib.SetShaderValue(Shader, pointCount, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPosition, positions, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, pointColor, colours, ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>Binds the shadow map (or switches shadows off with taps 0).</summary>
    public void SetShadow(uint depthTexture, in Matrix4x4 lightViewProjectionEngine, int size, int taps)
    {
        Raylib.SetShaderValue(Shader, shadowTaps, &taps, ShaderUniformDataType.Int);
        if (taps == 0) return;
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

    public void SetVisual(float emissionValue, float dissolveValue)
    {
        Raylib.SetShaderValue(Shader, emission, &emissionValue, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, dissolve, &dissolveValue, ShaderUniformDataType.Float);
    }

    private void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    /// <summary>Colours are authored in sRGB; the shader lights them as given, which keeps the flat look.</summary>
    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
