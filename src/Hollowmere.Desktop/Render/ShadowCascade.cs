using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// One of the sun's shadow maps: a square of the given radius around a point ahead of the camera. The near one spends
/// its texels on what is close, the wide one covers the rest of the view.
/// </summary>
internal sealed class ShadowCascade : IDisposable
{
    private readonly ShadowMap map = new();
    private ulong casters;
    private int drawnSize;

    public ShadowCascade(float radius) => Radius = radius;

    public float Radius { get; }
    public int Size => map.Size;
    public uint DepthTexture => map.DepthTexture;
    public ShadowMap Map => map;

    /// <summary>Visuals drawn into the map the last time it was drawn.</summary>
    public int Drawn { get; set; }

    /// <summary>The sun's view the map was last drawn from; the shader always samples with it.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>How far a surface point is pushed out along its normal before the lookup: about a texel and a half.</summary>
    public float NormalOffset => 3f * Radius / Math.Max(1, map.Size);

    /// <summary>A centimetre or so in the map's depth units (its depth range is four radii).</summary>
    public float DepthBias => Math.Max(0.008f, 2f * Radius / Math.Max(1, map.Size)) / (4f * Radius);

    public bool Ensure(int size) => map.Ensure(size);

    /// <summary>Fits the map to the camera; true when it must be drawn again (the view moved or a caster changed).</summary>
    public bool Refit(RenderSnapshot snap, float lowest)
    {
        var fit = LightFit.ViewProjection(snap.SunDirection, snap.Camera.Position, snap.Camera.Forward, Radius, map.Size);
        ulong now = ShadowCasters.Signature(snap, Frustum.FromViewProjection(fit), lowest);
        if (fit == ViewProjection && now == casters && drawnSize == map.Size) return false;
        ViewProjection = fit;
        casters = now;
        drawnSize = map.Size;
        return true;
    }

    public void Dispose() => map.Dispose();
}
