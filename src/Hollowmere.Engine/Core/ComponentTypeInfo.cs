/*
 * Reflects over a component type once and keeps the result in a process-wide cache, so later
 * lookups cost no reflection. Lifecycle reads the flags to choose which lists a component joins,
 * and FrameList sorts by the order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowmere.Engine.Core;

/// <summary>Which callbacks a component type overrides, and its execution order; computed once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    private ComponentTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasApplicationCallbacks = Overrides(type, nameof(Component.OnApplicationFocus))
            || Overrides(type, nameof(Component.OnApplicationPause))
            || Overrides(type, nameof(Component.OnApplicationQuit));
    }

    public int Order { get; }
    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasApplicationCallbacks { get; }

    /// <summary>
    /// Threads racing on a new type may each build an entry, but all of them receive the one that
    /// was stored.
    /// </summary>
    public static ComponentTypeInfo Of(Type type) => cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The lookup yields the most derived declaration, so an override inherited from an
        // intermediate base class counts too.
        return method != null && method.DeclaringType != typeof(Component);
    }
}
