namespace Hollowmere.Desktop.Tests;

/// <summary>
/// Machines whose fonts are not the game's: text falls back to any font found, said once; with no font at all the
/// game says so and stops. Each case gets a fontconfig and font folders of its own.
/// </summary>
public class FontProblemTests
{
    public static TheoryData<string, int, string> Cases => new()
    {
        // The font files are still in their folders, but fontconfig is pointed at an empty one.
        { "fontconfig finds nothing", 0, "font" },
        // Only DejaVu, with none of the alias rules that map a family fontconfig lacks onto it.
        { "only DejaVu", 0, "using 'DejaVu Sans' instead" },
        { "no font anywhere", 3, "no font was found" },
    };

    [NeedsDisplayTheory]
    [MemberData(nameof(Cases))]
    public void Text_falls_back_or_the_game_says_there_is_no_font(string situation, int expectedCode, string message)
    {
        var root = Directory.CreateTempSubdirectory("hollowmere-fonts").FullName;
        try
        {
            var fonts = Directory.CreateDirectory(Path.Combine(root, "data", "fonts")).FullName;
            if (situation == "only DejaVu") File.Copy(DejaVuSans(), Path.Combine(fonts, "DejaVuSans.ttf"));
            var config = Path.Combine(root, "fonts.conf");
            File.WriteAllText(config, $"""
                <?xml version="1.0"?>
                <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
                <fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(root, "cache")}</cachedir></fontconfig>
                """);
            var shot = Path.Combine(root, "shot.png");
            var (code, output) = GameProcess.Run(new[] { "--screenshot", shot, "--frames", "3", "--lang", "ar", "--size", "640x360" }, psi =>
            {
                psi.Environment["FONTCONFIG_FILE"] = config;
                psi.Environment["HOME"] = root;
                if (situation == "fontconfig finds nothing") return;
                psi.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
                psi.Environment["XDG_DATA_DIRS"] = Path.Combine(root, "data");
            });
            Assert.True(code == expectedCode, $"{situation}: exit {code}\n{output}");
            Assert.DoesNotContain("   at ", output);
            var fontLines = output.Split('\n').Where(l => l.StartsWith("Hollowmere:") && l.Contains("font", StringComparison.OrdinalIgnoreCase)).ToList();
            Assert.True(fontLines.Count == 1, $"{situation}: expected one line about fonts:\n{output}");
            Assert.Contains(message, fontLines[0]);
            Assert.Equal(expectedCode == 0, File.Exists(shot));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static string DejaVuSans()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var dir in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
            if (Directory.Exists(dir) && Directory.EnumerateFiles(dir, "DejaVuSans.ttf", options).FirstOrDefault() is { } file) return file;
        throw new InvalidOperationException("DejaVuSans.ttf is needed for this test (fonts-dejavu-core; scripts/setup.sh installs it).");
    }
}
