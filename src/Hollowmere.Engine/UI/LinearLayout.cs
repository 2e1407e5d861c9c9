using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Stacks the active children of its object in child order, top to bottom or left to right, each at its own
/// size, with a gap between them; the children's anchors are ignored.
/// </summary>
public sealed class LinearLayout : Component
{
    public bool Vertical { get; set; } = true;
    public float Spacing { get; set; }

    /// <summary>Space kept free inside the edges: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Stretches each child across the layout (its width in a vertical stack, its height in a horizontal one).</summary>
    public bool StretchAcross { get; set; } = true;
}
