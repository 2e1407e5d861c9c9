using System.Numerics;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Engine.Tests.Navigation;

/// <summary>A walker meets an agent standing still in the fixture's 0.9 m doorway.</summary>
public class NavDoorwayTests
{
    // A small creature waiting in the doorway once held a big walker there for good; one of its own size still does,
    // since a standing agent of the walker's size is not pushed.
    [Theory]
    [InlineData("Small", true)]
    [InlineData("Large", false)]
    public void A_walker_gets_through_a_doorway_past_a_smaller_agent_standing_in_it(string standing, bool through)
    {
        var f = new NavFixture(table: false);
        var blocker = f.Agent(new Vector3(4.1f, 0f, 2f), standing);
        var walker = f.Agent(new Vector3(2f, 0f, 2f));
        f.Host.Step(1f / 60f);
        walker.SetDestination(new Vector3(6f, 0f, 2f));
        f.Host.Advance(6f);
        Assert.Equal(through, walker.Transform.Position.X > 5.5f);
        Assert.True(f.Grid(standing).FloorHeight(blocker.Transform.Position).HasValue, "the standing agent stays on its floor");
    }
}
