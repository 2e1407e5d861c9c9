/*
 * Each Enter method records the new state, sets the agent and animator to suit it and starts what
 * drives it. Idle, Suspicious and Caught start a timed plan, Activity and Disposing play a
 * sequence, and Chasing and Unreachable are steered by Update alone. The four states that Update
 * enters call StopPlan first, so the interrupted routine does not play on.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

public sealed partial class OldMan
{
    public const string IdleTrigger = "Idle", LookAroundTrigger = "LookAround", WalkTrigger = "Walk", DieTrigger = "Die";
    public const string PickTrigger = "Pick", HoldWalkTrigger = "HoldWalk";

    private void EnterIdle()
    {
        currentActivity = Activity.None;
        currentState = State.Idle;
        StopAgent();
        animator?.SetTrigger(IdleTrigger);
        StartPlan(Plan.IdleWait);
        WaitFor(GameRandom.Shared.Range(idleMinDuration, idleMaxDuration));
    }

    /// <summary>
    /// A preset nextActivity wins over the draw and is cleared, so it counts for one entry only.
    /// </summary>
    private void EnterActivity()
    {
        currentState = State.Activity;
        LetAgentMove();
        currentActivity = nextActivity ?? GameRandom.Shared.Range(0, 4) switch
        {
            0 => Activity.WalkingToBed,
            1 => Activity.WalkingToSofa,
            2 => Activity.WalkingToCouch,
            _ => Activity.WalkingToToilet,
        };
        nextActivity = null;
        PlaySequence(ActivitySequence(currentActivity));
    }

    /// <summary>
    /// He is put back on his standing spot before the agent is enabled, so it does not start from a
    /// bed or seat.
    /// </summary>
    private void EnterSuspicious()
    {
        StopPlan();
        currentState = State.Suspicious;
        BackToStandingSpot();
        EnableAgent();
        StopAgent();
        animator?.SetTrigger(LookAroundTrigger);
        StartPlan(Plan.SuspiciousWait);
        WaitFor(GameRandom.Shared.Range(suspiciousMinDuration, suspiciousMaxDuration));
    }

    /// <summary>
    /// The agent must be released here because EnterSuspicious and EnterUnreachable leave it
    /// stopped.
    /// </summary>
    private void EnterChasing()
    {
        StopPlan();
        currentState = State.Chasing;
        BackToStandingSpot();
        EnableAgent();
        LetAgentMove();
        animator?.SetTrigger(WalkTrigger);
    }

    private void EnterUnreachable()
    {
        StopPlan();
        currentState = State.Unreachable;
        StopAgent();
        animator?.SetTrigger(IdleTrigger);
    }

    private void EnterCaught()
    {
        StopPlan();
        currentState = State.Caught;
        StopAgent();
        animator?.SetTrigger(PickTrigger);
        StartPlan(Plan.PickUp);
        WaitFor(PickDuration);
    }

    /// <summary>
    /// The draw is cast straight to DisposalType, so 3 means Oven; the range has to match the
    /// enum's values.
    /// </summary>
    private void EnterDisposing()
    {
        currentState = State.Disposing;
        LetAgentMove();
        chosenDisposal = nextDisposal ?? (DisposalType)GameRandom.Shared.Range(0, 5);
        nextDisposal = null;
        PlaySequence(DisposalSequence(chosenDisposal));
    }

    /// <summary>Spotted during an activity, even lying in bed, he is put back on its standing spot at once.</summary>
    private void BackToStandingSpot()
    {
        // Clearing the flag makes later calls do nothing; otherwise a chase begun after a
        // suspicion could snap him back to an old spot.
        if (!inActivity) return;
        Transform.SetPositionAndRotation(lastStandingPosition, lastStandingRotation);
        inActivity = false;
    }

    private void StopAgent()
    {
        if (agent != null) agent.IsStopped = true;
    }

    private void LetAgentMove()
    {
        if (agent != null) agent.IsStopped = false;
    }

    private void EnableAgent()
    {
        if (agent != null) agent.Enabled = true;
    }

    private void DisableAgent()
    {
        if (agent != null) agent.Enabled = false;
    }
}
