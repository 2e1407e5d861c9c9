using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The weighted pick of a room zone and of a roam point inside it, shared by the cockroach and the vacuum.</summary>
public class RoomZoneTests
{
    /// <summary>Zones 1 m deep in z whose widths in x give their areas, side by side along x.</summary>
    private static List<Collider> ZonesOfArea(CreatureHouse house, params float[] areas)
    {
        var zones = new List<Collider>();
        float x = 0.5f;
        foreach (var a in areas)
        {
            zones.Add(house.Zone(x, 2f, x + a, 3f));
            x += a + 0.5f;
        }
        return zones;
    }

    public static TheoryData<float[], float, int> Picks => new()
    {
        // areas in list order, r, zone picked
        { new[] { 2f, 0f, 6f }, 0f, 0 },
        { new[] { 2f, 0f, 6f }, 2f, 0 },
        { new[] { 2f, 0f, 6f }, 2.001f, 2 },
        { new[] { 2f, 0f, 6f }, 8f, 2 },
        // Rounding can leave r a hair above the sum: the last zone.
        { new[] { 2f, 0f, 6f }, 8.001f, 2 },
        { new[] { 0f, 0f }, 0f, 0 },
        { new[] { 0f, 0f }, 0.5f, 1 },
        { new[] { 0f, 3f }, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void AZoneIsPickedWhereTheRunningSumOfAreasReachesR(float[] areas, float r, int picked)
    {
        var house = new CreatureHouse(Vector3.Zero);
        var zones = ZonesOfArea(house, areas);
        Assert.Same(zones[picked], RoomZones.PickWeightedZone(zones, r));
    }

    [Fact]
    public void RoamPointsFallInsideTheZonesAtTheirAreasShareAndAtTheWalkersHeight()
    {
        var house = new CreatureHouse(Vector3.Zero);
        var zones = ZonesOfArea(house, 2f, 0f, 6f);
        var from = new Vector3(1f, 0.25f, 1f);
        int[] hits = new int[3];
        for (int i = 0; i < 4000; i++)
        {
            var p = RoomZones.GetRandomPointInRoom(zones, from);
            Assert.Equal(from.Y, p.Y);
            int inside = zones.FindIndex(z => p.X >= z.Bounds.Min.X && p.X <= z.Bounds.Max.X && p.Z >= z.Bounds.Min.Z && p.Z <= z.Bounds.Max.Z);
            Assert.True(inside >= 0, $"{p} is in no zone");
            hits[inside]++;
        }
        Assert.Equal(0, hits[1]);
        Assert.InRange(hits[2] / (float)hits[0], 2.6f, 3.4f);
    }

    [Fact]
    public void WithoutZonesTheWalkerStaysWhereItIs()
    {
        var house = new CreatureHouse(Vector3.Zero);
        var from = new Vector3(3f, 0f, 4f);
        Assert.Equal(from, RoomZones.GetRandomPointInRoom(new List<Collider>(), from));
        Assert.Equal(from, RoomZones.GetRandomPointInRoom(null, from));
    }

    [Fact]
    public void TheTurnFollowsTheAgentsVelocityOnlyAboveATenthOfAMetreASecond()
    {
        var host = new GameHost();
        var t = new GameObject("Walker").Transform;
        Creature.RotateToVelocity(t, new Vector3(0.07f, 0f, 0.07f), 0.1f);
        Assert.Equal(Quaternion.Identity, t.Rotation);
        // East at 1 m/s: a frame of 0.05 s turns it all the way (20 x 0.05 = 1).
        Creature.RotateToVelocity(t, new Vector3(1f, 5f, 0f), 0.05f);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-4f, $"{t.Forward}");
        Creature.RotateToVelocity(t, new Vector3(0f, 0f, 1f), 0.025f);
        Assert.InRange(MathUtil.Angle(Vector3.UnitX, t.Forward), 44f, 46f);
        GC.KeepAlive(host);
    }
}
