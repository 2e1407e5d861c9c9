/*
 * Shows how long tweens live in relation to their owner, their scene and the system's capacity. A
 * tween is tied to a GameObject: destroying the owner, directly or through a scene load, drops the
 * tween silently, whereas deactivating the owner leaves it running. Other tests cover two tweens
 * writing one value, starts beyond the capacity, and the static Tweens facade, which works on the
 * current host.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_tween_dies_with_its_owner_s_scene_unless_the_owner_is_persistent(bool persistent, int expectedRuns)
    {
        var f = new TweenFixture();
        var owner = new GameObject("ads");
        // Persistence is set before the load, since it decides whether the owner, and with it both
        // tweens, survives the scene change.
        if (persistent) Component.DontDestroyOnLoad(owner);
        int runs = 0;
        float written = 0f;
        int call = f.Tweens.DelayedCall(owner, 5f, () => runs++);
        f.Tweens.Value(owner, 0f, 1f, 5f, v => written = v, onComplete: () => runs++);
        f.Seconds(1f);

        f.Host.Scenes.LoadScene(1);
        // The load is carried out in this frame; the tweens are then 1 s into their 5 s, and the
        // later 5 s take them past the end.
        f.Frames(1);
        Assert.Equal(persistent, f.Tweens.IsRunning(call));
        float afterLoad = written;
        f.Seconds(5f);

        // Doubled because the delayed call and the value tween each add one run.
        Assert.Equal(expectedRuns * 2, runs);
        if (!persistent) Assert.Equal(afterLoad, written);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_is_dropped_without_completion()
    {
        var f = new TweenFixture();
        var panel = new GameObject("panel");
        bool completed = false;
        int id = f.Tweens.Value(panel, 0f, 1f, 1f, _ => { }, onComplete: () => completed = true);
        f.Seconds(0.5f);
        // The tween is halfway at this point; it must vanish from the count without running its
        // completion.
        Component.Destroy(panel);
        f.Seconds(1f);
        Assert.False(completed);
        Assert.False(f.Tweens.IsRunning(id));
        Assert.Equal(0, f.Tweens.Count);
    }

    [Fact]
    public void A_tween_keeps_running_while_its_owner_is_inactive()
    {
        var f = new TweenFixture();
        bool completed = false;
        f.Owner.SetActive(false);
        f.Tweens.Value(f.Owner, 0f, 1f, 0.5f, _ => { }, onComplete: () => completed = true);
        f.Seconds(1f);
        Assert.True(completed);
    }

    [Fact]
    public void Overlapping_fades_on_one_value_both_run_and_the_earlier_completion_still_fires()
    {
        var f = new TweenFixture();
        float alpha = 1f;
        var writers = new List<char>();
        bool panelHidden = false;
        f.Tweens.To(f.Owner, () => alpha, a => { alpha = a; writers.Add('A'); }, 0f, 1f, onComplete: () => panelHidden = true);
        f.Seconds(0.5f);
        f.Tweens.Value(f.Owner, 0f, 1f, 1f, a => { alpha = a; writers.Add('B'); });
        writers.Clear();
        f.Frames(1);
        // Both tweens write in every frame, in start order, so the later one has the last word on
        // alpha.
        Assert.Equal(new[] { 'A', 'B' }, writers);

        f.Seconds(0.5f);
        // The first fade ends at 1 s although the second is overwriting its value; the second runs
        // on to 1.5 s and leaves alpha at 1.
        Assert.True(panelHidden);
        Assert.Equal(1, f.Tweens.Count);
        f.Seconds(0.5f);
        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void Starts_past_the_capacity_are_reported_and_still_complete()
    {
        var f = new TweenFixture();
        f.Tweens.Capacity = 10;
        int reports = 0, completions = 0;
        f.Tweens.CapacityExceeded += _ => reports++;
        // With a capacity of 10, the 11th and 12th starts each raise one report, yet all 12 calls
        // are accepted and run.
        for (int i = 0; i < 12; i++) f.Tweens.DelayedCall(f.Owner, 0.1f, () => completions++);
        f.Seconds(0.2f);
        Assert.Equal(2, reports);
        Assert.Equal(12, completions);
    }

    [Fact]
    public void The_facade_reaches_the_current_host_and_adds_the_system_once()
    {
        var host = new GameHost();
        var go = new GameObject("x");
        bool ran = false;
        // Nothing has set up a tween system on this host; the first use through the facade adds
        // it, and GetSystem then finds the same instance.
        Tweens.DelayedCall(go, 0.1f, () => ran = true);
        Assert.Same(Tweens.Current, host.GetSystem<TweenSystem>());
        Assert.Equal(TweenSystem.DefaultCapacity, Tweens.Capacity);
        host.Advance(0.2f);
        Assert.True(ran);
    }
}
