/*
 * Checks the blend between the unhighlighted and highlighted colours in both directions. Each
 * table gives a position from 0 to 1, or outside it, with the colour expected there, and
 * AssertClose compares all four channels.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game.Tests.Definitions;

public class ColorUtilityTests
{
    private static readonly Color Unhighlighted = new(22 / 255f, 135 / 255f, 250 / 255f, 1f);
    private static readonly Color Highlighted = new(27 / 255f, 42 / 255f, 63 / 255f, 1f);
    /// <summary>
    /// Each channel is the mean of the two ends, for example (22 + 27) / 2 = 24.5 for red. It is
    /// the same in both directions, so only the start and end cases tell them apart.
    /// </summary>
    private static readonly Color Halfway = new(24.5f / 255f, 88.5f / 255f, 156.5f / 255f, 1f);

    public static TheoryData<string, float, Color> ToHighlightedCases => new()
    {
        { "start", 0f, Unhighlighted },
        { "end", 1f, Highlighted },
        { "past the end is clamped", 5f, Highlighted },
        { "before the start is clamped", -1f, Unhighlighted },
        { "halfway, every channel", 0.5f, Halfway },
        { "not a number starts the blend", float.NaN, Unhighlighted },
    };

    public static TheoryData<string, float, Color> FromHighlightedCases => new()
    {
        { "start", 0f, Highlighted },
        { "end", 1f, Unhighlighted },
        { "past the end is clamped", 2f, Unhighlighted },
        { "before the start is clamped", -3f, Highlighted },
        { "halfway, every channel", 0.5f, Halfway },
    };

    [Theory]
    [MemberData(nameof(ToHighlightedCases))]
    public void ToHighlighted_blends_from_unhighlighted_to_highlighted(string because, float t, Color expected)
        => AssertClose(expected, ColorUtility.ToHighlighted(t), because);

    [Theory]
    [MemberData(nameof(FromHighlightedCases))]
    public void FromHighlighted_blends_from_highlighted_to_unhighlighted(string because, float t, Color expected)
        => AssertClose(expected, ColorUtility.FromHighlighted(t), because);

    private static void AssertClose(Color expected, Color actual, string because)
    {
        // Allows for float rounding, yet is far below one colour step of 1/255, about 0.004. A
        // channel that is not a number fails, since its comparison is false.
        const float tolerance = 1e-6f;
        bool close = Math.Abs(expected.R - actual.R) < tolerance && Math.Abs(expected.G - actual.G) < tolerance
            && Math.Abs(expected.B - actual.B) < tolerance && Math.Abs(expected.A - actual.A) < tolerance;
        Assert.True(close, $"{because}: expected {expected}, got {actual}");
    }
}
