using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Stacks the active children of its object in child order, top to bottom or left to right, each at its own
/// size, with a gap between them; the children's anchors are ignored.
/// </summary>
public sealed class LinearLayout : Component
{
    private bool vertical = true;
    private float spacing;
    private Vector4 padding;
    private bool stretchAcross = true;

    public bool Vertical { get => vertical; set => UIWorld.Set(this, ref vertical, value); }
    public float Spacing { get => spacing; set => UIWorld.Set(this, ref spacing, value); }

    /// <summary>Space kept free inside the edges: left, bottom, right, top.</summary>
    public Vector4 Padding { get => padding; set => UIWorld.Set(this, ref padding, value); }

    /// <summary>Stretches each child across the layout (its width in a vertical stack, its height in a horizontal one).</summary>
    public bool StretchAcross { get => stretchAcross; set => UIWorld.Set(this, ref stretchAcross, value); }
}
