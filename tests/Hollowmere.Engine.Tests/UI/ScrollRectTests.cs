/*
 * Exercises a scrolling list through real input: clipping, dragging and the mouse wheel. List
 * builds a window whose rows overflow it and runs one frame, so the scroll range is known before a
 * test uses it. The tests then feed InputSystem, run frames, and check Offset or tap a button to
 * learn which row now stands at a given point.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300-tall window at y 100..400 holding eight 100-tall rows stacked from its top (500 units reach below it),
    // each a picture with a button at its right end.
    private static (UIFixture f, ScrollRect scroll, List<Button> rows, List<string> log) List()
    {
        // Row n starts with its top at y 400 - 100n, and its button spans x 400 to 500. The eight
        // rows are 800 tall, so the list can travel 800 - 300 = 500.
        var f = new UIFixture();
        var window = f.Widget("window", 100, 100, 400, 300);
        window.AddComponent<LinearLayout>();
        var scroll = window.AddComponent<ScrollRect>();
        var log = new List<string>();
        var rows = new List<Button>();
        for (int i = 0; i < 8; i++)
        {
            var row = f.Widget($"row{i}", 0, 0, 400, 100, window.Transform);
            row.AddComponent<Image>();
            rows.Add(f.Button($"row{i}", 300, 0, 100, 100, log, row.Transform));
        }
        f.Host.RunFrames(1);
        return (f, scroll, rows, log);
    }

    [Fact]
    public void Rows_below_the_window_are_neither_drawn_in_it_nor_hit()
    {
        var (f, scroll, rows, log) = List();
        Assert.Equal(500f, scroll.MaxOffset);
        var fourth = f.UI.Elements.First(e => e.Widget == rows[3]);
        Assert.True(fourth.Clipped);
        Assert.Equal(new Rect(100, 100, 400, 300), fourth.Clip);
        // Row3 begins exactly where the window ends, at y 100. The tap at y 50 falls on its
        // button's rectangle but outside the clip, so only the tap on row0 is logged.
        Assert.Equal(100f, fourth.Rect.YMax);
        f.Tap(450, 50);
        f.Tap(450, 350);
        Assert.Equal(new[] { "row0" }, log);
    }

    // Drags of the given length upwards (canvas units), then where the list stands and which row a tap at y 360 meets.
    [Theory]
    [InlineData(150f, 150f, "row1")]
    [InlineData(1000f, 500f, "row5")]
    [InlineData(-80f, 0f, "row0")]
    public void A_drag_moves_the_list_within_its_ends(float drag, float offset, string tapped)
    {
        var (f, scroll, _, log) = List();
        // The drag begins on a row's picture, left of the buttons. Screen y grows downwards, so
        // subtracting moves the finger up.
        var from = f.ToScreen(300, 250);
        f.Input.Press(0, from);
        f.Host.RunFrames(1);
        // The drag is spread over ten frames. An offset of 150 lifts row1 to y 350 to 450, under
        // the tap at 360. A drag of 1000 stops at 500, where row5 fills 300 to 400.
        for (int i = 1; i <= 10; i++)
        {
            f.Input.Move(0, from - new Vector2(0, drag * i / 10f));
            f.Host.RunFrames(1);
        }
        f.Input.Release(0);
        f.Host.RunFrames(2);
        Assert.Equal(offset, scroll.Offset, 1);
        log.Clear();
        f.Tap(450, 360);
        Assert.Equal(new[] { tapped }, log);
    }

    [Fact]
    public void The_wheel_over_the_list_turns_it_and_elsewhere_does_nothing()
    {
        var (f, scroll, _, _) = List();
        f.Input.PointerPosition = f.ToScreen(300, 250);
        // A negative wheel amount moves towards the end of the list, one WheelStep per unit.
        f.Input.AddWheel(-2f);
        f.Host.RunFrames(1);
        Assert.Equal(2 * ScrollRect.WheelStep, scroll.Offset);
        f.Input.PointerPosition = f.ToScreen(900, 250);
        f.Input.AddWheel(-2f);
        f.Host.RunFrames(1);
        Assert.Equal(2 * ScrollRect.WheelStep, scroll.Offset);
    }
}
