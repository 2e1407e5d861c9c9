using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Routines;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

// The long sequences the states start: the walk with its door test, the turn to a spot, and the one routine that
// plays an activity or a disposal from its table.
public sealed partial class OldMan
{
    /// <summary>Seconds from the catch until the player is in his hands.</summary>
    public const float PickDuration = 1.2f;

    /// <summary>He has arrived once the walk has less than this left.</summary>
    public const float ArrivalDistance = 0.5f;

    /// <summary>Seconds he stands at a door he opens (it swings open within the first one).</summary>
    public const float DoorOpenWait = 2.4f;

    /// <summary>
    /// Walks to where <paramref name="destination"/> is now and ends on arrival, opening the locked doors his eyes meet
    /// along the way. A spot off his floor ends the walk at the nearest point he can reach; a walk with no path at
    /// all ends where he stands.
    /// </summary>
    private IEnumerator NavigateTo(Transform? destination, string walkAnimation)
    {
        if (destination == null || agent == null) yield break;
        agent.SetDestination(destination.Position);
        while (!Arrived(agent))
        {
            var door = LockedDoorAhead(agent);
            if (door != null)
            {
                StopAgent();
                animator?.SetTrigger(OpenTrigger);
                door.Open();
                yield return Wait.Seconds(DoorOpenWait);
                LetAgentMove();
                animator?.SetTrigger(walkAnimation);
            }
            yield return null;
        }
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

    /// <summary>
    /// Turns him from his rotation now to the spot's over just over a second, the first part at once. He arrives up
    /// to half a metre short, so he steps onto the spot as he turns: what he does there starts from it.
    /// </summary>
    private IEnumerator TurnTo(Transform spot)
    {
        float timer = 0f;
        var startRot = Transform.Rotation;
        var startPos = Transform.Position;
        var endPos = spot.Position;
        if (!float.IsFinite(endPos.X + endPos.Y + endPos.Z)) endPos = startPos;
        while (true)
        {
            timer += Time.DeltaTime;
            float t = Math.Clamp(timer, 0f, 1f);
            Transform.SetPositionAndRotation(Vector3.Lerp(startPos, endPos, t), Quaternion.Slerp(startRot, spot.Rotation, t));
            if (timer > 1f) yield break;
            yield return null;
        }
    }

    private IEnumerator ActivityRoutine() => PlaySequence(ActivitySequence(currentActivity));

    private IEnumerator DisposingRoutine() => PlaySequence(DisposalSequence(chosenDisposal));

    private IEnumerator CaughtRoutine()
    {
        animator?.SetTrigger(PickTrigger);
        yield return Wait.Seconds(PickDuration);
        AttachPlayer();
        EnterDisposing();
    }

    /// <summary>Walks to the sequence's spot, stands there off the floor's navigation, plays its steps, then idles.</summary>
    private IEnumerator PlaySequence(OldManSequence sequence)
    {
        var spot = sequence.Spot(this);
        animator?.SetTrigger(sequence.WalkTrigger);
        yield return NavigateTo(spot, sequence.WalkTrigger);

        StopAgent();
        DisableAgent();
        if (sequence.IsActivity)
        {
            inActivity = true;
            lastStandingPosition = spot?.Position ?? Transform.Position;
            lastStandingRotation = spot?.Rotation ?? Transform.Rotation;
        }
        var steps = sequence.Steps;
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var place = step.Place?.Invoke(this);
            if (place != null) Transform.Position = place.Position;
            if (step.Trigger != null) animator?.SetTrigger(step.Trigger);
            step.Call?.Invoke(this);
            if (step.Turn && spot != null) yield return TurnTo(spot);
            float wait = step.WaitAWhile ? GameRandom.Shared.Range(activityMinDuration, activityMaxDuration) : step.Wait;
            if (wait > 0f) yield return Wait.Seconds(wait);
        }

        EnableAgent();
        if (!sequence.IsActivity)
        {
            EnterIdle();
            yield break;
        }
        inActivity = false;
        if (currentState == State.Activity) EnterIdle();
    }
}
