/*
 * Covers how a chase is kept up, lost and ended by a catch. Chasing starts each test from the same
 * point: the player is hidden while the house is built, then stands 4 m ahead until the old man is
 * after him. The tests move the player or remove him and look at the state, mostly one frame
 * later. Positions are often taken from the old man's current transform, since he has already
 * begun to move.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The chase: kept up without the cone, given up out of sight or too far, ended by a catch within reach.</summary>
public class ChaseTests
{
    private static readonly Vector3 OldManAt = new(3f, 0f, 1f);

    /// <summary>
    /// The tuning is applied while the house is built, before he first sees the player.
    /// </summary>
    private static OldManHouse Chasing(Action<OldMan>? tune = null)
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden, tune);
        house.MovePlayer(new Vector3(3f, 0f, 5f));
        house.Step(2);
        Assert.Equal(State.Chasing, house.OldMan.CurrentState);
        return house;
    }

    /// <summary>
    /// Distances count from about z 1, where he starts. With a range of 20 m sight is not the
    /// limit: z 12.5 is 11.5 m away and keeps the chase, z 13.3 is 12.3 m away and ends it.
    /// </summary>
    public static TheoryData<string, Vector3, float, State> Escapes => new()
    {
        // name, where the player goes, vision range, state a frame later
        { "behind the wall", OldManHouse.Hidden, 8f, State.Suspicious },
        { "out of sight range through the doorway", new(3f, 0f, 10.5f), 8f, State.Suspicious },
        { "behind his back, still in the ray's reach", new(4.2f, 0f, 0.4f), 8f, State.Chasing },
        { "in long sight, 11.5 m away", new(3f, 0f, 12.5f), 20f, State.Chasing },
        { "in long sight, past the 12 m abandon radius", new(3f, 0f, 13.3f), 20f, State.Suspicious },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void HeLosesThePlayerOutOfSightOrPastTheAbandonRadius(string name, Vector3 goesTo, float range, State expected)
    {
        var house = Chasing(m => m.visionRange = range);
        house.MovePlayer(goesTo);
        house.Step();

        Assert.True(expected == house.OldMan.CurrentState, $"{name}: {house.OldMan.CurrentState}");
    }

    [Fact]
    public void TheChaseFollowsThePlayerEveryFrame()
    {
        var house = Chasing();
        var to = new Vector3(4.5f, 0f, 4.5f);
        house.MovePlayer(to);
        house.Step();

        Assert.Equal(to, house.Agent.Destination);
        Assert.Equal(NavPathStatus.Complete, house.Agent.PathStatus);
        Assert.False(house.Agent.IsStopped);
        Assert.Equal(house.OldMan.walkSpeed, house.Agent.Speed);
    }

    /// <summary>
    /// The straight distance decides: 0.5 across and 0.9 up make 1.03 m, too far, while 0.3 across
    /// and 0.9 up make 0.95 m, a catch.
    /// </summary>
    public static TheoryData<float, float, bool> Reach => new()
    {
        // horizontal distance from his feet, height of the player's feet, caught
        { 0.95f, 0f, true },
        { 1.05f, 0f, false },
        { 0.5f, 0.9f, false },
        { 0.3f, 0.9f, true },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void TheCatchDistanceIsMeasuredInThreeDimensions(float distance, float height, bool caught)
    {
        var house = Chasing();
        house.MovePlayer(house.OldMan.Transform.Position + house.OldMan.Transform.Forward * distance + new Vector3(0f, height, 0f));
        house.Step();

        Assert.Equal(caught ? State.Caught : State.Chasing, house.OldMan.CurrentState);
    }

    [Fact]
    public void ThePlayerIsInHisHandsPickDurationAfterTheCatchEvenIfHeFled()
    {
        var house = Chasing(m => OldManHouse.DisposeAt(m, new Vector3(3f, 0f, 12f)));
        house.MovePlayer(house.OldMan.Transform.Position + house.OldMan.Transform.Forward * 0.8f);
        house.Step();
        Assert.Equal(State.Caught, house.OldMan.CurrentState);
        Assert.True(house.Agent.IsStopped);

        // The player gets away during the pick-up, yet ends in his hands: once made, the catch no
        // longer depends on distance.
        house.MovePlayer(new Vector3(5f, 0f, 4f));
        // Stops 0.05 s short of the pick-up; the 0.1 s further down then ends 0.05 s past it, so
        // the moment is bracketed from both sides.
        house.Advance(OldMan.PickDuration - 0.05f);
        Assert.Equal(State.Caught, house.OldMan.CurrentState);
        Assert.Null(house.Player.Transform.Parent);
        Assert.Equal(0, house.Hands.HandsDownCount);

        house.Advance(0.1f);
        Assert.Equal(State.Disposing, house.OldMan.CurrentState);
        Assert.Same(house.OldMan.playerHoldPoint, house.Player.Transform.Parent);
        Assert.Equal(Vector3.Zero, house.Player.Transform.LocalPosition);
        Assert.True(house.Player.rb!.IsKinematic && house.Player.capsuleCollider!.IsTrigger);
        Assert.Equal(1, house.Hands.HandsDownCount);
    }

    [Fact]
    public void APlayerWhoseObjectIsGoneStopsTheStateMachine()
    {
        var house = Chasing();
        Component.Destroy(house.Player.GameObject);
        // Had the state machine gone on, losing sight of the player would have taken him out of
        // Chasing within this time.
        house.Advance(6f);

        Assert.Equal(State.Chasing, house.OldMan.CurrentState);
    }
}
