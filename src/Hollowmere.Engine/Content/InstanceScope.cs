/*
 * Maps ids to the live objects of one file, with a nested scope for each template copy that has an
 * id. ObjectBuilder fills it while creating objects and resolves references through it only when
 * fields are applied.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>The objects built from one file (a scene, or one template copy), by id, for resolving references.</summary>
internal sealed class InstanceScope : IReferenceResolver
{
    public Dictionary<string, GameObject> Ids { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, InstanceScope> Nested { get; } = new(StringComparer.Ordinal);

    public object? Resolve(string path, Type targetType, ContentNode at, string where)
    {
        var go = Find(path, at, where);
        if (targetType == typeof(GameObject)) return go;
        if (targetType == typeof(Transform)) return go.Transform;
        return go.GetComponent(targetType) ?? throw new ContentException(at, $"{where}: \"#{path}\" has no {targetType.Name} component");
    }

    /// <summary>
    /// Each part but the last steps into a nested copy: "lamp/bulb" goes through Nested["lamp"] to
    /// Ids["bulb"], while "bulb" skips the loop and is looked up right here.
    /// </summary>
    public GameObject Find(string path, ContentNode at, string where)
    {
        var scope = this;
        var parts = path.Split('/');
        for (int i = 0; i < parts.Length - 1; i++)
            if (!scope.Nested.TryGetValue(parts[i], out scope!))
                throw new ContentException(at, $"{where}: unknown reference \"#{path}\"");
        return scope.Ids.TryGetValue(parts[^1], out var go) ? go : throw new ContentException(at, $"{where}: unknown reference \"#{path}\"");
    }
}
