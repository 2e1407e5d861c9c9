using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Game;

// The long sequences the states start. The walk, the activities and the disposals are kept short here (walk to
// the spot, stand, let go); door opening, sitting and lying, and the five disposals replace these bodies.
public sealed partial class OldMan
{
    /// <summary>Seconds from the catch until the player is in his hands.</summary>
    public const float PickDuration = 1.2f;

    /// <summary>He has arrived once the walk has less than this left.</summary>
    public const float ArrivalDistance = 0.5f;

    // Where the player's root hung before the catch, so a release puts him back into his own hierarchy.
    private Transform? playerParent;

    private IEnumerator NavigateTo(Transform? destination, string walkAnimation)
    {
        if (destination == null || agent == null) yield break;
        agent.SetDestination(destination.Position);
        while (agent.PathPending || agent.RemainingDistance >= ArrivalDistance) yield return null;
    }

    private IEnumerator ActivityRoutine()
    {
        var reach = ActivitySpot(currentActivity);
        animator?.SetTrigger(WalkTrigger);
        yield return NavigateTo(reach, WalkTrigger);
        StopAgent();
        DisableAgent();
        inActivity = true;
        lastStandingPosition = reach?.Position ?? Transform.Position;
        lastStandingRotation = reach?.Rotation ?? Transform.Rotation;
        Transform.SetPositionAndRotation(lastStandingPosition, lastStandingRotation);
        animator?.SetTrigger(IdleTrigger);
        yield return Wait.Seconds(GameRandom.Shared.Range(activityMinDuration, activityMaxDuration));
        Transform.Position = lastStandingPosition;
        EnableAgent();
        inActivity = false;
        if (currentState == State.Activity) EnterIdle();
    }

    private IEnumerator CaughtRoutine()
    {
        animator?.SetTrigger(PickTrigger);
        yield return Wait.Seconds(PickDuration);
        AttachPlayer();
        EnterDisposing();
    }

    private IEnumerator DisposingRoutine()
    {
        var destination = DisposalSpot(chosenDisposal);
        animator?.SetTrigger(HoldWalkTrigger);
        yield return NavigateTo(destination, HoldWalkTrigger);
        StopAgent();
        DetachPlayer();
        EnterIdle();
    }

    private Transform? ActivitySpot(Activity activity) => activity switch
    {
        Activity.WalkingToBed => bedSpot,
        Activity.WalkingToSofa => sofaSpot,
        Activity.WalkingToCouch => couchSpot,
        Activity.WalkingToToilet => toiletSpot,
        _ => null,
    };

    private Transform? DisposalSpot(DisposalType disposal) => disposal switch
    {
        DisposalType.Door => doorDisposalSpot,
        DisposalType.Toilet => toiletDisposalSpot,
        DisposalType.Fridge => fridgeDisposalSpot,
        DisposalType.Oven => ovenDisposalSpot,
        _ => washingMachineDisposalSpot,
    };

    private void AttachPlayer()
    {
        PlayerController.Instance?.ShowBody();
        if (player != null && playerHoldPoint != null && GameObject.IsAlive(player.GameObject))
        {
            if (player.Parent != playerHoldPoint) playerParent = player.Parent;
            player.SetParent(playerHoldPoint, worldPositionStays: false);
            player.LocalPosition = Vector3.Zero;
            player.LocalRotation = Quaternion.Identity;
        }
        HandsController.Instance?.HandsDown();
    }

    private void DetachPlayer()
    {
        if (player != null && playerHoldPoint != null && GameObject.IsAlive(player.GameObject) && player.Parent == playerHoldPoint)
        {
            var home = playerParent != null && GameObject.IsAlive(playerParent.GameObject) ? playerParent : null;
            player.SetParent(home, worldPositionStays: true);
        }
        PlayerController.Instance?.HideBody();
    }

    private void DetachAndTeleportPlayer(Transform? spot)
    {
        DetachPlayer();
        if (spot != null && player != null) player.SetPositionAndRotation(spot.Position, spot.Rotation);
    }
}
