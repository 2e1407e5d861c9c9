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

    private readonly int sunDirection, sunColor, skyColor, groundColor, viewPosition, fogParams, fogColor;
    private readonly int pointPosition, pointColor, viewProjection;
    private readonly int shadowMaps, lightNear, lightFar, normalOffset, shadowTexel, shadowBias;

    public LitShader(LitVariant variant)
    {
        ShadowTaps = variant.ShadowTaps;
        Fog = variant.Fog;
        var head = variant.Defines;
        Shader = Raylib.LoadShaderFromMemory(head + ShaderCode.LitVertex, head + ShaderCode.LitFragment);
        sunDirection = Loc("sunDirection");
        sunColor = Loc("sunColor");
        skyColor = Loc("skyColor");
        groundColor = Loc("groundColor");
        viewPosition = Loc("viewPosition");
        fogParams = Loc("fogParams");
        fogColor = Loc("fogColor");
        pointPosition = Loc("pointPosition");
        pointColor = Loc("pointColor");
        viewProjection = Loc("viewProjection");
        shadowMaps = Loc("shadowMaps");
        lightNear = Loc("lightNear");
        lightFar = Loc("lightFar");
        normalOffset = Loc("normalOffset");
        shadowTexel = Loc("shadowTexel");
        shadowBias = Loc("shadowBias");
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
        var (sky, ground) = Hemisphere(Rgb(settings.AmbientColor) * settings.AmbientIntensity, sun);
        Vec3(sunDirection, dir);
        // The sky now fills the shade, so the sun gives up a little to keep lit faces from washing out.
        Vec3(sunColor, sun * 0.85f);
        Vec3(skyColor, sky);
        Vec3(groundColor, ground);
        if (!Fog) return;
        var fog = new Vector4(settings.FogStart, settings.FogEnd, 0f, 0f);
        Vec3(viewPosition, snap.Camera.Position);
        Raylib.SetShaderValue(Shader, fogParams, &fog, ShaderUniformDataType.Vec4);
        Vec3(fogColor, Rgb(settings.FogColor));
    }

    /// <summary>
    /// The ambient term split into light from above and light bounced up from a warm floor: the scene's ambient
    /// colour lifted for the open sky, and a share of the sun for the bounce, so undersides and shade keep colour.
    /// </summary>
    public static (Vector3 Sky, Vector3 Ground) Hemisphere(Vector3 ambient, Vector3 sun)
    {
        var sky = ambient * 3f;
        var ground = ambient * 1.2f + sun * new Vector3(0.26f, 0.22f, 0.17f);
        return (sky, ground);
    }

    /// <summary>Binds the shadow maps and the sun's views they were drawn from.</summary>
    public void SetShadow(ShadowCascade near, ShadowCascade far)
    {
        if (ShadowTaps == 0) return;
        Raylib.SetShaderValueMatrix(Shader, lightNear, GlMatrix.ToRaylib(near.ViewProjection));
        Raylib.SetShaderValueMatrix(Shader, lightFar, GlMatrix.ToRaylib(far.ViewProjection));
        // The two maps lie side by side in one texture twice as wide as it is tall.
        var texel = new Vector2(0.5f / Math.Max(1, near.Size), 1f / Math.Max(1, near.Size));
        var offset = new Vector2(near.NormalOffset, far.NormalOffset);
        var bias = new Vector2(near.DepthBias, far.DepthBias);
        Raylib.SetShaderValue(Shader, shadowTexel, &texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, normalOffset, &offset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, shadowBias, &bias, ShaderUniformDataType.Vec2);
        Rlgl.EnableShader(Shader.Id);
        Bind(shadowMaps, ShadowSlot, near.Map.DepthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    private void Bind(int location, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>The camera, and the frame's lamps, which each instance picks from by their place in the list.</summary>
    public void SetView(in Matrix4x4 engineViewProjection, ReadOnlySpan<Vector4> lampPositions, ReadOnlySpan<Vector3> lampColours)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(engineViewProjection));
        if (lampPositions.Length == 0) return;
        fixed (Vector4* p = lampPositions) Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec4, lampPositions.Length);
        fixed (Vector3* c = lampColours) Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec3, lampColours.Length);
    }

    private void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    /// <summary>Colours are authored in sRGB and lit as given, which keeps the flat look.</summary>
    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
