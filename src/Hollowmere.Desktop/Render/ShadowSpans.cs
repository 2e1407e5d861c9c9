using System.Numerics;

namespace Hollowmere.Desktop.Render;

/// <summary>Tells which of the sun's maps a visual's bounding sphere reaches.</summary>
internal static class ShadowSpans
{
    /// <summary>Where the near map's blend band begins, in its clip units (-1..1): its last 8% of texture either way.</summary>
    public const float BandStart = 0.84f;

    /// <summary>
    /// The span of a sphere at <paramref name="centre"/> of <paramref name="radius"/> metres, read in the near map's
    /// view (an orthographic square <paramref name="nearRadius"/> metres either way of its middle).
    /// </summary>
    public static ShadowSpan Of(in Matrix4x4 nearViewProjection, float nearRadius, Vector3 centre, float radius)
    {
        var c = Vector4.Transform(new Vector4(centre, 1f), nearViewProjection);
        float r = radius / nearRadius;
        float x = MathF.Abs(c.X), y = MathF.Abs(c.Y);
        // A little short of the band, so that a texel filtered across its start still comes from the near map.
        if (x + r < BandStart - 0.02f && y + r < BandStart - 0.02f) return ShadowSpan.Near;
        if (x - r > 1f || y - r > 1f) return ShadowSpan.Far;
        return ShadowSpan.Both;
    }
}
