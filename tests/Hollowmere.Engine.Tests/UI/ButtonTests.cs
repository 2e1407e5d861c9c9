/*
 * Tests how touches become button presses, releases and clicks, and in what order click handlers
 * run. A UIFixture builds buttons whose clicks add their name to a log, and converts canvas points
 * to screen points for the simulated input. Press and release are queued by the test and handled
 * when the host steps, so frames have to run before the log or IsPressed is read.
 */
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class ButtonTests
{
    // Press at one canvas point, release at another, with frames stepped between or not.
    [Theory]
    [InlineData(150f, 150f, 0, true)]
    [InlineData(150f, 150f, 3, true)]
    [InlineData(150f, 500f, 1, false)]
    [InlineData(500f, 150f, 1, false)]
    public void A_click_needs_the_touch_to_begin_and_end_on_the_button(float pressY, float releaseY, int framesHeld, bool clicked)
    {
        var f = new UIFixture();
        var log = new List<string>();
        f.Button("ok", 100, 100, 200, 200, log);
        f.Input.Press(0, f.ToScreen(150, pressY));
        f.Host.RunFrames(framesHeld);
        f.Input.Release(0, f.ToScreen(150, releaseY));
        // Two frames are needed even when nothing was held: a press and release queued together
        // are handled in successive frames.
        f.Host.RunFrames(2);
        Assert.Equal(clicked, log.Count == 1);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_presses_then_releases_then_clicks_once()
    {
        var f = new UIFixture();
        var events = new List<string>();
        var b = f.Button("ok", 100, 100, 200, 200, events);
        b.OnPress.AddListener(() => events.Add("press"));
        b.OnRelease.AddListener(() => events.Add("release"));
        f.Input.Press(0, f.ToScreen(150, 150));
        f.Input.Release(0, f.ToScreen(150, 150));
        f.Host.Step(0.016f);
        // Only the press is handled in the first frame, although the release is already queued; a
        // very quick tap thus still shows the pressed state for a frame.
        Assert.Equal(new[] { "press" }, events);
        Assert.True(b.IsPressed);
        f.Host.Step(0.016f);
        Assert.Equal(new[] { "press", "release", "ok" }, events);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_touch_but_does_not_click()
    {
        var f = new UIFixture();
        var log = new List<string>();
        f.Button("under", 100, 100, 200, 200, log);
        // Lies on the same spot and was added later, so it receives the touch; being locked, it
        // blocks the button beneath it instead of letting the tap through.
        var top = f.Button("locked", 100, 100, 200, 200, log);
        top.Interactable = false;
        f.Tap(150, 150);
        // A click from code obeys Interactable as well, so the log stays empty.
        top.Click();
        Assert.Empty(log);
        top.Interactable = true;
        top.Click();
        Assert.Equal(new[] { "locked" }, log);
    }

    [Fact]
    public void A_button_deactivated_while_held_does_not_click_when_released()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var b = f.Button("ok", 100, 100, 200, 200, log);
        f.Input.Press(0, f.ToScreen(150, 150));
        f.Host.Step(0.016f);
        // Being inactive for one frame ends the hold. Activating the button again does not restore
        // it, so the later release over the button is no click.
        b.GameObject.SetActive(false);
        f.Host.Step(0.016f);
        b.GameObject.SetActive(true);
        f.Input.Release(0, f.ToScreen(150, 150));
        f.Host.RunFrames(2);
        Assert.Empty(log);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Scene_bound_targets_run_before_code_listeners_and_a_missing_method_is_skipped()
    {
        var f = new UIFixture();
        var log = new List<string>();
        var b = f.Button("ok", 100, 100, 200, 200, log);
        var target = b.GameObject.AddComponent<ClickTarget>();
        target.Log = log;
        b.OnClick.SceneTargets.Add(new UIEventTarget(target, nameof(ClickTarget.Ring)));
        // The method is looked up by name when the click happens; a name that is not found is
        // passed over, and the code listener after it still runs.
        b.OnClick.SceneTargets.Add(new UIEventTarget(target, "NoSuchMethod"));
        f.Tap(150, 150);
        // "ring" comes first although the "ok" listener was set up earlier by the fixture: the
        // order depends on the kind of handler, not on when it was added.
        Assert.Equal(new[] { "ring", "ok" }, log);
    }

    private sealed class ClickTarget : Hollowmere.Engine.Core.Component
    {
        public List<string> Log = new();
        public void Ring() => Log.Add("ring");
    }
}
