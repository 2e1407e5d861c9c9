/*
 * Keeps a binary tree in three parallel arrays, with the children of slot i at 2i+1 and 2i+2: Push
 * sifts an entry up, Pop takes slot 0 and sifts the last entry down, both ordered by Less.
 */
namespace Hollowmere.Engine.Navigation;

/// <summary>Binary min-heap of open cells keyed by estimated total cost, ties broken towards the goal.</summary>
internal sealed class NavHeap
{
    private float[] f = new float[256];
    private float[] h = new float[256];
    private int[] cell = new int[256];

    public int Count { get; private set; }

    /// <summary>
    /// Keeps the grown arrays, so refilling to that size allocates nothing.
    /// </summary>
    public void Clear() => Count = 0;

    /// <summary>
    /// A cell pushed twice is held twice, as nothing looks for an existing entry.
    /// </summary>
    public void Push(int c, float total, float estimate)
    {
        if (Count == cell.Length) Grow();
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Less(total, estimate, f[parent], h[parent])) break;
            f[i] = f[parent]; h[i] = h[parent]; cell[i] = cell[parent];
            i = parent;
        }
        f[i] = total; h[i] = estimate; cell[i] = c;
    }

    /// <summary>
    /// Needs Count above zero, since slot 0 is read unchecked.
    /// </summary>
    public int Pop()
    {
        int top = cell[0];
        int last = --Count;
        if (last == 0) return top;
        float lf = f[last], lh = h[last];
        int lc = cell[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            // Moving up the lesser child keeps it ahead of its sibling; with last at 2, slot 1 has
            // none.
            if (child + 1 < last && Less(f[child + 1], h[child + 1], f[child], h[child])) child++;
            if (!Less(f[child], h[child], lf, lh)) break;
            f[i] = f[child]; h[i] = h[child]; cell[i] = cell[child];
            i = child;
        }
        f[i] = lf; h[i] = lh; cell[i] = lc;
        return top;
    }

    private static bool Less(float fa, float ha, float fb, float hb) => fa < fb || (fa == fb && ha < hb);

    private void Grow()
    {
        int size = cell.Length * 2;
        Array.Resize(ref f, size);
        Array.Resize(ref h, size);
        Array.Resize(ref cell, size);
    }
}
