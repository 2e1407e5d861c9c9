using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// Roam points of the roaming creatures: a zone drawn by the area of its footprint, then a point drawn evenly over
/// that footprint, at the creature's own height.
/// </summary>
public static class RoomZones
{
    /// <summary>A random point inside one of the zones; without zones, <paramref name="from"/> itself.</summary>
    public static Vector3 GetRandomPointInRoom(IReadOnlyList<Collider>? zones, Vector3 from)
    {
        if (zones == null || zones.Count == 0) return from;
        var bounds = PickWeightedZone(zones).Bounds;
        var random = GameRandom.Shared;
        float x = random.Range(bounds.Min.X, bounds.Max.X);
        float z = random.Range(bounds.Min.Z, bounds.Max.Z);
        return new Vector3(x, from.Y, z);
    }

    /// <summary>A zone drawn with a chance in proportion to its footprint's area.</summary>
    public static Collider PickWeightedZone(IReadOnlyList<Collider> zones)
    {
        float total = 0f;
        for (int i = 0; i < zones.Count; i++) total += Area(zones[i]);
        return PickWeightedZone(zones, GameRandom.Shared.Range(0f, total));
    }

    /// <summary>The first zone, in list order, at which the running sum of areas reaches <paramref name="r"/>; the last if none does.</summary>
    public static Collider PickWeightedZone(IReadOnlyList<Collider> zones, float r)
    {
        float sum = 0f;
        for (int i = 0; i < zones.Count; i++)
        {
            sum += Area(zones[i]);
            if (sum >= r) return zones[i];
        }
        return zones[zones.Count - 1];
    }

    /// <summary>The footprint of a zone's world bounds: its size along x times its size along z.</summary>
    public static float Area(Collider zone)
    {
        var size = zone.Bounds.Size;
        return size.X * size.Z;
    }
}
