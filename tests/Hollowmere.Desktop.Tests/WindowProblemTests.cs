/*
 * Each case gives the game a different display setup that cannot work, asks it for a screenshot,
 * and expects exit code 3 with exactly one line of output naming the cause. The situation string
 * chooses the environment and the expected message alike, so a new case needs a branch in both
 * switches.
 */
namespace Hollowmere.Desktop.Tests;

/// <summary>Where a display is named but no window can open there, the game says why in one line instead of crashing.</summary>
public class WindowProblemTests
{
    public static TheoryData<string> Cases => new() { "no server", "not authorised", "Wayland only" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_says_what_is_wrong_and_exits_with_3(string situation)
    {
        // Without Xvfb this case fails instead of being passed over, so the gap in the checks is
        // noticed.
        if (situation == "not authorised" && !GuardedDisplay.Available) Assert.Fail("Xvfb is needed for this test (scripts/setup.sh installs it).");
        using var guarded = situation == "not authorised" ? new GuardedDisplay() : null;
        var home = Directory.CreateTempSubdirectory("hollowmere-home").FullName;
        var display = situation switch { "no server" => FreeDisplay(), "not authorised" => guarded!.Name, _ => "" };
        var (code, output) = GameProcess.Run(new[] { "--screenshot", Path.Combine(home, "shot.png"), "--frames", "2" }, psi =>
        {
            psi.Environment["DISPLAY"] = display;
            psi.Environment["WAYLAND_DISPLAY"] = situation == "Wayland only" ? "wayland-0" : "";
            // With the variable gone and HOME set to an empty folder, no X authority file is found
            // by either route, which the "not authorised" case relies on.
            psi.Environment.Remove("XAUTHORITY");
            psi.Environment["HOME"] = home;
        });
        // Done before the assertions, so a failing case leaves no folder behind.
        Directory.Delete(home, recursive: true);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(code == 3, $"{situation}: exit {code}\n{output}");
        Assert.Single(lines);
        Assert.Contains(situation switch
        {
            "no server" => $"no X server answers on DISPLAY={display}",
            "not authorised" => "not authorised): set XAUTHORITY",
            _ => "enable XWayland and set DISPLAY",
        }, lines[0]);
    }

    /// <summary>A display number no local server listens on.</summary>
    private static string FreeDisplay()
    {
        // Takes the first number with neither a socket nor a lock file: if 150 has a socket and
        // 151 has neither, the result is ":151".
        for (int n = 150; ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
    }
}
