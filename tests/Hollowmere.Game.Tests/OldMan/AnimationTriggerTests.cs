/*
 * Brings a fresh old man into one situation per table row and checks his state, the last trigger
 * set and the animator state being played. The Reach value picks the steps in the switch, and one
 * more frame follows before the checks. State and trigger are compared separately because several
 * states share a trigger.
 */
using System.Numerics;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>Each state sets its trigger, and the old man's state machine plays the state of that name.</summary>
public class AnimationTriggerTests
{
    public enum Reach { Start, IdleWaitEnds, Glimpse, SeenTwice, PlayerOnFurniture, WithinReach, PickedUp, Killed }

    /// <summary>
    /// Walk serves both Activity and Chasing, and Idle both Idle and Unreachable. Killed expects
    /// Idle with Die, since death sets a trigger but leaves his state as it was.
    /// </summary>
    public static TheoryData<Reach, State, string> States => new()
    {
        { Reach.Start, State.Idle, "Idle" },
        { Reach.IdleWaitEnds, State.Activity, "Walk" },
        { Reach.Glimpse, State.Suspicious, "LookAround" },
        { Reach.SeenTwice, State.Chasing, "Walk" },
        { Reach.PlayerOnFurniture, State.Unreachable, "Idle" },
        { Reach.WithinReach, State.Caught, "Pick" },
        { Reach.PickedUp, State.Disposing, "HoldWalk" },
        { Reach.Killed, State.Idle, "Die" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateSetsItsTrigger(Reach reach, State state, string trigger)
    {
        var house = new OldManHouse(new Vector3(3f, 0f, 1f), 0f, OldManHouse.Hidden, m =>
        {
            OldManHouse.DisposeAt(m, new Vector3(3f, 0f, 12f));
            OldManHouse.ActivityAt(m, new Vector3(1f, 0f, 5f), 0f);
        });
        var inFront = new Vector3(3f, 0f, 4f);
        switch (reach)
        {
            case Reach.IdleWaitEnds: house.Advance(6.05f); break;
            case Reach.Glimpse: house.Glimpse(inFront); break;
            // After two glimpses the player is put back in view and left there, so that the frame
            // after the switch sees him.
            case Reach.SeenTwice: house.Glimpse(inFront, 2); house.MovePlayer(inFront); break;
            case Reach.PlayerOnFurniture:
                // The box is centred on x 3, z 5 and 1 m high; the player is then set on its top
                // at y 1.
                house.AddBox(2.7f, 4.7f, 3.3f, 5.3f, 1f);
                house.MovePlayer(new Vector3(3f, 1f, 5f));
                // A timeout goes unreported here, but the state check at the end fails in that
                // case.
                house.RunUntil(() => house.OldMan.CurrentState == state, 8f);
                break;
            case Reach.WithinReach:
                house.MovePlayer(new Vector3(3f, 0f, 2.5f));
                house.RunUntil(() => house.OldMan.CurrentState == state, 3f);
                break;
            case Reach.PickedUp:
                house.MovePlayer(new Vector3(3f, 0f, 2.5f));
                house.RunUntil(() => house.OldMan.CurrentState == state, 4f);
                break;
            case Reach.Killed: house.OldMan.TakeDamage(100f); break;
        }
        // Damage and moves made outside a frame need this one to reach the state machine and the
        // animator.
        house.Step();

        Assert.Equal(state, house.OldMan.CurrentState);
        Assert.Equal(trigger, house.LastTrigger);
        Assert.Equal(trigger, house.Animator.CurrentStateName);
    }
}
