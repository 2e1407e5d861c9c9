/*
 * Checks which widget receives a touch when several overlap, and when a touch passes through. Each
 * test builds its own UIFixture, lays out widgets in canvas units with +Y up, and taps; the
 * buttons write their names to a shared log, so the log shows who was clicked and in what order.
 * Some tests also query WidgetAt or IsOverWidget, which answer for the widget hit rather than the
 * button clicked. Tap runs two frames itself, so a click has been logged by the time it returns.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void The_topmost_widget_in_draw_order_takes_the_touch()
    {
        // At (160, 160) three buttons of the main canvas overlap and the last sibling wins. At
        // (110, 110) and (50, 50) the front canvas wins through its sort order of 5, although
        // "later but behind" was made after it. (900, 900) meets nothing, so five taps give four
        // entries.
        var f = new UIFixture();
        var log = new List<string>();
        f.Button("under", 100, 100, 200, 200, log);
        f.Button("over", 150, 150, 200, 200, log);
        var front = new GameObject("front canvas").AddComponent<Canvas>();
        front.SortOrder = 5;
        f.Button("front", 0, 0, 120, 120, log, front.Transform);
        f.Button("later but behind", 0, 0, 400, 400, log);

        f.Tap(160, 160);
        f.Tap(110, 110);
        f.Tap(50, 50);
        f.Tap(390, 390);
        f.Tap(900, 900);
        Assert.Equal(new[] { "later but behind", "front", "front", "later but behind" }, log);
    }

    [Fact]
    public void Children_draw_over_parents_and_their_touches_go_to_the_nearest_button_above()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var button = f.Button("play", 100, 100, 300, 100, log);
        // The label covers the button exactly, so the hit widget is the label's image while the
        // click climbs to the button that is its parent.
        var label = f.Widget("label", 0, 0, 300, 100, button.Transform);
        label.AddComponent<Image>();
        f.Tap(150, 150);
        Assert.Equal(new[] { "play" }, log);
        Assert.Same(label.GetComponent<Image>(), f.UI.WidgetAt(f.ToScreen(150, 150)));
    }

    // Alpha, blocks-raycasts and interactable of a full-screen panel above a button.
    [Theory]
    [InlineData(1f, true, true, false, true)]
    [InlineData(0f, true, true, true, false)]
    [InlineData(0.5f, false, true, true, false)]
    [InlineData(1f, true, false, false, true)]
    public void A_panel_blocks_the_button_beneath_unless_its_group_is_invisible_or_lets_touches_through(
        float alpha, bool blocks, bool interactable, bool buttonClicked, bool overWidget)
    {
        // The last case tells two flags apart: a group that is not interactable still stops the
        // touch, so neither the panel nor the button beneath reacts. Only zero alpha or
        // BlocksRaycasts off lets the touch fall through.
        var f = new UIFixture();
        var log = new List<string>();
        f.Button("beneath", 100, 100, 200, 200, log);
        var panel = f.Widget("panel", 0, 0, 1920, 1080);
        panel.AddComponent<Image>();
        var group = panel.AddComponent<AlphaGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        f.Tap(150, 150);
        Assert.Equal(buttonClicked, log.Count == 1);
        f.Host.Step(0.016f);
        // The pointer is over a widget in all four cases: when the panel lets it through, the
        // button beneath is found instead.
        Assert.Equal(buttonClicked || overWidget, f.Input.IsOverWidget(f.ToScreen(150, 150)));
        Assert.Equal(overWidget, f.UI.WidgetAt(f.ToScreen(150, 150)) is Image { Name: "panel" });
    }

    [Fact]
    public void Alpha_multiplies_down_the_hierarchy_so_a_zero_parent_hides_its_children()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var outer = f.Widget("outer", 0, 0, 1000, 1000);
        var outerGroup = outer.AddComponent<AlphaGroup>();
        // The button's own group stays at 0.5, so the first tap can fail only through the parent:
        // 0 x 0.5 = 0. With the parent at 0.5 the product is 0.25, faint but still touchable.
        var button = f.Button("inner", 100, 100, 100, 100, log, outer.Transform);
        button.GameObject.AddComponent<AlphaGroup>().Alpha = 0.5f;
        outerGroup.Alpha = 0f;
        f.Tap(150, 150);
        Assert.Empty(log);
        outerGroup.Alpha = 0.5f;
        f.Tap(150, 150);
        Assert.Equal(new[] { "inner" }, log);
        f.UI.Refresh();
        Assert.Contains(f.UI.Elements, e => e.Widget is Image && e.Alpha == 0.25f);
    }

    [Fact]
    public void Widgets_of_inactive_objects_neither_show_nor_take_touches()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var b = f.Button("hidden", 100, 100, 100, 100, log);
        b.GameObject.SetActive(false);
        f.Tap(150, 150);
        // The elements are rebuilt before they are read, so the absence of the button is that of a
        // current layout.
        f.UI.Refresh();
        Assert.Empty(log);
        Assert.DoesNotContain(f.UI.Elements, e => e.Widget.GameObject == b.GameObject);
        Assert.False(f.Input.IsOverWidget(f.ToScreen(150, 150)));
    }

    [Fact]
    public void A_world_canvas_label_never_takes_screen_touches()
    {
        var f = new UIFixture();
        var log = new List<string>();
        f.Button("beneath", 0, 0, 400, 400, log);
        var wall = new GameObject("wall label").AddComponent<Canvas>();
        wall.RenderMode = CanvasRenderMode.WorldSpace;
        wall.SortOrder = 10;
        // Larger than the screen and sorted above the button's canvas, this image would take the
        // tap if its canvas were treated as a screen canvas.
        wall.GameObject.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(5000, 5000);
        wall.GameObject.AddComponent<Image>();
        f.Tap(100, 100);
        Assert.Equal(new[] { "beneath" }, log);
    }
}
