/*
 * Pins down the order in which a host calls its components and when creation, deactivation and
 * destruction take effect. Each test makes a host, attaches probes that write their callbacks to
 * one list, steps the host by chosen frame times and compares the list. Frame times matter: fixed
 * steps come every 0.02 seconds of accumulated time, so a single frame of 0.01 logs no FixedUpdate
 * and the second such frame does.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Make the host before any GameObject: objects are created without naming a host, and Add
    /// works on GameHost.Current.
    /// </summary>
    private static (GameHost host, List<string> log) NewHost() => (new GameHost(), new List<string>());

    private static T Add<T>(GameObject go, List<string> log, string label) where T : Probe, new()
    {
        // Fields are set before creation callbacks, as the content loader does.
        var host = GameHost.Current;
        // The batch holds back Awake and OnEnable until EndBatch. Without it they would run inside
        // AddComponent and write "p.Awake" to the probe's own list instead of the shared one.
        host.Lifecycle.BeginBatch();
        var p = go.AddComponent<T>();
        p.Log = log;
        p.Label = label;
        host.Lifecycle.EndBatch();
        return p;
    }

    [Fact]
    public void First_frame_runs_starts_then_fixed_steps_then_updates_then_late_updates()
    {
        var (host, log) = NewHost();
        Add<Probe>(new GameObject("a"), log, "a");
        log.Add("--frame");
        host.Step(0.02f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "--frame", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, log);
    }

    [Fact]
    public void Object_created_mid_frame_is_created_at_once_and_starts_next_frame()
    {
        var (host, log) = NewHost();
        bool spawned = false;
        var a = Add<Probe>(new GameObject("a"), log, "a");
        a.OnUpdate = _ =>
        {
            if (spawned) return;
            spawned = true;
            // The new object gets Awake and OnEnable inside a's Update, but its Start and all
            // frame calls wait for the next frame, so b has no LateUpdate in this one.
            Add<Probe>(new GameObject("b"), log, "b");
        };
        host.Step(0.01f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate" }, log);
        log.Clear();
        host.Step(0.01f);
        Assert.Equal(new[] { "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, log);
    }

    [Fact]
    public void Execution_order_decides_starts_and_updates_whatever_the_creation_order()
    {
        var (host, log) = NewHost();
        // The probes are added in the reverse of their expected order, so creation order alone
        // could not pass the test.
        Add<LateProbe>(new GameObject("l"), log, "late");
        Add<Probe>(new GameObject("d"), log, "default");
        Add<EarlyProbe>(new GameObject("e"), log, "early");
        log.Clear();
        host.Step(0.01f);
        Assert.Equal(new[] { "early.Start", "default.Start", "late.Start", "early.Update", "default.Update", "late.Update",
            "early.LateUpdate", "default.LateUpdate", "late.LateUpdate" }, log);
    }

    [Fact]
    public void Deactivation_stops_updates_and_reactivation_does_not_repeat_start()
    {
        var (host, log) = NewHost();
        var go = new GameObject("a");
        Add<Probe>(go, log, "a");
        host.Step(0.01f);
        go.SetActive(false);
        host.Step(0.01f);
        go.SetActive(true);
        host.Step(0.01f);
        Assert.Equal(1, log.Count(l => l == "a.Start"));
        // Updates ran in the first and third frames only.
        Assert.Equal(2, log.Count(l => l == "a.Update"));
        // Skip(1) drops the OnEnable from creation, leaving the pair caused by switching the
        // object off and on.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, log.Where(l => l is "a.OnDisable" or "a.OnEnable").Skip(1));
    }

    [Fact]
    public void Awake_of_an_inactive_object_waits_until_it_is_first_activated()
    {
        var (host, log) = NewHost();
        var go = new GameObject("a");
        go.SetActive(false);
        Add<Probe>(go, log, "a");
        host.Step(0.01f);
        Assert.Empty(log);
        go.SetActive(true);
        // No step is needed between activation and these calls; they run within SetActive.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_hierarchy()
    {
        var (host, log) = NewHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Add<Probe>(child, log, "c");
        host.Step(0.01f);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own flag; only its state in the hierarchy follows the parent.
        Assert.True(child.ActiveSelf);
        Assert.Equal("c.OnDisable", log[^1]);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_skips_remaining_calls()
    {
        var (host, log) = NewHost();
        var victim = new GameObject("victim");
        var killer = Add<EarlyProbe>(new GameObject("k"), log, "k");
        Add<Probe>(victim, log, "v");
        // The killer is an EarlyProbe, so its Update comes before the victim's in the same frame.
        // The victim has started by then, but must get no Update after the request.
        killer.OnUpdate = _ => Component.Destroy(victim);
        host.Step(0.01f);
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain("v.Update", log);
        Assert.Equal(new[] { "v.OnDisable", "v.OnDestroy" }, log.Where(l => l.StartsWith("v.") && l is not ("v.Awake" or "v.OnEnable" or "v.Start")));
        Assert.Null(host.Find("victim"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_its_time()
    {
        var (host, _) = NewHost();
        var go = new GameObject("later");
        host.Step(0.1f);
        Component.Destroy(go, 2f);
        // The clock is moved to 1.9 seconds after the request, then to 2.1. Staying 0.1 away from
        // the limit on both sides keeps float rounding from deciding the result.
        host.Advance(1.9f, 0.1f);
        Assert.False(go.IsDestroyed);
        host.Advance(0.2f, 0.1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_component_destroyed_during_creation_gets_no_first_frame_step()
    {
        var (host, log) = NewHost();
        var go = new GameObject("dup");
        var p = Add<Probe>(go, log, "d");
        // Destruction is requested after Awake but before the first frame, so Start must be
        // skipped.
        Component.Destroy(go);
        host.Step(0.01f);
        Assert.DoesNotContain("d.Start", log);
        Assert.True(go.IsDestroyed);
    }

    /// <summary>
    /// Four frames of 0.005 make one step of 0.02. A frame of 0.05 gives two steps with 0.01 left
    /// over, and 0.3 would give 15 but is held to 10.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 4, 1)]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.05f, 1, 2)]
    [InlineData(0.3f, 1, 10)]
    public void Fixed_steps_per_frame_follow_the_accumulated_time_with_a_cap(float delta, int frames, int expectedSteps)
    {
        var host = new GameHost();
        var log = new List<string>();
        Add<Probe>(new GameObject("a"), log, "a");
        host.RunFrames(frames, delta);
        Assert.Equal(expectedSteps, log.Count(l => l == "a.FixedUpdate"));
    }

    [Fact]
    public void Fixed_steps_spread_evenly_over_many_short_frames()
    {
        var host = new GameHost();
        var log = new List<string>();
        Add<Probe>(new GameObject("a"), log, "a");
        host.RunFrames(100, 0.005f);
        // 100 frames of 0.005 add up to 0.5 seconds, or 25 steps; rounding in the accumulated time
        // must not lose or add one.
        Assert.Equal(25, log.Count(l => l == "a.FixedUpdate"));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        var (host, log) = NewHost();
        var p = Add<Probe>(new GameObject("a"), log, "a");
        host.Step(0.01f);
        p.Enabled = false;
        host.Step(0.01f);
        Assert.Equal(1, log.Count(l => l == "a.Update"));
        // "able" matches both OnEnable and OnDisable, so this reads the latest change of state.
        Assert.Equal("a.OnDisable", log.Last(l => l.Contains("able")));
    }
}
