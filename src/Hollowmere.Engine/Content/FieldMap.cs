using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowmere.Engine.Content;

/// <summary>The fields content may set on a type: public instance fields and fields marked [SceneField], base types included.</summary>
internal static class FieldMap
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> cache = new();

    public static IReadOnlyDictionary<string, FieldInfo> Of(Type type) => cache.GetOrAdd(type, Build);

    private static Dictionary<string, FieldInfo> Build(Type type)
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                bool settable = f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute), inherit: false);
                if (settable && !map.ContainsKey(f.Name)) map[f.Name] = f;
            }
        }
        return map;
    }
}
