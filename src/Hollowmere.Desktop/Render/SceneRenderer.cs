using System.Numerics;
using Hollowmere.Desktop.App;
using Hollowmere.Engine.Rendering;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Draws a frame's visuals from the main camera: the sun's shadow map, the lit opaque visuals, outlines,
/// world-space widgets, then see-through visuals far to near. The world is left-handed, so the view mirrors it
/// and face culling keeps the faces that point at the camera in the mirrored picture.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // Under the mirrored projection the outside of a shape winds the other way round on screen.
    private const int CullInside = 0;
    private const int CullOutside = 1;
    private const float NearShadowRadius = 4f;
    private const float FarShadowRadius = 13f;
    private const float CoarseBelowPixels = 40f;
    private const float BandDepth = 3f;

    private readonly PrimitiveMeshes meshes = new();
    private readonly DirectDraw direct = new();
    private readonly Dictionary<int, LitShader> variants = new();
    private LitShader lit = null!;
    private readonly Shader depthInstanced = Raylib.LoadShaderFromMemory(ShaderCode.DepthInstancedVertex, ShaderCode.DepthFragment);
    private readonly int depthViewProjection;
    private readonly Shader flatShader = Raylib.LoadShaderFromMemory(ShaderCode.FlatVertex, ShaderCode.FlatFragment);
    private readonly ShadowMap shadowMaps = new();
    private readonly ShadowMap stillShadowMaps = new();
    private readonly ShadowCascade nearShadow, farShadow;
    private readonly CasterMotion motion = new();
    private readonly TextureLibrary textures = new(ContentPaths.Textures);
    private readonly LitBatch opaqueBatch = new(), transparentBatch = new(), casterBatch = new();
    private Material flatMaterial;
    private bool shadowsRefused;
    private int shadowTurn = -1;
    private int shadowTaps;
    private float worldPerPixel;
    private readonly PointLightInfo[] lampInfo = new PointLightInfo[RenderSnapshot.MaxPointLights];
    private readonly Vector4[] lampPositions = new Vector4[RenderSnapshot.MaxPointLights];
    private readonly Vector3[] lampColours = new Vector3[RenderSnapshot.MaxPointLights];
    private int lamps;
    private long frame;
    private int frameTaps;
    private bool frameFog, frameOcclusion, framePatterns;
    private RenderSnapshot? frameSnap;
    private RenderSettings? frameSettings;
    private Vector3 frameEye;
    private readonly Texture2D defaultTexture = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public SceneRenderer()
    {
        nearShadow = new ShadowCascade(NearShadowRadius, 0, shadowMaps, stillShadowMaps);
        farShadow = new ShadowCascade(FarShadowRadius, 1, shadowMaps, stillShadowMaps);
        depthViewProjection = Raylib.GetShaderLocation(depthInstanced, "viewProjection");
        flatMaterial = Raylib.LoadMaterialDefault();
        flatMaterial.Shader = flatShader;
    }

    /// <summary>Draws world-space widgets inside the 3D pass, after the opaque visuals.</summary>
    public Action<RenderSnapshot>? WorldOverlay { get; set; }

    /// <summary>Visuals in the two shadow maps as they were last drawn.</summary>
    public int ShadowsDrawn => nearShadow.Drawn + farShadow.Drawn;

    /// <summary>Shadow maps brought up to date so far (a copy of the still casters with the moving ones drawn over it counts as one).</summary>
    public long ShadowRedraws { get; private set; }

    /// <summary>Visuals drawn in the last frame (shadow pass not counted).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>
    /// Brings the sun's shadow maps up to date for this frame. Call before the view's own target is bound: drawing a
    /// map ends by binding the window again.
    /// </summary>
    public void DrawShadows(RenderSnapshot snap, RenderSettings settings)
    {
        var profile = settings.Quality;
        shadowTaps = 0;
        if (!snap.HasCamera) return;
        if (profile.Shadows && snap.HasSun && snap.SunCastsShadows && !shadowsRefused)
        {
            if (!shadowMaps.Ensure(profile.ShadowMapSize) || !stillShadowMaps.Ensure(profile.ShadowMapSize))
            {
                shadowsRefused = true;
                Warnings.Once("this driver refused a shadow map; drawing without shadows.");
            }
            else
            {
                // A map may be a few frames old; it is always sampled with the view it was drawn from. The wide map,
                // whose casters are far and whose texels are coarse, is brought up to date with every second near
                // one, in the same pass: each pass the rasteriser runs costs a fixed share of a frame.
                int interval = Math.Max(1, profile.ShadowInterval);
                shadowTurn = (shadowTurn + 1) % (2 * interval);
                motion.Update(snap);
                if (shadowTurn % interval == 0)
                {
                    float lowest = ShadowCasters.Lowest(snap);
                    var near = nearShadow.Refit(snap, lowest, motion);
                    var far = interval == 1 || shadowTurn == 0 ? farShadow.Refit(snap, lowest, motion) : ShadowRedraw.None;
                    DrawShadowMaps(snap, near, far);
                }
                shadowTaps = profile.ShadowSamples;
            }
        }
    }

    /// <summary>Draws into the current target, which is <paramref name="viewHeight"/> pixels tall.</summary>
    public void Draw(RenderSnapshot snap, RenderSettings settings, int viewHeight)
    {
        DrawnLastFrame = 0;
        worldPerPixel = 2f * MathF.Tan(snap.Camera.FieldOfView * MathF.PI / 360f) / Math.Max(1, viewHeight);
        if (!snap.HasCamera)
        {
            Raylib.ClearBackground(new Color(20, 18, 26, 255));
            return;
        }
        var profile = settings.Quality;
        int taps = shadowTaps;

        Raylib.ClearBackground(ColorConvert.ToRaylib(snap.Camera.Background));
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrix.ToRaylib(snap.Camera.Projection));
        Rlgl.SetMatrixModelView(GlMatrix.ToRaylib(snap.Camera.View));
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullInside);

        frame++;
        frameEye = snap.Camera.Position;
        (frameTaps, frameFog, frameOcclusion, frameSnap, frameSettings) = (taps, settings.FogEnabled, profile.AmbientOcclusion, snap, settings);
        framePatterns = profile.SurfacePatterns;
        lamps = snap.PointLights.Length;
        for (int i = 0; i < lamps; i++)
        {
            var lamp = lampInfo[i] = snap.PointLights[i];
            lampPositions[i] = new Vector4(lamp.Position, Math.Max(0.01f, lamp.Range));
            lampColours[i] = LitShader.Rgb(lamp.Color) * lamp.Intensity;
        }
        var items = snap.Items;
        var opaque = snap.Opaque;
        Select(FrameVariant(dissolve: false, textured: false, lamps: 0));
        bool litUsable = lit.IsValid;
        direct.Begin(snap.Camera.ViewProjection);
        opaqueBatch.Runs.Begin(ordered: false);
        for (int i = 0; i < opaque.Count; i++) AddLit(opaqueBatch, items[opaque[i]], litUsable);
        DrawBatch(opaqueBatch);

        Rlgl.SetCullFace(CullOutside);
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = items[opaque[i]];
            if (item.Outlined) DrawOutline(item, snap.Camera.Position);
        }
        Rlgl.SetCullFace(CullInside);
        direct.End();

        Rlgl.DrawRenderBatchActive();
        WorldOverlay?.Invoke(snap);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullInside);

        var transparent = snap.Transparent;
        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            direct.Begin(snap.Camera.ViewProjection);
            transparentBatch.Runs.Begin(ordered: true);
            for (int i = 0; i < transparent.Count; i++) AddLit(transparentBatch, items[transparent[i]], litUsable);
            DrawBatch(transparentBatch);
            direct.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.SetCullFace(CullOutside);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Brings the maps whose turn it is up to date, then draws the moving casters of both over them in one pass.
    /// </summary>
    private void DrawShadowMaps(RenderSnapshot snap, ShadowRedraw near, ShadowRedraw far)
    {
        bool nearMoves = KeepStill(snap, nearShadow, near), farMoves = KeepStill(snap, farShadow, far);
        if (!nearMoves && !farMoves) return;
        // Both maps are halves of one target, so their moving casters need no second pass.
        shadowMaps.Begin(nearMoves ? nearShadow.Half : farShadow.Half, clear: false);
        if (nearMoves) DrawCasterRuns(snap, nearShadow, nearShadow.MovingItems);
        if (farMoves)
        {
            if (nearMoves) shadowMaps.ViewHalf(farShadow.Half);
            DrawCasterRuns(snap, farShadow, farShadow.MovingItems);
        }
        shadowMaps.End();
    }

    /// <summary>
    /// Makes one map hold its still casters again: drawn into the kept map when they or the view changed and copied
    /// over whole, or, when only the moving casters changed, copied back only where those were last drawn. Returns
    /// whether moving casters are to be drawn over it.
    /// </summary>
    private bool KeepStill(RenderSnapshot snap, ShadowCascade cascade, ShadowRedraw redraw)
    {
        if (redraw == ShadowRedraw.None) return false;
        ShadowRedraws++;
        var stale = ShadowFootprint.Whole(cascade.Size);
        if (redraw == ShadowRedraw.All) DrawCasters(snap, cascade, cascade.StillMap, cascade.StillItems, clear: true);
        else stale = cascade.Footprint;
        // Without a copy the still casters are drawn again, into the map itself.
        if (!stale.IsEmpty && !cascade.StillMap.CopyHalfTo(cascade.Map, cascade.Half, stale))
            DrawCasters(snap, cascade, cascade.Map, cascade.StillItems, clear: true);
        cascade.Footprint = ShadowFootprint.Of(snap.Items, cascade.MovingItems, cascade.ViewProjection, cascade.Radius, cascade.Size);
        cascade.Drawn = cascade.StillItems.Count + cascade.MovingItems.Count;
        return cascade.MovingItems.Count > 0;
    }

    /// <summary>Draws the listed casters in the map's view into its half of <paramref name="target"/>, in a pass of their own.</summary>
    private void DrawCasters(RenderSnapshot snap, ShadowCascade cascade, ShadowMap target, List<int> casters, bool clear)
    {
        target.Begin(cascade.Half, clear);
        DrawCasterRuns(snap, cascade, casters);
        target.End();
    }

    /// <summary>Draws the listed casters in the map's view into the target and half being drawn.</summary>
    private void DrawCasterRuns(RenderSnapshot snap, ShadowCascade cascade, List<int> casters)
    {
        var lightVp = cascade.ViewProjection;
        Rlgl.SetMatrixProjection(GlMatrix.ToRaylib(lightVp));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Only the faces turned to the sun go into the map: half the pixels, and thin walls that meet keep no gap.
        Rlgl.SetCullFace(CullInside);
        // Depth is only written with the depth test on, which only the 3D mode switches on by itself.
        Rlgl.EnableDepthTest();
        var items = snap.Items;
        Rlgl.DrawRenderBatchActive();
        var runs = casterBatch.Runs;
        runs.Begin(ordered: false);
        for (int i = 0; i < casters.Count; i++) AddInstances(runs, items[casters[i]], default, coarse: true, 0, false, 0, 0);
        casterBatch.Upload();
        Rlgl.EnableShader(depthInstanced.Id);
        Rlgl.SetUniformMatrix(depthViewProjection, Matrix4x4.Transpose(lightVp));
        for (int i = 0; i < runs.RunCount; i++) casterBatch.Draw(meshes, i);
        LitBatch.EndDraws();
        Rlgl.DisableDepthTest();
    }

    private LitVariant FrameVariant(bool dissolve, bool textured, int lamps)
        => new(frameTaps, frameFog, frameOcclusion, dissolve, textured, lamps);

    /// <summary>Makes this variant current, compiling it the first time it is asked for.</summary>
    private void Select(LitVariant wanted)
    {
        if (!variants.TryGetValue(wanted.Key, out var variant))
        {
            variant = new LitShader(wanted);
            if (!variant.IsValid) Warnings.Once("the lighting shader did not compile; drawing with raylib's plain shader.");
            variants[wanted.Key] = variant;
        }
        lit = variant;
        if (variant.FrameSet == frame || frameSnap == null || frameSettings == null || !variant.IsValid) return;
        variant.FrameSet = frame;
        variant.SetFrame(frameSnap, frameSettings);
        variant.SetShadow(nearShadow, farShadow);
        variant.SetView(frameSnap.Camera.ViewProjection, lampPositions.AsSpan(0, lamps), lampColours.AsSpan(0, lamps));
    }

    /// <summary>
    /// Adds the visual's instances to the pass; without a working lit shader it is drawn at once in its flat colour,
    /// so that the house still shows.
    /// </summary>
    private void AddLit(LitBatch batch, in RenderItem item, bool litUsable)
    {
        DrawnLastFrame++;
        if (!litUsable)
        {
            flatMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(item.Color);
            DrawShape(item, flatMaterial, Matrix4x4.Identity, IsCoarse(item));
            return;
        }
        var texture = item.Texture != null && framePatterns ? textures.Get(item.Texture) : default;
        uint textureId = texture.Mode != 0 ? texture.Texture.Id : defaultTexture.Id;
        var c = item.Color;
        var instance = new LitInstance
        {
            Colour = new Vector4(c.R, c.G, c.B, c.A),
            Look = new Vector4(Math.Clamp(item.Emission, 0f, 1f), texture.Mode == 2 ? 1f / Math.Max(1e-3f, texture.Repeat) : 1f, FloorEdge(item), item.Dissolve),
            Size = new Vector4(item.Scale, texture.Mode == 1 ? 1f : 0f),
            Lamps = LampsReaching(item, out int reaching),
        };
        AddInstances(batch.Runs, item, instance, IsCoarse(item), textureId, item.Dissolve > 0f, reaching, DistanceBand(item));
    }

    /// <summary>Adds the item's shape to the pass as instances of the unit meshes.</summary>
    private static void AddInstances(LitRuns runs, in RenderItem item, LitInstance instance, bool coarse, uint textureId, bool dissolve, int lamps, int band)
    {
        Span<ShapePiece> pieces = stackalloc ShapePiece[ShapePiece.Most];
        int count = ShapePiece.Of(item, Matrix4x4.Identity, pieces);
        for (int i = 0; i < count; i++)
        {
            instance.Model = pieces[i].World;
            runs.Add(PrimitiveMeshes.Key(pieces[i].Shape, coarse), textureId, dissolve, lamps, band, instance);
        }
    }

    /// <summary>
    /// Bands of distance that double in depth from three metres, by the far side of the visual's bound as the
    /// draw order has it: the player's own body and what is close by go before the walls behind them.
    /// </summary>
    private int DistanceBand(in RenderItem item)
    {
        float far = Vector3.Distance(item.Centre, frameEye) + item.Radius;
        return far < BandDepth ? 0 : 1 + (int)MathF.Log2(far / BandDepth);
    }

    /// <summary>Only the lamps whose reach touches the visual are lit per pixel: their places in the frame's list.</summary>
    private Vector4 LampsReaching(in RenderItem item, out int count)
    {
        var found = new Vector4(-1f);
        count = 0;
        for (int i = 0; i < lamps; i++)
        {
            var lamp = lampInfo[i];
            float reach = lamp.Range + item.Radius;
            if (Vector3.DistanceSquared(lamp.Position, item.Centre) > reach * reach) continue;
            found[count++] = i;
        }
        return found;
    }

    /// <summary>Draws the pass's runs, one call each, with the lit shader variant each asks for.</summary>
    private void DrawBatch(LitBatch batch)
    {
        var runs = batch.Runs;
        if (runs.RunCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        batch.Upload();
        uint bound = uint.MaxValue;
        for (int i = 0; i < runs.RunCount; i++)
        {
            var run = runs[i];
            Select(FrameVariant(run.Dissolve, run.Texture != defaultTexture.Id, run.Lamps));
            // raylib's plain shader cannot place instances.
            if (!lit.IsValid) continue;
            Rlgl.EnableShader(lit.Shader.Id);
            if (run.Texture != bound)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(run.Texture);
                bound = run.Texture;
            }
            batch.Draw(meshes, i);
        }
        LitBatch.EndDraws();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        // The direct draws that follow bind their own state again.
        direct.Begin(frameSnap!.Camera.ViewProjection);
    }

    /// <summary>
    /// A room's floor (a wide, thin box lying on the ground that casts no shadow, unlike a rug) darkens along its
    /// edges, where the walls stand.
    /// </summary>
    private static float FloorEdge(in RenderItem item)
    {
        var s = item.Scale;
        if (item.Shape != PrimitiveShape.Box || item.CastShadows || s.Y > 0.12f || Math.Min(s.X, s.Z) < 1.5f) return 0f;
        float top = item.Centre.Y + s.Y * 0.5f;
        return top is > -0.05f and < 0.06f ? 0.45f : 0f;
    }

    /// <summary>
    /// The rim is the shape again, grown by the same thickness on every axis and drawn from behind: the style's
    /// share of the shape's size, but never thinner than a few pixels so that thin posts still read as lit up.
    /// </summary>
    private void DrawOutline(in RenderItem item, Vector3 eye)
    {
        flatMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(item.OutlineColor);
        var s = item.Scale;
        float largest = Math.Max(s.X, Math.Max(s.Y, s.Z));
        float thickness = Math.Max(item.OutlineWidth * 0.5f * largest, 2.5f * worldPerPixel * Vector3.Distance(eye, item.Centre));
        var grow = Matrix4x4.CreateScale(
            1f + 2f * thickness / Math.Max(s.X, 1e-4f),
            1f + 2f * thickness / Math.Max(s.Y, 1e-4f),
            1f + 2f * thickness / Math.Max(s.Z, 1e-4f));
        DrawShape(item, flatMaterial, grow, IsCoarse(item));
    }

    /// <summary>Facets cannot be told apart on a visual that spans few pixels.</summary>
    private bool IsCoarse(in RenderItem item)
    {
        float across = CoarseBelowPixels * worldPerPixel * Vector3.Distance(frameEye, item.Centre);
        return item.Radius < across;
    }

    /// <summary>Draws the item's shape; <paramref name="aboutCentre"/> is applied to the centred unit shape first.</summary>
    private void DrawShape(in RenderItem item, Material material, in Matrix4x4 aboutCentre, bool coarse)
    {
        Span<ShapePiece> pieces = stackalloc ShapePiece[ShapePiece.Most];
        int count = ShapePiece.Of(item, aboutCentre, pieces);
        for (int i = 0; i < count; i++)
        {
            var shape = pieces[i].Shape;
            Submit(coarse ? meshes.Coarse(shape) : meshes[shape], material, pieces[i].World);
        }
    }

    private void Submit(in Mesh mesh, in Material material, in Matrix4x4 world)
    {
        var map = material.Maps[(int)MaterialMapIndex.Albedo];
        var c = map.Color;
        direct.Draw(mesh, material.Shader, world, new Vector4(c.R, c.G, c.B, c.A) / 255f, map.Texture.Id);
    }

    public void Dispose()
    {
        shadowMaps.Dispose();
        stillShadowMaps.Dispose();
        opaqueBatch.Dispose();
        transparentBatch.Dispose();
        casterBatch.Dispose();
        textures.Dispose();
        meshes.Dispose();
        foreach (var v in variants.Values) v.Dispose();
        Raylib.UnloadShader(depthInstanced);
        Raylib.UnloadShader(flatShader);
    }
}
