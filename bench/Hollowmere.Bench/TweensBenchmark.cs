/*
 * Measures what the tween system costs per frame under a constant load, in two runs on separate
 * hosts. Measure fills an empty scene with tweens through one Starter per slot, warms up, then
 * times a block of frames and counts the bytes allocated. In the steady run the tweens outlast the
 * test; in the turnover run each one that completes calls its Starter again, which keeps the
 * number alive constant. Both runs write into the shared value and position arrays, and only the
 * steady time becomes the benchmark's result.
 */
using System.Diagnostics;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Bench;

/// <summary>2000 live tweens stepped frame by frame: time and allocation per frame, steady and with constant turnover.</summary>
public sealed class TweensBenchmark : IBenchmark
{
    private const int Live = TweenSystem.DefaultCapacity;
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 3000;
    private const float Frame = 1f / 60f;

    private readonly float[] values = new float[Live];
    private readonly Vector2[] positions = new Vector2[Live];

    public string Name => "tweens";
    public string Description => "2000 live tweens stepped per frame: microseconds and bytes allocated per frame";

    public BenchResult Run(TextWriter output)
    {
        var steady = Measure(turnover: false);
        var churn = Measure(turnover: true);
        output.WriteLine($"steady   : {steady.micros:0.0} us/frame, {steady.bytes:0.0} B/frame allocated ({Live} live tweens, 1/2 float, 1/4 vector, 1/4 delayed calls)");
        output.WriteLine($"turnover : {churn.micros:0.0} us/frame, {churn.bytes:0.0} B/frame allocated (each tween lasts 0.25 s and starts its successor in its completion)");
        return new BenchResult(steady.micros, "us/frame");
    }

    private (double micros, double bytes) Measure(bool turnover)
    {
        var host = new GameHost();
        // An empty scene keeps game objects' own work out of the frame time.
        host.Scenes.Register(0, "bench", _ => { });
        host.Scenes.LoadSceneNow(0);
        var tweens = Tweens.For(host);
        var owners = new GameObject[50];
        for (int i = 0; i < owners.Length; i++) owners[i] = new GameObject("owner " + i);

        // At 60 frames a second 0.25 s is about 15 frames, so each slot is refilled some 200 times
        // in the 3,000 measured frames. The steady 1e6 s far exceeds the 55 s that warm-up and
        // measurement simulate together.
        float duration = turnover ? 0.25f : 1e6f;
        for (int i = 0; i < Live; i++)
        {
            var starter = new Starter(this, tweens, owners[i % owners.Length], i, duration, turnover);
            starter.Start();
        }

        host.RunFrames(WarmFrames, Frame);
        // Garbage left by setup and warm-up is cleared here, so its collection does not fall into
        // the timed frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames, Frame);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A slot that failed to restart would lighten the load and flatter the figures, so a wrong
        // count fails the run.
        if (tweens.Count != Live) throw new InvalidOperationException($"Expected {Live} live tweens, found {tweens.Count}.");
        return (watch.Elapsed.TotalMilliseconds * 1000.0 / MeasuredFrames, (double)allocated / MeasuredFrames);
    }

    /// <summary>Holds its delegates once, as game code holding method groups in fields would, so turnover allocates only what the system does.</summary>
    private sealed class Starter
    {
        private readonly TweenSystem tweens;
        private readonly GameObject owner;
        private readonly int index;
        private readonly float duration;
        private readonly Action<float> setValue;
        private readonly Func<Vector2> getPosition;
        private readonly Action<Vector2> setPosition;
        private readonly Action? again;

        public Starter(TweensBenchmark bench, TweenSystem tweens, GameObject owner, int index, float duration, bool turnover)
        {
            this.tweens = tweens;
            this.owner = owner;
            this.index = index;
            this.duration = duration;
            setValue = v => bench.values[index] = v;
            getPosition = () => bench.positions[index];
            setPosition = p => bench.positions[index] = p;
            // Converting the method group Start creates a delegate, so it is done once here and
            // reused at each completion. Null marks the steady run.
            again = turnover ? Start : null;
        }

        public void Start()
        {
            // The remainder fixes the mix: slots 0 and 1 of each four tween a float, slot 2 a
            // vector, slot 3 waits on a delayed call. Slot 7, for example, gives 3 and takes the
            // default branch.
            switch (index % 4)
            {
                case 0:
                case 1:
                    tweens.Value(owner, 0f, 1f, duration, setValue, Easing.SineOut, onComplete: again);
                    break;
                case 2:
                    tweens.To(owner, getPosition, setPosition, new Vector2(200f, -200f), duration, Easing.SineInOut, onComplete: again);
                    break;
                default:
                    tweens.DelayedCall(owner, duration, again ?? Noop);
                    break;
            }
        }

        private static void Noop() { }
    }
}
