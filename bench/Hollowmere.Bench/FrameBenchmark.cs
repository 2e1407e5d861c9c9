/*
 * Times a frame of the full house without a window and reports milliseconds and allocated bytes.
 * Run installs the game into a fresh host with a temporary save folder, loads scene 2 and plays
 * warm-up frames through Frame. The measured loop then repeats the same two calls inline, so that
 * step and draw list get separate times. Median and Percentile condense those times, and the
 * median of the whole frame is the returned figure.
 */
using System.Diagnostics;
using System.Globalization;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using Hollowmere.Game;

namespace Hollowmere.Bench;

/// <summary>
/// A steady frame of the whole house with no window: the host's step with the round running, the old man and every
/// creature the house holds awake, then the draw list the window would build from it. Time and bytes per frame.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const float Delta = 1f / 60f;
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 3000;

    public string Name => "frame";
    public string Description => "steady frame of the full house headless (step and draw list): median ms and bytes per frame";

    public BenchResult Run(TextWriter output)
    {
        var content = GameSetup.LoadContent();
        // The GUID gives each run its own save folder, so saves left by another run cannot change
        // the scene being measured.
        var saveFolder = Path.Combine(Path.GetTempPath(), "hm-bench-frame-" + Guid.NewGuid().ToString("N"));
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content);
        host.Scenes.LoadSceneNow(2);
        Screen.Of(host).SetSize(1280, 720);
        var snapshot = new RenderSnapshot();

        // The timing arrays are created before the byte counter is first read, so their own memory
        // does not count as frame allocation.
        var step = new double[MeasuredFrames];
        int allocating = 0;
        var build = new double[MeasuredFrames];
        for (int i = 0; i < WarmFrames; i++) Frame(host, snapshot);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // The total alone cannot tell one large allocation from many small ones. A single
            // frame taking 3,000 bytes averages 1.0 byte over 3,000 frames, but shows here as one
            // allocating frame.
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step(Delta);
            // One timestamp ends the step and starts the build, so no time falls between the two
            // parts.
            long t1 = Stopwatch.GetTimestamp();
            snapshot.Build(host, 1280, 720);
            step[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            build[i] = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != bytesBefore) allocating++;
        }
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        var total = new double[MeasuredFrames];
        // Summed frame by frame before sorting, because the median of the sums need not equal the
        // sum of the two medians.
        for (int i = 0; i < MeasuredFrames; i++) total[i] = step[i] + build[i];

        var oldMan = host.FindComponent<OldMan>();
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"house: {host.Scenes.ActiveScene.Objects.Count} objects, {PhysicsWorld.Of(host).BodyCount} bodies, old man {oldMan?.CurrentState.ToString() ?? "missing"}, "
            + $"round timer {GameController.Instance?.Timer:0} s, {snapshot.Items.Count} visuals in the draw list"));
        output.WriteLine(string.Create(inv, $"{MeasuredFrames} frames of {Delta * 1000:0.0} ms after {WarmFrames} warm-up frames"));
        output.WriteLine(string.Create(inv, $"host step: median {Median(step):0.000} ms; draw list: median {Median(build):0.000} ms"));
        output.WriteLine(string.Create(inv, $"frame: median {Median(total):0.000} ms, 95th percentile {Percentile(total, 95):0.000} ms (goal: under 1 ms)"));
        output.WriteLine(string.Create(inv, $"allocated per frame: {bytes:0.0} bytes on average, {allocating} of {MeasuredFrames} frames allocated at all (goal: 0)"));
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
        return new BenchResult(Median(total), "ms");
    }

    private static void Frame(GameHost host, RenderSnapshot snapshot)
    {
        host.Step(Delta);
        snapshot.Build(host, 1280, 720);
    }

    private static double Median(double[] values) => Percentile(values, 50);

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its frame order. With 3,000 values, 50 percent
    /// picks index 1500 and 95 percent index 2850; the Min keeps 100 percent on the last element.
    /// The array must not be empty.
    /// </summary>
    private static double Percentile(double[] values, int percent)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }
}
