/*
 * Measures the bytes allocated by frames of the old man, the cockroach and the vacuum once they
 * are warmed up, and demands zero. Build sets up a house for one unit and returns its host, its
 * frame length and a function that counts the unit's rounds. The test runs 20 s to get first-time
 * costs out of the way, then measures 30 s. The count comes from an EdgeCounter living in the same
 * host, so it must not allocate either.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>What the units of the house do all round long costs the frame no allocation once it has gone round once.</summary>
[Collection(nameof(AloneCollection))]
public class SteadyFrameTests
{
    public enum Unit { OldMansDay, RoamingCockroach, RoamingVacuum }

    public static TheoryData<Unit> Units => new() { Unit.OldMansDay, Unit.RoamingCockroach, Unit.RoamingVacuum };

    [Theory]
    [MemberData(nameof(Units))]
    public void AfterOneRoundOfItsWaysAUnitsFramesAllocateNothing(Unit unit)
    {
        var (host, frame, rounds) = Build(unit);
        // Round once: first paths, first clips and first calls are behind.
        host.Advance(20f, frame);
        int before = rounds();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        host.Advance(30f, frame);
        // The difference is taken before the assertions because their message strings are built
        // even when they pass, and would be counted.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        // A unit that stood still would allocate nothing and prove nothing, so it must start at
        // least two rounds within the measured time.
        Assert.True(rounds() - before >= 2, $"{unit} went round {rounds() - before} times");
        Assert.Equal(0, bytes);
    }

    private static (GameHost Host, float Frame, Func<int> Rounds) Build(Unit unit)
    {
        switch (unit)
        {
            case Unit.OldMansDay:
            {
                var house = new OldManHouse(new Vector3(3f, 0f, 3f), 0f, OldManHouse.Away, m =>
                {
                    OldManHouse.ActivityAt(m, new Vector3(1f, 0f, 5f), 0f);
                    // Equal minimum and maximum fix each wait at half a second, so that several
                    // rounds fit into the run.
                    m.idleMinDuration = m.idleMaxDuration = 0.5f;
                    m.activityMinDuration = m.activityMaxDuration = 0.5f;
                });
                return (house.Host, OldManHouse.Frame, Counter(house.Host, () => house.OldMan.CurrentState == State.Activity));
            }
            case Unit.RoamingCockroach:
            {
                var house = new CreatureHouse(new Vector3(9f, 0f, 1f));
                var zone = house.Zone(0.5f, 0.5f, 4f, 9.5f);
                var roach = house.Cockroach(new Vector3(2f, 0f, 2f), c => c.roomZones.Add(zone));
                return (house.Host, CreatureHouse.Frame, Counter(house.Host, () => !roach.Agent!.IsStopped && roach.Agent.Velocity.LengthSquared() > 0.01f));
            }
            // A new Unit without a case of its own lands here and gets the vacuum's house.
            default:
            {
                var house = new CreatureHouse(new Vector3(9f, 0f, 9f));
                var zone = house.Zone(0.5f, 0.5f, 5f, 9.5f);
                var vacuum = house.Vacuum(new Vector3(2f, 0f, 2f), v => v.roomZones.Add(zone));
                return (house.Host, CreatureHouse.Frame, Counter(house.Host, () => vacuum.Agent!.Velocity.LengthSquared() > 0.01f));
            }
        }
    }

    /// <summary>How many times <paramref name="going"/> has turned true so far, counted by a component that allocates nothing.</summary>
    private static Func<int> Counter(GameHost host, Func<bool> going)
    {
        var counter = new GameObject("Counter").AddComponent<EdgeCounter>();
        counter.Going = going;
        host.Step(1f / 64f);
        return () => counter.Starts;
    }

    private sealed class EdgeCounter : Component
    {
        public Func<bool>? Going;
        private bool was;

        public int Starts { get; private set; }

        /// <summary>
        /// Counts changes from false to true: false, true, true, false, true gives 2. Going must be
        /// set before the first frame, as Counter does, or this call throws.
        /// </summary>
        protected internal override void LateUpdate()
        {
            bool now = Going!();
            if (now && !was) Starts++;
            was = now;
        }
    }
}
