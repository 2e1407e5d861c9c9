/*
 * Loads a content folder once and then serves its templates, assets and scenes. Load parses the
 * files, reads every template plan, creates the assets, reads the scenes, checks all the plans and
 * binds the assets last; later steps rely on the dictionaries filled by earlier ones. Templates
 * and scenes are kept as plans, not live objects. BuildTemplate and BuildScene turn plans into
 * objects with a new ObjectBuilder, creating the whole tree before ApplyFields sets any field.
 */
using System.Reflection;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Content;

/// <summary>
/// Everything under the content folder: templates (templates/**.json, id = path without extension),
/// assets (assets/**.json) and scenes (scenes/*.json). Loading checks it all, so a bad file fails
/// here with its file and line, not later in play.
/// </summary>
public sealed partial class ContentDatabase
{
    /// <summary>
    /// Holds each template's plan tree with its objects by id. Filled for all templates before any
    /// is checked, so templates may name each other whatever order their files are read in.
    /// </summary>
    private readonly Dictionary<string, (ObjectPlan root, Dictionary<string, ObjectPlan> ids)> templatePlans = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Asset> assets = new(StringComparer.Ordinal);
    private readonly List<Asset> assetList = new();
    private readonly Dictionary<int, ContentScene> scenes = new();

    private ContentDatabase(string root, ContentTypes types)
    {
        Root = root;
        Types = types;
    }

    public string Root { get; }
    public ContentTypes Types { get; }
    public IReadOnlyDictionary<string, Template> Templates => templates;
    public IReadOnlyList<Asset> Assets => assetList;
    public IReadOnlyDictionary<int, ContentScene> Scenes => scenes;

    /// <summary>Loads and checks the whole folder. Component and asset types are looked up in <paramref name="assemblies"/>.</summary>
    public static ContentDatabase Load(string root, params Assembly[] assemblies)
    {
        if (!Directory.Exists(root)) throw new ContentException($"the content folder {Path.GetFullPath(root)} does not exist.");
        FacilityContentTypes.EnsureRegistered();
        var db = new ContentDatabase(Path.GetFullPath(root), new ContentTypes(assemblies));
        var assetFiles = db.Parse("assets");
        var templateFiles = db.Parse("templates");
        var sceneFiles = db.Parse("scenes");

        var reader = new PlanReader(db.Types);
        foreach (var (id, node) in templateFiles)
        {
            // Each template gets its own id table, so two templates can use the same object id
            // without clashing.
            var ids = new Dictionary<string, ObjectPlan>(StringComparer.Ordinal);
            db.templatePlans[id] = (reader.Read(node, ids), ids);
        }
        var assetNodes = db.CreateAssets(assetFiles);
        var scenePlans = new List<(ContentNode node, List<ObjectPlan> roots, Dictionary<string, ObjectPlan> ids)>();
        foreach (var (_, node) in sceneFiles) scenePlans.Add(db.ReadScene(node, reader));

        foreach (var (id, (rootPlan, ids)) in db.templatePlans)
        {
            // The cycle check must pass first: ObjectBuilder.Build recurses into the template a
            // plan names, so one that contained itself would never finish building.
            db.CheckTemplateCycle(id, rootPlan, new List<string>());
            db.Validate(rootPlan, new PlanScope(ids, db));
            // Only the id is captured. The plan is looked up and built when the delegate runs,
            // because building needs a host and loading has none.
            db.templates[id] = new Template(id, host => db.BuildTemplate(id, host));
        }
        foreach (var (node, roots, ids) in scenePlans)
        {
            var scope = new PlanScope(ids, db);
            foreach (var plan in roots) db.Validate(plan, scope);
        }
        // By now every template is in the dictionary, so FindTemplate returns the stored instances
        // from here on.
        db.BindAssets(assetNodes);
        return db;
    }

    /// <summary>Registers every scene with the host's scene manager under its build index.</summary>
    public void RegisterScenes(SceneManager manager)
    {
        foreach (var (index, scene) in scenes) manager.Register(index, scene);
    }

    public Template GetTemplate(string id)
        => templates.TryGetValue(id, out var t) ? t : throw new KeyNotFoundException($"No template \"{id}\" in {Root}.");

    /// <summary>
    /// An asset of the wrong type fails in the same way as a missing id.
    /// </summary>
    public T GetAsset<T>(string id) where T : Asset
        => assets.TryGetValue(id, out var a) && a is T t ? t : throw new KeyNotFoundException($"No {typeof(T).Name} \"{id}\" in {Root}.");

    /// <summary>
    /// Returns a new list on each call, in assetList order, with types derived from T included.
    /// </summary>
    public List<T> AssetsOf<T>() where T : Asset
    {
        var result = new List<T>();
        foreach (var a in assetList)
            if (a is T t) result.Add(t);
        return result;
    }

    /// <summary>
    /// The lookup for content files: unlike GetAsset it blames the node that holds the reference,
    /// and tells an unknown id from a wrong type.
    /// </summary>
    internal Asset FindAsset(string id, Type type, ContentNode at, string where)
    {
        if (!assets.TryGetValue(id, out var asset)) throw new ContentException(at, $"{where}: unknown asset \"{id}\"");
        if (!type.IsInstanceOfType(asset)) throw new ContentException(at, $"{where}: asset \"{id}\" is a {asset.GetType().Name}, not a {type.Name}");
        return asset;
    }

    internal Template FindTemplate(string id, ContentNode at, string where)
    {
        if (templates.TryGetValue(id, out var t)) return t;
        // Reached while Load is still filling the templates: the plan is known but its Template is
        // not made yet, so a handle that builds from the same plan stands in.
        if (templatePlans.ContainsKey(id)) return new Template(id, host => BuildTemplate(id, host));
        throw new ContentException(at, $"{where}: unknown template \"{id}\"");
    }

    internal ObjectPlan? TemplateRoot(string id) => templatePlans.TryGetValue(id, out var t) ? t.root : null;

    internal PlanScope TemplateScope(string id, ContentNode at, string where)
        => templatePlans.TryGetValue(id, out var t) ? new PlanScope(t.ids, this) : throw new ContentException(at, $"{where}: unknown template \"{id}\"");

    /// <summary>
    /// Splits at the last slash, since the path may hold slashes itself: "arm/hand/Light" gives
    /// ("arm/hand", "Light"). A plain "Light" gives a null path, which ObjectBuilder takes as the
    /// root of the copy.
    /// </summary>
    internal static (string? path, string type) SplitOverrideKey(string key)
    {
        int slash = key.LastIndexOf('/');
        return slash < 0 ? (null, key) : (key[..slash], key[(slash + 1)..]);
    }

    private GameObject BuildTemplate(string id, GameHost host)
    {
        var builder = new ObjectBuilder(this, host, host.Scenes.ActiveScene);
        var go = builder.Build(templatePlans[id].root, null, new InstanceScope());
        builder.ApplyFields();
        return go;
    }

    internal void BuildScene(List<ObjectPlan> roots, Scene scene, GameHost host)
    {
        var builder = new ObjectBuilder(this, host, scene);
        // One scope and one builder serve all the roots, so a field under one root can refer to an
        // id under another, even a later one.
        var scope = new InstanceScope();
        foreach (var plan in roots) builder.Build(plan, null, scope);
        builder.ApplyFields();
    }
}
