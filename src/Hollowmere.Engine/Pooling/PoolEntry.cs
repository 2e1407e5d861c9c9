using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Pooling;

/// <summary>The copies of one template: how many are handed out, which wait for reuse, and the template's own local layout.</summary>
internal sealed class PoolEntry
{
    public PoolEntry(Template template) => Template = template;

    public Template Template { get; }
    public int Active;
    public readonly List<GameObject> Inactive = new();

    public bool HasLayout;
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;
    public Vector3 LocalScale = Vector3.One;

    public void RecordLayout(Transform root)
    {
        if (HasLayout) return;
        HasLayout = true;
        LocalPosition = root.LocalPosition;
        LocalRotation = root.LocalRotation;
        LocalScale = root.LocalScale;
    }
}
