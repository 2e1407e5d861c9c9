using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

// An activity or a disposal played from its table, a frame at a time: the walk with its door test, the turn to the
// spot, and each step with its wait.
public sealed partial class OldMan
{
    /// <summary>Seconds from the catch until the player is in his hands.</summary>
    public const float PickDuration = 1.2f;

    /// <summary>He has arrived once the walk has less than this left.</summary>
    public const float ArrivalDistance = 0.5f;

    /// <summary>Seconds he stands at a door he opens (it swings open within the first one).</summary>
    public const float DoorOpenWait = 2.4f;

    private enum Phase
    {
        Walking = 0,
        AtDoor = 1,
        Turning = 2,
        Waiting = 3,
    }

    private OldManSequence? sequence;
    private Transform? sequenceSpot;
    private Phase phase;
    private int stepIndex;
    private float turnTimer;
    private Vector3 turnFrom, turnTo;
    private Quaternion turnFromRotation;

    /// <summary>
    /// Walks to where the sequence's spot is now, stands there off the floor's navigation, plays its steps, then idles.
    /// On the way he opens the locked doors his eyes meet. A spot off his floor ends the walk at the nearest point he
    /// can reach; a walk with no path at all ends where he stands.
    /// </summary>
    private void PlaySequence(OldManSequence played)
    {
        StartPlan(Plan.Sequence);
        sequence = played;
        sequenceSpot = played.Spot(this);
        animator?.SetTrigger(played.WalkTrigger);
        if (sequenceSpot == null || agent == null)
        {
            ArriveAtSpot();
            return;
        }
        agent.SetDestination(sequenceSpot.Position);
        WalkOn();
    }

    private void ResumeSequence()
    {
        switch (phase)
        {
            case Phase.Walking:
                WalkOn();
                break;
            case Phase.AtDoor:
                LetAgentMove();
                animator?.SetTrigger(sequence!.WalkTrigger);
                phase = Phase.Walking;
                WaitForNextFrame();
                break;
            case Phase.Turning:
                if (!TurnOn()) WaitForNextFrame();
                else if (!WaitAfter(sequence!.Steps[stepIndex])) NextStep();
                break;
            case Phase.Waiting:
                NextStep();
                break;
        }
    }

    private void WalkOn()
    {
        if (Arrived(agent!))
        {
            ArriveAtSpot();
            return;
        }
        var door = LockedDoorAhead(agent!);
        if (door != null)
        {
            StopAgent();
            animator?.SetTrigger(OpenTrigger);
            door.Open();
            phase = Phase.AtDoor;
            WaitFor(DoorOpenWait);
            return;
        }
        phase = Phase.Walking;
        WaitForNextFrame();
    }

    private static bool Arrived(NavMeshAgent agent)
        => !agent.PathPending && (agent.RemainingDistance < ArrivalDistance || agent.PathStatus == NavPathStatus.Invalid);

    /// <summary>The locked door within <see cref="doorCheckDistance"/> of his eyes along his walk, or null.</summary>
    private Door? LockedDoorAhead(NavMeshAgent agent)
    {
        if (eyeLevel == null) return null;
        var velocity = agent.Velocity;
        float speed = velocity.Length();
        if (speed <= 0.00001f) return null;
        if (!PhysicsQuery.Raycast(eyeLevel.Position, velocity / speed, doorCheckDistance, doorLayer, out RaycastHit hit, QueryTriggers.Ignore))
            return null;
        var door = hit.Transform?.GameObject.GetComponent<Door>();
        return door?.openable is { IsLocked: true } ? door : null;
    }

    private void ArriveAtSpot()
    {
        StopAgent();
        DisableAgent();
        if (sequence!.IsActivity)
        {
            inActivity = true;
            lastStandingPosition = sequenceSpot?.Position ?? Transform.Position;
            lastStandingRotation = sequenceSpot?.Rotation ?? Transform.Rotation;
        }
        stepIndex = 0;
        PlaySteps();
    }

    private void NextStep()
    {
        stepIndex++;
        PlaySteps();
    }

    /// <summary>Plays steps from <see cref="stepIndex"/> until one waits; past the last one the sequence ends.</summary>
    private void PlaySteps()
    {
        var played = sequence!;
        var steps = played.Steps;
        for (; stepIndex < steps.Count; stepIndex++)
        {
            var step = steps[stepIndex];
            var place = step.Place?.Invoke(this);
            if (place != null) Transform.Position = place.Position;
            if (step.Trigger != null) animator?.SetTrigger(step.Trigger);
            step.Call?.Invoke(this);
            // A call that ended his plan (his death, say) ends the sequence with it.
            if (plan != Plan.Sequence || sequence != played) return;
            if (step.Turn && sequenceSpot != null)
            {
                StartTurn();
                if (!TurnOn())
                {
                    phase = Phase.Turning;
                    WaitForNextFrame();
                    return;
                }
            }
            if (WaitAfter(step)) return;
        }
        EndSequence(played);
    }

    private bool WaitAfter(OldManStep step)
    {
        float wait = step.WaitAWhile ? GameRandom.Shared.Range(activityMinDuration, activityMaxDuration) : step.Wait;
        if (wait <= 0f) return false;
        phase = Phase.Waiting;
        WaitFor(wait);
        return true;
    }

    private void EndSequence(OldManSequence played)
    {
        StopPlan();
        EnableAgent();
        if (!played.IsActivity)
        {
            EnterIdle();
            return;
        }
        inActivity = false;
        if (currentState == State.Activity) EnterIdle();
    }

    /// <summary>
    /// Turns him from his rotation now to the spot's over just over a second, beginning at once. He arrives up
    /// to half a metre short, so he steps onto the spot as he turns: what he does there starts from it.
    /// </summary>
    private void StartTurn()
    {
        turnTimer = 0f;
        turnFromRotation = Transform.Rotation;
        turnFrom = Transform.Position;
        turnTo = sequenceSpot!.Position;
        if (!float.IsFinite(turnTo.X + turnTo.Y + turnTo.Z)) turnTo = turnFrom;
    }

    /// <summary>A frame of the turn; true once it is over.</summary>
    private bool TurnOn()
    {
        turnTimer += Time.DeltaTime;
        float t = Math.Clamp(turnTimer, 0f, 1f);
        Transform.SetPositionAndRotation(Vector3.Lerp(turnFrom, turnTo, t), Quaternion.Slerp(turnFromRotation, sequenceSpot!.Rotation, t));
        return turnTimer > 1f;
    }
}
