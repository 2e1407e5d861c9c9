using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Pooling;

/// <summary>Game code's door to the object pool of the current host; the pool is added on first use. Main thread only.</summary>
public static class Pool
{
    public static ObjectPool Current => For(GameHost.Current);

    public static ObjectPool For(GameHost host) => host.GetSystem<ObjectPool>() ?? host.AddSystem(new ObjectPool());

    /// <inheritdoc cref="ObjectPool.Spawn(Template, Vector3, Quaternion)"/>
    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation) => Current.Spawn(template, position, rotation);

    /// <inheritdoc cref="ObjectPool.Spawn(Template, Transform)"/>
    public static GameObject Spawn(Template template, Transform parent) => Current.Spawn(template, parent);

    /// <inheritdoc cref="ObjectPool.Spawn{T}(Template, Transform)"/>
    public static T? Spawn<T>(Template template, Transform parent) where T : class => Current.Spawn<T>(template, parent);

    /// <inheritdoc cref="ObjectPool.Spawn{T}(Template, Vector3, Quaternion)"/>
    public static T? Spawn<T>(Template template, Vector3 position, Quaternion rotation) where T : class
        => Current.Spawn<T>(template, position, rotation);

    /// <inheritdoc cref="ObjectPool.Despawn(GameObject?)"/>
    public static bool Despawn(GameObject? go) => Current.Despawn(go);

    /// <inheritdoc cref="ObjectPool.Despawn(GameObject?, float)"/>
    public static void Despawn(GameObject? go, float delay) => Current.Despawn(go, delay);
}
