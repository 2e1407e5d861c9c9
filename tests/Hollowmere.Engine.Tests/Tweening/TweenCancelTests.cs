/*
 * Pins down what cancelling does to tweens and delayed calls: no further writes, no completion,
 * and a result that tells whether something was still running. Tweens are started on a
 * TweenFixture, which steps frames of 1/60 s, and are identified by the int id returned at the
 * start. The tests cancel by id, by owner and from within callbacks, and check that an old id
 * cannot hit a newer tween.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Tweening;

public class TweenCancelTests
{
    public enum When { BeforeFirstFrame, Midway, AfterFinish }

    /// <summary>
    /// After the finish, Cancel returns false and the one completion has already run; in the other
    /// two cases it returns true and the count stays at zero.
    /// </summary>
    [Theory]
    [InlineData(When.BeforeFirstFrame, true, 0)]
    [InlineData(When.Midway, true, 0)]
    [InlineData(When.AfterFinish, false, 1)]
    public void A_cancelled_tween_writes_no_more_and_runs_no_completion(When when, bool expectCancelled, int expectCompletions)
    {
        var f = new TweenFixture();
        float value = 0f;
        int completions = 0;
        int id = f.Tweens.Value(f.Owner, 0f, 1f, 1f, v => value = v, onComplete: () => completions++);
        if (when == When.Midway) f.Seconds(0.5f);
        if (when == When.AfterFinish) f.Seconds(1.5f);
        // Snapshot of the last written value; any write after the cancel would make the final
        // comparison fail.
        float before = value;

        Assert.Equal(expectCancelled, f.Tweens.Cancel(id));
        f.Seconds(2f);

        Assert.Equal(expectCompletions, completions);
        Assert.Equal(before, value);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(12345)]
    public void Cancelling_an_unknown_id_does_nothing(int id)
    {
        var f = new TweenFixture();
        bool ran = false;
        f.Tweens.DelayedCall(f.Owner, 0.5f, () => ran = true);
        // An id that matches nothing gives false and must leave the unrelated pending call alone.
        Assert.False(f.Tweens.Cancel(id));
        f.Seconds(1f);
        Assert.True(ran);
    }

    [Fact]
    public void Ids_are_never_reused_after_two_thousand_tweens_came_and_went()
    {
        var f = new TweenFixture();
        var seen = new HashSet<int>();
        for (int round = 0; round < 3; round++)
        {
            // Fills the system exactly to its capacity, which does not count as exceeding it. The
            // 0.2 s afterwards let the 0.1 s calls end, so each round starts empty while the ids
            // keep differing.
            for (int i = 0; i < TweenSystem.DefaultCapacity; i++)
                Assert.True(seen.Add(f.Tweens.DelayedCall(f.Owner, 0.1f, () => { })));
            f.Seconds(0.2f);
            Assert.Equal(0, f.Tweens.Count);
        }
        Assert.Equal(0, f.Tweens.OverCapacityStarts);
    }

    [Fact]
    public void A_stale_id_cannot_cancel_a_later_call()
    {
        // Two releases schedule two spring calls; a grab cancels the remembered later id only.
        var f = new TweenFixture();
        int springOn = 0;
        int first = f.Tweens.DelayedCall(f.Owner, 3f, () => springOn++);
        f.Seconds(1f);
        int second = f.Tweens.DelayedCall(f.Owner, 3f, () => springOn++);
        // The first call is due at 3 s and the second at 4 s. With the second cancelled at 1 s,
        // the count at 3.5 s is 1.
        f.Tweens.Cancel(second);
        f.Seconds(2.5f);
        Assert.Equal(1, springOn);

        // The first id has finished: cancelling it again must not reach a tween started since.
        int third = f.Tweens.DelayedCall(f.Owner, 1f, () => springOn++);
        Assert.False(f.Tweens.Cancel(first));
        Assert.True(third > second);
        f.Seconds(1.5f);
        Assert.Equal(2, springOn);
    }

    [Fact]
    public void Cancel_all_reaches_only_the_owner_s_tweens_and_runs_no_completion()
    {
        var f = new TweenFixture();
        var banner = new GameObject("banner");
        var log = new List<string>();
        f.Tweens.Value(banner, 200f, -200f, 0.3f, _ => { }, onComplete: () => log.Add("slide"));
        f.Tweens.DelayedCall(banner, 0.1f, () => log.Add("call"));
        f.Tweens.Value(f.Owner, 0f, 1f, 0.3f, _ => { }, onComplete: () => log.Add("alpha"));

        Assert.Equal(2, f.Tweens.CancelAll(banner));
        // A null owner matches nothing and returns 0 without throwing.
        Assert.Equal(0, f.Tweens.CancelAll(null));
        f.Seconds(0.5f);

        Assert.Equal(new[] { "alpha" }, log);
    }

    [Fact]
    public void A_tween_may_cancel_itself_or_another_from_its_callbacks()
    {
        var f = new TweenFixture();
        int otherWrites = 0;
        int other = f.Tweens.Value(f.Owner, 0f, 1f, 1f, _ => otherWrites++);
        // Declared ahead of the tween because the callback captures the variable and reads the id
        // from it once frames run.
        int self = 0;
        bool completed = false;
        // Cancels itself while being updated, in the first frame past the halfway value, so its
        // completion must not follow.
        self = f.Tweens.Value(f.Owner, 0f, 1f, 1f, v => { if (v > 0.5f) f.Tweens.Cancel(self); }, onComplete: () => completed = true);
        f.Tweens.DelayedCall(f.Owner, 0.25f, () => f.Tweens.Cancel(other));
        f.Seconds(2f);
        Assert.False(completed);
        // 0.25 s is 15 frames of 1/60 s, giving about 15 writes before the cancel; the range
        // allows one frame either way.
        Assert.InRange(otherWrites, 14, 16);
        Assert.Equal(0, f.Tweens.Count);
    }
}
