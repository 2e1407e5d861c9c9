using System.Diagnostics;
using System.Globalization;
using Hollowmere.Desktop.App;

namespace Hollowmere.Bench;

/// <summary>
/// The game as a whole process, from starting it to its first drawn frame: the main menu, and the house started
/// directly. Each is started several times; the time is taken when the game says it has drawn its first frame.
/// Needs a display (run it under xvfb-run).
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int Runs = 5;

    public string Name => "startup";
    public string Description => "process start to the main menu's (and the house's) first drawn frame, whole process (needs a display)";

    public BenchResult Run(TextWriter output)
    {
        if (!DisplayCheck.HasDisplay())
        {
            output.WriteLine("No display: run this benchmark under xvfb-run.");
            return new BenchResult(double.NaN, "s");
        }
        var game = FindGame();
        output.WriteLine("game: " + game);
        var menu = Measure(output, game, "0", "main menu");
        Measure(output, game, "2", "house");
        return new BenchResult(menu, "s");
    }

    private static double Measure(TextWriter output, string game, string scene, string label)
    {
        var times = new double[Runs];
        for (int i = 0; i < Runs; i++) times[i] = FirstFrame(game, scene);
        Array.Sort(times);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}: median {times[Runs / 2]:0.000} s, best {times[0]:0.000} s, worst {times[^1]:0.000} s over {Runs} starts (goal: under 1.5 s)"));
        return times[Runs / 2];
    }

    /// <summary>Seconds from starting the process to the line it prints after its first frame.</summary>
    private static double FirstFrame(string game, string scene)
    {
        var psi = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--scene", scene, "--fps", "--frames", "1" }) psi.ArgumentList.Add(a);
        // A start of its own: no save file of the player's is read or written.
        var data = Directory.CreateTempSubdirectory("hm-bench-startup");
        psi.Environment["XDG_DATA_HOME"] = data.FullName;
        var clock = Stopwatch.StartNew();
        double seen = double.NaN;
        using (var p = Process.Start(psi)!)
        {
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
                if (double.IsNaN(seen) && line.StartsWith("First frame drawn", StringComparison.Ordinal)) seen = clock.Elapsed.TotalSeconds;
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException($"the game exited with {p.ExitCode}");
        }
        data.Delete(recursive: true);
        if (double.IsNaN(seen)) throw new InvalidOperationException("the game never said it drew a frame");
        return seen;
    }

    /// <summary>The built game beside this benchmark: its native launcher, as a player starts it.</summary>
    private static string FindGame()
    {
        var here = AppContext.BaseDirectory;
        var launcher = Path.Combine(here, "Hollowmere");
        if (File.Exists(launcher)) return launcher;
        throw new FileNotFoundException("the game's launcher was not built beside the benchmark", launcher);
    }
}
