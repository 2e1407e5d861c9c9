/*
 * Guards the layout that UISystem keeps between frames, by comparing it with one built from
 * nothing. Build makes a scene with something for each named change to act on, Change applies one
 * of them, and Refresh runs the next pass. Snapshot turns elements into strings, and Afresh does
 * the same for a new UILayout over the same canvases. The kept result must equal the fresh one,
 * both after a change and when nothing that matters to layout has changed.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

/// <summary>The layout is kept between frames while nothing it reads changes: every kind of change must show in the next pass.</summary>
public class LayoutCacheTests
{
    /// <summary>
    /// Handles to the objects that Change alters, so that a case need not search the scene.
    /// </summary>
    private sealed class Screen2
    {
        public required UIFixture F;
        public required GameObject Panel, Row0, Row1, Hidden, Label, Inner;
        public required Button Button;
        public required Canvas Second;
    }

    /// <summary>A faded panel stacking two rows (one a button) and a hidden one, a label inside a nested group, and a second canvas.</summary>
    private static Screen2 Build()
    {
        // The panel spans x 100 to 900 and y 100 to 700. Its stack runs from the top: row0 takes y
        // 600 to 700, then after a gap of 10 the button takes 490 to 590. The hidden row takes no
        // space until it is shown.
        var f = new UIFixture();
        var panel = f.Widget("panel", 100, 100, 800, 600);
        panel.AddComponent<AlphaGroup>().Alpha = 0.8f;
        panel.AddComponent<LinearLayout>().Spacing = 10;
        var row0 = f.Widget("row0", 0, 0, 50, 100, panel.Transform);
        row0.AddComponent<Image>();
        var button = f.Button("row1", 0, 0, 50, 100, new List<string>(), panel.Transform);
        var hidden = f.Widget("hidden", 0, 0, 50, 100, panel.Transform);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var inner = f.Widget("inner", 900, 100, 300, 300);
        // The alpha of 0.5 gives the label's group something to ignore: with IgnoreParentGroups
        // on, the label no longer takes this factor. Were it 1, that change would not show in the
        // snapshot.
        inner.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var label = f.Widget("label", 10, 10, 200, 40, inner.Transform);
        label.AddComponent<AlphaGroup>();
        label.AddComponent<Text>().Value = "hello";
        var second = new GameObject("second canvas").AddComponent<Canvas>();
        // The second canvas needs a visible widget, or sorting it below or switching it off would
        // alter no element.
        var over = f.Widget("over", 0, 0, 100, 100, second.Transform);
        over.AddComponent<Image>();
        return new Screen2 { F = f, Panel = panel, Row0 = row0, Row1 = button.GameObject, Hidden = hidden, Label = label, Inner = inner, Button = button, Second = second };
    }

    /// <summary>
    /// Applies one change by name. None of the cases refreshes the UI explicitly; the test does
    /// that next. A name without a case throws, so an entry in Changes that is misspelt fails its
    /// test instead of passing with no change made.
    /// </summary>
    private static void Change(Screen2 s, string change)
    {
        switch (change)
        {
            // The stack keeps a row's height but sets its width, so it is the 150 that shows: the
            // row grows and the button below moves down by 50.
            case "row resized": s.Row0.GetComponent<RectTransform>()!.SizeDelta = new Vector2(50, 150); break;
            case "label moved": s.Label.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(30, 10); break;
            case "label anchored to its parent's top": s.Label.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 1); break;
            case "label pivot moved": s.Label.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f); break;
            case "label scaled": s.Label.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case "panel faded": s.Panel.GetComponent<AlphaGroup>()!.Alpha = 0.3f; break;
            case "panel made inert": s.Panel.GetComponent<AlphaGroup>()!.Interactable = false; break;
            case "panel lets touches through": s.Panel.GetComponent<AlphaGroup>()!.BlocksRaycasts = false; break;
            case "label's group ignores the groups above": s.Label.GetComponent<AlphaGroup>()!.IgnoreParentGroups = true; break;
            case "row stops taking touches": s.Row0.GetComponent<Image>()!.RaycastTarget = false; break;
            case "row's image switched off": s.Row0.GetComponent<Image>()!.Enabled = false; break;
            case "button made inert": s.Button.Interactable = false; break;
            case "button held down":
                // A press is only queued until a frame handles it, hence the step. The point lies
                // on the top edge of the button's row, which spans y 490 to 590.
                s.F.Input.Press(0, s.F.ToScreen(105, 590));
                s.F.Host.Step(1f / 60f);
                break;
            case "panel hidden": s.Panel.SetActive(false); break;
            case "hidden row shown": s.Hidden.SetActive(true); break;
            case "image added to the inner panel": s.Inner.AddComponent<Image>(); break;
            case "row added":
            {
                var row = s.F.Widget("new row", 0, 0, 50, 80, s.Panel.Transform);
                row.AddComponent<Image>();
                break;
            }
            case "first row moved last": s.Row0.Transform.SetAsLastSibling(); break;
            case "row destroyed":
                Component.Destroy(s.Row0);
                // A frame runs after the call so that the destruction has been carried out before
                // the layout is compared.
                s.F.Host.Step(1f / 60f);
                break;
            // With false the label keeps its local values and not its place on screen, and as a
            // child of the panel it becomes one more row of the stack.
            case "label moved to the panel": s.Label.Transform.SetParent(s.Panel.Transform, false); break;
            case "stack spacing widened": s.Panel.GetComponent<LinearLayout>()!.Spacing = 40; break;
            case "stack made horizontal": s.Panel.GetComponent<LinearLayout>()!.Vertical = false; break;
            case "second canvas sorted below": s.Second.SortOrder = -1; break;
            case "second canvas switched off": s.Second.Enabled = false; break;
            case "canvas laid out for a smaller window": s.F.Canvas.ReferenceResolution = new Vector2(1280, 720); break;
            case "window resized": Screen.Of(s.F.Host).SetSize(1280, 720); break;
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Names handed to Change, one test run for each. A new case in the switch is not exercised
    /// until its name is added here too.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "row resized", "label moved", "label anchored to its parent's top", "label pivot moved", "label scaled",
        "panel faded", "panel made inert", "panel lets touches through", "label's group ignores the groups above",
        "row stops taking touches", "row's image switched off", "button made inert", "button held down",
        "panel hidden", "hidden row shown", "image added to the inner panel", "row added", "first row moved last", "row destroyed",
        "label moved to the panel", "stack spacing widened", "stack made horizontal",
        "second canvas sorted below", "second canvas switched off", "canvas laid out for a smaller window", "window resized",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_next_pass_after_a_change_matches_a_layout_made_afresh(string change)
    {
        // The first Refresh fills the kept layout; without it the second pass would have nothing
        // stale to reuse and the test would prove nothing.
        var s = Build();
        s.F.UI.Refresh();
        var before = Snapshot(s.F.UI.Elements);

        Change(s, change);
        s.F.UI.Refresh();
        var kept = Snapshot(s.F.UI.Elements);
        var fresh = Afresh(s.F);

        // Shows that the change is visible in a snapshot at all. Without this line, a change with
        // no effect would pass, since the old layout would still equal the fresh one.
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, kept);
    }

    [Fact]
    public void Frames_with_no_change_keep_the_same_layout()
    {
        var s = Build();
        s.F.Host.RunFrames(3);
        var before = Snapshot(s.F.UI.Elements);
        // The words of a text are not among the values in the snapshot, and its rectangle comes
        // from the RectTransform, so new words must leave the layout as it was.
        s.Label.GetComponent<Text>()!.Value = "changed words";
        s.F.Host.RunFrames(3);
        Assert.Equal(before, Snapshot(s.F.UI.Elements));
        Assert.Equal(Afresh(s.F), Snapshot(s.F.UI.Elements));
    }

    /// <summary>
    /// Lays out the fixture's canvases with a UILayout that has no earlier pass to draw on. It
    /// reads the live widgets, so it must be called after the change under test.
    /// </summary>
    private static List<string> Afresh(UIFixture f)
    {
        var layout = new UILayout();
        layout.Build(UIWorld.Of(f.Host).Canvases, Screen.Of(f.Host).Size, -1, -1);
        return Snapshot(layout.Elements);
    }

    /// <summary>
    /// Formats the elements at once, so a snapshot stays as it was even if a later pass alters
    /// them. A property missing from this string is not compared: when UIElement gains one that
    /// layout computes, add it here. Order counts too, as the lists are compared item by item.
    /// </summary>
    private static List<string> Snapshot(IReadOnlyList<UIElement> elements) => elements
        .Select(e => $"{e.Widget} on {e.Canvas.Name}: {e.Rect} {e.ScreenRect} x{e.Scale} a{e.Alpha} blocks {e.BlocksRaycasts} "
            + $"touch {e.TakesTouches} owner {e.Owner?.Name} bright {e.Brightness} dim {e.Dimmed}")
        .ToList();
}
