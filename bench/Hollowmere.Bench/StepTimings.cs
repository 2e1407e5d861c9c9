using System.Diagnostics;
using System.Globalization;

namespace Hollowmere.Bench;

/// <summary>Times one step at a time after a warm-up: sorted times in milliseconds and bytes allocated per step.</summary>
public sealed class StepTimings
{
    private readonly double[] sorted;

    private StepTimings(double[] sorted, double bytesPerStep)
    {
        this.sorted = sorted;
        BytesPerStep = bytesPerStep;
    }

    public double Median => sorted[sorted.Length / 2];
    public double P95 => sorted[sorted.Length * 95 / 100];
    public double Max => sorted[^1];
    public double BytesPerStep { get; }
    public int Steps => sorted.Length;

    /// <summary>Runs <paramref name="step"/> with its running index: <paramref name="warmup"/> times untimed, then <paramref name="measured"/> times timed.</summary>
    public static StepTimings Measure(int warmup, int measured, Action<int> step)
    {
        for (int i = 0; i < warmup; i++) step(i);
        var times = new double[measured];
        long allocated = 0;
        for (int i = 0; i < measured; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            step(warmup + i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(times);
        return new StepTimings(times, allocated / (double)measured);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"steps {Steps}, median {Median:0.000} ms, p95 {P95:0.000} ms, max {Max:0.000} ms, allocated {BytesPerStep:0.#} bytes per step");
}
