/*
 * Writes one piece of broken content into a fresh temporary folder, starts the game on that folder
 * and checks the exit code and the message. Cases holds the file to write, its text and the
 * expected end of the message, while Run points the game at the folder through an environment
 * variable. Lines and FirstLine cut up the output for both tests, so a second non-blank line, such
 * as a stack trace, counts as a failure.
 */
namespace Hollowmere.Desktop.Tests;

/// <summary>Broken content reaches the player as one line naming where it is wrong, and exit code 2.</summary>
public class ContentErrorTests
{
    /// <summary>
    /// A template whose only child is itself, written as templates/loop.json so that its name
    /// matches the reference inside.
    /// </summary>
    private const string Loop = """{ "name": "L", "children": [ { "template": "loop" } ] }""";

    private static string Scene(string objects) => "{ \"name\": \"A\", \"buildIndex\": 0,\n \"objects\": [\n" + objects + " ] }";

    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "unknown field", "scenes/a.json", Scene("""{ "name": "Lamp", "components": [ { "type": "MeshVisual", "Sise": [1, 1, 1] } ] }"""),
            "scenes/a.json:3: object \"Lamp\", component MeshVisual: unknown field \"Sise\"" },
        { "wrong type", "scenes/a.json", Scene("""{ "name": "Lamp", "components": [ { "type": "MeshVisual", "Emission": "bright" } ] }"""),
            "scenes/a.json:3: object \"Lamp\", component MeshVisual, field \"Emission\": expected a number, found \"bright\"" },
        { "missing reference", "scenes/a.json", Scene("""{ "name": "Hand", "components": [ { "type": "HandFollow", "handOrigin": "#ghost" } ] }"""),
            "scenes/a.json:3: object \"Hand\", component HandFollow, field \"handOrigin\": unknown reference \"#ghost\"" },
        { "missing template", "scenes/a.json", Scene("""{ "name": "Box", "template": "props/none" }"""),
            "scenes/a.json:3: object \"Box\": unknown template \"props/none\"" },
        { "template cycle", "templates/loop.json", Loop, "templates/loop.json:1: template \"loop\" contains itself" },
        { "broken JSON", "scenes/a.json", Scene("""{ "name": "X" ]"""), "scenes/a.json:3: is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_content_is_one_line_with_file_line_object_and_field(string label, string file, string json, string message)
    {
        var root = Directory.CreateTempSubdirectory("hollowmere-bad-content").FullName;
        try
        {
            var path = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
            var (code, output) = Run(root);
            Assert.True(code == 2, $"{label}: exit {code}\n{output}");
            Assert.Single(Lines(output));
            // The message quotes the root folder, which differs on each run, so the expected text
            // is built here and not in the table.
            Assert.StartsWith($"Hollowmere: the game's content in {root} cannot be loaded: {message}", FirstLine(output));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_missing_content_folder_is_named()
    {
        var missing = Path.Combine(Path.GetTempPath(), "hollowmere-no-such-content-" + Guid.NewGuid().ToString("N"));
        var (code, output) = Run(missing);
        Assert.Equal(2, code);
        Assert.Contains(missing, FirstLine(output));
        Assert.Contains("does not exist", FirstLine(output));
        Assert.Single(Lines(output));
    }

    /// <summary>
    /// One headless frame lets the process end by itself if the content loads after all, so a
    /// missed error shows up as a wrong exit code.
    /// </summary>
    private static (int code, string output) Run(string contentRoot)
        => GameProcess.Run(new[] { "--headless", "--frames", "1" }, psi => psi.Environment["HOLLOWMERE_CONTENT"] = contentRoot);

    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// With no output this gives an empty string, so the caller's assertion fails instead of an
    /// index error being thrown.
    /// </summary>
    private static string FirstLine(string output) => Lines(output).FirstOrDefault() ?? "";
}
