using Hollowmere.Desktop.Input;
using Hollowmere.Desktop.Render;
using Hollowmere.Desktop.Setup;
using Hollowmere.Desktop.Widgets;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using System.Diagnostics;
using Raylib_cs;

namespace Hollowmere.Desktop.App;

/// <summary>
/// One host in an open window: feeds it input, steps it, lets the outputs follow, then draws the 3D view and the
/// widgets over it. Everything here runs on the main thread; raylib must already have a window.
/// </summary>
internal sealed class FrontEnd : IDisposable
{
    private readonly GameHost host;
    private readonly InputSystem input;
    private readonly UISystem ui;
    private readonly RenderSettings settings;
    private readonly RenderSnapshot snapshot = new();
    private readonly SceneRenderer scene = new();
    private readonly ViewTarget view = new();
    private readonly WidgetRenderer widgets;
    private readonly DesktopInput desktopInput = new();
    private readonly List<IFrameOutput> outputs;
    private readonly FrameStats stats = new();
    private readonly FrameRateOverlay overlay = new();
    private readonly double[] phaseMs = new double[Enum.GetValues<FramePhase>().Length];
    private readonly FramePacer pacer = new();
    private bool appliedVsync;
    private bool focused = true;
    private bool minimized;

    public FrontEnd(GameHost host, List<IFrameOutput> outputs)
    {
        this.host = host;
        this.outputs = outputs;
        input = host.RequireSystem<InputSystem>();
        ui = host.RequireSystem<UISystem>();
        settings = RenderSettings.Of(host);
        widgets = new WidgetRenderer();
        scene.WorldOverlay = snap => widgets.DrawWorld(ui.Elements, snap);
        appliedVsync = settings.VSync;
    }

    public RenderSnapshot Snapshot => snapshot;
    public SceneRenderer Scene => scene;
    public WidgetRenderer Widgets => widgets;
    public bool ExactClicks => desktopInput.HasExactClicks;
    public FrameStats Stats => stats;

    /// <summary>Shows the frame rate and what each frame spends its time on, over the widgets; F3 toggles it.</summary>
    public bool ShowFrameRate { get; set; }

    /// <summary>Applies the frame-rate and vsync settings; a fixed-step run (screenshots, benchmarks) keeps them off.</summary>
    public bool ApplyFrameRate { get; set; } = true;

    /// <summary>
    /// One frame: input, step, outputs, draw. With <paramref name="capture"/> the frame is also written as PNG;
    /// <paramref name="inspect"/> runs once the frame is drawn, before it is shown, to read its pixels.
    /// </summary>
    public void Frame(float delta, string? capture = null, Action? inspect = null)
    {
        long start = Stopwatch.GetTimestamp();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Screen.Of(host).SetSize(w, h);
        WatchWindow();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) ShowFrameRate = !ShowFrameRate;
        desktopInput.Feed(input, focused);
        host.Step(delta);
        for (int i = 0; i < outputs.Count; i++) outputs[i].AfterStep(host, delta);
        if (ApplyFrameRate) ApplyRateSettings();
        long t = Mark(FramePhase.Step, start);

        snapshot.Build(host, w, h);
        ui.Refresh();
        widgets.BeginFrame();
        t = Mark(FramePhase.Build, t);
        Raylib.BeginDrawing();
        scene.DrawShadows(snapshot, settings);
        var (vw, vh) = view.Begin(settings.Quality, w, h);
        Rlgl.Viewport(0, 0, vw, vh);
        scene.Draw(snapshot, settings, vh);
        view.End(w, h);
        t = Mark(FramePhase.View, t);
        widgets.DrawScreen(ui.Elements, w, h);
        if (ShowFrameRate) overlay.Draw(stats, settings.QualityName, snapshot, scene);
        if (capture != null) Screenshot.Write(capture);
        // The batch is flushed here so that the swap below times the hand-over alone.
        Rlgl.DrawRenderBatchActive();
        t = Mark(FramePhase.Widgets, t);
        inspect?.Invoke();
        Raylib.EndDrawing();
        t = Mark(FramePhase.Present, t);
        if (ApplyFrameRate) pacer.Wait(start, settings.TargetFrameRate);
        Mark(FramePhase.Wait, t);
        stats.Record(start, phaseMs);
    }

    private long Mark(FramePhase phase, long since)
    {
        long now = Stopwatch.GetTimestamp();
        phaseMs[(int)phase] = Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        return now;
    }

    private void WatchWindow()
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            if (!focused) input.ReleaseEverything();
            host.RaiseFocus(focused);
        }
        bool nowMinimized = Raylib.IsWindowMinimized();
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            host.RaisePause(minimized);
        }
    }

    private void ApplyRateSettings()
    {
        if (settings.VSync != appliedVsync)
        {
            appliedVsync = settings.VSync;
            if (appliedVsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public void Dispose()
    {
        desktopInput.Dispose();
        widgets.Dispose();
        view.Dispose();
        scene.Dispose();
    }
}
