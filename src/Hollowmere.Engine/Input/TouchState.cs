using System.Numerics;

namespace Hollowmere.Engine.Input;

/// <summary>
/// The fingers on the screen, rebuilt at the start of every frame from the queued finger events.
/// Each finger takes at most one edge (began, ended, cancelled) per frame; a later edge waits for the next
/// frame, so a press and release between two frames still reads as began and then ended.
/// </summary>
internal sealed class TouchState
{
    private readonly List<Touch> touches = new();
    private readonly List<TouchEvent> queue = new();
    private readonly List<TouchEvent> deferred = new();
    private readonly List<int> deferredFingers = new();
    private readonly List<Vector2> frameStart = new();

    public List<Touch> Touches => touches;

    public void Enqueue(TouchEvent e) => queue.Add(e);

    public void BeginFrame()
    {
        for (int i = touches.Count - 1; i >= 0; i--)
            if (touches[i].IsFinished) touches.RemoveAt(i);

        frameStart.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            frameStart.Add(t.Position);
            touches[i] = t with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        for (int q = 0; q < queue.Count; q++)
        {
            var e = queue[q];
            if (deferredFingers.Contains(e.FingerId) || !Apply(e))
            {
                deferred.Add(e);
                if (!deferredFingers.Contains(e.FingerId)) deferredFingers.Add(e.FingerId);
            }
        }
        queue.Clear();
        queue.AddRange(deferred);
        deferred.Clear();
        deferredFingers.Clear();
    }

    /// <summary>Applies one event to this frame; false when it must wait for the next frame.</summary>
    private bool Apply(in TouchEvent e)
    {
        int index = IndexOf(e.FingerId);
        if (e.Kind == TouchEventKind.Press)
        {
            if (index >= 0)
            {
                // A finger that ended this frame may come down again next frame; a held one just moves.
                if (touches[index].IsFinished) return false;
                return Apply(e with { Kind = TouchEventKind.Move });
            }
            touches.Add(new Touch(e.FingerId, e.Position, Vector2.Zero, TouchPhase.Began, e.Position));
            frameStart.Add(e.Position);
            return true;
        }

        if (index < 0) return true;
        var t = touches[index];
        if (t.Phase == TouchPhase.Began || t.IsFinished) return false;
        var delta = e.Position - frameStart[index];
        touches[index] = e.Kind switch
        {
            TouchEventKind.Move => t with
            {
                Position = e.Position,
                Delta = delta,
                Phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            },
            TouchEventKind.Release => t with { Position = e.Position, Delta = delta, Phase = TouchPhase.Ended },
            _ => t with { Position = e.Position, Delta = delta, Phase = TouchPhase.Cancelled },
        };
        return true;
    }

    public int IndexOf(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return i;
        return -1;
    }

    public Vector2 LastKnownPosition(int fingerId)
    {
        for (int i = queue.Count - 1; i >= 0; i--)
            if (queue[i].FingerId == fingerId) return queue[i].Position;
        int index = IndexOf(fingerId);
        return index >= 0 ? touches[index].Position : Vector2.Zero;
    }

    /// <summary>Cancels every finger still down, for a lost window focus.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < touches.Count; i++)
            if (!touches[i].IsFinished) queue.Add(new TouchEvent(TouchEventKind.Cancel, touches[i].FingerId, LastKnownPosition(touches[i].FingerId)));
    }
}
