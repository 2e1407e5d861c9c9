/*
 * Turns the JSON files of a content folder into scenes, assets and checked object plans, and
 * throws a ContentException naming the offending node when content is malformed. Parse supplies
 * the nodes; ReadScene and CreateAssets register what they build in the database's shared tables.
 * CreateAssets must run before BindAssets, since binding fills the instances that creation
 * returned. Validate looks templates up in templatePlans, so those must be registered before it
 * runs, and CheckTemplateCycle follows the same table to find templates that nest without end.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

public sealed partial class ContentDatabase
{
    /// <summary>
    /// Compared ordinally, so a key in another case, such as "Name", is refused as unknown.
    /// </summary>
    private static readonly HashSet<string> sceneKeys = new(StringComparer.Ordinal) { "name", "buildIndex", "objects" };

    // Not "id": asset types are free to have a field of that name (a mission's kind is its "id").
    private const string AssetIdKey = "asset";
    private const string AssetTypeKey = "type";

    /// <summary>
    /// Returns each file's id with its parsed root node; a missing folder counts as an empty one.
    /// </summary>
    private List<(string id, ContentNode node)> Parse(string folder)
    {
        var result = new List<(string, ContentNode)>();
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return result;
        var files = Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories);
        // The file system promises no order. Sorting ordinally keeps load order, and with it which
        // of two duplicates gets reported, the same on every machine.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var relative = Path.GetRelativePath(Root, path).Replace('\\', '/');
            // The id is relative to the folder, the error path to Root: for folder "a", the file
            // a/b/c.json gets id "b/c" but is reported as "a/b/c.json".
            var id = Path.GetRelativePath(dir, path).Replace('\\', '/')[..^".json".Length];
            result.Add((id, ContentParser.ParseFile(path, relative)));
        }
        return result;
    }

    /// <summary>
    /// Checks the scene's header, reads its objects and registers the scene under its build index.
    /// The returned ids cover the whole scene.
    /// </summary>
    private (ContentNode, List<ObjectPlan>, Dictionary<string, ObjectPlan>) ReadScene(ContentNode node, PlanReader reader)
    {
        if (node.Kind != ContentNodeKind.Object) throw new ContentException(node, "a scene file must hold an object");
        foreach (var (key, value) in node.Members)
            if (!sceneKeys.Contains(key)) throw new ContentException(value, $"scene: unknown key \"{key}\"");
        var nameNode = node["name"] ?? throw new ContentException(node, "scene has no \"name\"");
        var indexNode = node["buildIndex"] ?? throw new ContentException(node, "scene has no \"buildIndex\"");
        var objectsNode = node["objects"] ?? throw new ContentException(node, "scene has no \"objects\"");
        if (nameNode.Kind != ContentNodeKind.String) throw new ContentException(nameNode, "scene \"name\" must be a string");
        // Parsed from the raw number text, so 1.5 and 1e2 are refused; -1 parses but fails the
        // range test.
        if (indexNode.Kind != ContentNodeKind.Number || !int.TryParse(indexNode.RawNumber, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int index) || index < 0)
            throw new ContentException(indexNode, "scene \"buildIndex\" must be a whole number from 0");
        if (scenes.TryGetValue(index, out var other))
            throw new ContentException(indexNode, $"build index {index} is already used by scene \"{other.Name}\"");
        if (objectsNode.Kind != ContentNodeKind.Array) throw new ContentException(objectsNode, "scene \"objects\" must be an array");

        // One dictionary is passed to the reader for all roots, so an id can be seen across the
        // whole scene, not just within one root.
        var ids = new Dictionary<string, ObjectPlan>(StringComparer.Ordinal);
        var roots = new List<ObjectPlan>();
        foreach (var item in objectsNode.Items) roots.Add(reader.Read(item, ids));
        scenes[index] = new ContentScene(this, nameNode.Text!, index, roots);
        return (node, roots, ids);
    }

    /// <summary>
    /// First of two passes: makes and registers instances with only their id set, so that fields
    /// bound later can refer to an asset whatever the file order.
    /// </summary>
    private List<(Asset asset, ContentNode node)> CreateAssets(List<(string id, ContentNode node)> files)
    {
        var created = new List<(Asset, ContentNode)>();
        foreach (var (_, file) in files)
        {
            var list = file.Kind == ContentNodeKind.Object ? file["assets"] : null;
            // The count of one refuses any key beside "assets". A file that isn't an object
            // already stops at the null test.
            if (list == null || list.Kind != ContentNodeKind.Array || file.Members.Count != 1)
                throw new ContentException(file, "an asset file must hold one object with an \"assets\" array");
            foreach (var node in list.Items)
            {
                if (node.Kind != ContentNodeKind.Object) throw new ContentException(node, $"an asset must be an object, found {node}");
                var idNode = node[AssetIdKey] ?? throw new ContentException(node, $"asset has no \"{AssetIdKey}\" naming it");
                var typeNode = node[AssetTypeKey] ?? throw new ContentException(node, $"asset has no \"{AssetTypeKey}\"");
                if (idNode.Kind != ContentNodeKind.String || idNode.Text!.Length == 0) throw new ContentException(idNode, $"asset \"{AssetIdKey}\" must be a non-empty string");
                if (typeNode.Kind != ContentNodeKind.String) throw new ContentException(typeNode, "asset \"type\" must be a string");
                // The table spans files, so an id repeated in another file is caught as well.
                if (assets.ContainsKey(idNode.Text)) throw new ContentException(idNode, $"duplicate asset id \"{idNode.Text}\"");
                var type = Types.Resolve(typeNode.Text!, typeof(Asset), typeNode);
                // Needs a public parameterless constructor on the asset type.
                var asset = (Asset)Activator.CreateInstance(type)!;
                asset.AssetId = idNode.Text;
                assets[idNode.Text] = asset;
                assetList.Add(asset);
                created.Add((asset, node));
            }
        }
        return created;
    }

    /// <summary>
    /// Second pass: fills the fields of the instances already registered, so references handed out
    /// earlier stay good.
    /// </summary>
    private void BindAssets(List<(Asset asset, ContentNode node)> created)
    {
        // These two keys were used up by CreateAssets and aren't fields to set.
        var skip = new HashSet<string>(StringComparer.Ordinal) { AssetIdKey, AssetTypeKey };
        foreach (var (asset, node) in created)
        {
            var ctx = new ConvertContext(this, new InstanceScope(), $"asset \"{asset.AssetId}\"");
            Fields.Apply(asset, node.Members, ctx, skip);
        }
    }

    /// <summary>Converts every field once against the file's ids, so that bad values fail at load time.</summary>
    private void Validate(ObjectPlan plan, PlanScope scope)
    {
        foreach (var c in plan.Components)
        {
            var fields = FieldMap.Of(c.Type);
            var ctx = new ConvertContext(this, scope, $"object {PlanReader.Describe(plan.Node)}, component {c.Type.Name}");
            // The converted value is dropped; only a failure matters. The field is indexed
            // unchecked, so names in the plan must already be known ones.
            foreach (var (name, value) in c.Fields)
                ValueConverter.Convert(value, fields[name].Type, ctx.At($"{ctx.Where}, field \"{name}\""));
        }
        if (plan.TemplateId != null)
        {
            if (!templatePlans.TryGetValue(plan.TemplateId, out var template))
                throw new ContentException(plan.Node["template"]!, $"object {PlanReader.Describe(plan.Node)}: unknown template \"{plan.TemplateId}\"");
            // Override targets are looked up among the template's own ids, while their values are
            // converted against the scope of the object using it.
            if (plan.With != null) ValidateOverrides(plan, template.root, new PlanScope(template.ids, this), scope);
        }
        foreach (var child in plan.Children) Validate(child, scope);
    }

    private void ValidateOverrides(ObjectPlan plan, ObjectPlan root, PlanScope templateScope, PlanScope outer)
    {
        foreach (var (key, fields) in plan.With!.Members)
        {
            var where = $"object {PlanReader.Describe(plan.Node)}, with \"{key}\"";
            // A null path means the override addresses the template's root object.
            var (path, typeName) = SplitOverrideKey(key);
            var target = path == null ? root : templateScope.Find(path, fields, where);
            var type = Types.Resolve(typeName, typeof(Component), fields);
            if (!templateScope.HasComponent(target, type)) throw new ContentException(fields, $"{where}: the object has no {type.Name} component");
            if (fields.Kind != ContentNodeKind.Object) throw new ContentException(fields, $"{where}: expected an object of fields");
            var map = FieldMap.Of(type);
            var ctx = new ConvertContext(this, outer, where);
            foreach (var (name, value) in fields.Members)
            {
                if (!map.TryGetValue(name, out var field)) throw new ContentException(value, $"{where}: unknown field \"{name}\"");
                ValueConverter.Convert(value, field.Type, ctx.At($"{where}, field \"{name}\""));
            }
        }
    }

    /// <summary>
    /// Walks the plan and every template nested in it. The chain holds the templates entered on the
    /// current path, without the starting id: if A uses B and B uses A, B is pushed and then A
    /// matches the id. A loop further in, such as B using itself, is caught by the chain.
    /// </summary>
    private void CheckTemplateCycle(string id, ObjectPlan plan, List<string> chain)
    {
        if (plan.TemplateId != null)
        {
            if (plan.TemplateId == id || chain.Contains(plan.TemplateId))
                throw new ContentException(plan.Node, $"template \"{id}\" contains itself through \"{plan.TemplateId}\"");
            // An unknown template is passed over here; Validate reports it.
            if (templatePlans.TryGetValue(plan.TemplateId, out var inner))
            {
                chain.Add(plan.TemplateId);
                CheckTemplateCycle(id, inner.root, chain);
                // Popped on the way back, so two siblings may use the same template without
                // looking like a cycle.
                chain.RemoveAt(chain.Count - 1);
            }
        }
        foreach (var child in plan.Children) CheckTemplateCycle(id, child, chain);
    }
}
