/*
 * Measures what the frame loop costs when the components do almost nothing. Run fills a host with
 * objects that each carry a Spinner, a Ticker and a Follower, which between them override the
 * update, fixed update and late update hooks. It steps the host through warm-up frames, then times
 * each measured step and returns the median.
 */
using System.Diagnostics;
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Bench;

/// <summary>2,000 objects with three components each: the cost of the frame loop itself.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    private const int Objects = 2000;
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 3000;

    public string Name => "frame-loop";
    public string Description => "2,000 objects x 3 components: time and bytes allocated per frame";

    public BenchResult Run(TextWriter output)
    {
        var host = new GameHost();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Spinner>();
            go.AddComponent<Ticker>();
            go.AddComponent<Follower>();
        }
        const float dt = 1f / 60f;
        for (int i = 0; i < WarmFrames; i++) host.Step(dt);

        var times = new double[MeasuredFrames];
        // Read after the warm-up and after the times array exists, so neither adds to the bytes
        // per frame.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(dt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Sorting in place loses the frame order, which nothing below needs. The median is then
        // index 1500 and the 95th percentile index 2850 of 3,000.
        Array.Sort(times);
        double median = times[MeasuredFrames / 2];
        double p95 = times[(int)(MeasuredFrames * 0.95)];
        output.WriteLine($"objects: {Objects}, components: {Objects * 3}, frames: {MeasuredFrames}");
        output.WriteLine($"median frame: {median:0.000} ms, p95: {p95:0.000} ms");
        output.WriteLine($"allocated per frame: {allocated / (double)MeasuredFrames:0.0} bytes");
        return new BenchResult(median, "ms");
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// The angle is in radians, so this turns the object about the vertical axis by one radian
        /// per second of game time.
        /// </summary>
        protected internal override void Update()
            => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    private sealed class Ticker : Component
    {
        private float elapsed;
        protected internal override void FixedUpdate() => elapsed += Time.DeltaTime;
    }

    private sealed class Follower : Component
    {
        private Vector3 last;
        /// <summary>
        /// Storing the position in a field gives the read of the transform a use.
        /// </summary>
        protected internal override void LateUpdate() => last = Transform.Position;
    }
}
