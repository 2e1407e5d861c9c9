/*
 * Runs a rat through its states in a small simulated house and checks the distances and times at
 * which one state gives way to the next. RatWithPlayerAt builds the house and runs one frame,
 * Chasing carries that rat on into the chase, and PlaceRatAndPlayer sets the exact gap that the
 * next frame will judge. A test moves the player first, then steps the house, then reads the
 * state. Each test builds its own house, so nothing carries over between them.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using State = Hollowmere.Game.Rat.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>A rat's states: noticing by sight, the alert, the chase and its end, the bites, and the run to a hole.</summary>
public class RatTests
{
    private static readonly Vector3 RatAt = new(2f, 0f, 5f);
    /// <summary>
    /// About 8.06 m from RatAt (7 m in x, 4 m in z), so beyond both the 3 m of noticing and the 6 m
    /// at which a chase is given up.
    /// </summary>
    private static readonly Vector3 FarAway = new(9f, 0f, 1f);

    private static (CreatureHouse house, Rat rat) RatWithPlayerAt(Vector3 playerAt)
    {
        var house = new CreatureHouse(playerAt);
        var rat = house.Rat(RatAt);
        house.Step();
        return (house, rat);
    }

    /// <summary>A rat chasing the player, put at an exact spot for the next frame's distance.</summary>
    private static (CreatureHouse house, Rat rat) Chasing()
    {
        // At 1.5 m in plain sight the first frame already raises the alert; the limit of 2.5 s
        // leaves half a second over the alert's 2 s.
        var (house, rat) = RatWithPlayerAt(RatAt + new Vector3(1.5f, 0f, 0f));
        Assert.True(house.RunUntil(() => rat.CurrentState == State.Chasing, 2.5f));
        return (house, rat);
    }

    private static void PlaceRatAndPlayer(CreatureHouse house, Rat rat, float distance)
    {
        rat.Transform.Position = RatAt;
        house.MovePlayer(RatAt + new Vector3(distance, 0f, 0f));
    }

    public static TheoryData<string, Vector3, bool, State> Noticing => new()
    {
        // name, player's offset from the rat, a crate between them, state a frame later
        { "in sight at exactly 3 m", new(3f, 0f, 0f), false, State.Alert },
        { "in sight just beyond 3 m", new(3.01f, 0f, 0f), false, State.Idle },
        { "in sight, close, any direction", new(-1f, 0f, -1.5f), false, State.Alert },
        { "behind a crate at 2 m", new(2f, 0f, 0f), true, State.Idle },
    };

    [Theory]
    [MemberData(nameof(Noticing))]
    public void AnIdleRatNoticesThePlayerOnlyInSightWithinThreeMetres(string name, Vector3 offset, bool crate, State expected)
    {
        var house = new CreatureHouse(FarAway);
        var rat = house.Rat(RatAt);
        // The crate spans x 2.9 to 3.1 and z 4 to 6, across the straight line from the rat at x 2
        // to the player at x 4.
        if (crate) house.Box("Crate", new Vector3(2.9f, 0f, 4f), new Vector3(3.1f, 1f, 6f));
        house.Step();
        Assert.Equal(State.Idle, rat.CurrentState);

        house.MovePlayer(RatAt + offset);
        house.Step();

        Assert.True(expected == rat.CurrentState, $"{name}: {rat.CurrentState}");
        Assert.Equal(expected == State.Alert ? Rat.AlertTrigger : Rat.IdleTrigger, rat.animator!.TriggerLog.Last);
    }

    [Fact]
    public void TheChaseStartsTwoSecondsAfterTheAlertWhereverThePlayerHasGone()
    {
        var (house, rat) = RatWithPlayerAt(RatAt + new Vector3(2f, 0f, 0f));
        Assert.Equal(State.Alert, rat.CurrentState);
        house.MovePlayer(FarAway);
        // The line from the rat to FarAway crosses x 5 at about z 3.3, inside this crate, so the
        // player is out of sight as well as out of range.
        house.Box("Crate", new Vector3(5f, 0f, 0f), new Vector3(5.2f, 1f, 4f));

        house.Advance(2f - 2 * CreatureHouse.Frame);
        Assert.Equal(State.Alert, rat.CurrentState);
        house.Step(2);
        Assert.Equal(State.Chasing, rat.CurrentState);
        Assert.Equal(Rat.WalkTrigger, rat.animator!.TriggerLog.Last);
        // Far beyond 6 m, the chase is given up in its first frame.
        house.Step();
        Assert.Equal(State.Leave, rat.CurrentState);
    }

    public static TheoryData<float, State> ChaseEdges => new()
    {
        // player's distance while chasing, state a frame later
        { 0.5f, State.Attacking },
        { 0.51f, State.Chasing },
        { 6f, State.Chasing },
        { 6.01f, State.Leave },
    };

    [Theory]
    [MemberData(nameof(ChaseEdges))]
    public void AChaseBitesWithinHalfAMetreAndIsGivenUpBeyondSix(float distance, State expected)
    {
        var (house, rat) = Chasing();
        PlaceRatAndPlayer(house, rat, distance);
        house.Step();

        Assert.Equal(expected, rat.CurrentState);
        // Of these states only Attacking halts the agent. Leaving drops the stopping distance to
        // 0, so the rat does not stop a bite's length short of its hole.
        Assert.Equal(expected == State.Attacking, rat.Agent!.IsStopped);
        Assert.Equal(expected == State.Leave ? 0f : rat.attackRadius, rat.Agent.StoppingDistance);
    }

    [Fact]
    public void TheFirstBiteLandsAFrameAfterReachingThePlayerAndTheNextOneASecondLater()
    {
        var (house, rat) = Chasing();
        PlaceRatAndPlayer(house, rat, 0.5f);
        house.Step();
        Assert.Equal(State.Attacking, rat.CurrentState);
        Assert.Empty(house.Bites);
        // Read between frames, this is the number of the frame about to run. The 160 frames of 2.5
        // s hold the bites at +0, +64 and +128; one at +192 would fall outside.
        long nextFrame = house.Host.FrameCount;

        house.Advance(2.5f);

        Assert.Equal(new[] { nextFrame, nextFrame + 64, nextFrame + 128 }, house.Bites.Select(b => b.Frame));
        Assert.All(house.Bites, b => Assert.Equal(50f, b.Value));
    }

    [Fact]
    public void APlayerSteppingOutAndBackIsBittenOnEveryReturn()
    {
        var (house, rat) = Chasing();
        PlaceRatAndPlayer(house, rat, 0.5f);
        house.Step(2);
        Assert.Single(house.Bites);

        for (int i = 0; i < 3; i++)
        {
            // Offsets start from where the rat stands now, since it moves while chasing. 0.7 m
            // ends the attack; at 0.4 m one frame starts it again and the next one bites, without
            // waiting out the second between bites.
            house.MovePlayer(rat.Transform.Position + new Vector3(0.7f, 0f, 0f));
            house.Step();
            Assert.Equal(State.Chasing, rat.CurrentState);
            house.MovePlayer(rat.Transform.Position + new Vector3(0.4f, 0f, 0f));
            house.Step(2);
        }

        Assert.Equal(4, house.Bites.Count);
    }

    [Fact]
    public void ABiteDueAsThePlayerStepsAwayStillLandsAndTheChaseGoesOn()
    {
        var (house, rat) = Chasing();
        PlaceRatAndPlayer(house, rat, 0.5f);
        house.Step(2);
        // The first bite fell in the second of the two frames above, so after 63 more the next
        // bite, due 64 frames after it, is one frame away.
        house.Step(63);
        Assert.Single(house.Bites);

        house.MovePlayer(rat.Transform.Position + new Vector3(1f, 0f, 0f));
        house.Step();

        Assert.Equal(2, house.Bites.Count);
        Assert.Equal(State.Chasing, rat.CurrentState);
    }

    [Fact]
    public void ARatThatReachesItsHoleIsGoneAndNotCounted()
    {
        var (house, rat) = Chasing();
        house.MovePlayer(FarAway);
        house.Step();
        Assert.Equal(State.Leave, rat.CurrentState);
        Assert.Equal(CreatureHouse.HoleEntrance, rat.Agent!.Destination);

        Assert.True(house.RunUntil(() => !GameObject.IsAlive(rat.GameObject), 12f));
        // IsDead is true although nothing killed the rat, so only the kill count tells an escape
        // from a kill.
        Assert.True(rat.IsDead);
        Assert.True(Vector3.Distance(CreatureHouse.HoleEntrance, rat.Transform.Position) < 0.3f);
        Assert.Equal(0, house.RatKills);
    }

    [Fact]
    public void ARatKilledOnItsWayToTheHoleCounts()
    {
        var (house, rat) = Chasing();
        house.MovePlayer(FarAway);
        house.Advance(1f);
        Assert.Equal(State.Leave, rat.CurrentState);

        rat.TakeKnifeHit();
        house.Advance(3f);

        Assert.Equal(1, house.RatKills);
        Assert.False(GameObject.IsAlive(rat.GameObject));
    }
}
