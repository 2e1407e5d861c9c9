/*
 * Plays a full round in a real window and watches the process's memory. Run builds the host from
 * parsed launch options, opens the window, attaches the outputs and drives a FrontEnd by a fixed
 * simulated step until the round length is reached. About once a simulated minute it samples
 * resident and managed memory, and the sample at minute 2 becomes the baseline for growth.
 * StatusMb reads the resident figures from the Linux process status file, and the peak is the
 * returned result.
 */
using System.Globalization;
using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;
using Hollowmere.Game;
using Raylib_cs;

namespace Hollowmere.Bench;

/// <summary>
/// Resident memory of a whole 900 s round of the house in a real window at 1280x720 on High, with the game's frame
/// outputs attached, run faster than real time (a tenth of a second a frame). It samples the process's resident size
/// and the managed heap as the round goes, and compares minute 2 with minute 15. Needs a display (xvfb-run).
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const float Delta = 0.1f;
    private const float RoundSeconds = 900f;
    private const float SampleEvery = 60f;
    private const float GrowthFrom = 120f;

    public string Name => "memory";
    public string Description => "peak resident memory of a 900 s round in the window, and its growth from minute 2 to 15 (needs a display)";

    public BenchResult Run(TextWriter output)
    {
        if (!DisplayCheck.HasDisplay())
        {
            output.WriteLine("No display: run this benchmark under xvfb-run.");
            // NaN marks a run that measured nothing, where a zero would read as a real figure.
            return new BenchResult(double.NaN, "MB");
        }
        var inv = CultureInfo.InvariantCulture;
        var data = Directory.CreateTempSubdirectory("hm-bench-memory");
        // Set before the host is created, so that a data folder looked up through this variable
        // from here on lies in the temporary directory.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data.FullName);
        var options = LaunchOptions.Parse(new[] { "--quality", "2", "--size", "1280x720", "--scene", "2" }, out var error) ?? throw new InvalidOperationException(error);
        var host = HostFactory.Create(options, GameAssembly.FindSetup(), out error) ?? throw new InvalidOperationException(error);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(options.Width, options.Height, "Hollowmere memory benchmark");
        var outputs = GameAssembly.CreateOutputs();
        // The outputs are told that a window exists, so this must follow InitWindow.
        foreach (var o in outputs) o.Attach(host, hasWindow: true);
        output.WriteLine(string.Create(inv, $"window open: {ResidentMb():0.0} MB resident"));

        double atGrowthStart = 0, managedAtGrowthStart = 0, peakAfter = 0;
        float simulated = 0, nextSample = SampleEvery;
        using (var front = new FrontEnd(host, outputs) { ApplyFrameRate = false })
        {
            while (simulated < RoundSeconds)
            {
                front.Frame(Delta);
                simulated += Delta;
                // Adding 0.1f repeatedly builds up rounding error, so a time up to a millisecond
                // short of the mark still counts as having reached it.
                if (simulated + 1e-3f < nextSample) continue;
                nextSample += SampleEvery;
                double rss = ResidentMb();
                double managed = GC.GetTotalMemory(false) / 1048576.0;
                // Zero means the baseline is not yet taken, so this branch runs for the first
                // sample at 120 s. The same tolerance as above lets a time just under 120 pass.
                if (atGrowthStart == 0 && simulated >= GrowthFrom - 1e-3f)
                {
                    // The full collection comes before the resident size is read again, to match
                    // the order used at the end of the round.
                    managed = GC.GetTotalMemory(true) / 1048576.0;
                    (atGrowthStart, managedAtGrowthStart) = (ResidentMb(), managed);
                }
                // The minute 2 sample itself takes part, with the resident size read before the
                // forced collection.
                if (atGrowthStart > 0) peakAfter = Math.Max(peakAfter, rss);
                output.WriteLine(string.Create(inv,
                    $"  {simulated,5:0} s: {rss:0.0} MB resident, {managed:0.0} MB managed, scene {host.Scenes.ActiveScene.Name}, round over {GameController.Instance?.IsGameOver}"));
            }
            double endManaged = GC.GetTotalMemory(true) / 1048576.0;
            double endRss = ResidentMb();
            double peak = PeakMb();
            output.WriteLine(string.Create(inv, $"peak resident: {peak:0.0} MB (goal: under 300 MB)"));
            output.WriteLine(string.Create(inv,
                $"from minute 2 to minute 15: resident {atGrowthStart:0.0} -> {endRss:0.0} MB ({endRss - atGrowthStart:+0.0;-0.0} MB, highest {peakAfter:0.0}), "
                + $"managed after a full collection {managedAtGrowthStart:0.0} -> {endManaged:0.0} MB ({endManaged - managedAtGrowthStart:+0.00;-0.00} MB) (goal: no growth)"));
            // Quit is raised while the outputs are still alive, and they are disposed while the
            // window is still open.
            host.RaiseQuit();
            foreach (var o in outputs) o.Dispose();
            Raylib.CloseWindow();
            data.Delete(recursive: true);
            return new BenchResult(peak, "MB");
        }
    }

    private static double ResidentMb() => StatusMb("VmRSS:");

    /// <summary>
    /// The kernel's high-water mark covers the whole life of the process, so it includes start-up
    /// and peaks that fall between samples.
    /// </summary>
    private static double PeakMb() => StatusMb("VmHWM:");

    /// <summary>A size in the kernel's status file of this process, in megabytes.</summary>
    private static double StatusMb(string key)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
            // TrimEnd removes any trailing k or B characters, leaving the number. A value of
            // 204800 kB becomes 200 MB; a key that is not found gives NaN.
            var kb = line.AsSpan(key.Length).Trim().TrimEnd("kB").Trim();
            return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }
}
