using System.Diagnostics;

namespace Hollowmere.Desktop.App;

/// <summary>
/// Holds the window to the target frame rate after the picture is handed over: sleeps most of the spare time and
/// spins the last millisecond, so frames are evenly spaced without keeping a core busy. Frames that run late are
/// not made up for with short ones.
/// </summary>
internal sealed class FramePacer
{
    private long deadline;

    /// <summary>Waits until the frame that began at <paramref name="frameStart"/> has lasted 1/<paramref name="fps"/> s; no wait for 0 or less.</summary>
    public void Wait(long frameStart, int fps)
    {
        if (fps <= 0) { deadline = 0; return; }
        long period = Stopwatch.Frequency / fps;
        // Keep to a steady beat while frames fit in it, and start a new beat after a late one.
        deadline = deadline != 0 && frameStart - deadline < period / 2 && frameStart - deadline > -period ? deadline + period : frameStart + period;
        long now = Stopwatch.GetTimestamp();
        long left = deadline - now;
        if (left <= 0) { deadline = now; return; }
        long spinFrom = Stopwatch.Frequency / 1000;
        if (left > spinFrom) Thread.Sleep(TimeSpan.FromTicks((left - spinFrom) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(20);
    }
}
