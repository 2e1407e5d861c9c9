/*
 * Checks path finding and position sampling on the walkable grid that NavFixture's rooms produce.
 * Each test builds its own fixture, takes the grid of one agent type from it, and passes
 * CalculatePath a NavPath to fill, then judges the returned status together with the corners,
 * length and end. NavFixture.Walkable is the shared proof that a path stays on the floor, sampling
 * it every 2 cm. Expected points come from the room edges moved inwards by the agent radius, so a
 * change to the fixture's sizes changes the numbers here too.
 */
using System.Numerics;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Engine.Tests.Navigation;

public class NavPathTests
{
    [Fact]
    public void PathBetweenRoomsGoesThroughTheDoorway()
    {
        // Without the table the east goal is reachable for the large agent. The straight line
        // would meet the wall at z 0.5 + 0.3 * 3.1 / 6 = 0.655, outside the gap of 1.55 to 2.45,
        // so the path has to bend.
        var f = new NavFixture(table: false);
        var grid = f.Grid("Large");
        var path = new NavPath();

        var status = grid.CalculatePath(new Vector3(1f, 0f, 0.5f), new Vector3(7f, 0f, 0.8f), path);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.True(NavFixture.Walkable(grid, path.Corners));
        // Where the path crosses the wall line it is inside the gap, clear of the jambs by the agent radius
        // (less half a cell: a cell is walkable when its centre is clear).
        bool crossed = false;
        for (int i = 0; i + 1 < path.CornerCount; i++)
        {
            var a = path.Corners[i];
            var b = path.Corners[i + 1];
            // x 4.1 is the middle of the wall. A positive product means both corners lie on the
            // same side, so the segment does not cross.
            if ((a.X - 4.1f) * (b.X - 4.1f) > 0) continue;
            // Interpolates z at the wall line: from (3, 1) to (5, 2) it gives 1 + 1 * 1.1 / 2 =
            // 1.55.
            float z = a.Z + (b.Z - a.Z) * (4.1f - a.X) / (b.X - a.X);
            Assert.InRange(z, NavFixture.DoorMinZ + 0.3f - 0.051f, NavFixture.DoorMaxZ - 0.3f + 0.051f);
            crossed = true;
        }
        // The range check runs only on crossing segments, so a path that never crossed would
        // otherwise pass unchecked.
        Assert.True(crossed);
        Assert.InRange(path.CornerCount, 3, 5);
    }

    public static TheoryData<float, float, float, float, int> OpenRoomCases => new()
    {
        { 0.5f, 0.5f, 3.5f, 3.5f, 2 },
        { 0.5f, 3.5f, 3.5f, 0.6f, 2 },
        { 0.4f, 2.0f, 3.6f, 2.1f, 2 },
    };

    [Theory]
    [MemberData(nameof(OpenRoomCases))]
    public void StringPullingLeavesOnlyStartAndEndInAnOpenRoom(float x0, float z0, float x1, float z1, int corners)
    {
        var grid = new NavFixture().Grid("Large");
        var path = new NavPath();

        grid.CalculatePath(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), path);

