namespace Hollowmere.Engine.Rendering;

/// <summary>What one quality level costs: the front end applies these values when the level changes.</summary>
/// <param name="MsaaSamples">Multisample count of the 3D view; 0 for none.</param>
/// <param name="SmoothEdges">Softens the stair-steps along edges in one pass over the finished 3D view.</param>
/// <param name="ShadowMapSize">Side of each of the sun's two shadow maps in texels (one near the camera, one wide); 0 for no shadows.</param>
/// <param name="ShadowSamples">Filtered shadow-map lookups per pixel (each blends four texels); more give softer edges.</param>
/// <param name="ShadowInterval">The near shadow map is drawn again every this many frames, the wide one every twice as many (moving shadows lag by at most that).</param>
/// <param name="ResolutionScale">The 3D view's pixel count per window pixel along each axis.</param>
/// <param name="AmbientOcclusion">Darkens creases and contact with the ground.</param>
/// <param name="SurfacePatterns">Draws the visuals' textures (wood, tiles, wallpaper...); without, their plain colours.</param>
public readonly record struct QualityProfile(
    int MsaaSamples, bool SmoothEdges, int ShadowMapSize, int ShadowSamples, int ShadowInterval, float ResolutionScale, bool AmbientOcclusion,
    bool SurfacePatterns)
{
    public static readonly QualityProfile Low = new(0, false, 0, 0, 1, 0.75f, false, false);
    public static readonly QualityProfile Medium = new(0, true, 0, 0, 1, 1f, true, true);
    public static readonly QualityProfile High = new(0, true, 1024, 2, 2, 1f, true, true);
    public static readonly QualityProfile Ultra = new(4, true, 2048, 8, 1, 1f, true, true);

    /// <summary>The profile of a level; a level below 0 costs like Low, one above 3 like Ultra.</summary>
    public static QualityProfile ForLevel(int level) => level switch
    {
        <= 0 => Low,
        1 => Medium,
        2 => High,
        _ => Ultra,
    };

    public bool Shadows => ShadowMapSize > 0;
}
