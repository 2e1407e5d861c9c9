/*
 * Scans assemblies once for concrete component and asset types and indexes them by full and by
 * simple name. Resolve then turns a name from a content file into a type, or throws an error that
 * points at the node.
 */
using System.Reflection;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>Component and asset types that content files may name, by simple or full name.</summary>
public sealed class ContentTypes
{
    private readonly Dictionary<string, List<Type>> bySimpleName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);

    public ContentTypes(IEnumerable<Assembly> assemblies)
    {
        // A set, so that the engine's assembly is scanned once even if the caller passes it too; a
        // second scan would make its simple names ambiguous.
        var all = new HashSet<Assembly>(assemblies) { typeof(ContentTypes).Assembly };
        foreach (var assembly in all)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition) continue;
                if (!typeof(Component).IsAssignableFrom(type) && !typeof(Asset).IsAssignableFrom(type)) continue;
                byFullName[type.FullName!] = type;
                if (!bySimpleName.TryGetValue(type.Name, out var list)) bySimpleName[type.Name] = list = new List<Type>();
                list.Add(type);
            }
        }
    }

    public Type Resolve(string name, Type baseType, ContentNode at)
    {
        Type? found = null;
        // The full name is tried first, so it settles a clash between simple names.
        if (byFullName.TryGetValue(name, out var full)) found = full;
        else if (bySimpleName.TryGetValue(name, out var list))
        {
            // Counted before the base type is checked, so a component and an asset sharing a
            // simple name also clash.
            if (list.Count > 1)
                throw new ContentException(at, $"type \"{name}\" is ambiguous ({string.Join(", ", list.Select(t => t.FullName))}); use the full name");
            found = list[0];
        }
        if (found == null) throw new ContentException(at, $"unknown {Kind(baseType)} type \"{name}\"");
        if (!baseType.IsAssignableFrom(found)) throw new ContentException(at, $"\"{name}\" is not a {Kind(baseType)} type");
        return found;
    }

    private static string Kind(Type baseType) => baseType == typeof(Asset) ? "asset" : "component";
}
