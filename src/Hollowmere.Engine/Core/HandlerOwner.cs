using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hollowmere.Engine.Core;

/// <summary>Finds the component a handler belongs to: its target, or the component a lambda written in it captured.</summary>
internal static class HandlerOwner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]?> paths = new();

    public static Component? Of(object? target)
    {
        if (target is Component component) return component;
        if (target == null) return null;
        var path = paths.GetOrAdd(target.GetType(), FindPath);
        if (path == null) return null;
        object? at = target;
        for (int i = 0; i < path.Length && at != null; i++) at = path[i].GetValue(at);
        return at as Component;
    }

    // The compiler keeps a closure's captured 'this' in "<>4__this", on the closure or on an outer one it links to.
    private static FieldInfo[]? FindPath(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var path = new List<FieldInfo>();
        for (int depth = 0; depth < 8 && type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false); depth++)
        {
            var fields = type.GetFields(flags);
            var self = Array.Find(fields, f => f.Name == "<>4__this");
            if (self != null)
            {
                path.Add(self);
                return typeof(Component).IsAssignableFrom(self.FieldType) ? path.ToArray() : null;
            }
            var outer = Array.Find(fields, f => f.Name.StartsWith("CS$<>8__locals", StringComparison.Ordinal));
            if (outer == null) return null;
            path.Add(outer);
            type = outer.FieldType;
        }
        return null;
    }
}
