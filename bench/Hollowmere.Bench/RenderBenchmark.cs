using System.Diagnostics;
using System.Globalization;
using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;
using Raylib_cs;

namespace Hollowmere.Bench;

/// <summary>
/// Frame time in a real window at 1280x720 on High, as a player gets it: input, host step, draw list, 3D, the HUD and
/// the buffer swap, uncapped. In one run it draws an empty frame (clear and swap only), the waiting area, and the
/// house from the start on the path and from inside each room, so the house's figure can be read against the empty
/// frame of the same machine at the same moment. Every view is a returning player's: the first run's language
/// question, which a player answers once at the menu, would lie over the path with a dimmed screen. Run it under a virtual screen:
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Hollowmere.Bench -- render.
/// HOLLOWMERE_BENCH_QUALITY picks another quality level.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int WarmFrames = 60;
    private const int EmptyFrames = 600;
    private const int SceneFrames = 400;
    private const int ViewFrames = 200;
    private static readonly string[] houseViews = { "path", "hall", "kitchen", "living-room", "bedroom", "dining-room", "bathroom" };

    public string Name => "render";
    public string Description => "empty frame, waiting area and house in one window at 1280x720 on High: medians and the house's ratio to the empty frame (needs a display)";

    public BenchResult Run(TextWriter output)
    {
        if (!DisplayCheck.HasDisplay())
        {
            output.WriteLine("No display: run this benchmark under xvfb-run.");
            return new BenchResult(double.NaN, "ms");
        }
        var inv = CultureInfo.InvariantCulture;
        string quality = Environment.GetEnvironmentVariable("HOLLOWMERE_BENCH_QUALITY") ?? "2";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(1280, 720, "Hollowmere render benchmark");
        Raylib.SetTargetFPS(0);

        var empty = EmptyFrame();
        output.WriteLine(string.Create(inv, $"empty frame (clear and swap): {empty}"));
        var waiting = Scene(output, quality, 1, "waiting", SceneFrames, "waiting area");
        var house = new List<double>();
        foreach (var view in houseViews)
        {
            var t = Scene(output, quality, 2, view, ViewFrames, $"house, {(view == "path" ? "start on the path" : view)}");
            house.AddRange(t.Sorted);
        }
        Raylib.CloseWindow();

        var all = new FrameTimes(house.ToArray(), 0);
        double ratio = all.Median / empty.Median;
        output.WriteLine(string.Create(inv, $"house over every view: {all}"));
        output.WriteLine(string.Create(inv, $"house / empty frame: {ratio:0.0} times (goal: within 8), waiting area / empty frame: {waiting.Median / empty.Median:0.0} times"));
        output.WriteLine(string.Create(inv, $"quality level {quality}, 1280x720, {Environment.ProcessorCount} cores, load average {LoadAverage()}"));
        return new BenchResult(all.Median, "ms");
    }

    private static FrameTimes EmptyFrame()
    {
        var times = new double[EmptyFrames];
        var cpuBefore = TimeSpan.Zero;
        for (int i = -WarmFrames; i < EmptyFrames; i++)
        {
            if (i == 0) cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(20, 18, 26, 255));
            Raylib.EndDrawing();
            if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / EmptyFrames;
        return new FrameTimes(times, 0) { CpuPerFrame = cpu };
    }

    /// <summary>A scene's frames after the showcase moment (if any) has placed the player and a warm-up.</summary>
    private static FrameTimes Scene(TextWriter output, string quality, int scene, string? showcase, int frames, string label)
    {
        var args = new List<string> { "--quality", quality, "--size", "1280x720", "--scene", scene.ToString(CultureInfo.InvariantCulture) };
        if (showcase != null) args.AddRange(new[] { "--showcase", showcase });
        var options = LaunchOptions.Parse(args, out var error) ?? throw new InvalidOperationException(error);
        var host = HostFactory.Create(options, GameAssembly.FindSetup(), out error) ?? throw new InvalidOperationException(error);
        var times = new double[frames];
        long allocated;
        using (var front = new FrontEnd(host, new List<IFrameOutput>()) { ApplyFrameRate = false })
        {
            for (int i = 0; i < WarmFrames; i++) front.Frame(1f / 60f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long redrawsBefore = front.Scene.ShadowRedraws;
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                front.Frame(1f / 60f);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
            var t = new FrameTimes(times, allocated / (double)frames) { CpuPerFrame = cpu };
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}: {t}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {front.Scene.DrawnLastFrame} visuals drawn, {front.Snapshot.OccludedCount} hidden behind walls, {front.Scene.ShadowsDrawn} shadow casters, {front.Scene.ShadowRedraws - redrawsBefore} shadow maps redrawn, {(double)allocated / frames:0.0} bytes allocated a frame"));
            output.WriteLine("  medians by phase: " + string.Join(", ", Enum.GetValues<FramePhase>().Select(p =>
                string.Create(CultureInfo.InvariantCulture, $"{p.ToString().ToLowerInvariant()} {front.Stats.MedianPhase(p):0.00} ms"))));
        }
        host.RaiseQuit();
        return new FrameTimes(times, allocated / (double)frames);
    }

    private static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    private sealed class FrameTimes
    {
        public FrameTimes(double[] times, double bytes)
        {
            Sorted = (double[])times.Clone();
            Array.Sort(Sorted);
            Bytes = bytes;
        }

        public double[] Sorted { get; }
        public double Bytes { get; }

        /// <summary>Processor time of every thread of the process (the rasteriser's workers too) per frame; less swayed by other load than the wall clock.</summary>
        public double CpuPerFrame { get; init; } = double.NaN;

        public double Median => Sorted[Sorted.Length / 2];

        public override string ToString()
        {
            var inv = CultureInfo.InvariantCulture;
            var text = string.Create(inv, $"median {Median:0.00} ms, 95th percentile {Sorted[Sorted.Length * 95 / 100]:0.00} ms, best {Sorted[0]:0.00} ms, {Sorted.Length} frames");
            return double.IsNaN(CpuPerFrame) ? text : text + string.Create(inv, $", {CpuPerFrame:0.0} ms of processor time a frame");
        }
    }
}
