/*
 * Drives the puppet state machine through a stepped host and checks which state it ends in. A test
 * sets triggers or the float "Speed" on the animator, lets the host run frames, then reads the
 * current state, the logs or the pending triggers. Nothing moves between a set and the next step,
 * so the number and order of steps is part of what is tested. The last two tests turn to the
 * library that builds a machine for a preset name.
 */
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;
using static Hollowmere.Engine.Tests.Animation.AnimFixture;

namespace Hollowmere.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The last trigger's state is expected only where a transition leads there from the state
    /// before it; otherwise the earlier state must still be current.
    /// </summary>
    public static TheoryData<string[], string> TriggerRoutes => new()
    {
        { new[] { "Walk" }, "Walk" },
        { new[] { "Sit", "Lie" }, "Lie" },
        // "Lie" from a standing state waits; "Wave" is not taken while sitting.
        { new[] { "Lie" }, "Idle" },
        { new[] { "Sit", "Wave" }, "Sit" },
        { new[] { "Walk", "Wave" }, "Wave" },
        { new[] { "Sit", "Bow" }, "Bow" },
    };

    [Theory]
    [MemberData(nameof(TriggerRoutes))]
    public void TriggersSetOneFrameApartLeadToTheirStates(string[] triggers, string expected)
    {
        var host = new GameHost();
        var animator = PuppetOn(host);
        // This first frame puts the animator into "Idle", so the triggers below start from a known
        // state.
        host.Step(Frame);
        foreach (var trigger in triggers)
        {
            animator.SetTrigger(trigger);
            host.Step(Frame);
        }

        Assert.Equal(expected, animator.CurrentStateName);
        // The puppet's states all move the same part, "Arm", so one bound part is the full count.
        Assert.Equal(1, animator.BoundPartCount);
    }

    [Fact]
    public void TriggerFromTheWrongStateWaitsUntilResetOrItsStateComes()
    {
        var host = new GameHost();
        var animator = PuppetOn(host);
        host.Step(Frame);

        animator.SetTrigger("Lie");
        host.Step(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Lie"));

        // Without this reset the pending "Lie" would be taken in the second of the two steps
        // below, and the check for "Sit" would fail. Two steps therefore prove that the reset
        // cleared it.
        animator.ResetTrigger("Lie");
        animator.SetTrigger("Sit");
        host.Step(Frame);
        host.Step(Frame);
        Assert.Equal("Sit", animator.CurrentStateName);
        animator.SetTrigger("Lie");
        host.Step(Frame);
        Assert.Equal("Lie", animator.CurrentStateName);
        Assert.Equal(new[] { "Idle", "Sit", "Lie" }, animator.StateLog.ToArray());
    }

    [Fact]
    public void TriggersSetInOneFrameAreTakenInOrderAndTheLastWins()
    {
        var host = new GameHost();
        var animator = PuppetOn(host);
        host.Step(Frame);

        animator.SetTrigger("Walk");
        animator.SetTrigger("Sit");
        host.Step(Frame);

        // Both transitions happen within the one step. The state log shows that "Walk" was really
        // entered on the way and not skipped.
        Assert.Equal("Sit", animator.CurrentStateName);
        Assert.Equal(new[] { "Idle", "Walk", "Sit" }, animator.StateLog.ToArray());
        Assert.Equal(new[] { "Walk", "Sit" }, animator.TriggerLog.ToArray());
    }

    [Fact]
    public void TriggerForTheCurrentStateIsUsedUpWithoutRestartingIt()
    {
        var host = new GameHost();
        var animator = PuppetOn(host);
        // Set before any frame has run, the trigger must be kept until the machine exists.
        animator.SetTrigger("Walk");
        host.Advance(0.5f, Frame);
        float before = animator.StateTime;

        animator.SetTrigger("Walk");
        host.Step(Frame);

        Assert.False(animator.IsTriggerSet("Walk"));
        Assert.True(animator.StateTime > before);
        // "Walk" lasts 1 s and has run for about 0.5 s, so its normalized time is near 0.5. A
        // restart would put it near 0.02, well under the limit.
        Assert.True(animator.NormalizedTime > 0.4f);
    }

    public static TheoryData<string, string, string, float> ExitCases => new()
    {
        // A one-shot that goes back to what it interrupted, from either state.
        { "Walk", "Wave", "Walk", 0.5f },
        { "Idle", "Wave", "Idle", 0.5f },
        // A one-shot with a fixed way out.
        { "Walk", "Bow", "Idle", 0.8f },
    };

    [Theory]
    [MemberData(nameof(ExitCases))]
    public void OneShotStatesLeaveAtTheirExitTime(string before, string oneShot, string after, float length)
    {
        var host = new GameHost();
        var animator = PuppetOn(host);
        animator.SetTrigger(before);
        host.Advance(0.5f, Frame);

        animator.SetTrigger(oneShot);
        // The checks lie 0.05 s either side of the exit: "Wave" lasts 0.5 s, so it must be current
        // at about 0.45 s and gone at about 0.55 s.
        host.Advance(length - 0.05f, Frame);
        Assert.Equal(oneShot, animator.CurrentStateName);
        host.Advance(0.1f, Frame);

        Assert.Equal(after, animator.CurrentStateName);
    }

    [Fact]
    public void ConditionsOnAParameterMoveBetweenStatesBothWays()
    {
        var host = new GameHost();
        var animator = PuppetOn(host);
        animator.SetTrigger("Walk");
        var seen = new List<string>();
        foreach (var speed in new[] { 1f, 2.6f, 1.2f })
        {
            // Speed 2.6 passes the "above 2" condition and 1.2 the "below 2" one. The 0.1 s run is
            // shorter than the 0.15 s blend, so the new state's name must show while the blend
            // still goes on.
            animator.SetFloat("Speed", speed);
            host.Advance(0.1f, Frame);
            seen.Add(animator.CurrentStateName);
        }

        Assert.Equal(new[] { "Walk", "Run", "Walk" }, seen);
    }

    [Fact]
    public void EachAnimatorGetsAFreshMachineFromItsOwnHostsLibrary()
    {
        var first = new GameHost();
        int built = 0;
        // Added before PuppetOn is called, which keeps an existing "Puppet" entry, so this
        // counting factory is the one used. Two animators must give a count of 2, one machine
        // apiece.
        AnimatorLibrary.Of(first).Add("Puppet", () => { built++; return Puppet(); });
        var a = PuppetOn(first);
        var b = PuppetOn(first);
        first.Step(Frame);
        var second = new GameHost();
        AnimatorLibrary.Of(second).Add("Puppet", () =>
        {
            var machine = Puppet();
            // The changed default state marks this host's machine: "Sit" can only come from the
            // second library.
            machine.DefaultState = "Sit";
            return machine;
        });
        var other = PuppetOn(second);
        second.Step(Frame);

        Assert.Equal(2, built);
        Assert.Equal(("Idle", "Idle", "Sit"), (a.CurrentStateName, b.CurrentStateName, other.CurrentStateName));
    }

    [Fact]
    public void UnknownPresetGivesAMessageWithItsNameOnceAndAnInertAnimator()
    {
        var host = new GameHost();
        var reports = new List<string>();
        AnimatorLibrary.Of(host).Report = reports.Add;
        AnimatorLibrary.Of(host).Add("Puppet", Puppet);
        var animators = new[] { new GameObject("X").AddComponent<Animator>(), new GameObject("Y").AddComponent<Animator>() };
        foreach (var animator in animators)
        {
            animator.Preset = "Dragon";
            animator.SetTrigger("Walk");
        }
        host.Step(Frame);

        // Setting a trigger on an animator without a machine must not throw, and it leaves the
        // state name empty.
        Assert.All(animators, a => Assert.Equal("", a.CurrentStateName));
        Assert.All(animators, a => Assert.Contains("'Dragon'", a.BindError));
        Assert.Contains("Puppet", animators[0].BindError);
        // Both animators carry the error, but the library reports it once for the shared preset
        // name. The message also lists "Puppet", the preset that does exist.
        Assert.Equal(animators[0].BindError, Assert.Single(reports));
    }
}
