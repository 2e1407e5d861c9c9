/*
 * Prints advice for a machine without a display and, if xvfb-run is on the path, starts the game
 * again under it to produce pictures. The work is first gathered as a list of argument sets: the
 * player's own when a screenshot was asked for, otherwise one set for each scene. The jobs then
 * run one after another as child processes, and their exit codes are folded into one result.
 */
using System.Diagnostics;

namespace Hollowmere.Desktop.App;

/// <summary>
/// What to do when there is no display: say so, and where a virtual screen is installed, draw the first
/// screens into PNG files under it instead of opening a window.
/// </summary>
internal static class NoDisplay
{
    public static int Run(LaunchOptions options, IReadOnlyList<string> args, IReadOnlyList<int> scenes)
    {
        Console.WriteLine("Hollowmere: no display found (DISPLAY and WAYLAND_DISPLAY are empty), so no window can open.");
        Console.WriteLine("  Play it from a desktop session, or run it on a virtual screen:");
        Console.WriteLine("    xvfb-run -a -s \"-screen 0 1280x720x24\" ./run.sh --screenshot shot.png");
        Console.WriteLine("  or without any picture: ./run.sh --headless");
        var xvfb = DisplayCheck.FindOnPath("xvfb-run");
        if (xvfb == null)
        {
            Console.WriteLine("  (xvfb-run is not installed here, so nothing was drawn; scripts/setup.sh installs it.)");
            // Counts as success: the advice was given and no drawing was tried.
            return 0;
        }
        var jobs = new List<(List<string> args, string file)>();
        if (options.ScreenshotPath != null)
        {
            jobs.Add((new List<string>(args), options.ScreenshotPath));
        }
        else
        {
            var folder = Path.GetFullPath("screenshots");
            foreach (int scene in scenes)
            {
                var file = Path.Combine(folder, $"scene-{scene}.png");
                // The additions go last so that they override an earlier --scene among the
                // player's arguments.
                var a = new List<string>(args) { "--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", file };
                jobs.Add((a, file));
            }
        }
        int worst = 0;
        foreach (var (jobArgs, file) in jobs)
        {
            int code = RunUnderVirtualScreen(xvfb, jobArgs, options);
            if (code == 0) Console.WriteLine($"  Drew {Path.GetFullPath(file)} on a virtual screen.");
            else Console.WriteLine($"  Drawing {file} on a virtual screen failed (exit {code}).");
            // One failure does not stop the remaining jobs; codes 0, 5 and 0 give 5.
            worst = Math.Max(worst, code);
        }
        return worst;
    }

    private static int RunUnderVirtualScreen(string xvfb, List<string> args, LaunchOptions options)
    {
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false };
        psi.ArgumentList.Add("-a");
        psi.ArgumentList.Add("-s");
        psi.ArgumentList.Add($"-screen 0 {options.Width}x{options.Height}x24");
        var self = Environment.ProcessPath ?? "dotnet";
        psi.ArgumentList.Add(self);
        // Under the dotnet host the process path names the host itself, so the game's assembly
        // must come before the game's arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(NoDisplay).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        if (p == null) return 5;
        // Each job gets two minutes. The game runs as a descendant of xvfb-run, so the whole tree
        // is killed to leave nothing running.
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return 6;
        }
        return p.ExitCode;
    }
}
