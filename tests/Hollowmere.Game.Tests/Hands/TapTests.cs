/*
 * Checks how touches and the interact key become taps and holds on the target under the camera's
 * ray. `Aimed` builds the world with a target straight ahead and a switchable widget; tests press,
 * move and release at screen points and step whole frames in between, because input takes effect
 * as frames run. The results are read from the calls the target recorded, or from the order of the
 * controller's events.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class TapTests
{
    // A sixteenth of a second adds up exactly, so 8 frames are 0.5 s on the dot.
    private const float Frame = 1f / 16f;
    /// <summary>
    /// A point away from the screen's centre, so a touch released here does not end on the target.
    /// </summary>
    private static readonly Vector2 OffTarget = new(100, 100);

    /// <summary>Covers the whole screen while on.</summary>
    private sealed class Widget : IScreenHitTest
    {
        public bool On;
        public bool IsOverWidget(Vector2 screenPoint) => On;
    }

    /// <summary>
    /// The target's near face is 1.3 m from the eye, within the 2 m ray. Two frames pass so that it
    /// is already aimed at when the test begins.
    /// </summary>
    private static (HandsWorld world, TestTarget target, Widget widget) Aimed(InteractType type)
    {
        var w = new HandsWorld();
        var widget = new Widget();
        w.Input.Widgets = widget;
        var target = w.AddTarget("Target", new Vector3(0, HandsWorld.EyePosition.Y, 1.5f), new Vector3(0.4f, 0.4f, 0.4f), type);
        w.Frames(2, Frame);
        return (w, target, widget);
    }

    /// <summary>
    /// At 1/16 s a frame, 7 frames (0.4375 s) still tap, while 8 (0.5 s) are too long. 20 frames
    /// (1.25 s) outlast the 1 s hold timer. A `Both` target takes either kind, and an `Inventory`
    /// target takes neither.
    /// </summary>
    [Theory]
    [InlineData(InteractType.Tap, 7, "target", "none", 1, 0)]
    [InlineData(InteractType.Tap, 8, "target", "none", 0, 0)]
    [InlineData(InteractType.Tap, 3, "other", "none", 0, 0)]
    [InlineData(InteractType.Tap, 3, "target", "began", 0, 0)]
    [InlineData(InteractType.Tap, 3, "target", "ended", 0, 0)]
    [InlineData(InteractType.Hold, 3, "target", "none", 0, 0)]
    [InlineData(InteractType.Hold, 20, "target", "none", 0, 1)]
    [InlineData(InteractType.Both, 3, "target", "none", 1, 0)]
    [InlineData(InteractType.Both, 20, "target", "none", 0, 1)]
    [InlineData(InteractType.Inventory, 3, "target", "none", 0, 0)]
    public void A_touch_taps_when_short_and_on_the_target_and_holds_when_long(
        InteractType type, int frames, string endsOn, string overWidget, int taps, int holds)
    {
        var (w, target, widget) = Aimed(type);
        // The widget is on for the first frame alone ("began") or from just before the release
        // ("ended"), so each row tests one end of the touch.
        widget.On = overWidget == "began";
        w.Input.Press(0, HandsWorld.ScreenCentre);
        w.Frames(1, Frame);
        widget.On = false;
        w.Frames(frames - 1, Frame);
        widget.On = overWidget == "ended";
        w.Input.Release(0, endsOn == "target" ? HandsWorld.ScreenCentre : OffTarget);
        w.Frames(1, Frame);
        // Two spare frames would reveal a late or repeated interaction.
        w.Frames(2, Frame);
        Assert.Equal(taps, target.Count("interact Tap"));
        Assert.Equal(holds, target.Count("interact Hold"));
    }

    [Fact]
    public void A_hold_reports_rising_progress_then_zero_and_interacts_once()
    {
        var (w, target, _) = Aimed(InteractType.Hold);
        var progress = new List<float>();
        w.Interaction.OnHoldToInteract += (_, p) => progress.Add(p);
        w.Input.Press(0, HandsWorld.ScreenCentre);
        // 24 frames are 1.5 s, half a second past the hold timer. The touch is not released, so a
        // count of one shows that a continued press does not fire again.
        w.Frames(24, Frame);
        Assert.Equal(1, target.Count("interact Hold"));
        // The first zero marks the end of the hold. If none were reported, `IndexOf` would give -1
        // and the next check would fail.
        int zero = progress.IndexOf(0f);
        Assert.True(zero > 10);
        for (int i = 1; i < zero; i++) Assert.True(progress[i] > progress[i - 1]);
        Assert.InRange(progress[zero - 1], 0.9f, 1f);
    }

    [Fact]
    public void A_touch_that_began_over_a_widget_neither_taps_nor_turns_the_view()
    {
        var (w, target, widget) = Aimed(InteractType.Tap);
        var pad = new Template("pad", _ =>
        {
            var go = new GameObject("Look Pad");
            var p = go.AddComponent<TouchPad>();
            p.Kind = TouchPadKind.Look;
            // Covers the whole screen, so the touch at the centre falls on the pad in both rounds.
            p.Region = new Vector4(0, 0, 1, 1);
            return go;
        }).Instantiate(w.Host).GetComponent<TouchPad>()!;
        float turned = 0;
        // The second round repeats the same touch without the widget. It must tap and turn the
        // view, which proves that the widget alone silenced the first.
        foreach (bool began in new[] { true, false })
        {
            widget.On = began;
            w.Input.Press(0, HandsWorld.ScreenCentre);
            w.Frames(1, Frame);
            widget.On = false;
            w.Input.Move(0, HandsWorld.ScreenCentre + new Vector2(30, 0));
            w.Frames(1, Frame);
            // Read while the finger is 30 pixels off; it then returns to the centre so that the
            // release lands on the target.
            turned = pad.Value.X;
            w.Input.Move(0, HandsWorld.ScreenCentre);
            w.Input.Release(0, HandsWorld.ScreenCentre);
            w.Frames(3, Frame);
            // The count runs across both rounds: 0 after the first, 1 after the second.
            Assert.Equal(began ? 0 : 1, target.Count("interact Tap"));
            Assert.Equal(began, turned == 0f);
        }
    }

    [Theory]
    [InlineData(InteractType.Tap, 1, 0)]
    [InlineData(InteractType.Hold, 0, 1)]
    [InlineData(InteractType.Inventory, 0, 0)]
    public void The_interact_key_works_the_interact_button_on_the_aimed_target(InteractType type, int taps, int holds)
    {
        var (w, target, _) = Aimed(type);
        // The key is down for one frame only, yet a `Hold` target must still get its hold. The 20
        // frames after it leave room for a second, unwanted interaction to show.
        w.Input.Keyboard.Press(Key.E);
        w.Frames(1, Frame);
        w.Input.Keyboard.Release(Key.E);
        w.Frames(20, Frame);
        Assert.Equal(taps, target.Count("interact Tap"));
        Assert.Equal(holds, target.Count("interact Hold"));
    }

    [Fact]
    public void A_one_shot_target_still_aimed_at_is_given_up_at_the_tap_and_taken_again_a_frame_later()
    {
        var (w, target, _) = Aimed(InteractType.Tap);
        var events = new List<string>();
        w.Interaction.OnInteractionStarted += (_, _) => events.Add("started");
        w.Interaction.OnInteractionEnded += (_, _) => events.Add("ended");
        w.Interaction.OnInteracted += (_, _) => events.Add("interacted");
        // The target was aimed at before the handlers were attached, so its first "started" is
        // missing from the list. The tap gives it up before announcing the interaction, and the
        // next frame's ray finds it again.
        w.Interaction.CheckForHoldToInteract();
        Assert.Equal(new[] { "ended", "interacted" }, events);
        Assert.Null(w.Interaction.GetInteractableObject());
        w.Frames(1, Frame);
        Assert.Equal(new[] { "ended", "interacted", "started" }, events);
        Assert.Same(target, w.Interaction.GetInteractableObject());
    }
}
