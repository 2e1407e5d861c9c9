/*
 * Checks that the old man lets go of a player who dies or respawns, whether during the chase, the
 * pick-up or the carry. House gives each test a far disposal point and a player out of the way;
 * the test then moves the player into reach, waits for the wanted state and interferes. Afterwards
 * time runs on, to show that no catch, pick-up or drop follows late.
 */
using System.Numerics;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>A dead player is never caught nor carried on; a respawned one is out of his hands.</summary>
public class CaughtPlayerTests
{
    /// <summary>
    /// The disposal point is 11 m from where he starts, so he is still on his way there when a test
    /// interrupts him.
    /// </summary>
    private static OldManHouse House() => new(new Vector3(3f, 0f, 1f), 0f, OldManHouse.Away,
        m => OldManHouse.DisposeAt(m, new Vector3(3f, 0f, 12f)));

    private static void Kill(OldManHouse house) => house.Player.cc!.TakeDamage(new vDamage(999f));

    [Fact]
    public void ADeadPlayerWithinReachOfTheChaseIsNotCaught()
    {
        var house = House();
        house.MovePlayer(new Vector3(3f, 0f, 4f));
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Chasing, 1f));
        Kill(house);
        // At 0.6 m a living player would be caught, so only his death can prevent it.
        house.MovePlayer(house.OldMan.Transform.Position + house.OldMan.Transform.Forward * 0.6f);
        house.Advance(3f);

        Assert.NotEqual(State.Caught, house.OldMan.CurrentState);
        Assert.DoesNotContain(OldMan.PickTrigger, house.Animator.TriggerLog);
        Assert.Null(house.Player.Transform.Parent);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(3f, true)]
    public void APlayerWhoDiesInHisHandsIsLetGoAndTheDisposalEnds(float secondsAfterCatch, bool wasCarried)
    {
        var house = House();
        house.MovePlayer(new Vector3(3f, 0f, 1.9f));
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Caught, 1f));
        house.Advance(secondsAfterCatch);
        Assert.Equal(wasCarried, house.OldMan.IsCarrying);
        // Read before the death, because the old man and his hold point may move in the next
        // frame.
        var holdAt = house.OldMan.playerHoldPoint!.Position;

        Kill(house);
        house.Step();

        Assert.Equal(State.Idle, house.OldMan.CurrentState);
        Assert.False(house.OldMan.IsCarrying);
        Assert.Null(house.Player.Transform.Parent);
        Assert.True(house.Agent.Enabled);
        if (wasCarried)
        {
            // Laid down at his feet, still shown as the death shows him.
            var at = house.Player.Position;
            // He keeps the hold point's x and z but is lowered to the height of the old man's
            // feet.
            Assert.True(MathF.Abs(at.X - holdAt.X) < 1e-3f && MathF.Abs(at.Z - holdAt.Z) < 1e-3f && MathF.Abs(at.Y - house.OldMan.Transform.Position.Y) < 1e-3f);
            Assert.True(house.Player.IsCaught);
        }
        // Long enough for a pick-up begun before the death to have finished, had it not been
        // called off.
        house.Advance(4f);
        Assert.Null(house.Player.Transform.Parent);
    }

    [Fact]
    public void ARespawnTakesTheCarriedPlayerOutOfHisHandsAndHeGivesUpTheDisposal()
    {
        var house = House();
        // With a parent of his own, the test can tell a return to the rig from merely being
        // detached.
        var rig = new Hollowmere.Engine.Core.GameObject("Player Rig").Transform;
        house.Player.Transform.SetParent(rig, worldPositionStays: true);
        house.MovePlayer(new Vector3(3f, 0f, 1.9f));
        Assert.True(house.RunUntil(() => house.OldMan.IsCarrying, 3f));
        house.Advance(1f);

        house.Player.ResetPlayer();
        // Where the round's start point would be, out of his sight.
        house.MovePlayer(OldManHouse.Away);
        house.Step();

        Assert.Same(rig, house.Player.Transform.Parent);
        Assert.False(house.Player.IsCaught || house.Player.rb!.IsKinematic || house.Player.capsuleCollider!.IsTrigger);
        Assert.Equal(State.Idle, house.OldMan.CurrentState);
        Assert.False(house.OldMan.IsCarrying);
        // Gives an unfinished disposal time to reach its drop or throw, which must not happen.
        house.Advance(15f);
        Assert.DoesNotContain(house.Animator.TriggerLog, t => t is OldMan.DropTrigger or OldMan.ThrowTrigger);
    }
}
