using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Input;

public sealed partial class InputSystem
{
    private IScreenHitTest? widgets;

    /// <summary>What answers the over-widget test; the screen widgets system registers itself here.</summary>
    public IScreenHitTest? Widgets
    {
        get => widgets;
        set => widgets = value;
    }

    /// <summary>True when a screen point (window pixels, top-left origin) lies over a widget that takes touches.</summary>
    public bool IsOverWidget(Vector2 screenPoint) => widgets != null && widgets.IsOverWidget(screenPoint);

    /// <summary>True when the touch lies over a widget that takes touches, at its position this frame.</summary>
    public bool IsOverWidget(in Touch touch) => IsOverWidget(touch.Position);

    /// <summary>True when the finger's touch this frame lies over a widget; false when the finger is not down.</summary>
    public bool IsFingerOverWidget(int fingerId) => TryGetTouchByFinger(fingerId, out var t) && IsOverWidget(t.Position);

    /// <summary>A ray from the main camera through a screen point of this host's screen; false when no main camera is enabled.</summary>
    public bool TryScreenPointToRay(Vector2 screenPoint, out Ray ray)
    {
        var camera = RenderWorld.Of(Host).MainCamera;
        if (camera == null)
        {
            ray = default;
            return false;
        }
        ray = camera.ScreenPointToRay(screenPoint, Screen.Of(Host).Size);
        return true;
    }

    /// <summary>A ray from the main camera through the touch's position this frame.</summary>
    public bool TryTouchRay(in Touch touch, out Ray ray) => TryScreenPointToRay(touch.Position, out ray);
}
