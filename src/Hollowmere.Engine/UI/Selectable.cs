using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// A widget that takes presses: it is hit through its own rectangle or any graphic below it that takes touches.
/// A widget that is not interactable (itself or through an alpha group) still blocks touches but does nothing.
/// </summary>
public abstract class Selectable : Component
{
    private int pressCount;
    private bool interactable = true;

    public bool Interactable { get => interactable; set => UIWorld.Set(this, ref interactable, value); }

    /// <summary>True while a finger that came down on this widget is still down.</summary>
    public bool IsPressed => pressCount > 0;

    /// <summary>False while an alpha group above it says not interactable, as of the last layout pass.</summary>
    public bool GroupInteractable { get; internal set; } = true;

    /// <summary>Interactable itself and through its groups, and on an active object.</summary>
    public bool IsInteractable => Interactable && GroupInteractable && IsActiveAndEnabled;

    internal void BeginPress(Vector2 canvasPoint, Rect rect)
    {
        UIWorld.Set(this, ref pressCount, pressCount + 1);
        OnPressBegan(canvasPoint, rect);
    }

    internal void EndPress(bool overThis)
    {
        if (pressCount > 0) UIWorld.Set(this, ref pressCount, pressCount - 1);
        OnPressEnded(overThis);
    }

    internal void ClearPresses() => UIWorld.Set(this, ref pressCount, 0);

    /// <summary>Frame start, when a finger comes down on this widget.</summary>
    private protected virtual void OnPressBegan(Vector2 canvasPoint, Rect rect) { }

    /// <summary>Frame start, for each frame a pressing finger stays down (moved or not).</summary>
    internal virtual void OnPressDragged(Vector2 canvasPoint, Rect rect) { }

    /// <summary>Frame start, when the pressing finger lifts (over this widget or not) or is cancelled.</summary>
    private protected virtual void OnPressEnded(bool overThis) { }

    protected internal override void OnDisable() => UIWorld.Set(this, ref pressCount, 0);
}
