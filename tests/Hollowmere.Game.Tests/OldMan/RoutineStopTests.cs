using System.Numerics;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>What ends his sequences at once, the walk they wait for included, and what does not.</summary>
public class RoutineStopTests
{
    public enum Interruption { Spotted, SpottedWithinReach, Hit, KillingHit, Die }

    public static TheoryData<Interruption, State, bool> Interruptions => new()
    {
        // what happens while he stands at the door, his state after, whether his walk goes on
        { Interruption.Spotted, State.Suspicious, false },
        { Interruption.SpottedWithinReach, State.Disposing, false },
        { Interruption.Hit, State.Activity, true },
        { Interruption.KillingHit, State.Activity, false },
        { Interruption.Die, State.Activity, false },
    };

    /// <summary>On his way to an activity in the north room he stops at the locked door and opens it.</summary>
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void AnInterruptionWhileHeOpensADoorEndsTheActivityAndTheWalkInsideIt(Interruption what, State state, bool walksOn)
    {
        var house = new OldManHouse(new Vector3(3f, 0f, 3f), 0f, OldManHouse.Away, m =>
        {
            OldManHouse.ActivityAt(m, new Vector3(3f, 0f, 11f), 0f);
            OldManHouse.DisposeAt(m, new Vector3(1f, 0f, 1f));
            m.idleMinDuration = m.idleMaxDuration = 0.2f;
            Furnishing.DoorInTheDoorway(locked: true);
        });
        var man = house.OldMan;
        Assert.True(house.RunUntil(() => house.LastTrigger == OldMan.OpenTrigger, 6f));
        house.Step(5);
        var ahead = man.Transform.Position + man.Transform.Forward * 0.9f;
        switch (what)
        {
            case Interruption.Spotted: house.Glimpse(man.Transform.Position + man.Transform.Forward * 1.2f); break;
            case Interruption.SpottedWithinReach: house.MovePlayer(ahead); house.Step(3); break;
            case Interruption.Hit: man.TakeDamage(25f); break;
            case Interruption.KillingHit: man.TakeDamage(100f); break;
            case Interruption.Die: man.Die(); break;
        }
        var log = house.Record(OldMan.DoorOpenWait + 0.5f);

        Assert.Equal(state, man.CurrentState);
        // The walk would set "Walk" again at the end of its wait at the door.
        Assert.Equal(walksOn, log.Any(e => e.Trigger == OldMan.WalkTrigger));
        if (!walksOn && state != State.Disposing) Assert.True(house.Agent.IsStopped);
    }

    [Fact]
    public void DeathDuringTheCarryEndsTheDisposalWalk()
    {
        var house = new OldManHouse(new Vector3(3f, 0f, 1f), 0f, OldManHouse.Away, m => OldManHouse.DisposeAt(m, new Vector3(3f, 0f, 12f)));
        house.MovePlayer(new Vector3(3f, 0f, 1.9f));
        Assert.True(house.RunUntil(() => house.OldMan.IsCarrying, 3f));
        house.Advance(1f);
        house.OldMan.TakeDamage(100f);
        var fellAt = house.OldMan.Transform.Position;
        var log = house.Record(15f);

        Assert.Empty(log);
        Assert.True(Vector3.Distance(fellAt, house.OldMan.Transform.Position) < 1e-4f);
        Assert.False(house.OldMan.IsCarrying);
    }
}
