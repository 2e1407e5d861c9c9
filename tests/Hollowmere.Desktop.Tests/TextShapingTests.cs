/*
 * Text is laid out through TextLayout, as a label would be, and the resulting font runs are
 * inspected: which face each run uses, whether its glyphs exist, its direction and where its
 * characters fall. Lay builds the block for most tests and X turns a code point index into a
 * horizontal position. The last test goes on to paint a label and looks at the pixels.
 */
using Hollowmere.Desktop.Typography;
using Hollowmere.Engine.UI;
using SkiaSharp;
using Topten.RichTextKit;

namespace Hollowmere.Desktop.Tests;

public class TextShapingTests
{
    private static TextBlock Lay(string text, string? family = null, bool bold = false)
    {
        var block = TextLayout.Build(new TextStyleKey(text, family, 34f, bold, 0xFFFFFF, 0x1E1A24, 3f, 0, TextAnchor.MiddleCenter));
        // Reading the width makes the block lay itself out here, so the callers get finished runs.
        _ = block.MeasuredWidth;
        return block;
    }

    // A sample per script, and the face that must draw its letters.
    [Theory]
    [InlineData("English", "Tap the bell to start", FontLibrary.Primary)]
    [InlineData("Arabic", "اضغط على الجرس للبدء", FontLibrary.Arabic)]
    [InlineData("Hindi", "शुरू करने के लिए घंटी पर टैप करें", FontLibrary.Devanagari)]
    [InlineData("Thai", "แตะกระดิ่งเพื่อเริ่ม", FontLibrary.Thai)]
    [InlineData("Vietnamese", "Chạm vào chuông để bắt đầu", FontLibrary.Primary)]
    [InlineData("Russian", "Нажмите на колокол, чтобы начать", FontLibrary.Primary)]
    public void Every_glyph_comes_from_a_face_that_has_it(string language, string sample, string family)
    {
        var block = Lay(sample);
        Assert.NotEmpty(block.FontRuns);
        foreach (var run in block.FontRuns)
        {
            // Glyph 0 is the font's mark for a character it does not have, usually drawn as an
            // empty box.
            Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray());
            // Only runs that hold a letter are tied to the expected face; a run of just spaces or
            // punctuation may come from another one.
            bool letters = false;
            foreach (int cp in run.CodePoints.ToArray()) letters |= char.IsLetter(char.ConvertFromUtf32(cp), 0);
            if (letters) Assert.True(run.Typeface.FamilyName == family, $"{language}: a run is in '{run.Typeface.FamilyName}', not '{family}'.");
        }
    }

    [Fact]
    public void Arabic_is_joined_and_right_to_left_with_numbers_kept_in_order()
    {
        // The text before the bracket is 8 code points long: five letters, a space, the first 3
        // and a space. In "(3/5)" the digits are at 1 and 3, so the positions compared below are
        // those of code points 9 and 11, not of the 3 at index 6.
        var block = Lay("اليوم 3 (3/5)");
        var arabic = block.FontRuns.First(r => r.Typeface.FamilyName == FontLibrary.Arabic);
        Assert.Equal(TextDirection.RTL, arabic.Direction);
        // Shaping swaps the letters' isolated forms for joined ones.
        using var font = new SKFont(arabic.Typeface);
        // These are the glyphs the font maps each code point to without shaping. Both lists are
        // sorted before they are compared, because a right-to-left run may hold its glyphs in
        // another order, and order alone must not pass for joining.
        var nominal = new ushort[arabic.CodePoints.Length];
        font.GetGlyphs(arabic.CodePoints.AsSpan(), nominal);
        Assert.NotEqual(nominal.OrderBy(g => g), arabic.Glyphs.ToArray().OrderBy(g => g));
        // "3/5" must read 3, slash, 5 from left to right inside the right-to-left line.
        float three = X(block, "(3/5)".IndexOf('3') + "اليوم 3 ".Length), five = X(block, "(3/5)".IndexOf('5') + "اليوم 3 ".Length);
        Assert.True(three < five, $"3 at {three}, 5 at {five}");
        Assert.True(X(block, 0) > five, "the first Arabic word should be the rightmost");
    }

    [Fact]
    public void A_missing_font_family_falls_back_to_a_readable_face()
    {
        var block = Lay("Hello Привет", family: "No Such Family Anywhere");
        foreach (var run in block.FontRuns) Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray());
        // Rules out a layout that has collapsed to almost no width.
        Assert.True(block.MeasuredWidth > 50);
    }

    [Fact]
    public void Painted_labels_have_ink_and_outline_padding()
    {
        var key = new TextStyleKey("Play", null, 48f, true, 0xFFFFFF, 0x1E1A24, 3f, 0, TextAnchor.MiddleCenter);
        using var bitmap = TextLayout.Paint(TextLayout.Build(key), key, null);
        int inked = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 128) inked++;
        // The lower limit catches a blank label, the upper one a label painted as a filled block.
        Assert.InRange(inked, 200, bitmap.Width * bitmap.Height / 2);
        // The corner lies in the padding, so any ink there would mean the outline has no room
        // around it.
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
    }

    private static float X(TextBlock block, int codePointIndex)
    {
        // The search gives an index into FontRuns, and only the run found can say where the code
        // point lies.
        int run = block.FindFontRunForCodePointIndex(codePointIndex);
        return block.FontRuns[run].GetXCoordOfCodePointIndex(codePointIndex);
    }
}
