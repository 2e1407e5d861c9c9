/*
 * Holds components in calling order for the host to walk by index; destroying ones stay until
 * RemoveDestroyed, so the host checks each entry before calling it.
 */
namespace Hollowmere.Engine.Core;

/// <summary>Components that receive one kind of frame callback, kept sorted by execution order then creation.</summary>
internal sealed class FrameList
{
    private static readonly Predicate<Component> isGone = c => c.IsDestroying;
    private readonly List<Component> items = new();

    public int Count => items.Count;
    public Component this[int index] => items[index];

    public void Insert(Component c)
    {
        // Finds the first entry that sorts after c: with orders 0, 0, 5, a newer component of
        // order 0 lands at index 2.
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Compare(items[mid], c) <= 0) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, c);
    }

    public void RemoveDestroyed() => items.RemoveAll(isGone);

    public static int Compare(Component a, Component b)
    {
        int byOrder = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        // Lifecycle also sorts starts with this; List.Sort is unstable, so ties need the sequence.
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