        Assert.Equal(corners, path.CornerCount);
        // Two corners alone could still be the wrong ones; the length must also match the straight
        // line to two decimals.
        Assert.Equal(Vector3.Distance(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1)), path.Length, 2);
    }

    /// <summary>
    /// Expected ends are an edge less the large radius of 0.3: 4 - 0.3 = 3.7 at the north wall and
    /// 5.5 - 0.3 = 5.2 at the table.
    /// </summary>
    public static TheoryData<string, Vector3, NavPathStatus, Vector3> GoalCases => new()
    {
        // On the floor; a jump's height above it still counts as on the floor.
        { "Large", new Vector3(2f, 0f, 2f), NavPathStatus.Complete, new Vector3(2f, 0f, 2f) },
        { "Large", new Vector3(2f, 0.6f, 2f), NavPathStatus.Complete, new Vector3(2f, 0f, 2f) },
        // Outside the house: the nearest point the large agent can stand on, its radius from the wall.
        { "Large", new Vector3(-3f, 0f, 2f), NavPathStatus.Partial, new Vector3(0.3f, 0f, 2f) },
        // In the closed-off room: the nearest reachable point is across the wall, in the start room.
        { "Large", new Vector3(2f, 0f, 6f), NavPathStatus.Partial, new Vector3(2f, 0f, 3.7f) },
        // Beyond the table: only the small agent passes under it.
        { "Large", new Vector3(7.5f, 0f, 2f), NavPathStatus.Partial, new Vector3(5.2f, 0f, 2f) },
        { "Small", new Vector3(7.5f, 0f, 2f), NavPathStatus.Complete, new Vector3(7.5f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(GoalCases))]
    public void GoalOffTheFloorOrUnreachableGivesPartialPathToTheNearestReachablePoint(string type, Vector3 goal, NavPathStatus expected, Vector3 end)
    {
        var grid = new NavFixture().Grid(type);
        var path = new NavPath();

        var status = grid.CalculatePath(new Vector3(1f, 0f, 1f), goal, path);

        Assert.Equal(expected, status);
        Assert.True(Vector3.Distance(end, path.End) < 0.08f, $"path ends at {path.End}, expected near {end}");
        Assert.True(NavFixture.Walkable(grid, path.Corners));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PathsAmongScatteredFurnitureStayOnTheFloor(int seed)
    {
        var f = new NavFixture(table: false);
        var random = new Random(seed);
        for (int i = 0; i < 8; i++)
        {
            // Boxes have sides of 0.2 to 0.8 m and start at x 4.4 or beyond, so the west room and
            // the doorway floor, which ends at x 4.3, stay free of them. They stand on the floor,
            // so even the small agent cannot pass below.
            float x = 4.4f + (float)random.NextDouble() * 3f, z = 0.2f + (float)random.NextDouble() * 3f;
            f.Surface.AddObstacle(x, 0f, z, x + 0.2f + (float)random.NextDouble() * 0.6f, 1f, z + 0.2f + (float)random.NextDouble() * 0.6f);
        }
        var grid = f.Grid("Small");
        // One path object serves all 200 queries, so corners left over from an earlier query would
        // fail the checks below.
        var path = new NavPath();
        for (int i = 0; i < 200; i++)
        {
            var a = new Vector3((float)random.NextDouble() * 8f, 0f, (float)random.NextDouble() * 4f);
            var b = new Vector3((float)random.NextDouble() * 8f, 0f, (float)random.NextDouble() * 4f);
            // An unwalkable start gives Invalid, which another test covers. The goal is not
            // filtered, so goals in walls or furniture are tried as well.
            if (!grid.IsWalkable(a)) continue;

            var status = grid.CalculatePath(a, b, path);

            Assert.NotEqual(NavPathStatus.Invalid, status);
            Assert.True(NavFixture.Walkable(grid, path.Corners), $"path {a} -> {b} leaves the floor");
            Assert.True(path.Length >= Vector3.Distance(path.Corners[0], path.End) - 1e-3f);
            // This also relies on the seeded boxes leaving no walkable pocket cut off, as such a
            // goal would be Partial. Keep that in mind when changing seeds, box count or sizes.
            if (grid.IsWalkable(b)) Assert.Equal(NavPathStatus.Complete, status);
        }
    }

    /// <summary>
    /// The starts are outside the house, inside the wall between West and North, and under the
    /// table, where the large agent does not fit. The goal is walkable, so only the start can cause
    /// the Invalid.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 2f)]
    [InlineData(2f, 0f, 4.1f)]
    [InlineData(6f, 0f, 2f)]
    public void StartOffTheFloorGivesNoPath(float x, float y, float z)
    {
        var grid = new NavFixture().Grid("Large");
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Invalid, grid.CalculatePath(new Vector3(x, y, z), new Vector3(1f, 0f, 1f), path));
        Assert.Equal(0, path.CornerCount);
    }

    /// <summary>
    /// The third point is 0.2 m from the nearest standing place at x 0.3, within its reach of 0.5.
    /// The last is 1.3 m away, so nothing is found and its expected point is not compared.
    /// </summary>
    public static TheoryData<Vector3, float, bool, Vector3> SampleCases => new()
    {
        { new Vector3(2f, 0f, 2f), 0.5f, true, new Vector3(2f, 0f, 2f) },
        { new Vector3(2f, 1f, 2f), 1.5f, true, new Vector3(2f, 0f, 2f) },
        { new Vector3(0.1f, 0f, 2f), 0.5f, true, new Vector3(0.3f, 0f, 2f) },
        { new Vector3(-1f, 0f, 2f), 0.5f, false, default },
    };

    [Theory]
    [MemberData(nameof(SampleCases))]
    public void SamplePositionFindsTheNearestWalkablePointWithinReach(Vector3 point, float reach, bool found, Vector3 expected)
    {
        var grid = new NavFixture().Grid("Large");

        Assert.Equal(found, grid.SamplePosition(point, reach, out var hit));
        if (found) Assert.True(Vector3.Distance(expected, hit) < 0.06f, $"hit {hit}");
    }

    [Fact]
    public void BadBakeInputGivesAClearMessageAndAnEmptyFloor()
    {
        var f = new NavFixture();
        f.Surface.CellSize = 0f;

        var grid = f.Grid("Large");

        // The fixture's null-forgiving operator checks nothing at run time, so a failed bake
        // arrives here as a plain null.
        Assert.Null(grid);
        Assert.Contains("cell size", f.Surface.BakeError);
    }
}
