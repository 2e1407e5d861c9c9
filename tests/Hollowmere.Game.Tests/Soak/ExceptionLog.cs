/*
 * Add turns each exception into a text key and keeps one entry per key, so a fault repeated every
 * frame only raises a count, while Describe prints its first full trace.
 */
namespace Hollowmere.Game.Tests.Soak;

/// <summary>Every exception a soak met, folded by type, message and throwing method, with where it first happened.</summary>
public sealed class ExceptionLog
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public int Total { get; private set; }
    public int Distinct => entries.Count;

    public void Add(Exception e, string where)
    {
        Total++;
        // The first trace line names the throwing method; an exception that was never thrown has
        // no trace and gets an empty origin.
        var origin = e.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        var key = $"{e.GetType().Name}: {e.Message} {origin}";
        if (entries.TryGetValue(key, out var entry)) entry.Count++;
        else entries[key] = new Entry { Count = 1, Where = where, First = e.ToString() };
    }

    public IEnumerable<string> Describe()
    {
        foreach (var e in entries.Values)
            yield return $"{e.Count}x, first {e.Where}:\n{e.First}";
    }

    private sealed class Entry
    {
        public int Count;
        public string Where = "";
        public string First = "";
    }
}
