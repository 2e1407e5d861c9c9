/*
 * Covers how a slider accepts a value from code, from a drag and from a content file. In each case
 * the value must end up within the range, and listeners must hear of it only when the stored value
 * really changes. MakeSlider supplies a ready slider and its log for the tests that set values
 * from code; the drag test goes through a UIFixture with input, and the content test loads a scene
 * into a bare GameHost.
 */
using System.Globalization;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tests.Content;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class SliderTests
{
    // Range 0.1..2 starting at 1; set from code; the stored value and the notifications that follow.
    [Theory]
    [InlineData(1.5f, 1.5f, new[] { 1.5f })]
    [InlineData(1f, 1f, new float[0])]
    [InlineData(5f, 2f, new[] { 2f })]
    [InlineData(-3f, 0.1f, new[] { 0.1f })]
    [InlineData(float.NaN, 0.1f, new[] { 0.1f })]
    public void Setting_from_code_clamps_and_notifies_only_on_a_real_change(float set, float stored, float[] notified)
    {
        // The comparison is made after clamping. From the start value of 1, 5 becomes 2 and is
        // reported as 2, while setting 1 again reports nothing. NaN ends up at the minimum instead
        // of being stored.
        var slider = MakeSlider(out var log);
        slider.Value = set;
        Assert.Equal(stored, slider.Value);
        Assert.Equal(notified, log);
    }

    [Fact]
    public void Setting_a_clamped_value_twice_notifies_once()
    {
        var slider = MakeSlider(out var log);
        slider.Value = 9f;
        // 7 also clamps to 2, which 9 has already stored, so it is no change.
        slider.Value = 7f;
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(new[] { 2f }, log);
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void Dragging_sets_the_value_from_the_touch_along_the_track()
    {
        var f = new UIFixture();
        var go = f.Widget("sens", 100, 100, 1000, 40);
        var slider = go.AddComponent<Slider>();
        slider.MinValue = 0.1f;
        slider.MaxValue = 2f;
        var log = new List<float>();
        slider.OnValueChanged.AddListener(log.Add);
        // The track runs from x 100 to 1100. A press at its left end means 0.1, which the slider
        // already holds, so nothing is logged. At x 600, halfway, the value is 0.1 + 0.5 x 1.9 =
        // 1.05.
        f.Input.Press(0, f.ToScreen(100, 120));
        f.Host.Step(0.016f);
        f.Input.Move(0, f.ToScreen(600, 120));
        f.Host.Step(0.016f);
        // The finger moves far past the end and lifts within one frame; the last position still
        // counts and is clamped to 2.
        f.Input.Move(0, f.ToScreen(5000, 120));
        f.Input.Release(0);
        f.Host.RunFrames(2);
        Assert.Equal(new[] { 1.05f, 2f }, log);
    }

    // A slider written in content with a range of 30..90, its fields in the order given; range and rounding apply first.
    [Theory]
    [InlineData(60f, 60f, "Value", "MinValue", "MaxValue")]
    [InlineData(60f, 60f, "MinValue", "MaxValue", "Value")]
    [InlineData(60f, 60f, "MaxValue", "Value", "MinValue")]
    [InlineData(60f, 60f, "Value", "MaxValue", "MinValue")]
    [InlineData(10f, 30f, "Value", "MinValue", "MaxValue")]
    [InlineData(95f, 90f, "Value", "MaxValue", "MinValue")]
    [InlineData(60.4f, 60f, "MinValue", "MaxValue", "Value", "WholeNumbers")]
    public void Content_sets_the_range_before_the_value_whatever_the_field_order(float written, float loaded, params string[] order)
    {
        // The invariant culture keeps 60.4 written with a point, as JSON requires, on any machine.
        // WholeNumbers is listed here but reaches the file only when the order names it.
        var values = new Dictionary<string, string>
        {
            ["Value"] = written.ToString(CultureInfo.InvariantCulture), ["MinValue"] = "30", ["MaxValue"] = "90", ["WholeNumbers"] = "true",
        };
        // Writes the fields in exactly the tested order. Were they applied as read, a value placed
        // first would meet a range that is not yet 30 to 90.
        string fields = string.Join(", ", order.Select(f => $"\"{f}\": {values[f]}"));
        using var folder = new ContentFolder().With("scenes/menu.json",
            $$"""{ "name": "Menu", "buildIndex": 0, "objects": [ { "name": "Volume", "components": [ { "type": "Slider", {{fields}} } ] } ] }""");
        var host = new GameHost();
        folder.Load().RegisterScenes(host.Scenes);
        host.Scenes.LoadSceneNow(0);

        Assert.Equal(loaded, host.FindComponent<Slider>()!.Value);
    }

    /// <summary>
    /// Makes a slider with range 0.1 to 2 and value 1. The listener is added last, so the log
    /// starts empty and holds only what the test itself causes.
    /// </summary>
    private static Slider MakeSlider(out List<float> log)
    {
        var f = new UIFixture();
        var slider = f.Widget("s", 0, 0, 100, 10).AddComponent<Slider>();
        slider.MinValue = 0.1f;
        slider.MaxValue = 2f;
        slider.Value = 1f;
        var l = new List<float>();
        slider.OnValueChanged.AddListener(l.Add);
        log = l;
        return slider;
    }
}
