/*
 * Draws a three-line performance readout over the window. Draw runs once per frame: it lets
 * Refresh rewrite the stored lines when they are old enough, then sizes a panel to the widest line
 * and prints them. The lines persist between frames, so numbers stay readable while panel and text
 * size still follow the window at once.
 */
using System.Globalization;
using Hollowmere.Desktop.Render;
using Hollowmere.Engine.Rendering;
using Raylib_cs;

namespace Hollowmere.Desktop.App;

/// <summary>
/// The frame-rate readout in the window's top-left corner: frames per second, the median frame's work by phase,
/// and what the 3D view drew. The text is rebuilt four times a second, not every frame.
/// </summary>
internal sealed class FrameRateOverlay
{
    private const double RefreshSeconds = 0.25;
    private readonly string[] lines = { "", "", "" };
    /// <summary>
    /// Negative infinity makes the first Draw fill the lines immediately.
    /// </summary>
    private double lastRefresh = double.NegativeInfinity;

    public void Draw(FrameStats stats, string quality, RenderSnapshot snap, SceneRenderer scene)
    {
        double now = Raylib.GetTime();
        if (now - lastRefresh >= RefreshSeconds)
        {
            lastRefresh = now;
            Refresh(stats, quality, snap, scene);
        }
        // Text is a fortieth of the window height but at least 16 pixels: 720 gives 18, and
        // anything under 680 gives 16.
        int size = Math.Max(16, Raylib.GetScreenHeight() / 40);
        int width = 0;
        foreach (var l in lines) width = Math.Max(width, Raylib.MeasureText(l, size));
        Raylib.DrawRectangle(8, 8, width + 16, lines.Length * (size + 4) + 12, new Color(20, 16, 26, 200));
        for (int i = 0; i < lines.Length; i++)
            Raylib.DrawText(lines[i], 16, 14 + i * (size + 4), size, i == 0 ? new Color(255, 224, 102, 255) : Color.White);
    }

    /// <summary>
    /// Each phase has its own median, so the phases on the second line need not add up to the work
    /// on the first.
    /// </summary>
    private void Refresh(FrameStats stats, string quality, RenderSnapshot snap, SceneRenderer scene)
    {
        var inv = CultureInfo.InvariantCulture;
        double P(FramePhase p) => stats.MedianPhase(p);
        lines[0] = string.Create(inv, $"{stats.MeanFramesPerSecond:0} fps   median {stats.MedianInterval():0.0} ms a frame, {stats.MedianWork():0.0} ms of work");
        lines[1] = string.Create(inv,
            $"step {P(FramePhase.Step):0.0}  build {P(FramePhase.Build):0.0}  3D {P(FramePhase.View):0.0}  widgets {P(FramePhase.Widgets):0.0}  swap {P(FramePhase.Present):0.0}  wait {P(FramePhase.Wait):0.0} ms");
        lines[2] = string.Create(inv,
            $"{quality}, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {scene.DrawnLastFrame} visuals drawn, {snap.OccludedCount} hidden, {scene.ShadowsDrawn} in the shadow maps");
    }
}
