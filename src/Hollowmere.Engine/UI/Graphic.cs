using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>A widget that draws something in its object's rectangle: an image or a text label.</summary>
public abstract class Graphic : Component
{
    private bool raycastTarget = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this widget (and reach the button or slider it belongs to).</summary>
    public bool RaycastTarget { get => raycastTarget; set => UIWorld.Set(this, ref raycastTarget, value); }
}
