namespace Hollowmere.Engine.Core;

/// <summary>Instances keyed by type for one host: the home of every per-scene singleton and persistent service.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> instances = new();

    /// <summary>Every registered instance; for tests and tools.</summary>
    public IReadOnlyCollection<object> Instances => instances.Values;

    public T? Get<T>() where T : class => instances.TryGetValue(typeof(T), out var o) ? (T)o : null;

    public void Set<T>(T? instance) where T : class
    {
        if (instance == null) instances.Remove(typeof(T));
        else instances[typeof(T)] = instance;
    }

    /// <summary>Clears the entry only if it still holds <paramref name="instance"/>.</summary>
    public void ClearIf<T>(T instance) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, instance)) instances.Remove(typeof(T));
    }
}
