/*
 * Fixes the timing rules of tweens to the frame: when values are written, when completions run and
 * which clock counts. The tests step a TweenFixture by exact frame counts, mostly at 1/60 s, and
 * look at the state one frame before and right at the expected end. They also cover chained and
 * delayed tweens, the moment the start value is read, and the order of tweens within a frame.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// The frame count is the duration times 60, so 0.35 s takes 21 frames. A zero duration still
    /// needs one frame and does not complete inside the call.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.35f, 21)]
    [InlineData(0.3f, 18)]
    [InlineData(0f, 1)]
    public void Completion_runs_once_after_the_duration_with_the_end_value_written_exactly(float duration, int framesToEnd)
    {
        var f = new TweenFixture();
        var written = new List<float>();
        int completions = 0;
        float valueAtCompletion = float.NaN;
        // The completion reads the last written value, which proves that the exact end value is
        // written before the callback runs.
        f.Tweens.Value(f.Owner, 0.1f, 0.7f, duration, written.Add, Easing.SineOut,
            onComplete: () => { completions++; valueAtCompletion = written[^1]; });

        f.Frames(framesToEnd - 1);
        Assert.Equal(0, completions);
        f.Frames(1);
        Assert.Equal(1, completions);
        Assert.Equal(0.7f, valueAtCompletion);
        Assert.Equal(0.7f, written[^1]);
        int writes = written.Count;
        f.Frames(30);
        Assert.Equal(1, completions);
        Assert.Equal(writes, written.Count);
        Assert.Equal(0, f.Tweens.Count);
    }

    [Fact]
    public void A_chained_fade_is_black_exactly_one_second_after_the_call_and_hidden_after_two()
    {
        var f = new TweenFixture();
        float alpha = 0.4f;
        bool hidden = false;
        // Set to 0, to 1 sine out, then from the present value to 0 sine in, then hide.
        alpha = 0f;
        f.Tweens.To(f.Owner, () => alpha, a => alpha = a, 1f, 1f, Easing.SineOut, onComplete: () =>
            f.Tweens.To(f.Owner, () => alpha, a => alpha = a, 0f, 1f, Easing.SineIn, onComplete: () => hidden = true));

        f.Frames(59);
        // At frame 59 the curve stands at sin(88.5°), about 0.9997, so the fade is nearly but not
        // fully at 1.
        Assert.True(alpha is > 0.99f and < 1f);
        f.Frames(1);
        Assert.Equal(1f, alpha);
        f.Frames(59);
        Assert.False(hidden);
        f.Frames(1);
        Assert.True(hidden);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void Uneven_frames_still_end_a_chain_at_its_exact_total_length()
    {
        var f = new TweenFixture();
        bool secondDone = false;
        // The second call is started from the first one's completion and counts from when that was
        // due, 1.0 s, not from the frame that ran it.
        f.Tweens.DelayedCall(f.Owner, 1f, () => f.Tweens.DelayedCall(f.Owner, 1f, () => secondDone = true));
        // 0.3 s frames: the first call runs at 1.2 s, the second is due at 2.0 s, not 2.2 s.
        f.Host.RunFrames(6, 0.3f);
        // Six frames reach 1.8 s, short of 2.0 s; the seventh reaches 2.1 s and triggers the call.
        Assert.False(secondDone);
        f.Host.RunFrames(1, 0.3f);
        Assert.True(secondDone);
    }

    [Fact]
    public void A_delayed_tween_writes_nothing_during_its_delay_and_starts_from_the_value_it_finds_then()
    {
        var f = new TweenFixture();
        float alpha = 1f;
        var writes = new List<float>();
        f.Tweens.To(f.Owner, () => alpha, a => { alpha = a; writes.Add(a); }, 0f, 0.3f, delay: 2f);

        f.Seconds(1f);
        // Changed during the delay, to show that the getter is read when the delay ends and not at
        // the call.
        alpha = 0.5f;
        f.Frames(59);
        Assert.Empty(writes);
        // This is frame 120, exactly 2 s in. The first write is the start value just read, 0.5,
        // not the earlier 1.
        f.Frames(1);
        Assert.Equal(0.5f, writes[0], 5);
        f.Seconds(0.3f);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void Without_a_delay_the_present_value_is_read_at_the_call()
    {
        var f = new TweenFixture();
        float alpha = 1f;
        f.Tweens.To(f.Owner, () => alpha, a => alpha = a, 0f, 1f);
        // Has no effect on the running tween: it starts from the 1 read at the call, so halfway to
        // 0 it writes 0.5.
        alpha = 0.2f;
        f.Seconds(0.5f);
        Assert.Equal(0.5f, alpha, 4);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Tweens_run_on_unscaled_time_unless_asked(bool scaledTime, bool expectDone)
    {
        var f = new TweenFixture();
        // Stops scaled time altogether, so a tween on scaled time makes no progress while an
        // unscaled one finishes.
        f.Host.Clock.TimeScale = 0f;
        bool done = false;
        f.Tweens.DelayedCall(f.Owner, 0.5f, () => done = true, scaledTime);
        f.Seconds(1f);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void Same_frame_tweens_advance_in_start_order()
    {
        var f = new TweenFixture();
        float alpha = 0f;
        float alphaSeenBySlide = -1f;
        f.Tweens.Value(f.Owner, 0f, 1f, 0.3f, a => alpha = a);
        f.Tweens.Value(f.Owner, 200f, -200f, 0.3f, _ => { }, onComplete: () => alphaSeenBySlide = alpha);
        f.Seconds(0.3f);
        // Both tweens end in the same frame, and the one started first has already written its 1
        // when the second completes.
        Assert.Equal(1f, alphaSeenBySlide);
    }

    [Fact]
    public void A_door_tween_takes_its_start_angle_unwrapped()
    {
        var f = new TweenFixture();
        float angle = 0f;
        f.Tweens.Value(f.Owner, 350f, -90f, 1f, a => angle = a);
        f.Seconds(0.5f);
        // Angles are treated as plain numbers: halfway from 350 to -90 is 350 - 440 / 2 = 130.
        // Taking the shorter way round would give 310 instead.
        Assert.Equal(130f, angle, 2);
    }
}
