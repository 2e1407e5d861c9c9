/*
 * Checks how LabelFit picks a pixel size, and an alignment, for a text in a box of given width and
 * height. Label builds the text, For lays it out, and the result carries the chosen size in Key,
 * the measured extent and whether it fits. With scale 1 the font size of 40 is also 40 pixels, the
 * starting point against which shrinking is judged.
 */
using Hollowmere.Desktop.Typography;
using Hollowmere.Engine.UI;

namespace Hollowmere.Desktop.Tests;

public class LabelFitTests
{
    private static Text Label(string value, bool wrap, float size = 40f, TextAnchor alignment = TextAnchor.MiddleLeft)
        => new() { Value = value, Wrap = wrap, FontSize = size, Alignment = alignment };

    // Boxes in window pixels at one pixel per canvas unit.
    [Theory]
    [InlineData("short", "Day 3", false, 300, 60, true, false)]
    [InlineData("one line too long", "Steal things from the living room", false, 400, 60, true, true)]
    [InlineData("wraps into its height", "Steal things from the living room", true, 300, 180, true, false)]
    [InlineData("wrapped but too tall", "Steal things from the living room and the dining room and the hall", true, 300, 100, true, true)]
    [InlineData("one unbreakable word", "Kamarmandikamarmandikamarmandi", true, 200, 60, true, true)]
    [InlineData("beyond the smallest size", "Steal things from the living room and the dining room and the hall", false, 120, 30, false, true)]
    public void A_label_shrinks_until_its_layout_fits_the_box(string why, string value, bool wrap, int w, int h, bool fits, bool shrunk)
    {
        var text = Label(value, wrap);
        var result = new LabelFit().For(text, 1f, w, h, rightToLeft: false);
        Assert.True(fits == result.Fits, $"{why}: fits {result.Fits} at {result.Key.PixelSize} px ({result.Width:0} x {result.Height:0}).");
        // The comparison with 40 binds tighter than ==, so this reads as shrunk == (size < 40).
        Assert.True(shrunk == result.Key.PixelSize < 40f, $"{why}: drawn at {result.Key.PixelSize} px.");
        // A layout may pass the box edge by half a pixel and still count as fitting.
        if (fits) Assert.InRange(result.Width, 0, w + 0.5f);
        // Shrinking stops at 20 pixels, half the starting size; the 120 x 30 row still overflows
        // there, so it is both shrunk and not fitting.
        Assert.InRange(result.Key.PixelSize, 20f, 40f);
    }

    [Fact]
    public void A_label_that_may_not_shrink_keeps_its_size_and_reports_the_overflow()
    {
        var text = Label("Steal things from the living room", wrap: false);
        // Label leaves this at its default, which has to allow shrinking for the table's shrunk
        // rows to pass.
        text.ShrinkToFit = false;
        var result = new LabelFit().For(text, 1f, 200, 60, rightToLeft: false);
        Assert.Equal(40f, result.Key.PixelSize);
        Assert.False(result.Fits);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.UpperRight, TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.LowerCenter, TextAnchor.LowerCenter)]
    public void Right_to_left_languages_swap_left_and_right_alignment(TextAnchor given, TextAnchor drawn)
    {
        // The swap follows the rightToLeft argument; a centred anchor has no side to change and
        // comes back as given.
        var result = new LabelFit().For(Label("اليوم 3", false, alignment: given), 1f, 300, 60, rightToLeft: true);
        Assert.Equal(drawn, result.Key.Alignment);
    }
}
