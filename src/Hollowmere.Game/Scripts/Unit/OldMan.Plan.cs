using System.Collections;
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

// What he is in the middle of, as a plan stepped by one routine that lasts as long as he does: he changes state every
// few seconds for the whole round, and a routine started for each state would cost the frame its iterators, waits and
// handle. Stepped in the routine pass, after the navigation has moved him, the plan keeps the timing his routines had;
// its waits end as theirs did, once the clock has passed them and never in the frame they were set in.
public sealed partial class OldMan
{
    private enum Plan
    {
        None = 0,
        IdleWait = 1,
        SuspiciousWait = 2,
        PickUp = 3,
        Sequence = 4,
    }

    private Plan plan;
    private double planDueAt;
    private long planSteppedFrame;

    private void StartPlan(Plan what)
    {
        plan = what;
        sequence = null;
        MarkPlanStepped();
    }

    private void StopPlan()
    {
        plan = Plan.None;
        sequence = null;
    }

    /// <summary>Holds the plan for <paramref name="seconds"/> of scaled game time.</summary>
    private void WaitFor(float seconds)
    {
        planDueAt = GameObject.Host.Clock.Time + seconds;
        MarkPlanStepped();
    }

    private void WaitForNextFrame()
    {
        planDueAt = double.NegativeInfinity;
        MarkPlanStepped();
    }

    // Set between frames (a call from outside the loop), the plan is due in the next one.
    private void MarkPlanStepped()
    {
        var clock = GameObject.Host.Clock;
        planSteppedFrame = clock.InFrame ? clock.FrameCount : clock.FrameCount - 1;
    }

    private IEnumerator CarryOnWithPlan()
    {
        while (true)
        {
            TickPlan();
            yield return null;
        }
    }

    /// <summary>Carries the plan on once its wait is over.</summary>
    private void TickPlan()
    {
        if (plan == Plan.None) return;
        var clock = GameObject.Host.Clock;
        // The same tolerance as a routine's wait, so that a sum of frame times meets it on the frame it should.
        if (clock.FrameCount == planSteppedFrame || clock.Time + 1e-9 < planDueAt) return;
        planSteppedFrame = clock.FrameCount;
        var due = plan;
        if (due != Plan.Sequence) plan = Plan.None;
        switch (due)
        {
            case Plan.IdleWait:
                if (currentState == State.Idle) EnterActivity();
                break;
            case Plan.SuspiciousWait:
                if (currentState == State.Suspicious) EnterIdle();
                break;
            case Plan.PickUp:
                AttachPlayer();
                EnterDisposing();
                break;
            case Plan.Sequence:
                ResumeSequence();
                break;
        }
    }
}
