/*
 * Opens the game window, drives its frames and turns the outcome into an exit code: 0 for a normal
 * end, 2 when no host can be made, 3 when there is no usable window or text, 4 when the screenshot
 * cannot be written. Run checks the display before it touches raylib, then creates the host, the
 * window, the outputs and the front end in that order. With a screenshot path Capture draws a
 * fixed number of frames; otherwise a loop follows the real frame time until a limit, a closed
 * window or a quit signal.
 */
using System.Diagnostics;
using Hollowmere.Desktop.Setup;
using Hollowmere.Desktop.Typography;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using Raylib_cs;

namespace Hollowmere.Desktop.App;

/// <summary>Runs the game in a window until it is closed, or for a fixed number of frames to take a screenshot.</summary>
internal static class DesktopApp
{
    public const int DefaultScreenshotFrames = 60;

    public static int Run(LaunchOptions options, IGameSetup setup)
    {
        if ((DisplayCheck.WhyNoWindow() ?? FontLibrary.Shared.WhyNoText()) is { } problem)
        {
            Console.Error.WriteLine("Hollowmere: " + problem);
            return 3;
        }
        var host = HostFactory.Create(options, setup, out var error);
        if (host == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var settings = RenderSettings.Of(host);
        bool capturing = options.ScreenshotPath != null;
        var flags = ConfigFlags.ResizableWindow;
        // A capture runs without vertical sync, so its frames need not wait for the display.
        if (settings.VSync && !capturing) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Hollowmere");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hollowmere: the window could not be opened (no OpenGL 3.3 on this display?).");
            return 3;
        }
        // raylib closes the window on Escape by default; a null exit key leaves Escape to the
        // game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        var outputs = GameAssembly.CreateOutputs();
        foreach (var o in outputs) o.Attach(host, hasWindow: true);
        int code = 0;
        // The front end is declared last and so disposed first, then the signal listener. Both go
        // before the outputs and the window, and RaiseQuit runs while all of them still exist.
        using (var quit = QuitSignals.Listen())
        using (var front = new FrontEnd(host, outputs))
        {
            if (capturing)
            {
                front.ApplyFrameRate = false;
                front.ShowFrameRate = options.ShowFrameRate;
                code = Capture(front, options, quit);
            }
            else
            {
                front.ShowFrameRate = options.ShowFrameRate;
                long limit = options.Frames ?? long.MaxValue;
                for (long i = 0; i < limit && !Raylib.WindowShouldClose() && !quit.Requested; i++)
                {
                    // Clamp turns a zero or invalid time into 1/60 s and cuts a 2 s stall to 0.25
                    // s.
                    front.Frame(FrameClock.Clamp(Raylib.GetFrameTime()));
                    if (i == 0 && options.ShowFrameRate) Console.WriteLine(FirstFrame());
                }
                if (options.ShowFrameRate) Console.WriteLine(Summary(front.Stats));
            }
            host.RaiseQuit();
        }
        foreach (var o in outputs) o.Dispose();
        Raylib.CloseWindow();
        return code;
    }

    /// <summary>
    /// StartupBenchmark looks for a line starting with "First frame drawn", so changing those words
    /// here breaks it.
    /// </summary>
    private static string FirstFrame()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"First frame drawn {since.TotalMilliseconds:0} ms after the process started.");
    }

    /// <summary>The window's last few seconds of frames in one line, as the readout shows them.</summary>
    private static string Summary(FrameStats stats)
    {
        double P(FramePhase p) => stats.MedianPhase(p);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Frame rate over the last {stats.Count} of {stats.Total} frames: {stats.MeanFramesPerSecond:0.0} fps ({stats.FramesPerSecond:0.0} at the median), median {stats.MedianInterval():0.00} ms a frame, "
            + $"{stats.MedianWork():0.00} ms of work (step {P(FramePhase.Step):0.00}, build {P(FramePhase.Build):0.00}, 3D {P(FramePhase.View):0.00}, "
            + $"widgets {P(FramePhase.Widgets):0.00}, swap {P(FramePhase.Present):0.00}, wait {P(FramePhase.Wait):0.00} ms).");
    }

    /// <summary>
    /// With the default 60 frames, 59 are drawn plainly and the 60th is saved, at a fixed step that
    /// makes the simulated time independent of the machine's speed. A quit signal cuts the plain
    /// frames short, but the last frame is still drawn and saved.
    /// </summary>
    private static int Capture(FrontEnd front, LaunchOptions options, QuitSignals quit)
    {
        int frames = options.Frames ?? DefaultScreenshotFrames;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames - 1 && !quit.Requested; i++) front.Frame(1f / 60f);
        try
        {
            front.Frame(1f / 60f, options.ScreenshotPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Hollowmere: " + e.Message);
            return 4;
        }
        Console.WriteLine($"Wrote {Path.GetFullPath(options.ScreenshotPath!)} after {frames} frames ({clock.Elapsed.TotalMilliseconds / frames:0.0} ms a frame).");
        return 0;
    }
}
