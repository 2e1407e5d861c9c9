using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// One of the sun's shadow maps: a square of the given radius around a point ahead of the camera. The near one spends
/// its texels on what is close, the wide one covers the rest of the view. Each is one half of two shared depth maps:
/// one of the casters that hold still, drawn again only when the view or one of them changes, and the one the shader
/// reads, a copy of the first with the moving casters drawn over it.
/// </summary>
internal sealed class ShadowCascade
{
    private readonly ShadowMap map;
    private ulong stillCasters, movingCasters;
    private int drawnSize;

    public ShadowCascade(float radius, int half, ShadowMap map, ShadowMap stillMap)
    {
        Radius = radius;
        Half = half;
        this.map = map;
        StillMap = stillMap;
    }

    public float Radius { get; }

    /// <summary>Which half of the maps is this one's: 0 the left, 1 the right.</summary>
    public int Half { get; }
    public int Size => map.Size;
    public ShadowMap Map => map;
    public ShadowMap StillMap { get; }

    /// <summary>Visuals drawn into the map the last time it was drawn, still and moving.</summary>
    public int Drawn { get; set; }

    /// <summary>Where the moving casters were last drawn over the copy of the kept map: the only texels where the two differ.</summary>
    public ShadowFootprint Footprint { get; set; } = ShadowFootprint.None;

    /// <summary>This frame's still and moving casters in the map's view (indices into the frame's items), as of the last fit.</summary>
    public List<int> StillItems { get; } = new();
    public List<int> MovingItems { get; } = new();

    /// <summary>The sun's view the map was last drawn from; the shader always samples with it.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>How far a surface point is pushed out along its normal before the lookup: about a texel and a half.</summary>
    public float NormalOffset => 3f * Radius / Math.Max(1, map.Size);

    /// <summary>A centimetre or so in the map's depth units (its depth range is four radii).</summary>
    public float DepthBias => Math.Max(0.008f, 2f * Radius / Math.Max(1, map.Size)) / (4f * Radius);

    /// <summary>Fits the map to the camera and tells what must be drawn again.</summary>
    public ShadowRedraw Refit(RenderSnapshot snap, float lowest, CasterMotion motion)
    {
        var fit = LightFit.ViewProjection(snap.SunDirection, snap.Camera.Position, snap.Camera.Forward, Radius, map.Size);
        var frustum = Frustum.FromViewProjection(fit);
        var (still, moving) = ShadowCasters.Signatures(snap, frustum, lowest, motion, StillItems, MovingItems);
        var redraw = fit != ViewProjection || still != stillCasters || drawnSize != map.Size ? ShadowRedraw.All
            : moving != movingCasters ? ShadowRedraw.Moving : ShadowRedraw.None;
        ViewProjection = fit;
        (stillCasters, movingCasters, drawnSize) = (still, moving, map.Size);
        return redraw;
    }
}
