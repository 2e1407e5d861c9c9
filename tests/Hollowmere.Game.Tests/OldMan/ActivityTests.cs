/*
 * Runs one chosen activity of the old man from start to finish and checks the triggers, their
 * timing, his positions and the state he is left in. Doing builds the house, pins the random waits
 * and returns once he has started walking. Each test then advances that house, mostly by recording
 * its trigger log until he is Idle again, and compares the log with a table row. An Idle trigger
 * is set both on arrival and at the end, so the first one recorded marks the arrival.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using Activity = Hollowmere.Game.OldMan.Activity;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>His four activities: the walk, the turn to the spot, each clip's wait, the seats he takes, and the way back.</summary>
public class ActivityTests
{
    /// <summary>
    /// A drawn value above zero pins the random phase to that many seconds; zero leaves the default
    /// range in force. The house comes back with Walk as its last trigger, which the tests rely on
    /// to take the next Idle as the arrival.
    /// </summary>
    private static OldManHouse Doing(Activity activity, float drawn)
    {
        var house = new OldManHouse(new Vector3(3f, 0f, 1f), 0f, OldManHouse.Away, m =>
        {
            Furnishing.Activities(m);
            // Equal bounds leave nothing to chance: the idle wait is 0.5 s, so the activity has to
            // start within the 1 s allowed below.
            m.idleMinDuration = m.idleMaxDuration = 0.5f;
            if (drawn > 0f) m.activityMinDuration = m.activityMaxDuration = drawn;
            m.nextActivity = activity;
        });
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Activity, 1f));
        Assert.Equal(OldMan.WalkTrigger, house.LastTrigger);
        return house;
    }

    /// <summary>
    /// Each row has one gap fewer than triggers, since a gap lies between two neighbours: the bed
    /// has seven triggers and six gaps. Only the 7 s entry comes from the drawn phase, the others
    /// are fixed.
    /// </summary>
    public static TheoryData<Activity, string, float[]> Sequences => new()
    {
        // activity, triggers from his arrival on, seconds from each one to the next (the drawn phase set to 7 s)
        { Activity.WalkingToBed, "Idle StandToSit SitToLie Sleep LieToSit SitToStand Idle", new[] { 1f, 2.233f, 5.733f, 7f, 5.733f, 2.267f } },
        { Activity.WalkingToSofa, "Idle StandToSit Sitting SitToStand Idle", new[] { 1f, 2.233f, 7f, 2.267f } },
        { Activity.WalkingToCouch, "Idle StandToSit Sitting SitToStand Idle", new[] { 1f, 2.233f, 7f, 2.267f } },
        { Activity.WalkingToToilet, "Idle StandToSit UseToilet SitToStand Idle", new[] { 1f, 2.233f, 7f, 2.267f } },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void EachActivityPlaysItsTriggersWithTheirWaits(Activity activity, string triggers, float[] gaps)
    {
        var house = Doing(activity, 7f);
        var log = house.Record(40f, () => house.OldMan.CurrentState == State.Idle);
        // Skips whatever was recorded before the arrival, so that gaps[0] is the time from this
        // Idle to StandToSit.
        int arrival = log.FindIndex(e => e.Trigger == OldMan.IdleTrigger);

        Assert.Equal(triggers, string.Join(" ", log.Skip(arrival).Select(e => e.Trigger)));
        for (int i = 0; i < gaps.Length; i++)
        {
            float gap = log[arrival + i + 1].At - log[arrival + i].At;
            // The turn ends in the first frame past one second.
            Assert.InRange(gap, gaps[i] - 0.001f, gaps[i] + 1.5f * OldManHouse.Frame);
        }
    }

    /// <summary>
    /// The last column is parsed by the test: pairs parted by a comma and a space, each a trigger
    /// and the name of the OldMan field holding the place.
    /// </summary>
    public static TheoryData<Activity, string, string> Seats => new()
    {
        // activity, his standing spot, where he is at each body trigger
        { Activity.WalkingToBed, "bedSpot", "SitToLie bedSitToLie, Sleep bedSleep, LieToSit bedSitToLie" },
        { Activity.WalkingToSofa, "sofaSpot", "Sitting sofaSitting" },
        { Activity.WalkingToCouch, "couchSpot", "Sitting couchSitting" },
        { Activity.WalkingToToilet, "toiletSpot", "UseToilet toiletSitting" },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void HeTakesTheSeatsOfHisActivityAndStandsBackOnItsSpot(Activity activity, string standing, string seats)
    {
        var house = Doing(activity, 6f);
        var man = house.OldMan;
        var spot = Place(man, standing);
        bool facedAllAlong = true;
        // The predicate runs while recording, so it also serves to sample his facing along the
        // way. During the turn the last trigger is still Idle, which keeps the turn itself out of
        // the check.
        var log = house.Record(40f, () =>
        {
            // From the turn's end to standing up he faces the spot's way, whatever seat he takes.
            if (man.InActivity && house.Animator.TriggerLog.Last != OldMan.IdleTrigger)
                facedAllAlong &= MathF.Abs(Quaternion.Dot(man.Transform.Rotation, spot.Rotation)) > 0.9999f;
            return man.CurrentState == State.Idle;
        });

        foreach (var seat in seats.Split(", "))
        {
            var (trigger, place) = (seat.Split(' ')[0], seat.Split(' ')[1]);
            var at = log.First(e => e.Trigger == trigger).Where;
            Assert.True(Vector3.Distance(Place(man, place).Position, at) < 1e-4f, $"{trigger} at {at}");
        }
        Assert.True(facedAllAlong);
        // He may arrive anywhere within ArrivalDistance of the spot, but after standing up he has
        // to be exactly on it.
        Assert.True(Vector3.Distance(spot.Position, log.First(e => e.Trigger == OldMan.IdleTrigger).Where) < OldMan.ArrivalDistance);
        Assert.True(Vector3.Distance(spot.Position, man.Transform.Position) < 1e-4f);
        Assert.False(man.InActivity);
        Assert.True(house.Agent.Enabled);
        Assert.Equal(Activity.None, man.CurrentActivity);
    }

    [Fact]
    public void DuringAnActivityHisAgentIsOffAndHeCountsAsPlacedOffTheFloor()
    {
        var house = Doing(Activity.WalkingToBed, 6f);
        // The agent is checked once as the activity begins and again when he sleeps, because his
        // place changes between the two.
        Assert.True(house.RunUntil(() => house.OldMan.InActivity, 10f));
        Assert.False(house.Agent.Enabled);
        Assert.True(house.RunUntil(() => house.LastTrigger == OldMan.SleepTrigger, 10f));
        Assert.False(house.Agent.Enabled);
        Assert.True(house.OldMan.InActivity);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WithTheDefaultWaitsASeatedActivityTakesTenAndAHalfToSeventeenAndAHalfSecondsAfterArriving(ulong seed)
    {
        var house = Doing(Activity.WalkingToToilet, 0f);
        // The seed is set once he is already walking, so it governs the draws made from here on;
        // the idle wait was pinned.
        GameRandom.SeedFor(house.Host, seed);
        var log = house.Record(40f, () => house.OldMan.CurrentState == State.Idle);
        float took = log[^1].At - log.First(e => e.Trigger == OldMan.IdleTrigger).At;

        // The turn, sitting down and standing up take 1 + 2.233 + 2.267 = 5.5 s, which leaves 5 to
        // 12 s for the drawn phase. The extra 0.05 s absorbs frame rounding.
        Assert.InRange(took, 10.5f, 17.55f);
    }

    /// <summary>
    /// Finds a public field by name, so renaming a place on OldMan breaks these tests at run time
    /// and not at compile time.
    /// </summary>
    private static Transform Place(OldMan man, string field)
        => (Transform)typeof(OldMan).GetField(field)!.GetValue(man)!;
}
