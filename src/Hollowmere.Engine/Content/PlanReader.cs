/*
 * Checks an object node and everything nested under it, and returns a plan that points back to the
 * nodes it came from. Read handles the object's own keys, calls ReadComponent for each entry of
 * "components", then calls itself for each child with the same id dictionary. Most object keys are
 * converted to values here, while component fields and "with" stay as nodes. The first problem
 * found ends the reading with a ContentException.
 */
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>Turns object nodes into <see cref="ObjectPlan"/>s, rejecting unknown keys, types and duplicate ids.</summary>
internal sealed class PlanReader(ContentTypes types)
{
    /// <summary>
    /// Matching is case-sensitive. A key that Read looks up must also be listed here, or the check
    /// at its start rejects the object.
    /// </summary>
    private static readonly HashSet<string> objectKeys = new(StringComparer.Ordinal)
    {
        "id", "name", "tag", "layer", "active", "persistent", "position", "rotation", "scale", "template", "with", "children", "components",
    };

    /// <summary>
    /// Fills the caller's dictionary as it goes, so an id must be unique among all objects read
    /// into it, not just among siblings.
    /// </summary>
    public ObjectPlan Read(ContentNode node, Dictionary<string, ObjectPlan> ids)
    {
        if (node.Kind != ContentNodeKind.Object) throw new ContentException(node, $"expected an object, found {node}");
        foreach (var (key, value) in node.Members)
            if (!objectKeys.Contains(key)) throw new ContentException(value, $"object {Describe(node)}: unknown key \"{key}\"");

        // The object keys are converted to plain values, so the context carries no database and a
        // resolver that throws.
        var ctx = new ConvertContext(null, NoReferences.Instance, $"object {Describe(node)}");
        // An absent key leaves a nullable property null, which keeps "not given" distinct from a
        // given zero. Active falls back to true and Persistent to false.
        var plan = new ObjectPlan
        {
            Node = node,
            Id = Text(node, "id", ctx),
            Name = Text(node, "name", ctx),
            Tag = Text(node, "tag", ctx),
            Layer = node["layer"] is { } l ? (int)ValueConverter.Convert(l, typeof(int), ctx.At($"{ctx.Where}, key \"layer\""))! : null,
            Active = node["active"] is not { } a || (bool)ValueConverter.Convert(a, typeof(bool), ctx)!,
            Persistent = node["persistent"] is { } p && (bool)ValueConverter.Convert(p, typeof(bool), ctx)!,
            Position = node["position"] is { } pos ? (Vector3)ValueConverter.Convert(pos, typeof(Vector3), ctx.At($"{ctx.Where}, key \"position\""))! : null,
            Rotation = node["rotation"] is { } rot ? (Quaternion)ValueConverter.Convert(rot, typeof(Quaternion), ctx.At($"{ctx.Where}, key \"rotation\""))! : null,
            Scale = node["scale"] is { } sc ? (Vector3)ValueConverter.Convert(sc, typeof(Vector3), ctx.At($"{ctx.Where}, key \"scale\""))! : null,
            TemplateId = Text(node, "template", ctx),
            With = node["with"],
        };
        if (plan.Layer is < 0 or > 31) throw new ContentException(node["layer"]!, $"{ctx.Where}: layer {plan.Layer} is not an index from 0 to 31");
        if (plan.With != null && plan.TemplateId == null) throw new ContentException(plan.With, $"{ctx.Where}: \"with\" needs \"template\"");
        if (plan.With != null && plan.With.Kind != ContentNodeKind.Object) throw new ContentException(plan.With, $"{ctx.Where}: \"with\" must be an object");
        if (plan.Id != null)
        {
            // Reference paths are split at '/', so an id such as "door/handle" could never be
            // matched as a single part.
            if (plan.Id.Contains('/') || plan.Id.Length == 0) throw new ContentException(node["id"]!, $"{ctx.Where}: id \"{plan.Id}\" must be non-empty and contain no '/'");
            if (ids.TryGetValue(plan.Id, out var first))
                throw new ContentException(node["id"]!, $"duplicate id \"{plan.Id}\" (first used at line {first.Node.Line})");
            // Registered before the children are read, so a child that repeats its parent's id is
            // caught as a duplicate.
            ids[plan.Id] = plan;
        }

        if (node["components"] is { } comps)
        {
            if (comps.Kind != ContentNodeKind.Array) throw new ContentException(comps, $"{ctx.Where}: \"components\" must be an array");
            foreach (var c in comps.Items) plan.Components.Add(ReadComponent(c, ctx.Where));
        }
        if (node["children"] is { } children)
        {
            if (children.Kind != ContentNodeKind.Array) throw new ContentException(children, $"{ctx.Where}: \"children\" must be an array");
            foreach (var child in children.Items) plan.Children.Add(Read(child, ids));
        }
        return plan;
    }

