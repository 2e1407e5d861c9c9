using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.UI;

/// <summary>
/// The root of a layer of screen widgets. A screen canvas is laid out in units of <see cref="ReferenceResolution"/>
/// and scaled to the window by <see cref="ScaleFactor"/>; its widgets are drawn and hit in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private Vector2 referenceResolution = new(1920, 1080);
    private float matchWidthOrHeight = 1f;
    private int sortOrder;
    private float unitsPerMetre = 100f;

    public CanvasRenderMode RenderMode { get => renderMode; set => UIWorld.Set(this, ref renderMode, value); }

    public Vector2 ReferenceResolution { get => referenceResolution; set => UIWorld.Set(this, ref referenceResolution, value); }

    /// <summary>0 scales with the window's width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set => UIWorld.Set(this, ref matchWidthOrHeight, value); }

    /// <summary>Canvases with a higher order are drawn over, and take touches before, those with a lower one.</summary>
    public int SortOrder { get => sortOrder; set => UIWorld.Set(this, ref sortOrder, value); }

    /// <summary>Canvas units per metre on a world-space canvas.</summary>
    public float UnitsPerMetre { get => unitsPerMetre; set => UIWorld.Set(this, ref unitsPerMetre, value); }

    internal long EnableSequence { get; private set; }

    /// <summary>Window pixels per canvas unit for a window size.</summary>
    public float ScaleFactorFor(Vector2 screen)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace) return 1f;
        float rw = Math.Max(1f, ReferenceResolution.X), rh = Math.Max(1f, ReferenceResolution.Y);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float logW = MathF.Log2(Math.Max(1f, screen.X) / rw), logH = MathF.Log2(Math.Max(1f, screen.Y) / rh);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    /// <summary>Window pixels per canvas unit for the host's current window.</summary>
    public float ScaleFactor => ScaleFactorFor(Screen.Of(GameObject.Host).Size);

    /// <summary>The whole canvas in its own units: the window for a screen canvas, its rectangle for a world one.</summary>
    public Rect RootRectFor(Vector2 screen)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace)
        {
            var size = GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(100, 100);
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
        float s = ScaleFactorFor(screen);
        return new Rect(0, 0, screen.X / s, screen.Y / s);
    }

    protected internal override void OnEnable()
    {
        var world = UIWorld.Of(GameObject.Host);
        EnableSequence = world.NextSequence();
        world.Canvases.Add(this);
    }

    protected internal override void OnDisable() => UIWorld.Of(GameObject.Host).Canvases.Remove(this);
}
