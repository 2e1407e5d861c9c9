/*
 * Checks the easing curves as pure functions, without a host: Factor maps progress to a share of
 * the way, and Evaluate applies that share between a start and an end value.
 */
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Tweening;

public class TweenEasingTests
{
    /// <summary>
    /// At 0.5, SineOut is sin 45° = 0.7071 and SineIn is 1 - cos 45° = 0.2929. SineInOut at 0.25 is
    /// (1 - cos 45°) / 2 = 0.1464. An undefined enum value falls back to linear.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.SineOut, 0.5f, 0.70710678f)]
    [InlineData(Easing.SineIn, 0.5f, 0.29289322f)]
    [InlineData(Easing.SineInOut, 0.25f, 0.14644661f)]
    [InlineData(Easing.SineInOut, 0.5f, 0.5f)]
    [InlineData((Easing)99, 0.3f, 0.3f)]
    public void Curves_follow_their_formulas(Easing easing, float p, float expected)
    {
        Assert.Equal(expected, EasingCurves.Factor(easing, p), 5);
    }

    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData(Easing.SineIn)]
    [InlineData(Easing.SineOut)]
    [InlineData(Easing.SineInOut)]
    public void Every_curve_starts_at_the_start_value(Easing easing)
    {
        Assert.Equal(200f, EasingCurves.Evaluate(easing, 200f, -200f, 0f), 4);
    }

    [Fact]
    public void Sine_out_is_ahead_and_sine_in_behind_linear()
    {
        Assert.True(EasingCurves.Factor(Easing.SineOut, 0.2f) > 0.2f);
        Assert.True(EasingCurves.Factor(Easing.SineIn, 0.2f) < 0.2f);
    }
}
