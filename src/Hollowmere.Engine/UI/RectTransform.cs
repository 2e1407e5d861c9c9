using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rectangle, in canvas units (+Y up). The anchors are fractions of the
/// parent's rectangle; equal anchors pin a point and <see cref="SizeDelta"/> is the size, apart anchors stretch and
/// <see cref="SizeDelta"/> is added to the stretched size. <see cref="AnchoredPosition"/> moves the pivot from the
/// anchors' reference point. The object's local scale scales the rectangle about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => UIWorld.Set(this, ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => UIWorld.Set(this, ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => UIWorld.Set(this, ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => UIWorld.Set(this, ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => UIWorld.Set(this, ref sizeDelta, value); }

    /// <summary>The rectangle on its canvas as of the last layout pass (start of frame, or the front end's draw).</summary>
    public Rect CanvasRect { get; internal set; }

    /// <summary>Anchors, pivot, position and size in one call, for building screens in code.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Pins the widget at one point of its parent (anchor and pivot alike), offset and sized in canvas units.</summary>
    public RectTransform Pin(Vector2 anchor, Vector2 position, Vector2 size) => Set(anchor, anchor, anchor, position, size);

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f) => Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-2 * inset, -2 * inset));

    /// <summary>The rectangle in the parent's own (unscaled) units.</summary>
    public Rect LocalRectIn(Rect parent)
    {
        var aMin = parent.Min + AnchorMin * parent.Size;
        var aMax = parent.Min + AnchorMax * parent.Size;
        var size = aMax - aMin + SizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
