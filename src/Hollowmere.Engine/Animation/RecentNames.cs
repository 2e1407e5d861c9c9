using System.Collections;

namespace Hollowmere.Engine.Animation;

/// <summary>The last few names recorded, oldest first; older ones drop out so a long session keeps a fixed size.</summary>
public sealed class RecentNames : IReadOnlyList<string>
{
    private readonly string[] items;
    private int start;

    public RecentNames(int capacity = 64) => items = new string[Math.Max(1, capacity)];

    public int Count { get; private set; }

    /// <summary>Every name recorded since creation, including those that dropped out.</summary>
    public long TotalCount { get; private set; }

    public string this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return items[(start + index) % items.Length];
        }
    }

    public string? Last => Count == 0 ? null : this[Count - 1];

    internal void Add(string name)
    {
        TotalCount++;
        if (Count < items.Length)
        {
            items[(start + Count) % items.Length] = name;
            Count++;
            return;
        }
        items[start] = name;
        start = (start + 1) % items.Length;
    }

    public void Clear()
    {
        Count = 0;
        start = 0;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
