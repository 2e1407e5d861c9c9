/*
 * Checks the pose an animator writes to its arm, not just the state it names. The tests use the
 * fixture's arm, whose states hold it at 0, 45 or 90 degrees, so the pitch read back tells how far
 * a blend has come. A blend time of zero makes the pose jump within the frame, which keeps
 * blending out of the tests about order.
 */
using Hollowmere.Engine.Core;
using static Hollowmere.Engine.Tests.Animation.AnimFixture;

namespace Hollowmere.Engine.Tests.Animation;

public class PoseBlendTests
{
    [Theory]
    [InlineData(0.125f, 0.25f, 14.1f)]
    [InlineData(0.25f, 0.5f, 45f)]
    [InlineData(0.375f, 0.75f, 75.9f)]
    [InlineData(0.75f, 1f, 90f)]
    public void PoseBlendsOverTheTransitionDuration(float seconds, float progress, float pitch)
    {
        var host = new GameHost();
        var animator = Arm(0.5f, out var arm);
        host.Step(Frame);

        animator.SetTrigger("Up");
        // A zero-length frame takes the trigger without using up blend time, so the seconds
        // advanced below count from progress 0.
        host.Step(0f);
        host.Advance(seconds, 1f / 240f);

        Assert.Equal(progress, animator.TransitionProgress, 2);
        // Progress is linear but the pose is eased by 3p² - 2p³: at p = 0.25 that is 0.156, and
        // 0.156 of 90 degrees is 14.1. The comparison is to whole degrees.
        Assert.Equal(pitch, Pitch(arm.LocalRotation), 0);
        Assert.Equal(progress < 1f, animator.IsInTransition);
    }

    [Fact]
    public void InterruptedBlendStartsFromThePoseShown()
    {
        var host = new GameHost();
        var animator = Arm(0.5f, out var arm);
        host.Step(Frame);
        animator.SetTrigger("Up");
        host.Advance(0.25f, Frame);
        float shown = Pitch(arm.LocalRotation);

        animator.SetTrigger("Down");
        host.Step(Frame);

        Assert.InRange(shown, 40f, 50f);
        // One frame of a 0.5 s blend moves the arm by well under a degree, so it must stay close
        // to the pitch shown. Starting from the full "Up" pose would jump to about 90 instead.
        Assert.InRange(Pitch(arm.LocalRotation), shown - 2f, shown);
    }

    [Fact]
    public void TriggerWithTransitionsFromGivenStatesWaitsForOneOfThem()
    {
        var host = new GameHost();
        var animator = Arm(0f, out var arm);
        animator.SetTrigger("Half");
        host.Step(Frame);

        animator.SetTrigger("Raise");
        host.Step(Frame);
        Assert.Equal("Half", animator.CurrentStateName);

        // The waiting trigger is taken once its state is current, in the frame after.
        animator.SetTrigger("Down");
        host.Step(Frame);
        Assert.Equal("Down", animator.CurrentStateName);
        host.Step(Frame);
        Assert.Equal("Up", animator.CurrentStateName);
        Assert.Equal(90f, Pitch(arm.LocalRotation), 1);
    }

    [Fact]
    public void PoseIsWrittenBeforeTheAfterAnimationStepWhichMayOverrideIt()
    {
        var host = new GameHost();
        var animator = Arm(0f, out var arm);
        var probe = animator.GameObject.AddComponent<RigProbe>();
        probe.Animator = animator;
        probe.Arm = arm;
        host.Step(Frame);

        probe.TriggerOnUpdate = "Up";
        host.Step(Frame);
        // The trigger set in Update already shows in LateUpdate of the same step, so the animator
        // must run between the two.
        Assert.Equal(90f, probe.PitchSeenLate, 1);

        probe.OverrideLate = 10f;
        host.Step(Frame);
        // Still 90 although the override is now set: the probe reads before it writes, and the
        // animator's pose came first.
        Assert.Equal(90f, probe.PitchSeenLate, 1);
        Assert.Equal(10f, Pitch(arm.LocalRotation), 1);
        // The states only hold rotations, so the position given by the fixture must survive.
        Assert.Equal(0.2f, arm.LocalPosition.X, 3);
    }

    /// <summary>Sets a trigger in its frame step and reads, then optionally overrides, the arm in its after-animation step.</summary>
    private sealed class RigProbe : Component
    {
        public Hollowmere.Engine.Animation.Animator Animator = null!;
        public Transform Arm = null!;
        public string? TriggerOnUpdate;
        public float? OverrideLate;
        public float PitchSeenLate;

        protected internal override void Update()
        {
            if (TriggerOnUpdate != null) Animator.SetTrigger(TriggerOnUpdate);
            // Cleared so that the trigger is set once and not again in later frames; OverrideLate,
            // in contrast, stays in force until it is changed.
            TriggerOnUpdate = null;
        }

        protected internal override void LateUpdate()
        {
            PitchSeenLate = Pitch(Arm.LocalRotation);
            if (OverrideLate.HasValue) Arm.LocalRotation = MathUtil.FromEulerDegrees(OverrideLate.Value, 0f, 0f);
        }
    }
}
