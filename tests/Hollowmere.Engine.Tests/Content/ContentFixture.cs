/*
 * Supplies the component, asset and data types that the content tests fill from JSON, and a
 * temporary folder to hold that JSON. Crate has a member for each kind of value or reference under
 * test. A test chains With calls to write files, calls Load to read them into a database, and
 * disposes the folder at the end.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Content;

public enum Flavour { Sweet, Sour }

public sealed class Crate : Component
{
    /// <summary>
    /// Private, but settable from content under the name "weight" through the attribute. The getter
    /// Weight is not a content field, and a test relies on its being rejected.
    /// </summary>
    [SceneField] private float weight = 2.5f;
    [SceneField] private int count = 1;
    public string label = "crate";
    public Flavour flavour = Flavour.Sweet;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.White;
    public LayerMask mask = LayerMask.None;
    public List<int> codes = new();
    public Slot[] slots = System.Array.Empty<Slot>();
    public GameObject? other;
    public Transform? anchor;
    public Crate? partner;
    public Template? spawn;
    public Fruit? fruit;
    public List<Fruit> basket = new();

    public float Height { get; set; } = 1f;
    public float Weight => weight;
    public int Count => count;
    public int AwakeCount;
    public string? PartnerLabelAtAwake;

    protected internal override void Awake()
    {
        AwakeCount++;
        // Records what Awake could see, which shows whether references were set before it ran.
        PartnerLabelAtAwake = partner?.label;
    }
}

/// <summary>A component whose field names clash with the component keys.</summary>
public sealed class Labelled : Component
{
    public Flavour type = Flavour.Sweet;
    public bool enabled = true;
}

public sealed class Slot
{
    public int itemID = -1;
    public int quantity;
}

public sealed class Fruit : Asset
{
    /// <summary>
    /// An ordinary data field; content names the asset itself with the key "asset".
    /// </summary>
    public int id;
    public string fruitName = "";
    public int cost;
    public Template? model;
}

/// <summary>Writes a throwaway content folder for one test.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder() => Directory.CreateDirectory(Root);

    /// <summary>
    /// The initializer runs before the constructor's body, which therefore already has the path to
    /// create.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "hm-content-" + Guid.NewGuid().ToString("N"));

    public ContentFolder With(string relativePath, string json)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>
    /// Passes this assembly so that type names such as "Crate" in the JSON can be found.
    /// </summary>
    public ContentDatabase Load() => ContentDatabase.Load(Root, typeof(Crate).Assembly);

    public void Dispose()
    {
        // A folder that can't be deleted because of an IOException is left behind and doesn't fail
        // the test.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
