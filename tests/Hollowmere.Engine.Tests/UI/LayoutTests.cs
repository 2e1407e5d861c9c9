/*
 * Pins down the rectangles that a layout pass computes: anchoring and window scale, stretching,
 * stacking and right-to-left mirroring. Each test builds a small tree in a UIFixture, calls
 * Refresh, and then reads the results, since rectangles are worked out in that pass and not when a
 * property is set. CanvasRect is measured from the bottom left with +Y up, while ScreenRect is in
 * pixels from the top left.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class LayoutTests
{
    // A 360x18 bar pinned 40 units in from the top-right corner, on windows of different sizes (scaled with height).
    [Theory]
    [InlineData(1920, 1080, 1520f, 40f, 360f, 18f)]
    [InlineData(1280, 720, 1280f - 400f * 2f / 3f, 40f * 2f / 3f, 240f, 12f)]
    [InlineData(960, 1080, 560f, 40f, 360f, 18f)]
    public void Anchored_layout_scales_with_the_window_height(int w, int h, float x, float y, float width, float height)
    {
        // The scale is the window height over 1080. At 1280x720 it is 2/3, so the 360x18 bar
        // becomes 240x12 and its left edge stands (40 + 360) x 2/3 = 266.67 pixels from the right.
        // At 960x1080 the scale stays 1 despite the halved width, giving x = 960 - 400 = 560.
        var f = new UIFixture(w, h);
        var go = new GameObject("bar");
        go.Transform.SetParent(f.Canvas.Transform, false);
        go.AddComponent<RectTransform>().Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-40, -40), new Vector2(360, 18));
        go.AddComponent<Image>();
        f.UI.Refresh();
        var r = f.UI.Elements[0].ScreenRect;
        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(width, r.Width, 2);
        Assert.Equal(height, r.Height, 2);
    }

    [Fact]
    public void Stretched_children_follow_the_parent_and_scale_about_their_pivot()
    {
        var f = new UIFixture();
        var panel = f.Widget("panel", 100, 100, 800, 400);
        var fill = new GameObject("fill");
        fill.Transform.SetParent(panel.Transform, false);
        // Inset by 10 on each side, the fill is 780x380 inside the 800x400 panel. The panel's
        // scale of 0.5 halves both size and inset, giving 390x190 at 100 + 5 = 105.
        fill.AddComponent<RectTransform>().Stretch(10);
        // The panel's pivot is its bottom-left corner, so that corner stays at (100, 100) while it
        // shrinks.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f.UI.Refresh();
        Assert.Equal(new Rect(100, 100, 400, 200), panel.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(new Rect(105, 105, 390, 190), fill.GetComponent<RectTransform>()!.CanvasRect);
    }

    [Fact]
    public void A_linear_layout_stacks_active_children_in_child_order_top_down()
    {
        var f = new UIFixture();
        var list = f.Widget("list", 0, 0, 400, 1000);
        var layout = list.AddComponent<LinearLayout>();
        layout.Spacing = 10;
        var rows = new List<RectTransform>();
        for (int i = 0; i < 3; i++) rows.Add(f.Widget($"row{i}", 0, 0, 50, 100, list.Transform).GetComponent<RectTransform>()!);
        // Row1 leaves neither a slot nor a gap, and row0 now comes after row2. From the top at
        // 1000, row2 takes 900 to 1000 and row0, after the gap of 10, takes 790 to 890. Both are
        // widened from 50 to the list's 400.
        rows[1].GameObject.SetActive(false);
        rows[0].Transform.SetAsLastSibling();
        f.UI.Refresh();
        Assert.Equal(new Rect(0, 900, 400, 100), rows[2].CanvasRect);
        Assert.Equal(new Rect(0, 790, 400, 100), rows[0].CanvasRect);
    }

    // A 400-wide row holding an icon at its left and a two-cell stack: read right to left, the row flips inside itself.
    [Theory]
    [InlineData(1, false, 100f, 150f, 160f)]
    [InlineData(0, true, 440f, 440f, 390f)]
    public void A_row_with_a_reading_direction_mirrors_in_a_right_to_left_language(int locale, bool mirrored, float iconX, float firstCellX, float secondCellX)
    {
        var f = new UIFixture();
        f.Host.AddSystem(new Hollowmere.Engine.Localization.LocalizationSystem(Path.GetTempPath()));
        Hollowmere.Engine.Localization.LocalizationSystem.For(f.Host).SetLocale(locale);
        // The row spans x 100 to 500. Mirrored, the icon ends at the right edge: 500 - 60 = 440.
        // The cells' box, 50 in from the left and 120 wide, moves to 330 to 450, and its stack
        // then runs leftwards: the first cell starts at 450 - 10 = 440, the second at 440 - 50 =
        // 390.
        var row = f.Widget("row", 100, 100, 400, 60);
        row.AddComponent<RightToLeftMirror>();
        var icon = f.Widget("icon", 0, 0, 60, 60, row.Transform);
        icon.AddComponent<Image>();
        var cells = f.Widget("cells", 50, 0, 120, 60, row.Transform);
        cells.AddComponent<LinearLayout>().Vertical = false;
        var first = f.Widget("first", 0, 0, 10, 60, cells.Transform);
        var second = f.Widget("second", 0, 0, 50, 60, cells.Transform);
        // The one filled image in the scene, so Single can pick out its element below.
        second.AddComponent<Image>().Type = ImageType.Filled;
        f.Widget("caption", 0, 0, 200, 40).AddComponent<Text>();
        f.UI.Refresh();
        Assert.Equal(iconX, icon.GetComponent<RectTransform>()!.CanvasRect.X);
        Assert.Equal(firstCellX, first.GetComponent<RectTransform>()!.CanvasRect.X);
        Assert.Equal(secondCellX, second.GetComponent<RectTransform>()!.CanvasRect.X);
        var fill = f.UI.Elements.Single(e => e.Widget is Image { Type: ImageType.Filled });
        Assert.Equal(mirrored, fill.Mirrored);
        Assert.Equal(mirrored, fill.RightToLeft);
        // A label outside any row with a reading direction is left as it is.
        Assert.False(f.UI.Elements.Single(e => e.Widget is Text).Mirrored);
    }
}
