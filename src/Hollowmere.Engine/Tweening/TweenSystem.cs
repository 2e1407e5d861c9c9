using Hollowmere.Engine.Core;
using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Tweening;

/// <summary>
/// Tweens and delayed calls of one host, advanced in the systems' frame step (after the components' frame steps,
/// before routines), in the order they were started. Every tween belongs to an owner object: it is dropped,
/// without its completion, when that object is destroyed or its scene unloads; owners in the persistent scene
/// keep theirs across loads. Ids are positive, handed out in rising order and never reused.
/// Times are unscaled unless a tween asks for scaled time.
/// </summary>
public sealed partial class TweenSystem : HostSystem
{
    /// <summary>Live tweens the system holds room for before it has to grow.</summary>
    public const int DefaultCapacity = 2000;

    // Clock sums of float frame lengths drift by far less than this; it keeps a 1 s tween from missing its 60th frame.
    private const double Tolerance = 1e-6;

    private readonly List<Tween> live = new(DefaultCapacity);
    private readonly Stack<Tween> free = new(DefaultCapacity);
    private int capacity = DefaultCapacity;
    private int liveCount;
    private int lastId;
    private bool stepping;
    private int completionDepth;
    private double completionTime;
    private bool completionScaled;

    /// <summary>
    /// Live tweens held without growing. More may be started: the system then grows and reports it
    /// through <see cref="CapacityExceeded"/>, so that no completion is ever lost.
    /// </summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            capacity = Math.Max(1, value);
            live.EnsureCapacity(capacity);
        }
    }

    /// <summary>Tweens and delayed calls that have neither finished nor been cancelled or dropped.</summary>
    public int Count => liveCount;

    /// <summary>The most recent id handed out; 0 before the first.</summary>
    public int LastId => lastId;

    /// <summary>How many starts found the system already at its capacity.</summary>
    public int OverCapacityStarts { get; private set; }

    /// <summary>Raised with the new live count when a start goes past <see cref="Capacity"/>.</summary>
    public event Action<int>? CapacityExceeded;

    /// <summary>True while the tween or call with this id is still to finish.</summary>
    public bool IsRunning(int id)
    {
        var t = Find(id);
        return t != null && !t.Done && GameObject.IsAlive(t.Owner);
    }

    /// <summary>Stops a tween or delayed call without its completion. A finished, unknown or negative id does nothing.</summary>
    /// <returns>True when something was cancelled.</returns>
    public bool Cancel(int id)
    {
        var t = Find(id);
        if (t == null || t.Done) return false;
        Retire(t);
        return true;
    }

    /// <summary>Stops every tween and delayed call owned by <paramref name="owner"/>, without their completions.</summary>
    /// <returns>How many were cancelled.</returns>
    public int CancelAll(GameObject? owner)
    {
        if (owner == null) return 0;
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var t = live[i];
            if (t.Done || t.Owner != owner) continue;
            Retire(t);
            n++;
        }
        return n;
    }

    public override void Update() => StepAll();

    public override void OnSceneUnloading(Scene scene)
    {
        for (int i = 0; i < live.Count; i++)
        {
            var t = live[i];
            if (!t.Done && t.Owner.Scene == scene) Retire(t);
        }
        if (!stepping) Compact();
    }

    private void StepAll()
    {
        if (live.Count == 0) return;
        double unscaledNow = Host.Clock.UnscaledTime;
        double scaledNow = Host.Clock.Time;
        stepping = true;
        try
        {
            // Tweens started during this pass wait for the next one.
            int count = live.Count;
            for (int i = 0; i < count; i++)
            {
                var t = live[i];
                if (t.Done) continue;
                if (!GameObject.IsAlive(t.Owner)) { Retire(t); continue; }
                Advance(t, t.ScaledTime ? scaledNow : unscaledNow);
            }
        }
        finally
        {
            stepping = false;
            Compact();
        }
    }

    private void Advance(Tween t, double now)
    {
        if (!t.Begun)
        {
            if (now + Tolerance < t.StartAt) return;
            t.Begun = true;
            if (t.FromPresent) t.ReadPresent();
            if (t.Done) return;
        }
        if (t.Kind == TweenKind.Call)
        {
            Finish(t, t.StartAt);
            return;
        }
        double elapsed = now - t.StartAt;
        if (elapsed + Tolerance >= t.Duration)
        {
            t.WriteEnd();
            if (!t.Done) Finish(t, t.StartAt + t.Duration);
            return;
        }
        float p = (float)(elapsed / t.Duration);
        t.Write(EasingCurves.Factor(t.Easing, p));
    }

    private void Finish(Tween t, double endTime)
    {
        var completion = t.OnComplete;
        Retire(t);
        if (completion == null) return;
        double outerTime = completionTime;
        bool outerScaled = completionScaled;
        completionTime = endTime;
        completionScaled = t.ScaledTime;
        completionDepth++;
        try
        {
            completion();
        }
        finally
        {
            completionDepth--;
            completionTime = outerTime;
            completionScaled = outerScaled;
        }
    }

    private void Retire(Tween t)
    {
        t.Done = true;
        liveCount--;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < live.Count; r++)
        {
            var t = live[r];
            if (t.Done)
            {
                t.Clear();
                free.Push(t);
            }
            else
            {
                live[w++] = t;
            }
        }
        if (w < live.Count) live.RemoveRange(w, live.Count - w);
    }

    /// <summary>Binary search: the live list is in start order, which is id order.</summary>
    private Tween? Find(int id)
    {
        if (id <= 0) return null;
        int lo = 0, hi = live.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int midId = live[mid].Id;
            if (midId == id) return live[mid];
            if (midId < id) lo = mid + 1; else hi = mid - 1;
        }
        return null;
    }
}
