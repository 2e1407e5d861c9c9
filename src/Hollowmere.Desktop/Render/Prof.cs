/*
 * Averages the milliseconds between successive Mark calls, charging each interval to the slot
 * named at its end.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Render;

internal static class Prof
{
    public static readonly bool On = Environment.GetEnvironmentVariable("HM_PROF") == "1";
    private static readonly double[] sums = new double[8];
    private static readonly long[] counts = new long[8];
    private static readonly Stopwatch clock = Stopwatch.StartNew();
    private static double last;
    [DllImport("libGL.so.1")] private static extern void glFinish();

    /// <summary>
    /// A negative slot only restarts the interval; without one first, the first slot also gets the
    /// time since the clock started.
    /// </summary>
    public static void Mark(int slot)
    {
        if (!On) return;
        // Queued draws are flushed and the GPU waited for, so their cost lands in this interval.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glFinish();
        double now = clock.Elapsed.TotalMilliseconds;
        if (slot >= 0) { sums[slot] += now - last; counts[slot]++; }
        last = now;
    }

    public static void Print()
    {
        if (!On) return;
        for (int i = 0; i < 8; i++) if (counts[i] > 0) Console.WriteLine($"slot {i}: {sums[i] / counts[i]:0.00} ms avg over {counts[i]}");
    }
}
