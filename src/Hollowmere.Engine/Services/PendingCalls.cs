namespace Hollowmere.Engine.Services;

/// <summary>
/// Calls waiting to be delivered on the main thread. Any thread may post; delivery happens in the host's frame
/// step, never inside the posting call and never before the frame after it.
/// </summary>
internal sealed class PendingCalls
{
    private readonly object gate = new();
    private readonly List<Entry> waiting = new();
    private readonly List<Action> due = new();

    public int Count
    {
        get
        {
            lock (gate) return waiting.Count;
        }
    }

    public void Post(Action call, double at, long frame)
    {
        lock (gate) waiting.Add(new Entry(call, at, frame));
    }

    /// <summary>Runs, in posting order, every call due by <paramref name="now"/> that was posted before frame <paramref name="frame"/> began.</summary>
    public void RunDue(double now, long frame)
    {
        lock (gate)
        {
            if (waiting.Count == 0) return;
            int w = 0;
            for (int r = 0; r < waiting.Count; r++)
            {
                var e = waiting[r];
                if (e.Frame < frame && now + 1e-6 >= e.At) due.Add(e.Call);
                else waiting[w++] = e;
            }
            waiting.RemoveRange(w, waiting.Count - w);
        }
        try
        {
            for (int i = 0; i < due.Count; i++) due[i]();
        }
        finally
        {
            due.Clear();
        }
    }

    private readonly record struct Entry(Action Call, double At, long Frame);
}
