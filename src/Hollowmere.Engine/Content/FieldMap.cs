using System.Collections.Concurrent;
using System.Reflection;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>
/// What content may set on a type: public instance fields, fields marked [SceneField] and public settable
/// properties, base types included (the component base's own properties excepted).
/// </summary>
internal static class FieldMap
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, SettableMember>> cache = new();

    public static IReadOnlyDictionary<string, SettableMember> Of(Type type) => cache.GetOrAdd(type, Build);

    private static Dictionary<string, SettableMember> Build(Type type)
    {
        var map = new Dictionary<string, SettableMember>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                bool settable = f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute), inherit: false);
                if (settable) map.TryAdd(f.Name, new SettableMember(f.Name, f.FieldType, f.SetValue, OrderOf(f)));
            }
            foreach (var p in t.GetProperties(flags))
            {
                if (p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true }) continue;
                if (p.SetMethod.ReturnParameter.GetRequiredCustomModifiers().Any(m => m.Name == "IsExternalInit")) continue;
                map.TryAdd(p.Name, new SettableMember(p.Name, p.PropertyType, p.SetValue, OrderOf(p)));
            }
        }
        return map;
    }

    private static int OrderOf(MemberInfo member) => member.GetCustomAttribute<ContentOrderAttribute>()?.Order ?? 0;
}

/// <summary>A field or property that content can write, and when among the others (see <see cref="ContentOrderAttribute"/>).</summary>
internal sealed record SettableMember(string Name, Type Type, Action<object?, object?> SetValue, int Order);
