using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Which shadow casters have held still for a while. Still casters are drawn into a map of their own that is kept
/// between redraws; only the moving ones (creatures, the old man, a rolling bottle) are drawn again over a copy of it.
/// </summary>
internal sealed class CasterMotion
{
    /// <summary>Frames a caster must keep its place before it counts as still.</summary>
    public const int StillAfter = 30;
    private const int ForgetAfter = 300;

    private readonly Dictionary<MeshVisual, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshVisual> gone = new();
    private long frame;

    private struct Entry
    {
        public Matrix4x4 World;
        public long MovedAt;
        public long SeenAt;
    }

    /// <summary>Notes where every caster of this frame is; call once a frame before the maps are fitted.</summary>
    public void Update(RenderSnapshot snap)
    {
        frame++;
        var items = snap.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.CastShadows) continue;
            ref var e = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(entries, item.Visual, out bool known);
            if (!known || e.World != item.World)
            {
                // A caster seen for the first time counts as moving until it has shown it keeps still.
                e.World = item.World;
                e.MovedAt = frame;
            }
            e.SeenAt = frame;
        }
        if (frame % ForgetAfter == 0) Forget();
    }

    public bool IsStill(in RenderItem item)
        => entries.TryGetValue(item.Visual, out var e) && frame - e.MovedAt >= StillAfter;

    /// <summary>Drops visuals that have not been drawn for a while (destroyed, pooled, another scene).</summary>
    private void Forget()
    {
        foreach (var (visual, e) in entries)
            if (frame - e.SeenAt > ForgetAfter) gone.Add(visual);
        foreach (var visual in gone) entries.Remove(visual);
        gone.Clear();
    }

    /// <summary>Visuals tracked now (for tests: it must not grow without bound).</summary>
    public int Count => entries.Count;
}
