using Hollowmere.Engine.Core;
using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Content;

/// <summary>
/// Builds objects from plans: every object and component first, then every field (so references to later
/// objects work), all inside a batch so no component is created before its values are set.
/// </summary>
internal sealed class ObjectBuilder(ContentDatabase database, GameHost host, Scene scene)
{
    private readonly List<(object target, List<KeyValuePair<string, ContentNode>> fields, InstanceScope scope, string where)> pending = new();

    public GameObject Build(ObjectPlan plan, Transform? parent, InstanceScope scope)
    {
        GameObject go;
        if (plan.TemplateId != null)
        {
            var nested = new InstanceScope();
            var root = database.TemplateRoot(plan.TemplateId)!;
            go = Build(root, parent, nested);
            if (plan.Id != null) scope.Nested[plan.Id] = nested;
            if (plan.Name != null) go.Name = plan.Name;
            if (plan.With != null) QueueOverrides(plan, nested, go, scope);
        }
        else
        {
            go = new GameObject(host, plan.Name ?? plan.Id ?? "GameObject", scene);
            if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        }

        if (plan.Tag != null) go.Tag = plan.Tag;
        if (plan.Layer != null) go.Layer = plan.Layer.Value;
        if (plan.Position != null) go.Transform.LocalPosition = plan.Position.Value;
        if (plan.Rotation != null) go.Transform.LocalRotation = plan.Rotation.Value;
        if (plan.Scale != null) go.Transform.LocalScale = plan.Scale.Value;
        if (plan.Id != null) scope.Ids[plan.Id] = go;

        foreach (var c in plan.Components)
        {
            var component = go.AddComponent(c.Type);
            if (!c.Enabled) component.Enabled = false;
            if (c.Fields.Count > 0) pending.Add((component, c.Fields, scope, $"object \"{go.Name}\", component {c.Type.Name}"));
        }
        foreach (var child in plan.Children) Build(child, go.Transform, scope);
        if (!plan.Active) go.SetActive(false);
        if (plan.Persistent && parent == null) host.Scenes.MakePersistent(go);
        return go;
    }

    /// <summary>
    /// Values written in the file that places the copy; so their references are that file's ids, and
    /// "#copy/child" still reaches inside the copy.
    /// </summary>
    private void QueueOverrides(ObjectPlan plan, InstanceScope nested, GameObject root, InstanceScope outer)
    {
        foreach (var (key, fields) in plan.With!.Members)
        {
            var (path, typeName) = ContentDatabase.SplitOverrideKey(key);
            var target = path == null ? root : nested.Find(path, fields, "with");
            var type = database.Types.Resolve(typeName, typeof(Component), fields);
            var component = target.GetComponent(type)!;
            pending.Add((component, fields.Members.ToList(), outer, $"object \"{target.Name}\", component {type.Name}"));
        }
    }

    /// <summary>Sets every queued field; call once the whole tree exists.</summary>
    public void ApplyFields()
    {
        foreach (var (target, fields, scope, where) in pending)
            Fields.Apply(target, fields, new ConvertContext(database, scope, where));
        pending.Clear();
    }
}
