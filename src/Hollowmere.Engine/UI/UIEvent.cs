namespace Hollowmere.Engine.UI;

/// <summary>
/// A widget event without a value (a click). Scene-bound targets run first, in their order, then the listeners
/// added in code, in theirs.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Calls bound in scene data; the content loader fills this list.</summary>
    public List<UIEventTarget> SceneTargets { get; } = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < SceneTargets.Count; i++) SceneTargets[i].Invoke<object?>(null, hasValue: false);
        // Listeners added during the call wait for the next one.
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i]();
    }
}
