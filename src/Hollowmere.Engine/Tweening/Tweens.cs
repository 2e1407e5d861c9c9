using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tweening;

/// <summary>
/// Game code's door to the tween system of the current host; the system is added on first use.
/// Call from the main thread, in any frame phase.
/// </summary>
public static class Tweens
{
    /// <summary>The current host's tween system.</summary>
    public static TweenSystem Current => For(GameHost.Current);

    public static TweenSystem For(GameHost host) => host.GetSystem<TweenSystem>() ?? host.AddSystem(new TweenSystem());

    /// <summary>Live tweens held without growing; 2000 unless set.</summary>
    public static int Capacity
    {
        get => Current.Capacity;
        set => Current.Capacity = value;
    }

    /// <inheritdoc cref="TweenSystem.Value(GameObject, float, float, float, Action{float}, Easing, float, Action?, bool)"/>
    public static int Value(GameObject owner, float from, float to, float duration, Action<float> onUpdate,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
        => Current.Value(owner, from, to, duration, onUpdate, easing, delay, onComplete, scaledTime);

    /// <inheritdoc cref="TweenSystem.To(GameObject, Func{float}, Action{float}, float, float, Easing, float, Action?, bool)"/>
    public static int To(GameObject owner, Func<float> getter, Action<float> setter, float to, float duration,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
        => Current.To(owner, getter, setter, to, duration, easing, delay, onComplete, scaledTime);

    /// <inheritdoc cref="TweenSystem.Value(GameObject, Vector2, Vector2, float, Action{Vector2}, Easing, float, Action?, bool)"/>
    public static int Value(GameObject owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
        => Current.Value(owner, from, to, duration, onUpdate, easing, delay, onComplete, scaledTime);

    /// <inheritdoc cref="TweenSystem.To(GameObject, Func{Vector2}, Action{Vector2}, Vector2, float, Easing, float, Action?, bool)"/>
    public static int To(GameObject owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration,
        Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null, bool scaledTime = false)
        => Current.To(owner, getter, setter, to, duration, easing, delay, onComplete, scaledTime);

    /// <inheritdoc cref="TweenSystem.DelayedCall"/>
    public static int DelayedCall(GameObject owner, float seconds, Action action, bool scaledTime = false)
        => Current.DelayedCall(owner, seconds, action, scaledTime);

    /// <inheritdoc cref="TweenSystem.Cancel"/>
    public static bool Cancel(int id) => Current.Cancel(id);

    /// <inheritdoc cref="TweenSystem.CancelAll"/>
    public static int CancelAll(GameObject? owner) => Current.CancelAll(owner);

    /// <inheritdoc cref="TweenSystem.IsRunning"/>
    public static bool IsRunning(int id) => Current.IsRunning(id);
}
