using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tweening;

public sealed partial class TweenSystem
{
    /// <summary>
    /// Tweens a float from <paramref name="from"/> to <paramref name="to"/>, passing each value to <paramref name="onUpdate"/>
    /// once per frame; the last call gets <paramref name="to"/> exactly, then <paramref name="onComplete"/> runs once.
    /// Nothing is written before the first frame step or during the delay.
    /// </summary>
    /// <returns>The tween's id, for <see cref="Cancel"/>.</returns>
    public int Value(GameObject owner, float from, float to, float duration, Action<float> onUpdate,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var t = Rent(owner, TweenKind.Float, duration, delay, scaledTime, easing, onComplete);
        t.From = new Vector2(from, 0f);
        t.To = new Vector2(to, 0f);
        t.SetFloat = onUpdate;
        return t.Id;
    }

    /// <summary>
    /// Tweens a float from its present value, read through <paramref name="getter"/> when the tween begins
    /// (at the call, or when the delay ends), to <paramref name="to"/>.
    /// </summary>
    public int To(GameObject owner, Func<float> getter, Action<float> setter, float to, float duration,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Rent(owner, TweenKind.Float, duration, delay, scaledTime, easing, onComplete);
        t.To = new Vector2(to, 0f);
        t.GetFloat = getter;
        t.SetFloat = setter;
        BeginFromPresent(t);
        return t.Id;
    }

    /// <summary>Tweens a two-component value (an anchored position) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public int Value(GameObject owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var t = Rent(owner, TweenKind.Vector, duration, delay, scaledTime, easing, onComplete);
        t.From = from;
        t.To = to;
        t.SetVector = onUpdate;
        return t.Id;
    }

    /// <summary>Tweens a two-component value from its present value, read when the tween begins, to <paramref name="to"/>.</summary>
    public int To(GameObject owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Rent(owner, TweenKind.Vector, duration, delay, scaledTime, easing, onComplete);
        t.To = to;
        t.GetVector = getter;
        t.SetVector = setter;
        BeginFromPresent(t);
        return t.Id;
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> from now, unless cancelled or its owner is gone.</summary>
    public int DelayedCall(GameObject owner, float seconds, Action action, bool scaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Rent(owner, TweenKind.Call, 0f, seconds, scaledTime, Easing.Linear, action).Id;
    }

    private static void BeginFromPresent(Tween t)
    {
        if (t.StartAt > t.CreatedAt) t.FromPresent = true;
        else t.ReadPresent();
    }

    private Tween Rent(GameObject owner, TweenKind kind, float duration, float delay, bool scaledTime, Easing easing, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (Host is null) throw new InvalidOperationException("Add the tween system to a host before starting tweens.");
        if (liveCount >= capacity)
        {
            OverCapacityStarts++;
            CapacityExceeded?.Invoke(liveCount + 1);
        }
        var t = free.Count > 0 ? free.Pop() : new Tween();
        t.Id = ++lastId;
        t.Kind = kind;
        t.Owner = owner;
        t.ScaledTime = scaledTime;
        t.Done = false;
        t.Begun = false;
        t.FromPresent = false;
        t.Easing = easing;
        t.Duration = NonNegative(duration);
        t.CreatedAt = Now(scaledTime);
        t.StartAt = t.CreatedAt + NonNegative(delay);
        t.From = Vector2.Zero;
        t.To = Vector2.Zero;
        t.OnComplete = onComplete;
        live.Add(t);
        liveCount++;
        return t;
    }

    /// <summary>The start time of a new tween: a tween chained in a completion starts when its predecessor ended, not a frame late.</summary>
    private double Now(bool scaledTime)
    {
        if (completionDepth > 0 && completionScaled == scaledTime) return completionTime;
        return scaledTime ? Host.Clock.Time : Host.Clock.UnscaledTime;
    }

    private static float NonNegative(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
}
