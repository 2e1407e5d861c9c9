using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// One widget as laid out in the last pass, in draw order: a graphic (image, text) or a selectable
/// (button, slider, toggle) with its rectangle, its inherited alpha and how it takes touches.
/// </summary>
public struct UIElement
{
    public Component Widget;
    public Canvas Canvas;

    /// <summary>The widget's rectangle in canvas units (+Y up).</summary>
    public Rect Rect;

    /// <summary>The same rectangle in window pixels (top-left origin, +Y down); for a world canvas, canvas units.</summary>
    public Rect ScreenRect;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale;

    /// <summary>The product of the alpha groups above; 0 means neither drawn nor hit.</summary>
    public float Alpha;

    public bool BlocksRaycasts;

    /// <summary>Whether touches stop here: a graphic marked as a target, or a selectable's own rectangle.</summary>
    public bool TakesTouches;

    /// <summary>The nearest selectable on this object or above it, which gets the presses that hit here.</summary>
    public Selectable? Owner;

    /// <summary>1 normally, 0.85 while the owning button is pressed; the front end multiplies colours by it.</summary>
    public float Brightness;

    /// <summary>True when the owning selectable is not interactable: drawn faded.</summary>
    public bool Dimmed;

    /// <summary>The interface language reads right to left.</summary>
    public bool RightToLeft;

    /// <summary>Inside a <see cref="RightToLeftMirror"/> while the language reads right to left: a label's left and right alignments swap and horizontal fills start from the other end.</summary>
    public bool Mirrored;

    /// <summary>Inside a <see cref="ScrollRect"/>: drawn and hit only within <see cref="Clip"/> (canvas units) and <see cref="ScreenClip"/> (pixels).</summary>
    public bool Clipped;
    public Rect Clip;
    public Rect ScreenClip;

    public readonly bool IsWorldSpace => Canvas.RenderMode == CanvasRenderMode.WorldSpace;
}
