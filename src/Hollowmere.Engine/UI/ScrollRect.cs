using System.Numerics;

namespace Hollowmere.Engine.UI;

/// <summary>
/// A window onto a list taller than itself: its children are drawn and hit only inside its rectangle, and a finger
/// dragged on the list (or the mouse wheel over it) moves them up and down. The list cannot be moved past its ends.
/// </summary>
public sealed class ScrollRect : Selectable
{
    /// <summary>Canvas units per wheel notch.</summary>
    public const float WheelStep = 60f;

    private float offset;
    private float lastY;

    /// <summary>How far the children are moved up, in canvas units: 0 shows the top of the list.</summary>
    public float Offset
    {
        get => offset;
        set => UIWorld.Set(this, ref offset, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxOffset));
    }

    /// <summary>How far the list reaches below the window, as of the last layout pass.</summary>
    public float MaxOffset { get; internal set; }

    private protected override void OnPressBegan(Vector2 canvasPoint, Rect rect) => lastY = canvasPoint.Y;

    internal override void OnPressDragged(Vector2 canvasPoint, Rect rect)
    {
        Offset += canvasPoint.Y - lastY;
        lastY = canvasPoint.Y;
    }

    /// <summary>Turns the list by wheel notches; positive notches (the wheel rolled away) show what is above.</summary>
    public void Wheel(float notches) => Offset -= notches * WheelStep;
}
