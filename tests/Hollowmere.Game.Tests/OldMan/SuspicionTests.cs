/*
 * Tests how sightings and waiting move the old man between idle, suspicious, chasing and activity.
 * Each test starts with the player hidden, shows him with Glimpse for a number of frames and then
 * lets time pass. The waits vary within a range, so the times used lie just outside its ends,
 * where the outcome does not depend on the length drawn.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>A first sight makes him suspicious, a second one within the look-around makes him chase; unseen, he calms down.</summary>
public class SuspicionTests
{
    private static readonly Vector3 OldManAt = new(3f, 0f, 1f);
    private static readonly Vector3 InFront = new(3f, 0f, 4f);

    /// <summary>
    /// The look-around lasts 3 to 5 s: at 2.95 s it cannot be over, at 5.05 s it must be. A second
    /// sighting therefore means a chase in the first case and only fresh suspicion in the second.
    /// </summary>
    public static TheoryData<string, int, float, bool, State> Sightings => new()
    {
        // name, frames seen first, seconds hidden after, seen again, expected state
        { "one glimpse", 1, 0f, false, State.Suspicious },
        { "seen two frames running", 2, 0f, false, State.Chasing },
        { "hidden just under the shortest look-around", 1, 2.95f, false, State.Suspicious },
        { "hidden past the longest look-around", 1, 5.05f, false, State.Idle },
        { "seen again while still suspicious", 1, 2.95f, true, State.Chasing },
        { "seen again after calming down", 1, 5.05f, true, State.Suspicious },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void SuspicionRisesWithEachSightingAndDecaysUnseen(string name, int framesSeen, float hidden, bool seenAgain, State expected)
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden);
        house.Glimpse(InFront, framesSeen);
        house.Advance(hidden);
        if (seenAgain) house.Glimpse(InFront);

        Assert.True(expected == house.OldMan.CurrentState, $"{name}: {house.OldMan.CurrentState}");
    }

    /// <summary>
    /// Idle ends in an activity and the look-around ends in idle, so each start has one time below
    /// its minimum and one above its maximum.
    /// </summary>
    public static TheoryData<bool, float, State> Waits => new()
    {
        // suspicious first, seconds unseen, expected state (idle 3 to 6 s, look-around 3 to 5 s)
        { false, 2.95f, State.Idle },
        { false, 6.05f, State.Activity },
        { true, 2.95f, State.Suspicious },
        { true, 5.05f, State.Idle },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void TheIdleAndLookAroundWaitsEndWithinTheirRanges(bool suspicious, float seconds, State expected)
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden);
        if (suspicious) house.Glimpse(InFront);
        house.Advance(seconds);

        Assert.Equal(expected, house.OldMan.CurrentState);
    }

    [Fact]
    public void TheSceneMayShortenTheWaits()
    {
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden, m =>
        {
            // Equal minimum and maximum fix the length of the wait, which lets the checks below
            // sit close around it.
            m.idleMinDuration = m.idleMaxDuration = 0.5f;
            m.suspiciousMinDuration = m.suspiciousMaxDuration = 1.5f;
        });
        house.Advance(0.55f);
        Assert.Equal(State.Activity, house.OldMan.CurrentState);

        house.Glimpse(InFront);
        // 1.4 s is short of the 1.5 s look-around and the further 0.15 s passes it. That leaves
        // him only just idle, well inside the 0.5 s before he would start another activity.
        house.Advance(1.4f);
        Assert.Equal(State.Suspicious, house.OldMan.CurrentState);
        house.Advance(0.15f);
        Assert.Equal(State.Idle, house.OldMan.CurrentState);
    }

    [Fact]
    public void SpottedDuringAnActivityHeIsPutBackOnItsStandingSpotAtOnce()
    {
        // Assigned by the setup callback while the house is being built, so it is valid once the
        // constructor returns.
        Transform spot = null!;
        var house = new OldManHouse(OldManAt, 0f, OldManHouse.Hidden, m => spot = OldManHouse.ActivityAt(m, new Vector3(1.5f, 0f, 3f), 90f));
        // The limit has to cover an idle wait of up to 6 s and then the walk to the spot.
        Assert.True(house.RunUntil(() => house.OldMan.InActivity, 12f));
        // The agent is off during the activity, so the position set by hand below is not tied to
        // the floor mesh.
        Assert.False(house.Agent.Enabled);
        // Turned to the spot's facing, sitting down.
        house.Advance(1.1f);
        // As if sitting down beside the spot, off the floor's mesh.
        house.OldMan.Transform.Position = new Vector3(1.1f, 0.45f, 3f);

        // He faces the spot's bearing of 90 degrees, along +X, so the player has to appear on that
        // side to be seen.
        house.Glimpse(new Vector3(4.5f, 0f, 3f));

        Assert.Equal(State.Suspicious, house.OldMan.CurrentState);
        Assert.False(house.OldMan.InActivity);
        Assert.True(house.Agent.Enabled && house.Agent.IsStopped);
        // He was moved about 0.6 m off the spot, so this passes only if the interruption itself
        // puts him back; no further frames run in between.
        Assert.True(Vector3.Distance(spot.Position, house.OldMan.Transform.Position) < 1e-3f);
        // The dot product is the cosine of half the angle between the rotations, so 0.9999 allows
        // about 1.6 degrees.
        Assert.True(Quaternion.Dot(spot.Rotation, house.OldMan.Transform.Rotation) > 0.9999f);
    }
}
