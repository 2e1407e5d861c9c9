/*
 * Follows reference paths such as "lamp/bulb" through the planned objects of a file and confirms
 * that the target can supply the wanted type. Resolve calls Find to walk the path, then
 * HasComponent to check the type. A failed check throws.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>Checks references against the ids of one file while loading, before anything is built.</summary>
internal sealed class PlanScope(Dictionary<string, ObjectPlan> ids, ContentDatabase database) : IReferenceResolver
{
    public Dictionary<string, ObjectPlan> Ids { get; } = ids;

    /// <summary>
    /// A null result means the reference is valid, since no object exists yet to return.
    /// </summary>
    public object? Resolve(string path, Type targetType, ContentNode at, string where)
    {
        var plan = Find(path, at, where);
        if (targetType == typeof(GameObject) || targetType == typeof(Transform)) return null;
        if (!HasComponent(plan, targetType))
            throw new ContentException(at, $"{where}: \"#{path}\" has no {targetType.Name} component");
        return null;
    }

    /// <summary>
    /// Each part but the last must name a template copy: "lamp" is found in this scope, then "bulb"
    /// in the scope of lamp's template.
    /// </summary>
    public ObjectPlan Find(string path, ContentNode at, string where)
    {
        var scope = this;
        var parts = path.Split('/');
        ObjectPlan? plan = null;
        for (int i = 0; i < parts.Length; i++)
        {
            if (!scope.Ids.TryGetValue(parts[i], out plan))
                throw new ContentException(at, $"{where}: unknown reference \"#{path}\"");
            if (i < parts.Length - 1)
            {
                if (plan.TemplateId == null)
                    throw new ContentException(at, $"{where}: \"#{string.Join('/', parts[..(i + 1)])}\" is not a template copy, so \"{parts[i + 1]}\" cannot be looked up in it");
                scope = database.TemplateScope(plan.TemplateId, at, where);
            }
        }
        return plan!;
    }

    /// <summary>
    /// Tries the object's own components, then its template's root, recursively. Derived types and
    /// implemented interfaces match too.
    /// </summary>
    public bool HasComponent(ObjectPlan plan, Type type)
    {
        foreach (var c in plan.Components)
            if (type.IsAssignableFrom(c.Type)) return true;
        if (plan.TemplateId != null)
        {
            var root = database.TemplateRoot(plan.TemplateId);
            if (root != null && HasComponent(root, type)) return true;
        }
        return false;
    }
}
