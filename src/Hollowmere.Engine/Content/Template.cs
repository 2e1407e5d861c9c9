using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>
/// A reusable object hierarchy (an item, an effect, a row of a list). Each instantiation builds a fresh copy
/// whose components are created only after all of its references and tuning values are in place.
/// </summary>
public class Template
{
    private readonly Func<GameHost, GameObject> build;

    public Template(string id, Func<GameHost, GameObject> build)
    {
        Id = id;
        this.build = build;
    }

    public string Id { get; }

    /// <summary>A copy at the template's own local placement, as a root object of the active scene.</summary>
    public GameObject Instantiate() => Instantiate(GameHost.Current);

    public GameObject Instantiate(GameHost host)
    {
        host.Lifecycle.BeginBatch();
        try
        {
            return build(host);
        }
        finally
        {
            host.Lifecycle.EndBatch();
        }
    }

    /// <summary>A copy placed at a world position and rotation.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var host = GameHost.Current;
        host.Lifecycle.BeginBatch();
        try
        {
            var go = build(host);
            go.Transform.SetPositionAndRotation(position, rotation);
            return go;
        }
        finally
        {
            host.Lifecycle.EndBatch();
        }
    }

    /// <summary>A copy under <paramref name="parent"/> that keeps the template's local position, rotation and scale.</summary>
    public GameObject Instantiate(Transform parent)
    {
        var host = GameHost.Current;
        host.Lifecycle.BeginBatch();
        try
        {
            var go = build(host);
            go.Transform.SetParent(parent, worldPositionStays: false);
            return go;
        }
        finally
        {
            host.Lifecycle.EndBatch();
        }
    }

    public override string ToString() => Id;
}
