using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Render;

/// <summary>Which visuals go into the sun's shadow map, and a fingerprint of them to tell when the map is stale.</summary>
internal static class ShadowCasters
{
    private static bool Casts(in RenderItem item) => item.CastShadows && !item.IsTransparent && item.Emission < 1f;

    /// <summary>
    /// True when the visual goes into this frame's map: it casts, lies in the sun's view, and the space its shadow can
    /// fall into (itself swept along the sunlight down to the lowest visual) is not wholly hidden from the camera.
    /// </summary>
    public static bool Draws(RenderSnapshot snap, in RenderItem item, in Frustum frustum, float lowest)
    {
        if (!Casts(item) || !frustum.Intersects(item.Centre, item.Radius)) return false;
        var sun = snap.SunDirection;
        // A low sun throws shadows too far for the sweep to be worth testing.
        if (sun.Y > -0.2f) return true;
        var r = HalfExtent(item.World);
        float along = Math.Max(0f, (item.Centre.Y + r.Y - lowest) / -sun.Y);
        var end = item.Centre + sun * along;
        return !snap.IsHidden(Vector3.Min(item.Centre, end) - r, Vector3.Max(item.Centre, end) + r);
    }

    /// <summary>Half the size of the world-aligned box around a unit shape placed by <paramref name="m"/>.</summary>
    private static Vector3 HalfExtent(in Matrix4x4 m)
        => 0.5f * new Vector3(
            MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
            MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
            MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));

    /// <summary>The lowest point of any visual: no shadow falls below it.</summary>
    public static float Lowest(RenderSnapshot snap)
    {
        float lowest = float.MaxValue;
        var items = snap.Items;
        for (int i = 0; i < items.Count; i++)
        {
            // The bottom of the shape's box: a wide flat ground would reach far below itself as a sphere.
            lowest = Math.Min(lowest, items[i].Centre.Y - HalfExtent(items[i].World).Y);
        }
        return lowest;
    }

    /// <summary>
    /// Fingerprints of the casters inside the sun's view that hold still and of those that move: each changes whenever
    /// one of its casters appears, goes, moves, turns or changes shape.
    /// </summary>
    /// <remarks>The casters' indices in the frame's items are left in <paramref name="stillItems"/> and <paramref name="movingItems"/>.</remarks>
    public static (ulong Still, ulong Moving) Signatures(RenderSnapshot snap, in Frustum frustum, float lowest, CasterMotion motion,
        List<int> stillItems, List<int> movingItems)
    {
        ulong still = 14695981039346656037UL, moving = still;
        stillItems.Clear();
        movingItems.Clear();
        var items = snap.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Draws(snap, item, frustum, lowest)) continue;
            if (motion.IsStill(item))
            {
                still = Mix(still, item);
                stillItems.Add(i);
            }
            else
            {
                moving = Mix(moving, item);
                movingItems.Add(i);
            }
        }
        return (still, moving);
    }

    private static ulong Mix(ulong h, in RenderItem item)
    {
        var m = item.World;
        h = Mix(h, (ulong)item.Visual.GetHashCode() << 8 | (ulong)item.Shape);
        h = Mix(h, Bits(m.M11, m.M12)); h = Mix(h, Bits(m.M13, m.M21));
        h = Mix(h, Bits(m.M22, m.M23)); h = Mix(h, Bits(m.M31, m.M32));
        h = Mix(h, Bits(m.M33, m.M41)); h = Mix(h, Bits(m.M42, m.M43));
        return h;
    }

    private static ulong Bits(float a, float b) => (ulong)BitConverter.SingleToUInt32Bits(a) << 32 | BitConverter.SingleToUInt32Bits(b);

    private static ulong Mix(ulong h, ulong v)
    {
        h ^= v;
        h *= 1099511628211UL;
        return h ^ (h >> 29);
    }
}
