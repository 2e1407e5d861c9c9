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
        if (settings.VSync && !capturing) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Hollowmere");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hollowmere: the window could not be opened (no OpenGL 3.3 on this display?).");
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        var outputs = GameAssembly.CreateOutputs();
        foreach (var o in outputs) o.Attach(host, hasWindow: true);
        int code = 0;
        using (var quit = QuitSignals.Listen())
        using (var front = new FrontEnd(host, outputs))
        {
            if (capturing)
            {
                front.ApplyFrameRate = false;
                code = Capture(front, options, quit);
            }
            else
            {
                while (!Raylib.WindowShouldClose() && !quit.Requested) front.Frame(FrameClock.Clamp(Raylib.GetFrameTime()));
            }
            host.RaiseQuit();
        }
        foreach (var o in outputs) o.Dispose();
        Raylib.CloseWindow();
        return code;
    }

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
