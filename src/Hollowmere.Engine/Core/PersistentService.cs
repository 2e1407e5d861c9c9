namespace Hollowmere.Engine.Core;

/// <summary>
/// A service that survives scene loads. The first one created keeps its object alive; any later copy
/// destroys its own object at creation and takes no further part. Its events are <see cref="ServiceEvent{TArgs}"/>s,
/// so the screens that listen to it may die without unsubscribing.
/// </summary>
public abstract class PersistentService<T> : Component where T : PersistentService<T>
{
    public static T? Instance => GameHost.HasCurrent ? GameHost.Current.Services.Get<T>() : null;

    /// <summary>True when this copy found an instance already alive and removed itself.</summary>
    protected bool IsDuplicate { get; private set; }

    protected internal override void Awake()
    {
        var existing = Instance;
        if (existing != null && existing != this && !existing.IsDestroying)
        {
            IsDuplicate = true;
            Destroy(GameObject);
            return;
        }
        GameObject.Host.Services.Set((T)this);
        DontDestroyOnLoad(GameObject);
        OnCreated();
    }

    /// <summary>Creation work of the surviving instance only.</summary>
    protected virtual void OnCreated() { }

    protected internal override void OnDestroy()
    {
        if (!IsDuplicate) GameObject.Host.Services.ClearIf((T)this);
    }
}
