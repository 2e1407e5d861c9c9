/*
 * Serves a spawn by reusing a waiting copy of the template or, when none is left, by instantiating
 * one. Both paths place the copy through the same method and count it in its entry's Active, which
 * Despawn and OnObjectDestroyed lower again.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Pooling;

public sealed partial class ObjectPool
{
    private GameObject Spawn(Template template, in Placement placement)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (Host is null) throw new InvalidOperationException("Add the object pool to a host before spawning.");
        if (!entries.TryGetValue(template, out var entry))
        {
            entry = new PoolEntry(template);
            entries.Add(template, entry);
        }
        var go = TakeInactive(entry);
        if (go != null)
        {
            var copy = copies[go];
            copy.InPool = false;
            // A copy starts at 1, is 2 once despawned and 3 here, so a delayed despawn scheduled
            // at 1 no longer matches in Update.
            copy.Generation++;
            entry.Active++;
            // Placed while still inactive, so code that runs on activation sees the new pose and
            // parent.
            Place(go.Transform, entry, placement);
            go.SetActive(true);
            return go;
        }
        return Create(entry, placement);
    }

    private static GameObject? TakeInactive(PoolEntry entry)
    {
        var list = entry.Inactive;
        while (list.Count > 0)
        {
            // Taking from the end shifts no other elements and reuses the latest despawned copy
            // first. A dead copy dropped here keeps InPool true, so OnObjectDestroyed leaves
            // Active alone.
            var go = list[^1];
            list.RemoveAt(list.Count - 1);
            // Destruction may have been asked for this frame; such a copy is forgotten when it goes.
            if (GameObject.IsAlive(go)) return go;
        }
        return null;
    }

    private GameObject Create(PoolEntry entry, in Placement placement)
    {
        var lifecycle = Host.Lifecycle;
        // One batch around build and placement: the copy's components are created already in place.
        lifecycle.BeginBatch();
        GameObject go;
        try
        {
            go = entry.Template.Instantiate(Host);
            // Must precede Place, which overwrites the root's local values; only the entry's first
            // copy is recorded.
            entry.RecordLayout(go.Transform);
            Place(go.Transform, entry, placement);
            // Registered before the batch ends: a Despawn from a callback run there finds the
            // copy's entry instead of counting it as a stray.
            copies[go] = new PooledCopy(entry) { Generation = 1 };
            entry.Active++;
        }
        finally
        {
            lifecycle.EndBatch();
        }
        return go;
    }

    private static void Place(Transform t, PoolEntry entry, in Placement placement)
    {
        if (placement.Parent != null)
        {
            t.SetParent(placement.Parent, worldPositionStays: false);
            t.SetLocalPositionAndRotation(entry.LocalPosition, entry.LocalRotation);
            t.LocalScale = entry.LocalScale;
            t.SetAsLastSibling();
        }
        else
        {
            // Detached first, so the template's scale applies without a former parent's scale on
            // top.
            t.SetParent(null, worldPositionStays: true);
            t.LocalScale = entry.LocalScale;
            t.SetPositionAndRotation(placement.Position, placement.Rotation);
        }
    }

    /// <summary>
    /// A non-null Parent selects the template's local layout, and Position and Rotation are then
    /// ignored.
    /// </summary>
    private readonly record struct Placement(Transform? Parent, Vector3 Position, Quaternion Rotation);
}
