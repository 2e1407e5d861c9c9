using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Lays out the screen widgets and turns touches into presses, clicks and slider drags at the start of each frame,
/// right after the input system; it also answers the input system's over-widget test.
/// </summary>
public sealed class UISystem : HostSystem, IScreenHitTest
{
    private readonly UILayout layout = new();
    private readonly List<(int finger, Selectable widget)> presses = new();
    private InputSystem? input;

    public override int Order => -900;

    /// <summary>Every laid-out widget in draw order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UIElement> Elements => layout.Elements;

    /// <summary>Lays the widgets out again for the current window if anything they depend on changed; the front end calls it before drawing.</summary>
    public void Refresh()
    {
        var world = UIWorld.Of(Host);
        var size = Screen.Of(Host).Size;
        long state = Host.Lifecycle.StateVersion;
        bool rtl = ReadsRightToLeft;
        if (layout.IsCurrent(world.LayoutVersion, state, size, rtl)) return;
        layout.Build(world.Canvases, size, world.LayoutVersion, state, rtl);
    }

    // Asked, never added: a host without localization lays out left to right.
    private bool ReadsRightToLeft => Host.GetSystem<LocalizationSystem>() is { } l && l.SelectedLocale.IsRightToLeft;

    /// <summary>Index into <see cref="Elements"/> of the topmost widget that takes touches at a screen point, or -1.</summary>
    public int HitTest(Vector2 screenPoint)
    {
        var list = layout.Elements;
        float height = Screen.Of(Host).Height;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (!e.TakesTouches || !e.BlocksRaycasts || e.Alpha <= 0.001f) continue;
            var p = ToCanvas(screenPoint, e.Scale, height);
            if (e.Rect.Contains(p) && (!e.Clipped || e.Clip.Contains(p))) return i;
        }
        return -1;
    }

    /// <summary>The topmost widget that takes touches at a screen point, or null.</summary>
    public Component? WidgetAt(Vector2 screenPoint)
    {
        int i = HitTest(screenPoint);
        return i < 0 ? null : layout.Elements[i].Widget;
    }

    public bool IsOverWidget(Vector2 screenPoint) => HitTest(screenPoint) >= 0;

    private static Vector2 ToCanvas(Vector2 screenPoint, float scale, float screenHeight)
        => new(screenPoint.X / scale, (screenHeight - screenPoint.Y) / scale);

    public override void BeginFrame()
    {
        if (input == null)
        {
            input = Host.GetSystem<InputSystem>();
            if (input != null) input.Widgets = this;
        }
        Refresh();
        if (input == null) return;
        for (int i = 0; i < input.TouchCount; i++) HandleTouch(input.GetTouch(i));
        if (input.WheelNotches != 0f) Wheel(input.WheelNotches, input.PointerPosition);
    }

    /// <summary>The wheel turns the scrolling list under the pointer, if there is one.</summary>
    private void Wheel(float notches, Vector2 at)
    {
        int hit = HitTest(at);
        if (hit < 0) return;
        var widget = layout.Elements[hit].Widget;
        var scroll = widget as ScrollRect ?? widget.GetComponentInParent<ScrollRect>();
        if (scroll is { IsInteractable: true }) scroll.Wheel(notches);
    }

    private void HandleTouch(in Touch touch)
    {
        int pressed = FindPress(touch.FingerId);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            {
                if (pressed >= 0) break;
                int hit = HitTest(touch.Position);
                var owner = hit >= 0 ? layout.Elements[hit].Owner : null;
                if (owner == null || !owner.IsInteractable) break;
                presses.Add((touch.FingerId, owner));
                var rect = RectOf(owner, hit);
                owner.BeginPress(ToCanvas(touch.Position, layout.Elements[hit].Scale, Screen.Of(Host).Height), rect);
                break;
            }
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
            {
                if (pressed < 0) break;
                var widget = presses[pressed].widget;
                if (!widget.IsActiveAndEnabled) { presses.RemoveAt(pressed); break; }
                var rect = RectOf(widget, -1);
                widget.OnPressDragged(ToCanvas(touch.Position, ScaleOf(widget), Screen.Of(Host).Height), rect);
                break;
            }
            case TouchPhase.Ended:
            case TouchPhase.Cancelled:
            {
                if (pressed < 0) break;
                var widget = presses[pressed].widget;
                presses.RemoveAt(pressed);
                if (!widget.IsActiveAndEnabled) break;
                bool over = false;
                if (touch.Phase == TouchPhase.Ended)
                {
                    // The finger may have slid since the last frame; a slider ends where it lifted.
                    if (touch.Delta != Vector2.Zero)
                        widget.OnPressDragged(ToCanvas(touch.Position, ScaleOf(widget), Screen.Of(Host).Height), RectOf(widget, -1));
                    int hit = HitTest(touch.Position);
                    over = hit >= 0 && layout.Elements[hit].Owner == widget;
                }
                widget.EndPress(over);
                break;
            }
        }
    }

    private int FindPress(int finger)
    {
        for (int i = 0; i < presses.Count; i++)
            if (presses[i].finger == finger) return i;
        return -1;
    }

    private Rect RectOf(Selectable widget, int fallbackElement)
    {
        var rt = widget.GetComponent<RectTransform>();
        if (rt != null) return rt.CanvasRect;
        return fallbackElement >= 0 ? layout.Elements[fallbackElement].Rect : default;
    }

    private float ScaleOf(Selectable widget)
    {
        var list = layout.Elements;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Widget == widget) return list[i].Scale;
        var canvas = widget.GetComponentInParent<Canvas>();
        return canvas?.ScaleFactor ?? 1f;
    }
}