    /// <summary>
    /// Resolves the type before looking at the fields, because the allowed field names depend on
    /// it. Fields keep their order in the node, and their values are not converted at this point.
    /// </summary>
    private ComponentPlan ReadComponent(ContentNode node, string where)
    {
        if (node.Kind != ContentNodeKind.Object) throw new ContentException(node, $"{where}: a component must be an object, found {node}");
        var typeNode = node["type"] ?? throw new ContentException(node, $"{where}: component has no \"type\"");
        if (typeNode.Kind != ContentNodeKind.String) throw new ContentException(typeNode, $"{where}: component \"type\" must be a string");
        var type = types.Resolve(typeNode.Text!, typeof(Component), typeNode);
        var ctx = new ConvertContext(null, NoReferences.Instance, $"{where}, component {type.Name}");
        bool enabled = node["enabled"] is not { } e || (bool)ValueConverter.Convert(e, typeof(bool), ctx)!;
        var fields = new List<KeyValuePair<string, ContentNode>>();
        var map = FieldMap.Of(type);
        foreach (var member in node.Members)
        {
            if (member.Key is "type" or "enabled") continue;
            if (member.Key == "set")
            {
                // Fields whose names are the component keys themselves ("type", "enabled") are given here.
                if (member.Value.Kind != ContentNodeKind.Object) throw new ContentException(member.Value, $"{ctx.Where}: \"set\" must be an object of fields");
                // Inner names go straight to AddField without the key checks above, so {"set":
                // {"set": 5}} gives a value to a field named "set".
                foreach (var inner in member.Value.Members) AddField(inner);
                continue;
            }
            AddField(member);
        }
        return new ComponentPlan { Node = node, Type = type, Enabled = enabled, Fields = fields };

        void AddField(KeyValuePair<string, ContentNode> member)
        {
            if (!map.ContainsKey(member.Key))
                throw new ContentException(member.Value, $"{ctx.Where}: unknown field \"{member.Key}\"");
            fields.Add(member);
        }
    }

    /// <summary>
    /// Returns null both for an absent key and for an explicit null, so the two mean the same for
    /// id, name, tag and template.
    /// </summary>
    private static string? Text(ContentNode node, string key, ConvertContext ctx)
        => node[key] is { } v ? (string?)ValueConverter.Convert(v, typeof(string), ctx.At($"{ctx.Where}, key \"{key}\"")) : null;

    public static string Describe(ContentNode node)
    {
        var label = node["name"]?.Text ?? node["id"]?.Text ?? node["template"]?.Text;
        return label != null ? $"\"{label}\"" : $"at line {node.Line}";
    }

    /// <summary>Used while reading object keys, where no reference can appear.</summary>
    private sealed class NoReferences : IReferenceResolver
    {
        public static readonly NoReferences Instance = new();
        public object? Resolve(string path, Type targetType, ContentNode at, string where) => throw new ContentException(at, $"{where}: no reference is allowed here");
    }
}
