/*
 * Validates references between object specs by their ids, stepping into templates where a path has
 * several parts. Resolve is the entry point: Find locates the spec, and HasComponent decides
 * whether it offers the requested type. Errors surface as ContentException.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>Checks references against the ids of one file while loading, before anything is built.</summary>
internal sealed class SpecScope(Dictionary<string, ObjectSpec> ids, ContentDatabase database) : IReferenceResolver
{
    public Dictionary<string, ObjectSpec> Ids { get; } = ids;

    /// <summary>
    /// Success is reported as null because only specs exist here. GameObject and Transform targets
    /// need no component check.
    /// </summary>
    public object? Resolve(string path, Type targetType, ContentNode at, string where)
    {
        var spec = Find(path, at, where);
        if (targetType == typeof(GameObject) || targetType == typeof(Transform)) return null;
        if (!HasComponent(spec, targetType))
            throw new ContentException(at, $"{where}: \"#{path}\" has no {targetType.Name} component");
        return null;
    }

    /// <summary>
    /// For "chest/lid", "chest" must be a template copy, and the search for "lid" moves to that
    /// template's own ids.
    /// </summary>
    public ObjectSpec Find(string path, ContentNode at, string where)
    {
        var scope = this;
        var parts = path.Split('/');
        ObjectSpec? spec = null;
        for (int i = 0; i < parts.Length; i++)
        {
            if (!scope.Ids.TryGetValue(parts[i], out spec))
                throw new ContentException(at, $"{where}: unknown reference \"#{path}\"");
            if (i < parts.Length - 1)
            {
                if (spec.TemplateId == null)
                    throw new ContentException(at, $"{where}: \"#{string.Join('/', parts[..(i + 1)])}\" is not a template copy, so \"{parts[i + 1]}\" cannot be looked up in it");
                scope = database.TemplateScope(spec.TemplateId, at, where);
            }
        }
        return spec!;
    }

    /// <summary>
    /// A component inherited from the template root counts as well, through any depth of nested
    /// templates; a null root adds nothing.
    /// </summary>
    public bool HasComponent(ObjectSpec spec, Type type)
    {
        foreach (var c in spec.Components)
            if (type.IsAssignableFrom(c.Type)) return true;
        if (spec.TemplateId != null)
        {
            var root = database.TemplateRoot(spec.TemplateId);
            if (root != null && HasComponent(root, type)) return true;
        }
        return false;
    }
}
