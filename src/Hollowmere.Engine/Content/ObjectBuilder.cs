using Hollowmere.Engine.Core;
using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Content;

/// <summary>
/// Builds objects from specs: every object and component first, then every field (so references to later
/// objects work), all inside a batch so no component is created before its values are set.
/// </summary>
internal sealed class ObjectBuilder(ContentDatabase database, GameHost host, Scene scene)
{
    private readonly List<(object target, List<KeyValuePair<string, ContentNode>> fields, InstanceScope scope, string where)> pending = new();

    public GameObject Build(ObjectSpec spec, Transform? parent, InstanceScope scope)
    {
        GameObject go;
        if (spec.TemplateId != null)
        {
            var nested = new InstanceScope();
            var root = database.TemplateRoot(spec.TemplateId)!;
            go = Build(root, parent, nested);
            if (spec.Id != null) scope.Nested[spec.Id] = nested;
            if (spec.Name != null) go.Name = spec.Name;
            if (spec.With != null) QueueOverrides(spec, nested, go, scope);
        }
        else
        {
            go = new GameObject(host, spec.Name ?? spec.Id ?? "GameObject", scene);
            if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        }

        if (spec.Tag != null) go.Tag = spec.Tag;
        if (spec.Layer != null) go.Layer = spec.Layer.Value;
        if (spec.Position != null) go.Transform.LocalPosition = spec.Position.Value;
        if (spec.Rotation != null) go.Transform.LocalRotation = spec.Rotation.Value;
        if (spec.Scale != null) go.Transform.LocalScale = spec.Scale.Value;
        if (spec.Id != null) scope.Ids[spec.Id] = go;

        foreach (var c in spec.Components)
        {
            var component = go.AddComponent(c.Type);
            if (!c.Enabled) component.Enabled = false;
            if (c.Fields.Count > 0) pending.Add((component, c.Fields, scope, $"object \"{go.Name}\", component {c.Type.Name}"));
        }
        foreach (var child in spec.Children) Build(child, go.Transform, scope);
        if (!spec.Active) go.SetActive(false);
        if (spec.Persistent && parent == null) host.Scenes.MakePersistent(go);
        return go;
    }

    /// <summary>
    /// Values written in the file that places the copy; so their references are that file's ids, and
    /// "#copy/child" still reaches inside the copy.
    /// </summary>
    private void QueueOverrides(ObjectSpec spec, InstanceScope nested, GameObject root, InstanceScope outer)
    {
        foreach (var (key, fields) in spec.With!.Members)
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
