/*
 * Drives the old man through a whole catch and disposal in the code-built two-room house, then
 * checks triggers, timing, release and the player's fate. Tests start from Caught, which picks the
 * disposal, furnishes the rooms, hooks event recorders and steps until he is in the Disposing
 * state. From there a test advances the host clock and reads what the handlers wrote into the
 * shared Disposal record. Spots must be altered through the prepare callback, since he is already
 * on his way when Caught returns.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using DisposalType = Hollowmere.Game.OldMan.DisposalType;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The five disposals: carried to the spot, turned, each clip's wait, and the player thrown, flushed or trapped.</summary>
public class DisposalTests
{
    /// <summary>
    /// The lists are the same ones the event handlers add to, so their contents grow as the host is
    /// stepped.
    /// </summary>
    private sealed record Disposal(OldManHouse House, Openable Oven, List<TrapType> Traps, List<float> Releases)
    {
        public int Flushes { get; set; }
        public PlayerController Player => House.Player;
        public float Health => Player.cc!.currentHealth;
    }

    /// <summary>Caught in the south room by the doorway, he carries the player north to the chosen spot.</summary>
    private static Disposal Caught(DisposalType type, Action<Disposal>? prepare = null)
    {
        // The player starts far away so that nothing is caught before the spots and handlers below
        // are in place.
        var house = new OldManHouse(new Vector3(3f, 0f, 1f), 0f, OldManHouse.Away, m => m.nextDisposal = type);
        var (oven, teleports) = Furnishing.Disposals(house);
        var d = new Disposal(house, oven, new List<TrapType>(), new List<float>());
        teleports.OnFlushedOut += (_, _) => d.Flushes++;
        house.Player.OnTrapped += (_, t) => d.Traps.Add(t);
        house.Player.OnReleased += (_, _) => d.Releases.Add((float)house.Host.Clock.Time);
        // Runs after the furnishing, so a spot changed here is not overwritten, and before the
        // player comes into reach.
        prepare?.Invoke(d);
        // He stands at z 1 facing north, so this puts the player 0.9 m straight ahead of him.
        house.MovePlayer(new Vector3(3f, 0f, 1.9f));
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Disposing, 3f), $"{house.OldMan.CurrentState} {house.Animator.TriggerLog.Last} {house.Player.Position}");
        Assert.True(house.OldMan.IsCarrying);
        return d;
    }

    /// <summary>
    /// Times are sums of the waits in order. The fridge takes 1 + 2.4 + 2.5 = 5.9 s, the toilet 3.5
    /// s because nothing is opened first.
    /// </summary>
    public static TheoryData<DisposalType, string, float> Sequences => new()
    {
        // disposal, triggers from his arrival on, seconds from the arrival until he lets go
        { DisposalType.Door, "Idle Throw Idle", 1f + 0.5f },
        { DisposalType.Toilet, "Idle Drop Idle", 1f + 2.5f },
        { DisposalType.Fridge, "Idle Open Drop Idle", 1f + 2.4f + 2.5f },
        { DisposalType.Oven, "Idle Open Drop Idle", 1f + 2.4f + 2.5f },
        { DisposalType.WashingMachine, "Idle Open Drop Idle", 1f + 2.4f + 2.5f },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void EachDisposalPlaysItsTriggersThenLetsGoAndHeIdles(DisposalType type, string triggers, float toRelease)
    {
        var d = Caught(type);
        Assert.Equal(OldMan.HoldWalkTrigger, d.House.LastTrigger);
        // The condition is tested before each step, so the triggers of the step that brings him to
        // Idle are still logged.
        var log = d.House.Record(30f, () => d.House.OldMan.CurrentState == State.Idle);
        // The carrying walk's trigger was set before recording began, so the first Idle in the log
        // marks his arrival.
        int arrival = log.FindIndex(e => e.Trigger == OldMan.IdleTrigger);

        Assert.Equal(triggers, string.Join(" ", log.Skip(arrival).Select(e => e.Trigger)));
        // Single also proves that he let go exactly once. Waits end on whole frames, hence up to
        // 1.5 frames (25 ms) late; the millisecond below is for rounding.
        Assert.InRange(Assert.Single(d.Releases) - log[arrival].At, toRelease - 0.001f, toRelease + 1.5f * OldManHouse.Frame);
        // The closing Idle and the release share a frame: three decimals are finer than the 16.7
        // ms between frames.
        Assert.Equal(log[^1].At, d.Releases[0], 3);
        Assert.False(d.House.OldMan.IsCarrying);
        Assert.True(d.House.Agent.Enabled);
        Assert.Null(d.Player.Transform.Parent);
        Assert.False(d.Player.rb!.IsKinematic || d.Player.capsuleCollider!.IsTrigger || d.Player.IsCaught);
        var spot = SpotOf(d.House.OldMan, type);
        Assert.True(Vector3.Distance(spot.Position, d.House.OldMan.Transform.Position) < OldMan.ArrivalDistance);
        // A quaternion and its negative are the same rotation, so the sign is dropped. Above
        // 0.9999 means within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(spot.Rotation, d.House.OldMan.Transform.Rotation)) > 0.9999f);
    }

    public static TheoryData<DisposalType, string, TrapType?, int, bool> Outcomes => new()
    {
        // disposal, where the player is put, trap, flushes counted, oven locked
        { DisposalType.Door, "thrown ahead", null, 0, false },
        { DisposalType.Toilet, "flushed out", null, 1, false },
        { DisposalType.Fridge, "fridgeInside", TrapType.Cold, 0, false },
        { DisposalType.Oven, "ovenInside", TrapType.Hot, 0, true },
        { DisposalType.WashingMachine, "washingMachineInside", TrapType.Cold, 0, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachDisposalEndsWithThePlayerWhereItSays(DisposalType type, string putAt, TrapType? trap, int flushes, bool ovenLocked)
    {
        var d = Caught(type);
        var man = d.House.OldMan;
        var heldAt = Vector3.Zero;
        // The hold point is sampled at every check, so the value kept is the one from the check
        // that saw the release.
        Assert.True(d.House.RunUntil(() => { heldAt = man.playerHoldPoint!.Position; return d.Releases.Count > 0; }, 30f));
        var releasedAt = d.Player.Position;

        Assert.Equal(flushes, d.Flushes);
        // Compares the whole list, so a second trap report fails as well as a wrong one.
        Assert.Equal(trap is null ? Array.Empty<TrapType>() : new[] { trap.Value }, d.Traps);
        Assert.Equal(ovenLocked, d.Oven.IsLocked);
        switch (putAt)
        {
            case "thrown ahead":
                Assert.True(d.Player.IsThrown);
                d.House.Advance(0.6f);
                // Forward 10 and up 5 on a 2.5 kg body: 4 m/s out along his facing, 2 m/s up.
                var flown = d.Player.Position - heldAt;
                Assert.InRange(Vector3.Dot(flown, man.Transform.Forward), 1.8f, 2.6f);
                // The door spot faces north, so X is the sideways drift of the throw.
                Assert.InRange(flown.X, -0.1f, 0.1f);
                break;
            case "flushed out":
                Assert.True(Vector3.Distance(heldAt, releasedAt) < 1e-3f);
                // One second later, when the dip to black is at its darkest.
                d.House.Advance(0.95f);
                // The toilet spot is over 10 m from the outlet. Still far at 0.95 s and there at
                // 1.05 s pins the move to one second after release.
                Assert.True(Vector3.Distance(Furnishing.FlushedOutAt, d.Player.Position) > 3f);
                d.House.Advance(0.1f);
                Assert.True(Vector3.Distance(Furnishing.FlushedOutAt, d.Player.Position) < 0.05f, $"{d.Player.Position}");
                break;
            default:
                // Here putAt is the name of a public OldMan field, such as "fridgeInside", read by
                // reflection. Renaming that field breaks the test at run time, not at compile
                // time.
                var inside = (Transform)typeof(OldMan).GetField(putAt)!.GetValue(man)!;
                Assert.True(Vector3.Distance(inside.Position, releasedAt) < 1e-4f);
                Assert.True(MathF.Abs(Quaternion.Dot(inside.Rotation, d.Player.Transform.Rotation)) > 0.9999f);
                break;
        }

        // The trap burns or freezes 10 a second until death; the throw and the flush leave him whole.
        d.House.Advance(3f);
        if (trap is null) Assert.Equal(100f, d.Health);
        else Assert.InRange(d.Health, 100f - 10f * (3f + (putAt == "thrown ahead" ? 0.6f : 0f)) - 0.5f, 100f - 30f + 0.5f);
        // A trapped player has now had 10.2 s at 10 a second, just past the 100 he started with.
        d.House.Advance(7.2f);
        Assert.Equal(trap is not null, d.Player.cc!.isDead);
    }

    [Fact]
    public void ACaughtPlayerIsCarriedAtTheHoldPointAllTheWay()
    {
        var d = Caught(DisposalType.Door);
        var man = d.House.OldMan;
        var start = man.Transform.Position;
        float worst = 0f;
        Assert.True(d.House.RunUntil(() =>
        {
            // Measured while he is carrying, so the frame in which the player is put elsewhere
            // does not count.
            if (man.IsCarrying) worst = MathF.Max(worst, Vector3.Distance(man.playerHoldPoint!.Position, d.Player.Position));
            return d.Releases.Count > 0;
        }, 30f));

        // From z 1 to the door spot at z 10 is about 9 m. Without this check a walk that never
        // began would pass with no error measured.
        Assert.True(Vector3.Distance(start, man.Transform.Position) > 8f);
        Assert.True(worst < 1e-4f, $"{worst} m off the hold point");
    }

    [Fact]
    public void ASpotHeCannotReachEndsTheWalkAtTheNearestPointHeCanAndTheDisposalGoesOn()
    {
        // On top of a 1 m crate in the north room: the path ends on the floor beside it.
        var d = Caught(DisposalType.Fridge, d =>
        {
            // Adding the box bakes the floor again, which has to happen before he looks for a path
            // to the spot.
            d.House.AddBox(4.2f, 10.7f, 4.8f, 11.3f, 1f);
            d.House.OldMan.fridgeDisposalSpot!.Position = new Vector3(4.5f, 1f, 11f);
        });
        var log = d.House.Record(30f, () => d.Releases.Count > 0);

        Assert.Contains(log, e => e.Trigger == OldMan.DropTrigger);
        Assert.Single(d.Releases);
        Assert.Equal(new[] { TrapType.Cold }, d.Traps);
        // Measured on the floor from the crate's middle. Its sides are 0.3 m out, so anything
        // nearer would be inside it.
        Assert.InRange(Vector3.Distance(d.House.OldMan.Transform.Position, new Vector3(4.5f, 0f, 11f)), 0.3f, 1.2f);
    }

    [Fact]
    public void ASpotWithABrokenPositionGivesNoPathAndTheDisposalGoesOnWhereHeStands()
    {
        var d = Caught(DisposalType.Toilet, d => d.House.OldMan.toiletDisposalSpot!.Position = new Vector3(float.NaN, 0f, 0f));
        var caughtAt = d.House.OldMan.Transform.Position;
        // Without a walk the toilet's waits come to 3.5 s, so 8 s is ample.
        d.House.Record(8f, () => d.Releases.Count > 0);

        Assert.Single(d.Releases);
        Assert.True(Vector3.Distance(caughtAt, d.House.OldMan.Transform.Position) < 0.05f);
        Assert.Equal(1, d.Flushes);
    }

    /// <summary>
    /// The last arm takes whatever is not named above, so a new disposal type needs its own arm or
    /// it is checked against the washing machine's spot.
    /// </summary>
    private static Transform SpotOf(OldMan man, DisposalType type) => type switch
    {
        DisposalType.Door => man.doorDisposalSpot!,
        DisposalType.Toilet => man.toiletDisposalSpot!,
        DisposalType.Fridge => man.fridgeDisposalSpot!,
        DisposalType.Oven => man.ovenDisposalSpot!,
        _ => man.washingMachineDisposalSpot!,
    };
}
