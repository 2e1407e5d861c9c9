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
    private readonly int pointCount, pointPosition, pointColor, emission, dissolve, textured, uvScale, localScale, floorEdge;
    private readonly int shadowMaps, lightNear, lightFar, normalOffset, shadowTexel, shadowBias;
    private float lastEmission = float.NaN, lastDissolve = float.NaN, lastUvScale = float.NaN, lastFloorEdge = float.NaN;
    private int lastTextured = -1, lastLampCount = -1;

    public LitShader(int shadowTaps, bool fog, bool occlusion, bool dissolving)
    {
        ShadowTaps = shadowTaps;
        Fog = fog;
        var head = ShaderCode.Defines(shadowTaps, fog, occlusion, dissolving);
        Shader = Raylib.LoadShaderFromMemory(head + ShaderCode.LitVertex, head + ShaderCode.LitFragment);
        sunDirection = Loc("sunDirection");
        sunColor = Loc("sunColor");
        skyColor = Loc("skyColor");
        groundColor = Loc("groundColor");
        viewPosition = Loc("viewPosition");
        fogParams = Loc("fogParams");
        fogColor = Loc("fogColor");
        pointCount = Loc("pointCount");
        pointPosition = Loc("pointPosition");
        pointColor = Loc("pointColor");
        emission = Loc("emission");
        dissolve = Loc("dissolve");
        textured = Loc("textured");
        uvScale = Loc("uvScale");
        localScale = Loc("localScale");
        floorEdge = Loc("floorEdge");
        shadowMaps = Loc("shadowMaps");
        lightNear = Loc("lightNear");
        lightFar = Loc("lightFar");
        normalOffset = Loc("normalOffset");
        shadowTexel = Loc("shadowTexel");
        shadowBias = Loc("shadowBias");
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

    /// <summary>
    /// Per visual: its glow, dissolve, how its texture is laid on (0 none, 1 by the mesh, 2 as a pattern repeating
    /// every <paramref name="repeat"/> metres), its size, the width of a floor's darkened rim, and the lamps that reach it.
    /// </summary>
    public void SetVisual(in VisualLook look, Vector4* lampPositions, Vector3* lampColours, int lampCount)
    {
        float e = Math.Clamp(look.Emission, 0f, 1f);
        if (e != lastEmission) Float(emission, lastEmission = e);
        if (look.Dissolve != lastDissolve) Float(dissolve, lastDissolve = look.Dissolve);
        if (look.TextureMode != lastTextured)
        {
            int t = lastTextured = look.TextureMode;
            Raylib.SetShaderValue(Shader, textured, &t, ShaderUniformDataType.Int);
        }
        float scale = look.TextureMode == 2 ? 1f / Math.Max(1e-3f, look.Repeat) : 1f;
        if (scale != lastUvScale) Float(uvScale, lastUvScale = scale);
        if (look.FloorEdge != lastFloorEdge) Float(floorEdge, lastFloorEdge = look.FloorEdge);
        Vec3(localScale, look.Size);
        if (lampCount != lastLampCount)
        {
            lastLampCount = lampCount;
            Raylib.SetShaderValue(Shader, pointCount, &lampCount, ShaderUniformDataType.Int);
        }
        if (lampCount == 0) return;
        Raylib.SetShaderValueV(Shader, pointPosition, lampPositions, ShaderUniformDataType.Vec4, lampCount);
        Raylib.SetShaderValueV(Shader, pointColor, lampColours, ShaderUniformDataType.Vec3, lampCount);
    }

    private void Float(int loc, float v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);

    private void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    /// <summary>Colours are authored in sRGB and lit as given, which keeps the flat look.</summary>
    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
