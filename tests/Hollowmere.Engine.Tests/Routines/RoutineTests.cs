/*
 * Checks when routines run, resume and end, by stepping a host by hand and reading a log. Steps is
 * the usual body: it writes three marks with a wait between them, so the log shows how far a
 * routine has got. StartRoutine runs the body to its first wait before it returns; later marks
 * need frames from Step or RunFrames. Setup gives an owner component whose host has already run
 * one frame.
 */
using System.Collections;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Component;

    private static (GameHost host, Runner runner) Setup()
    {
        var host = new GameHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        host.Step(0.01f);
        return (host, runner);
    }

    /// <summary>
    /// Yields the same wait object twice, so a routine needs two resumes to end.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, string name = "a")
    {
        log.Add($"{name}0");
        yield return wait;
        log.Add($"{name}1");
        yield return wait;
        log.Add($"{name}2");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call()
    {
        var (_, runner) = Setup();
        var log = new List<string>();
        runner.StartRoutine(Steps(log, null));
        Assert.Equal(new[] { "a0" }, log);
    }

    [Fact]
    public void The_running_count_of_an_owner_leaves_out_ended_stopped_and_other_owners_routines()
    {
        var (host, runner) = Setup();
        var other = new GameObject("o").AddComponent<Runner>();
        var log = new List<string>();
        var stopped = runner.StartRoutine(Steps(log, null));
        runner.StartRoutine(Steps(log, Wait.Seconds(5f)));
        runner.StartRoutine(Steps(log, null));
        other.StartRoutine(Steps(log, null));
        Assert.Equal(3, host.Routines.RunningCount(runner));

        stopped.Stop();
        Assert.Equal(2, host.Routines.RunningCount(runner));
        host.Step(0.01f);
        // Two frames end the routines that wait on null, one resume for each of their two waits;
        // the five-second one is left.
        host.Step(0.01f);
        Assert.Equal((1, 0), (host.Routines.RunningCount(runner), host.Routines.RunningCount(other)));
    }

    [Theory]
    [InlineData("null", 1)]
    [InlineData("next", 1)]
    [InlineData("fixed", 2)]
    public void Frame_waits_resume_once_per_frame(string kind, int framesPerStep)
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        object? wait = kind switch { "next" => Wait.NextFrame, "fixed" => Wait.FixedStep, _ => null };
        runner.StartRoutine(Steps(log, wait));
        // Frames of 0.01 s: a fixed step comes every second frame.
        for (int i = 0; i < framesPerStep; i++) host.Step(0.01f);
        Assert.Equal(new[] { "a0", "a1" }, log);
    }

    [Theory]
    [InlineData(1.0f, 0.1f, 9, false)]
    [InlineData(1.0f, 0.1f, 10, true)]
    [InlineData(0.5f, 1f / 60f, 30, true)]
    public void Seconds_waits_resume_once_the_time_has_passed(float seconds, float frame, int frames, bool resumed)
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        runner.StartRoutine(Steps(log, Wait.Seconds(seconds)));
        // Nine frames of 0.1 s make 0.9 s, too little for one second; the tenth must resume the
        // routine, even if rounding leaves the sum a hair off.
        host.RunFrames(frames, frame);
        Assert.Equal(resumed, log.Contains("a1"));
    }

    [Theory]
    [InlineData(0.5f, 2f, 30, true, false)]
    [InlineData(2f, 0.5f, 30, false, true)]
    [InlineData(0.5f, 0.5f, 29, false, false)]
    public void A_kept_seconds_wait_set_anew_leaves_a_routine_already_waiting_on_it_as_it_was(
        float first, float second, int frames, bool firstResumed, bool secondResumed)
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        var kept = new WaitForSeconds(0f);
        // The wait is set for routine a and read when it starts, before For changes the same
        // object for routine b. With 0.5 and 2 s, thirty frames make 0.5 s: a resumes and b does
        // not, so a was not moved to the new length.
        runner.StartRoutine(Steps(log, kept.For(first), "a"));
        runner.StartRoutine(Steps(log, kept.For(second), "b"));
        host.RunFrames(frames, 1f / 60f);
        Assert.Equal((firstResumed, secondResumed), (log.Contains("a1"), log.Contains("b1")));
    }

    [Fact]
    public void A_routine_that_pauses_on_a_kept_wait_allocates_nothing_once_warm()
    {
        var (host, runner) = Setup();
        var kept = new WaitForSeconds(0f);
        int pauses = 0;
        IEnumerator Pauses()
        {
            while (true)
            {
                pauses++;
                yield return kept.For(pauses % 2 == 0 ? 0.05f : 0.1f);
                yield return null;
            }
        }
        runner.StartRoutine(Pauses());
        // Lets one-time allocations happen before the measuring starts.
        host.RunFrames(60, 1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600, 1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At 60 frames a second the pauses take 6 and 3 frames, plus one frame each for the null:
        // 11 frames for two pauses, so 660 frames give about 120.
        Assert.InRange(pauses, 100, 140);
    }

    [Fact]
    public void Waiting_for_a_nested_routine_resumes_after_it_ends()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer-start");
            // Yields the Routine that StartRoutine returns, so inner0 is logged before the outer
            // routine begins to wait.
            yield return runner.StartRoutine(Steps(log, null, "inner"));
            log.Add("outer-end");
        }
        runner.StartRoutine(Outer());
        Assert.Equal(new[] { "outer-start", "inner0" }, log);
        host.RunFrames(4, 0.01f);
        Assert.Equal(new[] { "outer-start", "inner0", "inner1", "inner2", "outer-end" }, log);
    }

    [Fact]
    public void An_inline_nested_enumerator_continues_the_outer_routine_at_once()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // The enumerator is yielded without being started as a routine of its own. Its end
            // costs no extra frame: n0 comes at the start, n1 in the first frame, n2 and the outer
            // mark in the second.
            yield return Steps(log, null, "n");
            log.Add("after");
        }
        runner.StartRoutine(Outer());
        host.RunFrames(2, 0.01f);
        Assert.Equal(new[] { "n0", "n1", "n2", "after" }, log);
    }

    [Fact]
    public void Stopping_all_routines_also_stops_the_nested_one_they_wait_for()
    {
        var (host, runner) = Setup();
        var other = new GameObject("o").AddComponent<Runner>();
        var log = new List<string>();
        Routine? inner = null;
        IEnumerator Outer()
        {
            // The nested routine belongs to another component; stopping the waiter still ends it.
            inner = other.StartRoutine(Steps(log, null, "inner"));
            yield return inner;
            log.Add("outer-end");
        }
        runner.StartRoutine(Outer());
        // The outer body ran inside StartRoutine, so inner is set by now and has logged its first
        // mark.
        runner.StopAllRoutines();
        host.RunFrames(5, 0.01f);
        Assert.True(inner!.IsDone);
        Assert.Equal(new[] { "inner0" }, log);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        var r = runner.StartRoutine(Steps(log, null));
        runner.GameObject.SetActive(false);
        // Switching the object on again must not revive the routine.
        runner.GameObject.SetActive(true);
        host.RunFrames(3, 0.01f);
        Assert.True(r.IsDone);
        Assert.Equal(new[] { "a0" }, log);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_never_runs()
    {
        var (_, runner) = Setup();
        runner.GameObject.SetActive(false);
        var log = new List<string>();
        var r = runner.StartRoutine(Steps(log, null));
        // A start on an inactive object still returns a routine, already done, so callers can
        // query it.
        Assert.True(r.IsDone);
        Assert.Empty(log);
    }

    [Fact]
    public void A_routine_started_in_an_update_is_not_stepped_again_in_the_same_frame()
    {
        var host = new GameHost();
        var log = new List<string>();
        var starter = new GameObject("s").AddComponent<StartsInUpdate>();
        starter.Body = () => Steps(log, null);
        host.Step(0.01f);
        // The start already logged a0 during Update; a resume later in the same frame would add
        // a1.
        Assert.Equal(new[] { "a0" }, log);
        host.Step(0.01f);
        Assert.Equal(new[] { "a0", "a1" }, log);
    }

    /// <summary>
    /// Starts one routine from its first Update; Body has to be set before the host steps, and the
    /// done flag keeps later frames from starting more.
    /// </summary>
    private sealed class StartsInUpdate : Component
    {
        public Func<IEnumerator>? Body;
        private bool done;
        protected internal override void Update()
        {
            if (done) return;
            done = true;
            StartRoutine(Body!());
        }
    }
}
