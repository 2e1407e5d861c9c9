namespace Hollowmere.Engine.UI;

/// <summary>A widget event carrying a value (a slider's new value, a toggle's new state).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>Calls bound in scene data: methods taking the value, or no argument.</summary>
    public List<UIEventTarget> SceneTargets { get; } = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < SceneTargets.Count; i++) SceneTargets[i].Invoke(value, hasValue: true);
        // Listeners added during the call wait for the next one.
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i](value);
    }
}
