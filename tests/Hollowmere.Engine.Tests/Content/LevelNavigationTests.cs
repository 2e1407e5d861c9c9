using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Engine.Tests.Content;

/// <summary>The house's navigation template bakes, and every walker reaches the places the game sends it to.</summary>
public class LevelNavigationTests
{
    private static readonly Vector3 OldManStart = new(3.0f, 0f, 8.2f);

    private static (GameHost host, NavMeshSurface surface) Level()
    {
        var host = LevelContent.Instantiate("house/shell", "house/navigation");
        var surface = host.FindComponent<NavMeshSurface>()!;
        Assert.Null(surface.BakeError);
        return (host, surface);
    }

    private static NavPath Path(NavMeshSurface surface, string agent, Vector3 from, Vector3 to)
    {
        var grid = surface.Data.GetGrid(agent);
        Assert.NotNull(grid);
        var path = new NavPath();
        grid!.CalculatePath(from, to, path);
        return path;
    }

    [Theory]
    // Lengths measured on the design's square grid (steps along the axes): a straightened path through the same
    // doorways is shorter, but not by more than the diagonal saves; a much shorter one has found a way it should not.
    [InlineData("bedSpot", 3.2f)]
    [InlineData("sofaSpot", 16.8f)]
    [InlineData("couchSpot", 7.9f)]
    [InlineData("toiletSpot", 10.4f)]
    [InlineData("toiletDisposalSpot", 10.0f)]
    [InlineData("doorDisposalSpot", 14.1f)]
    [InlineData("fridgeDisposalSpot", 13.5f)]
    [InlineData("ovenDisposalSpot", 13.2f)]
    [InlineData("washingMachineDisposalSpot", 7.9f)]
    public void The_old_man_reaches_each_spot_from_his_start(string spot, float designLength)
    {
        var (host, surface) = Level();
        var goal = LevelContent.Position(host, spot);
        var path = Path(surface, "OldMan", OldManStart, goal);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.Length <= designLength && path.Length >= 0.7f * designLength, $"{spot}: {path.Length:0.00} m, design {designLength} m");
    }

    public static TheoryData<string, string> SmallWalks()
    {
        var data = new TheoryData<string, string>();
        foreach (var start in new[] { "Spawn R1", "Spawn R2", "Spawn R3", "Spawn C1" })
            foreach (var hole in new[] { "MH1", "MH2", "MH3", "MH4" })
                data.Add(start, hole);
        return data;
    }

    [Theory]
    [MemberData(nameof(SmallWalks))]
    public void Rats_and_the_cockroach_reach_every_mouse_hole(string start, string hole)
    {
        var (host, surface) = Level();
        var entrance = LevelContent.Child(LevelContent.Point(host, "MouseHole " + hole), "Entrance");
        var path = Path(surface, "Small", LevelContent.Position(host, start), entrance.Position);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void The_vacuum_roams_from_its_dock_into_the_dining_room()
    {
        var (host, surface) = Level();
        var path = Path(surface, "Vacuum", LevelContent.Position(host, "Spawn V1"), LevelContent.Position(host, "Spawn R2"));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Theory]
    [InlineData("OldMan", 8.0f, 0.0f, true)]    // D0: his way out to the porch
    [InlineData("Small", 8.0f, 0.0f, false)]    // the creatures stay in the house
    [InlineData("OldMan", 8.0f, -0.9f, true)]   // the porch
    [InlineData("Small", 8.0f, -0.9f, false)]
    [InlineData("OldMan", 9.3f, 0.0f, false)]   // F1 is too low for him
    [InlineData("Small", 9.3f, 0.0f, false)]
    [InlineData("Vacuum", 9.3f, 0.0f, false)]
    [InlineData("Small", 13.0f, 2.7f, true)]    // under the dining table
    [InlineData("OldMan", 13.0f, 2.7f, false)]
    [InlineData("Small", 9.725f, 4.2f, true)]   // under the console table
    [InlineData("OldMan", 3.2f, 3.2f, true)]    // the lane between coffee table and sofa
    public void Each_walker_has_its_own_floor(string agent, float x, float z, bool walkable)
    {
        var (_, surface) = Level();
        Assert.Equal(walkable, surface.Data.GetGrid(agent)!.IsWalkable(new Vector3(x, 0f, z)));
    }
}
