/*
 * Starts the real game with one bad option per row of Cases and checks its exit code and the one
 * line it prints. GameProcess.Run returns standard output followed by standard error, so an extra
 * non-empty line on either stream fails the test. The rows expect code 2 for a value outside the
 * allowed list and 4 for a screenshot folder that cannot be created.
 */
namespace Hollowmere.Desktop.Tests;

/// <summary>A bad command line stops the game with one line saying what would be right, before anything opens.</summary>
public class CommandLineTests
{
    private static readonly string FileInTheWay = Path.Combine(Path.GetTempPath(), $"hollowmere-not-a-folder-{Environment.ProcessId}");

    public static TheoryData<string, string[], int, string> Cases => new()
    {
        { "unknown language", new[] { "--lang", "xx" }, 2, "ar, en, fil, fr, de, hi, id, it, pt, ru, es, th, tr, vi" },
        { "quality above the top level", new[] { "--quality", "4" }, 2, "0 Low, 1 Medium, 2 High, 3 Ultra" },
        { "negative quality", new[] { "--quality", "-1" }, 2, "0 Low, 1 Medium, 2 High, 3 Ultra" },
        { "screenshot under a file", new[] { "--screenshot", Path.Combine(FileInTheWay, "shots", "a.png") }, 4, "its folder cannot be made" },
        // The kernel's own folder refuses new folders even to root.
        { "screenshot where folders are refused", new[] { "--screenshot", "/sys/hollowmere-shots/a.png" }, 4, "its folder cannot be made" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_option_is_refused_in_one_line(string label, string[] args, int expectedCode, string message)
    {
        // An ordinary file here makes creating a folder below it fail, so it has to exist before
        // the game starts.
        File.WriteAllText(FileInTheWay, "");
        var (code, output) = GameProcess.Run(args);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(code == expectedCode, $"{label}: exit {code}\n{output}");
        Assert.Single(lines);
        Assert.StartsWith("Hollowmere: ", lines[0]);
        Assert.Contains(message, lines[0]);
    }
}
