using System.Numerics;
using Hollowmere.Engine.Navigation;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>A player on furniture gives a partial path: the old man stands below him until something changes.</summary>
public class PathStatusTests
{
    private static readonly Vector3 OnTheCrate = new(3f, 1f, 5f);

    /// <summary>A 1 m crate in the south room with the player standing on it, in full view.</summary>
    private static (OldManHouse house, Hollowmere.Engine.Core.GameObject crate) Stranded()
    {
        var house = new OldManHouse(new Vector3(3f, 0f, 1f), 0f, OldManHouse.Hidden);
        var crate = house.AddBox(2.7f, 4.7f, 3.3f, 5.3f, 1f);
        house.MovePlayer(OnTheCrate);
        Assert.True(house.RunUntil(() => house.OldMan.CurrentState == State.Unreachable, 8f), $"{house.OldMan.CurrentState}");
        return (house, crate);
    }

    [Fact]
    public void APartialPathEndsTheChaseBelowThePlayerWithoutACatch()
    {
        var (house, _) = Stranded();

        Assert.Equal(NavPathStatus.Partial, house.Agent.PathStatus);
        Assert.True(house.Agent.RemainingDistance <= house.Agent.StoppingDistance);
        Assert.True(house.Agent.IsStopped);
        Assert.Equal(OldMan.IdleTrigger, house.LastTrigger);
        Assert.DoesNotContain(OldMan.PickTrigger, house.Animator.TriggerLog);
        Assert.True(Vector3.Distance(house.OldMan.Transform.Position, OnTheCrate) > house.OldMan.catchRadius);
    }

    public enum Change { LosesSight, StepsDownInView, FloorFreedUnderTheCrate, StaysOnTheCrate }

    public static TheoryData<Change, State> Changes => new()
    {
        { Change.LosesSight, State.Suspicious },
        // No new destination while unreachable: a player who steps down in view is not chased again.
        { Change.StepsDownInView, State.Unreachable },
        // The floor is baked again and the last destination becomes reachable: a complete path.
        { Change.FloorFreedUnderTheCrate, State.Chasing },
        { Change.StaysOnTheCrate, State.Unreachable },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void FromUnreachableOnlyLostSightOrACompletePathMoveHimOn(Change change, State expected)
    {
        var (house, crate) = Stranded();
        switch (change)
        {
            case Change.LosesSight: house.MovePlayer(OldManHouse.Hidden); break;
            case Change.StepsDownInView: house.MovePlayer(new Vector3(4.5f, 0f, 5.5f)); break;
            case Change.FloorFreedUnderTheCrate: house.UnblockFloor(crate); break;
        }
        house.Advance(1f);

        Assert.Equal(expected, house.OldMan.CurrentState);
        if (change == Change.StepsDownInView) Assert.Equal(OnTheCrate, house.Agent.Destination);
        if (change == Change.FloorFreedUnderTheCrate) Assert.Equal(NavPathStatus.Complete, house.Agent.PathStatus);
    }
}
