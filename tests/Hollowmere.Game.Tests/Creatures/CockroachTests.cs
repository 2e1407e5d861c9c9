/*
 * These tests drive one cockroach through the built room of CreatureHouse, stepping frames of 1/64
 * s and reading its state, agent, sound, animator triggers and running routines. Most work by
 * placing the player at a chosen distance, stepping a frame and checking which state the cockroach
 * has settled in. A chase starts at 3 m or less and is given up only beyond 6 m, so several cases
 * first bring the cockroach into a chase and then set the distance under test. Wherever exact
 * distances matter, its zones are cleared or its position is put back before the player is moved.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;
using State = Hollowmere.Game.Cockroach.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The cockroach: roaming its zones, chasing by distance alone, biting, and its scuttle near the player.</summary>
public class CockroachTests
{
    /// <summary>
    /// The two points are about 8.06 m apart (7 m in x, 4 m in z), beyond the 6 m limit, so a
    /// player at FarAway leaves a cockroach at At roaming.
    /// </summary>
    private static readonly Vector3 At = new(2f, 0f, 5f);
    private static readonly Vector3 FarAway = new(9f, 0f, 1f);

    /// <summary>A cockroach without zones, so it stays put and distances stay exact.</summary>
    private static (CreatureHouse house, Cockroach roach) Still(Vector3 playerAt)
    {
        var house = new CreatureHouse(playerAt);
        // The zones are cleared in the tuning callback, before the first frame runs, so no leg
        // towards a zone can begin.
        var roach = house.Cockroach(At, c => c.roomZones.Clear());
        house.Step();
        return (house, roach);
    }

    [Fact]
    public void ItRoamsToPointsInsideItsZonesAndPausesBetweenLegs()
    {
        var house = new CreatureHouse(FarAway);
        var zones = new List<Collider> { house.Zone(0.5f, 0.5f, 4f, 4f), house.Zone(5f, 6f, 9.5f, 9.5f) };
        var roach = house.Cockroach(At, c => c.roomZones.AddRange(zones));
        house.Step();
        var goals = new List<Vector3>();
        int pauses = 0;
        for (int i = 0; i < 64 * 60; i++)
        {
            var goal = roach.Agent!.Destination;
            // Only a change from the last goal is recorded, so a point returned to later counts as
            // a new leg.
            if (goals.Count == 0 || goals[^1] != goal) goals.Add(goal);
            bool moving = roach.Agent.Velocity.LengthSquared() > 0f;
            house.Step();
            // A pause is a moving frame followed by a still one, so a rest of many frames counts
            // once.
            if (moving && roach.Agent.Velocity.LengthSquared() == 0f) pauses++;
        }

        Assert.True(goals.Count >= 8, $"{goals.Count} legs");
        Assert.All(goals, g => Assert.Contains(zones, z => g.X >= z.Bounds.Min.X && g.X <= z.Bounds.Max.X && g.Z >= z.Bounds.Min.Z && g.Z <= z.Bounds.Max.Z));
        // A leg still under way when the minute ends has no pause yet, so the count may fall short
        // of the goals by up to two.
        Assert.True(pauses >= goals.Count - 2, $"{pauses} pauses in {goals.Count} legs");
        Assert.Equal(State.Roaming, roach.CurrentState);
        Assert.Contains(Cockroach.IdleTrigger, roach.animator!.TriggerLog.ToList());
    }

    /// <summary>
    /// The starting state matters between 3 and 6 m: at 3.01 m a roaming cockroach keeps roaming,
    /// while at 6 m a chasing one keeps chasing. The scuttle follows distance alone, so it is heard
    /// at 3.01 m although nothing is being chased.
    /// </summary>
    public static TheoryData<string, float, bool, State, bool> Distances => new()
    {
        // name, distance, state it starts from is a chase, state a frame later, scuttle heard
        { "exactly 3 m, through a wall", 3f, false, State.Chasing, true },
        { "just beyond 3 m", 3.01f, false, State.Roaming, true },
        { "chasing at exactly 6 m", 6f, true, State.Chasing, true },
        { "chasing just beyond 6 m", 6.01f, true, State.Roaming, false },
        { "roaming at 7 m", 7f, false, State.Roaming, false },
        { "chasing at exactly 0.5 m", 0.5f, true, State.Attacking, true },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void ItChasesWithinThreeMetresGivesUpBeyondSixAndIsHeardWithinSix(string name, float distance, bool chasing, State expected, bool heard)
    {
        var (house, roach) = Still(FarAway);
        // The wall spans x 3.4 to 3.6, between the cockroach at x 2 and a player at x 5, so the 3
        // m row shows that sight plays no part.
        house.Box("Wall", new Vector3(3.4f, 0f, 0f), new Vector3(3.6f, 2.6f, 10f), blocksWalking: true);
        if (chasing)
        {
            // One metre is well inside the 3 m limit, so a single frame is enough to start the
            // chase that the row asks for.
            house.MovePlayer(At + new Vector3(1f, 0f, 0f));
            house.Step();
            Assert.Equal(State.Chasing, roach.CurrentState);
        }

        // The chasing frame may have moved the cockroach, and the row's distance is exact only
        // from At.
        roach.Transform.Position = At;
        house.MovePlayer(At + new Vector3(distance, 0f, 0f));
        house.Step();
        Assert.True(expected == roach.CurrentState, $"{name}: {roach.CurrentState}");
        Assert.Equal(expected == State.Roaming, roach.IsRoaming);

        // A state's entry may switch the scuttle for the rest of its frame; the distance rule rules the next.
        house.Step();
        Assert.True(heard == roach.walkSound!.IsPlaying, $"{name}: scuttle {roach.walkSound.IsPlaying}");
    }

    [Fact]
    public void ItBitesAFrameAfterReachingThePlayerThenEverySecondForTenAndIsHeardMeanwhile()
    {
        var (house, roach) = Still(At + new Vector3(1f, 0f, 0f));
        Assert.Equal(State.Chasing, roach.CurrentState);
        roach.Transform.Position = At;
        house.MovePlayer(At + new Vector3(0.5f, 0f, 0f));
        house.Step();
        Assert.Equal(State.Attacking, roach.CurrentState);
        // Read between frames, the count is the number the next frame will carry, which is the one
        // the first bite is expected in.
        long nextFrame = house.Host.FrameCount;

        house.Advance(2.5f);

        // At 1/64 s a frame, 2.5 s is 160 frames. Bites fall at offsets 0, 64 and 128, and a
        // fourth at 192 would lie outside the run.
        Assert.Equal(new[] { nextFrame, nextFrame + 64, nextFrame + 128 }, house.Bites.Select(b => b.Frame));
        Assert.All(house.Bites, b => Assert.Equal(10f, b.Value));
        Assert.True(roach.walkSound!.IsPlaying);
        Assert.Equal(Cockroach.AttackTrigger, roach.animator!.TriggerLog.Last);
    }

    [Fact]
    public void ABiteDueAsThePlayerStepsAwayStillLandsAndTheChaseGoesOn()
    {
        var (house, roach) = Still(At + new Vector3(1f, 0f, 0f));
        roach.Transform.Position = At;
        house.MovePlayer(At + new Vector3(0.5f, 0f, 0f));
        // The first frame enters the attack and the second bites. The 63 frames after it stop one
        // short of the 64-frame cooldown, so the second bite is due in the very next frame.
        house.Step(2);
        house.Step(63);
        Assert.Single(house.Bites);

        // One metre is out of biting reach but within chasing range, so the due bite and the
        // change of state meet in the same frame.
        house.MovePlayer(roach.Transform.Position + new Vector3(1f, 0f, 0f));
        house.Step();

        Assert.Equal(2, house.Bites.Count);
        Assert.Equal(State.Chasing, roach.CurrentState);
    }

    [Fact]
    public void HoweverOftenItSwitchesExactlyOneRoamRoutineRunsWhileItRoamsAndNoneOtherwise()
    {
        var house = new CreatureHouse(FarAway);
        var zone = house.Zone(0.5f, 0.5f, 9.5f, 9.5f);
        var roach = house.Cockroach(At, c => c.roomZones.Add(zone));
        house.Step();
        for (int i = 0; i < 12; i++)
        {
            house.MovePlayer(roach.Transform.Position + new Vector3(2f, 0f, 0f));
            // The number of frames between switches varies from 1 to 3 here and from 1 to 4 below,
            // so routines are started and stopped at different points of their run.
            house.Step(i % 3 + 1);
            Assert.Equal(State.Chasing, roach.CurrentState);
            Assert.Equal(0, house.RunningRoutines(roach));
            house.MovePlayer(roach.Transform.Position + new Vector3(0f, 0f, 6.5f));
            house.Step(i % 4 + 1);
            Assert.Equal(State.Roaming, roach.CurrentState);
            Assert.Equal(1, house.RunningRoutines(roach));
        }
        // Left to itself it meets the player now and then: the rule holds whichever state it is in.
        house.MovePlayer(FarAway);
        for (int i = 0; i < 64 * 20; i++)
        {
            house.Step();
            Assert.Equal(roach.CurrentState == State.Roaming ? 1 : 0, house.RunningRoutines(roach));
        }
    }

    [Fact]
    public void WithoutZonesItStaysPutButStillAlternatesWalkAndIdle()
    {
        var (house, roach) = Still(FarAway);
        // Eight seconds leave time for at least three rounds of walking and idling, even though
        // there is nowhere to go.
        house.Advance(8f);

        Assert.Equal(At, roach.Transform.Position);
        var triggers = roach.animator!.TriggerLog.ToList();
        Assert.True(triggers.Count(t => t == Cockroach.WalkTrigger) >= 3 && triggers.Count(t => t == Cockroach.IdleTrigger) >= 3, string.Join(",", triggers));
    }

    [Fact]
    public void DeadItFallsSilentAndStillAndStopsRoaming()
    {
        var house = new CreatureHouse(new Vector3(4f, 0f, 5f));
        var zone = house.Zone(0.5f, 0.5f, 9.5f, 9.5f);
        var roach = house.Cockroach(At, c => c.roomZones.Add(zone));
        house.Advance(0.5f);
        roach.Die();
        var at = roach.Transform.Position;
        // The wait stays below the two seconds a dead body remains, so its position and sound can
        // still be read.
        house.Advance(1.5f);

        Assert.Equal(at, roach.Transform.Position);
        Assert.False(roach.walkSound!.IsPlaying);
        Assert.Equal(0, house.RunningRoutines(roach));
        Assert.Empty(house.Bites);
    }
}
