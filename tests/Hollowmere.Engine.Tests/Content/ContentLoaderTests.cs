/*
 * Loads JSON scenes, templates and assets from a temporary folder and checks the objects built
 * from them, and the errors raised for bad content. Good writes a consistent set of three files
 * that refer to each other. The building tests load it, register its scenes with a host, load the
 * scene with build index 1 and inspect the result. The failure test adds one bad file to the same
 * set and expects loading itself to throw. The JSON constants and the assertions must be changed
 * together, since names, ids and numbers are repeated in both.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Content;

public class ContentLoaderTests
{
    /// <summary>
    /// Also exercises the syntax accepted: it has a comment and a trailing comma, which strict JSON
    /// forbids. In "with", "Crate" addresses the component on the copy's root, and "lid/Crate" the
    /// one on the child whose template id is "lid". "#b" is an object of this scene, while
    /// "#copy/root" goes through the copy's id to an object inside it.
    /// </summary>
    private const string Scene = """
        // The test house.
        {
          "name": "Yard", "buildIndex": 1,
          "objects": [
            { "id": "a", "name": "First", "tag": "Pickable", "layer": 6, "position": [1, 2, 3], "rotation": [0, 90, 0],
              "components": [ { "type": "Crate", "weight": 7, "count": 3, "Height": 4.5, "label": "one", "flavour": "Sour",
                                "offset": [0.5, 0, 0], "tint": "#ff000080", "mask": [0, 6, 8], "codes": [4, 5],
                                "slots": [ { "itemID": 2, "quantity": 9 } ], "other": "#b", "anchor": "#b",
                                "partner": "#b", "spawn": "props/box", "fruit": "apple", "basket": ["apple", "pear"] } ] },
            { "id": "b", "name": "Second", "active": false,
              "components": [ { "type": "Crate", "label": "two" }, { "type": "Labelled", "set": { "type": "Sour", "enabled": false } } ],
              "children": [ { "id": "kid", "name": "Kid", "position": [0, 1, 0] } ] },
            { "id": "copy", "template": "props/box", "name": "Box copy", "position": [5, 0, 0],
              "with": { "Crate": { "label": "overridden", "other": "#b" }, "lid/Crate": { "count": 4, "partner": "#copy/root" } } },
          ],
        }
        """;

    /// <summary>
    /// The ids "root" and "lid" belong to the template, so "#lid" must lead to the lid of whichever
    /// copy is being made.
    /// </summary>
    private const string Box = """
        { "id": "root", "name": "Box", "components": [ { "type": "Crate", "label": "box", "partner": "#lid" } ],
          "children": [ { "id": "lid", "name": "Lid", "position": [0, 0.5, 0], "components": [ { "type": "Crate", "label": "lid" } ] } ] }
        """;

    /// <summary>
    /// Apple refers to the template that other content places, so assets and templates are linked
    /// too. Pear leaves out id and model.
    /// </summary>
    private const string Fruits = """
        { "assets": [
            { "asset": "apple", "type": "Fruit", "id": 7, "fruitName": "Apple", "cost": 2, "model": "props/box" },
            { "asset": "pear", "type": "Fruit", "fruitName": "Pear", "cost": 3 }
        ] }
        """;

    /// <summary>
    /// The path below templates/ without its extension is the template's id, here "props/box". The
    /// caller disposes the folder.
    /// </summary>
    private static ContentFolder Good() => new ContentFolder()
        .With("scenes/yard.json", Scene).With("templates/props/box.json", Box).With("assets/fruit.json", Fruits);

    [Fact]
    public void A_scene_builds_with_every_kind_of_value_and_reference()
    {
        using var folder = Good();
        var db = folder.Load();
        var host = new GameHost();
        db.RegisterScenes(host.Scenes);
        // The argument is the scene's buildIndex from the JSON, not a position in a list.
        host.Scenes.LoadSceneNow(1);

        var first = host.Find("First")!;
        var crate = first.GetComponent<Crate>()!;
        Assert.Equal(("Pickable", 6), (first.Tag, first.Layer));
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Assert.Equal(90f, first.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal((7f, 3, "one", Flavour.Sour, 4.5f), (crate.Weight, crate.Count, crate.label, crate.flavour, crate.Height));
        // The text is red, green, blue, alpha in hex: ff gives 1, and 80 is 128, so alpha is 128 /
        // 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), crate.tint);
        // The JSON lists layer indexes 0, 6 and 8; layer 2 is tested to show that others stay out.
        Assert.True(crate.mask.Contains(6) && crate.mask.Contains(8) && !crate.mask.Contains(2));
        Assert.Equal(new[] { 4, 5 }, crate.codes);
        Assert.Equal((2, 9), (crate.slots[0].itemID, crate.slots[0].quantity));
        // The object is inactive, so this also shows that a reference can point at one.
        var second = crate.other!;
        Assert.Equal("Second", second.Name);
        Assert.False(second.ActiveSelf);
        Assert.Same(second.Transform, crate.anchor);
        // Fields named like the component keys are given under "set".
        var labelled = second.GetComponent<Labelled>()!;
        Assert.Equal((Flavour.Sour, false), (labelled.type, labelled.enabled));
        // The content set the field called enabled to false; the component's own Enabled must not
        // be touched by it.
        Assert.True(labelled.Enabled);
        Assert.Same(second.GetComponent<Crate>(), crate.partner);
        Assert.Equal("props/box", crate.spawn!.Id);
        Assert.Equal(("Apple", 2, 7), (crate.fruit!.fruitName, crate.fruit.cost, crate.fruit.id));
        // The order of the list in the JSON is kept.
        Assert.Equal(new[] { "apple", "pear" }, crate.basket.Select(f => f.AssetId));
        // The asset holds the database's own template instance, not an equal copy.
        Assert.Same(db.GetTemplate("props/box"), crate.fruit.model);
        // References are in place before creation callbacks run.
        Assert.Equal("two", crate.PartnerLabelAtAwake);
    }

    [Fact]
    public void Unset_fields_keep_their_constructor_defaults()
    {
        using var folder = Good();
        var db = folder.Load();
        var host = new GameHost();
        db.RegisterScenes(host.Scenes);
        host.Scenes.LoadSceneNow(1);
        // Searches the scene's object list, which includes inactive objects such as this one.
        var two = host.Scenes.ActiveScene.Objects.First(o => o.Name == "Second").GetComponent<Crate>()!;
        // The JSON gives this crate a label and nothing else, so these values come from Crate's
        // field initializers.
        Assert.Equal((2.5f, 1, Flavour.Sweet), (two.Weight, two.Count, two.flavour));
        // Awake must not have run, because the object has been inactive since it was loaded.
        Assert.Equal(0, two.AwakeCount);
    }

    [Fact]
    public void Template_copies_take_overrides_and_each_instantiation_is_fresh()
    {
        using var folder = Good();
        var db = folder.Load();
        var host = new GameHost();
        db.RegisterScenes(host.Scenes);
        host.Scenes.LoadSceneNow(1);
        var copy = host.Find("Box copy")!;
        Assert.Equal("overridden", copy.GetComponent<Crate>()!.label);
        var lid = copy.Transform.GetChild(0).GameObject.GetComponent<Crate>()!;
        // The template gives the lid no count, whose default is 1, so 4 can only come from the
        // override.
        Assert.Equal(4, lid.Count);
        // Values given with the copy name the placing file's objects, and reach into the copy by path.
        Assert.Equal("Second", copy.GetComponent<Crate>()!.other!.Name);
        // The override points the lid back at its own copy's root, through "#copy/root".
        Assert.Same(copy.GetComponent<Crate>(), lid.partner);
        // The copy's position (5, 0, 0) plus the lid's local (0, 0.5, 0) from the template.
        Assert.Equal(new Vector3(5, 0.5f, 0), copy.Transform.GetChild(0).Position);

        var a = db.GetTemplate("props/box").Instantiate(new Vector3(0, 1, 0), Quaternion.Identity);
        var b = db.GetTemplate("props/box").Instantiate();
        Assert.NotSame(a, b);
        // Still "box", so the scene copy's "overridden" label was not written back into the
        // template.
        Assert.Equal("box", a.GetComponent<Crate>()!.label);
        // The partner is this instance's own lid; a reference shared between instances would fail
        // here.
        Assert.Same(a.Transform.GetChild(0).GameObject.GetComponent<Crate>(), a.GetComponent<Crate>()!.partner);
        // Instantiate has already run Awake, exactly once, by the time it returns.
        Assert.Equal(1, a.GetComponent<Crate>()!.AwakeCount);
    }

    public static TheoryData<string, string, string, string> BadContent => new()
    {
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Nope" } ] } ] }""", "scenes/s.json:1", "unknown component type \"Nope\"" },
        { "scenes/s.json", "{ \"name\": \"S\", \"buildIndex\": 0, \"objects\": [\n { \"name\": \"X\",\n \"components\": [ { \"type\": \"Crate\",\n \"wieght\": 3 } ] } ] }", "scenes/s.json:4", "object \"X\", component Crate: unknown field \"wieght\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "count": 2.5 } ] } ] }""", "scenes/s.json:1", "field \"count\": expected an integer, found 2.5" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "label": 4 } ] } ] }""", "scenes/s.json:1", "field \"label\": expected a string, found 4" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "Weight": 4 } ] } ] }""", "scenes/s.json:1", "unknown field \"Weight\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "flavour": "Salty" } ] } ] }""", "scenes/s.json:1", "\"Salty\" is not one of Sweet, Sour" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "other": "#ghost" } ] } ] }""", "scenes/s.json:1", "unknown reference \"#ghost\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "id": "y", "name": "Y" }, { "name": "X", "components": [ { "type": "Crate", "partner": "#y" } ] } ] }""", "scenes/s.json:1", "\"#y\" has no Crate component" },
        { "scenes/s.json", "{ \"name\": \"S\", \"buildIndex\": 0, \"objects\": [\n { \"id\": \"d\" },\n { \"id\": \"d\" } ] }", "scenes/s.json:3", "duplicate id \"d\" (first used at line 2)" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "fruit": "banana" } ] } ] }""", "scenes/s.json:1", "unknown asset \"banana\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Crate", "spawn": "props/none" } ] } ] }""", "scenes/s.json:1", "unknown template \"props/none\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "colour": "red" } ] }""", "scenes/s.json:1", "unknown key \"colour\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "components": [ { "type": "Labelled", "set": { "kind": 1 } } ] } ] }""", "scenes/s.json:1", "unknown field \"kind\"" },
        { "scenes/s.json", "{ \"name\": \"S\",\n \"buildIndex\": 0,\n \"objects\": [ { \"name\": \"X\" ] }", "scenes/s.json:3", "is not valid JSON" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "layer": 40 } ] }""", "scenes/s.json:1", "layer 40 is not an index from 0 to 31" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "position": [1, 2] } ] }""", "scenes/s.json:1", "expected an array of 3 numbers" },
        { "assets/more.json", """{ "assets": [ { "asset": "apple", "type": "Fruit" } ] }""", "assets/more.json:1", "duplicate asset id \"apple\"" },
        { "assets/more.json", """{ "assets": [ { "id": "kiwi", "type": "Fruit" } ] }""", "assets/more.json:1", "asset has no \"asset\" naming it" },
        { "assets/more.json", """{ "assets": [ { "asset": "", "type": "Fruit" } ] }""", "assets/more.json:1", "asset \"asset\" must be a non-empty string" },
        { "assets/more.json", """{ "assets": [ { "asset": "kiwi", "type": "Fruit", "colour": 1 } ] }""", "assets/more.json:1", "asset \"kiwi\": unknown field \"colour\"" },
        { "templates/loop.json", """{ "name": "L", "children": [ { "template": "loop" } ] }""", "templates/loop.json:1", "template \"loop\" contains itself" },
        { "scenes/z.json", """{ "name": "S", "buildIndex": 1, "objects": [] }""", "scenes/z.json:1", "build index 1 is already used by scene \"Yard\"" },
        { "scenes/s.json", """{ "name": "S", "buildIndex": 0, "objects": [ { "name": "X", "name": "Y" } ] }""", "scenes/s.json:1", "key \"name\" appears twice" },
    };

    [Theory]
    [MemberData(nameof(BadContent))]
    public void Bad_content_fails_at_load_naming_the_file_line_and_problem(string file, string json, string where, string message)
    {
        // Bad files are added beside the good ones, so the clashing cases have something to clash
        // with and the error must come from the added text.
        using var folder = Good().With(file, json);
        // Load alone has to throw; no scene is registered or built here.
        var e = Assert.Throws<ContentException>(() => folder.Load());
        Assert.StartsWith(where + ":", e.Message);
        Assert.Contains(message, e.Message);
    }
}
