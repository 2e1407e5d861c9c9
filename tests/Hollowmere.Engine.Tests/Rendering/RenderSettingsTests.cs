/*
 * Checks that render settings belong to one host, start from fixed defaults, and keep a quality
 * level outside 0 to 3 while drawing with the nearest profile.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Theory]
    [InlineData(0, "Low", 0)]
    [InlineData(1, "Medium", 1)]
    [InlineData(2, "High", 2)]
    [InlineData(3, "Ultra", 3)]
    [InlineData(4, "4", 3)]
    [InlineData(-1, "-1", 0)]
    [InlineData(int.MaxValue, "2147483647", 3)]
    public void A_quality_level_is_kept_as_given_and_drawn_as_the_nearest_level(int level, string name, int drawnAs)
    {
        var settings = RenderSettings.Of(new GameHost());
        settings.SetQualityLevel(level);
        // Level 4 reads back as 4 and is named by its number, yet gets the profile of level 3; -1
        // gets that of level 0.
        Assert.Equal(level, settings.QualityLevel);
        Assert.Equal(name, settings.QualityName);
        Assert.Equal(QualityProfile.ForLevel(drawnAs), settings.Quality);
    }

    [Fact]
    public void Defaults_are_high_quality_at_sixty_frames_and_each_host_has_its_own()
    {
        var a = RenderSettings.Of(new GameHost());
        var b = RenderSettings.Of(new GameHost());
        a.TargetFrameRate = 90;
        Assert.Equal((2, "High", 60), (b.QualityLevel, b.QualityName, b.TargetFrameRate));
        Assert.Equal(90, a.TargetFrameRate);
    }
}
