/*
 * Records made-up frames and compares the medians and rates with figures worked out by hand, so no
 * real clock is involved. Each Record call takes a timestamp in Stopwatch ticks and an array of
 * milliseconds per phase, which Phases builds. The tests cover a short run, a ring that has
 * wrapped and a record with no frames.
 */
using System.Diagnostics;
using Hollowmere.Desktop.App;

namespace Hollowmere.Desktop.Tests;

/// <summary>The window's frame record, fed by hand with made-up timestamps.</summary>
public class FrameStatsTests
{
    private static readonly int phases = Enum.GetValues<FramePhase>().Length;

    private static double[] Phases(double step, double view, double wait)
    {
        // Phases not set here stay at 0 and add nothing to the work.
        var p = new double[phases];
        p[(int)FramePhase.Step] = step;
        p[(int)FramePhase.View] = view;
        p[(int)FramePhase.Wait] = wait;
        return p;
    }

    [Fact]
    public void Medians_read_the_beat_between_frames_and_leave_the_cap_wait_out_of_the_work()
    {
        var stats = new FrameStats();
        long t = 1_000_000;
        long ms = Stopwatch.Frequency / 1000;
        // Five frames 20 ms apart, one slow one 50 ms after the last.
        foreach (var (gap, view) in new[] { (0L, 5.0), (20L, 6.0), (20L, 7.0), (20L, 30.0), (20L, 6.0), (50L, 8.0) })
        {
            t += gap * ms;
            stats.Record(t, Phases(1, view, 10));
        }
        Assert.Equal(6, stats.Count);
        // Six frames give five gaps, 20, 20, 20, 20 and 50 ms, so the slow frame does not move the
        // median.
        Assert.Equal(20, stats.MedianInterval(), 3);
        Assert.Equal(50, stats.FramesPerSecond, 3);
        // The counter's rate takes the slow frame in: six frames over 16 (the first frame's own phases) + 20 * 4 + 50 ms.
        Assert.Equal(6000.0 / 146, stats.MeanFramesPerSecond, 3);
        // Sorted, the views are 5, 6, 6, 7, 8, 30: an even count takes the upper of the middle
        // two.
        Assert.Equal(7, stats.MedianPhase(FramePhase.View), 3);
        // Work is step plus view without the 10 ms wait: 6, 7, 7, 8, 9, 31.
        Assert.Equal(8, stats.MedianWork(), 3);
    }

    [Fact]
    public void Only_the_last_frames_count_once_the_ring_is_full()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.Capacity * 2; i++)
            stats.Record(1 + i * Stopwatch.Frequency / 100, Phases(i < FrameStats.Capacity ? 100 : 1, 0, 0));
        Assert.Equal(FrameStats.Capacity, stats.Count);
        Assert.Equal(FrameStats.Capacity * 2, stats.Total);
        Assert.Equal(1, stats.MedianPhase(FramePhase.Step), 3);
        Assert.Equal(10, stats.MedianInterval(), 3);
    }

    [Fact]
    public void Before_any_frame_the_rate_is_zero()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.FramesPerSecond);
        Assert.Equal(0, stats.MedianWork());
    }
}
