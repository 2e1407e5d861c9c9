using System.Diagnostics;
using System.Globalization;
using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;
using Raylib_cs;

namespace Hollowmere.Bench;

/// <summary>
/// Frame time of a scene in a real window at 1280x720 on High: input, host step, draw list, 3D, widgets and the
/// buffer swap, uncapped. Run it under a virtual screen: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release
/// --project bench/Hollowmere.Bench -- render. It measures the house (scene 2) once the game registers one, otherwise
/// the game's first scene; HOLLOWMERE_BENCH_SCENE and HOLLOWMERE_BENCH_QUALITY pick others.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    public string Name => "render";
    public string Description => "median frame time of a scene at 1280x720 on High, in a window (needs a display)";

    public BenchResult Run(TextWriter output)
    {
        if (!DisplayCheck.HasDisplay())
        {
            output.WriteLine("No display: run this benchmark under xvfb-run.");
            return new BenchResult(double.NaN, "ms");
        }
        var setup = GameAssembly.FindSetup();
        var args = new List<string> { "--quality", Environment.GetEnvironmentVariable("HOLLOWMERE_BENCH_QUALITY") ?? "2", "--size", "1280x720" };
        var scene = Environment.GetEnvironmentVariable("HOLLOWMERE_BENCH_SCENE");
        if (string.IsNullOrEmpty(scene) && HasHouse(setup)) scene = "2";
        if (!string.IsNullOrEmpty(scene)) args.AddRange(new[] { "--scene", scene });
        var options = LaunchOptions.Parse(args, out var error) ?? throw new InvalidOperationException(error);
        var host = HostFactory.Create(options, setup, out error) ?? throw new InvalidOperationException(error);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(options.Width, options.Height, "Hollowmere render benchmark");
        Raylib.SetTargetFPS(0);
        var times = new double[MeasuredFrames];
        long allocated;
        int drawn, culled, occluded, casters, labels;
        using (var front = new FrontEnd(host, new List<IFrameOutput>()) { ApplyFrameRate = false })
        {
            for (int i = 0; i < WarmFrames; i++) front.Frame(1f / 60f);
            int missesBefore = front.Widgets.Texts.Misses;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = new Stopwatch();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                clock.Restart();
                front.Frame(1f / 60f);
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            drawn = front.Scene.DrawnLastFrame; casters = front.Scene.ShadowsDrawn;
            culled = front.Snapshot.CulledCount; occluded = front.Snapshot.OccludedCount;
            labels = front.Widgets.Texts.Misses - missesBefore;
        }
        Raylib.CloseWindow();

        Array.Sort(times);
        double median = times[MeasuredFrames / 2];
        double p95 = times[(int)(MeasuredFrames * 0.95)];
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"scene: {host.Scenes.ActiveScene.Name} ({setup.Name}), 1280x720, High, {MeasuredFrames} frames after {WarmFrames} warm-up frames"));
        output.WriteLine(string.Create(inv, $"visuals drawn: {drawn}, left out by the view test: {culled}, hidden behind walls: {occluded}, shadow casters: {casters}, labels laid out while measuring: {labels}"));
        output.WriteLine(string.Create(inv, $"frame time: median {median:0.00} ms, 95th percentile {p95:0.00} ms, best {times[0]:0.00} ms, worst {times[^1]:0.00} ms"));
        output.WriteLine(string.Create(inv, $"allocated per frame once warm: {(double)allocated / MeasuredFrames:0.0} bytes"));
        return new BenchResult(median, "ms");
    }

    private static bool HasHouse(IGameSetup setup)
    {
        var probe = new Hollowmere.Engine.Core.GameHost();
        setup.Configure(probe, LaunchOptions.Parse(Array.Empty<string>(), out _)!);
        return probe.Scenes.HasScene(2);
    }
}
