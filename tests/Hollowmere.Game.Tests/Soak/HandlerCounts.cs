using System.Reflection;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>
/// Counts the handlers on an object's events and the listeners of its listener lists (anything with a
/// ListenerCount), by declaring type and member, so that two moments of a run can be compared line by line.
/// </summary>
public static class HandlerCounts
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, Member[]> members = new();

    public static void Add(IDictionary<string, long> counts, object target)
    {
        foreach (var m in MembersOf(target.GetType()))
        {
            counts.TryGetValue(m.Key, out long n);
            counts[m.Key] = n + m.Count(target);
        }
    }

    private static Member[] MembersOf(Type type)
    {
        lock (members)
        {
            if (members.TryGetValue(type, out var known)) return known;
            var found = new List<Member>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                if (t.Assembly.GetName().Name?.StartsWith("Hollowmere", StringComparison.Ordinal) != true) continue;
                foreach (var e in t.GetEvents(Declared))
                {
                    // Field-like events keep their handlers in a field of the same name.
                    var field = t.GetField(e.Name, Declared);
                    if (field != null && typeof(Delegate).IsAssignableFrom(field.FieldType))
                        found.Add(new Member($"event {t.Name}.{e.Name}", o => (field.GetValue(o) as Delegate)?.GetInvocationList().Length ?? 0));
                }
                foreach (var f in t.GetFields(Declared))
                    if (ListenerCountOf(f.FieldType) is { } count)
                        found.Add(new Member($"listeners {t.Name}.{f.Name.Replace("<", "").Replace(">k__BackingField", "")}", o => count(f.GetValue(o))));
            }
            return members[type] = found.ToArray();
        }
    }

    private static Func<object?, int>? ListenerCountOf(Type type)
    {
        var p = type.GetProperty("ListenerCount", BindingFlags.Instance | BindingFlags.Public);
        if (p == null || p.PropertyType != typeof(int)) return null;
        return o => o == null ? 0 : (int)p.GetValue(o)!;
    }

    private sealed record Member(string Key, Func<object, int> Count);
}
