using System.Diagnostics;

namespace Hollowmere.Desktop.App;

/// <summary>
/// The window's recent frames: how long each phase took and how far apart frames began, over a ring of the last
/// few seconds. Recording allocates nothing; medians are worked out on demand into a reused buffer.
/// </summary>
internal sealed class FrameStats
{
    public const int Capacity = 240;
    private static readonly int phaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly double[,] phases = new double[Capacity, phaseCount];
    private readonly double[] intervals = new double[Capacity];
    private readonly double[] scratch = new double[Capacity];
    private long lastStart;
    private int next;

    /// <summary>Frames recorded so far, up to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Frames recorded since the stats were made (never wraps).</summary>
    public long Total { get; private set; }

    /// <summary>Records a frame that began at <paramref name="start"/> (a stopwatch timestamp) with its phase times in milliseconds.</summary>
    public void Record(long start, ReadOnlySpan<double> phaseMs)
    {
        for (int p = 0; p < phaseCount; p++) phases[next, p] = p < phaseMs.Length ? phaseMs[p] : 0;
        intervals[next] = lastStart == 0 ? Sum(phaseMs) : Stopwatch.GetElapsedTime(lastStart, start).TotalMilliseconds;
        lastStart = start;
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        Total++;
    }

    /// <summary>Median time from one frame's start to the next, in milliseconds.</summary>
    public double MedianInterval()
    {
        for (int i = 0; i < Count; i++) scratch[i] = intervals[i];
        return Median(Count);
    }

    /// <summary>Frames per second over the whole ring (what a counter of frames per wall-clock second shows); 0 before any frame.</summary>
    public double MeanFramesPerSecond
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < Count; i++) sum += intervals[i];
            return sum <= 0 ? 0 : 1000.0 * Count / sum;
        }
    }

    /// <summary>Frames per second from the median interval; 0 before any frame.</summary>
    public double FramesPerSecond => Count == 0 ? 0 : 1000.0 / Math.Max(1e-6, MedianInterval());

    public double MedianPhase(FramePhase phase)
    {
        for (int i = 0; i < Count; i++) scratch[i] = phases[i, (int)phase];
        return Median(Count);
    }

    /// <summary>Median of the frame's own work: every phase but the wait for the cap.</summary>
    public double MedianWork()
    {
        for (int i = 0; i < Count; i++)
        {
            double s = 0;
            for (int p = 0; p < phaseCount; p++) if (p != (int)FramePhase.Wait) s += phases[i, p];
            scratch[i] = s;
        }
        return Median(Count);
    }

    private double Median(int n)
    {
        if (n == 0) return 0;
        Array.Sort(scratch, 0, n);
        return scratch[n / 2];
    }

    private static double Sum(ReadOnlySpan<double> values)
    {
        double s = 0;
        foreach (var v in values) s += v;
        return s;
    }
}
