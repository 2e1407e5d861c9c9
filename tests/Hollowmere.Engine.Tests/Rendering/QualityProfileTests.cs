/*
 * Checks the quality profiles by comparing neighbouring levels, so a changed number passes as long
 * as no level is cheaper than the one below it, and by fixing which levels smooth edges and cast
 * shadows.
 */
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Tests.Rendering;

public class QualityProfileTests
{
    public static TheoryData<int> LevelsAboveLow => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(LevelsAboveLow))]
    public void Each_level_costs_at_least_the_one_below_it_so_low_stays_cheapest(int level)
    {
        var below = QualityProfile.ForLevel(level - 1);
        var p = QualityProfile.ForLevel(level);
        Assert.True(p.MsaaSamples >= below.MsaaSamples);
        Assert.True(p.ShadowMapSize >= below.ShadowMapSize);
        Assert.True(p.ShadowSamples >= below.ShadowSamples);
        Assert.True(p.ResolutionScale >= below.ResolutionScale);
        // Reads as an implication: what the lower level has switched on, the higher one must keep.
        Assert.True(p.SmoothEdges || !below.SmoothEdges);
        Assert.True(p.AmbientOcclusion || !below.AmbientOcclusion);
        Assert.True(p.SurfacePatterns || !below.SurfacePatterns);
        // A shorter interval costs more, hence the reversed comparison; it does not count when the
        // level below casts no shadows.
        Assert.True(p.ShadowInterval <= below.ShadowInterval || !below.Shadows);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    public void Medium_and_up_smooth_their_edges_and_high_and_up_cast_filtered_shadows(int level, bool smooth, bool shadows)
    {
        var p = QualityProfile.ForLevel(level);
        Assert.Equal(smooth, p.SmoothEdges || p.MsaaSamples > 1);
        Assert.Equal(shadows, p.Shadows);
        if (shadows) Assert.True(p.ShadowSamples >= 2, "a single lookup leaves stair-steps along shadow edges");
    }
}
