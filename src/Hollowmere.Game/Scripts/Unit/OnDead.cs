using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The death event of a character; listeners receive the character's scene object.</summary>
public sealed class OnDead
{
    private readonly List<Action<GameObject>> listeners = new();

    public void AddListener(Action<GameObject> listener) => listeners.Add(listener);
    public void RemoveListener(Action<GameObject> listener) => listeners.Remove(listener);
    public int ListenerCount => listeners.Count;

    public void Invoke(GameObject character)
    {
        // A listener may remove itself while the event runs.
        for (int i = 0; i < listeners.Count; i++) listeners[i](character);
    }
}
