using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

/// <summary>A host with input and widgets on a 1920x1080 screen, so canvas units are pixels (with +Y up).</summary>
internal sealed class UIFixture
{
    public readonly GameHost Host = new();
    public readonly InputSystem Input;
    public readonly UISystem UI;
    public readonly Canvas Canvas;

    public UIFixture(int width = 1920, int height = 1080)
    {
        Input = Host.AddSystem(new InputSystem());
        UI = Host.AddSystem(new UISystem());
        Screen.Of(Host).SetSize(width, height);
        Canvas = new GameObject("canvas").AddComponent<Canvas>();
    }

    /// <summary>A widget object pinned by its bottom-left corner at a canvas point.</summary>
    public GameObject Widget(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent ?? Canvas.Transform, false);
        go.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    public Button Button(string name, float x, float y, float w, float h, List<string> log, Transform? parent = null)
    {
        var go = Widget(name, x, y, w, h, parent);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.OnClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>A tap at a canvas point (bottom-left origin): press and release before the next frame.</summary>
    public void Tap(float x, float y)
    {
        var p = ToScreen(x, y);
        Input.Press(0, p);
        Input.Release(0, p);
        Host.RunFrames(2);
    }

    public Vector2 ToScreen(float x, float y) => new(x, Screen.Of(Host).Height - y);
}
