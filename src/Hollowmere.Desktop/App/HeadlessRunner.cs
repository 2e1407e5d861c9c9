/*
 * Steps a game host at a fixed rate without drawing, then raises quit on it and prints where it
 * ended up. In each pass the host steps first, then the outputs, then the optional save trial, so
 * the later ones see the finished step. A first stop signal only ends the loop, so the quit
 * handlers still run on this thread.
 */
using System.Diagnostics;
using Hollowmere.Desktop.Setup;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.App;

/// <summary>Runs the game's host with no window at all, then says what it did.</summary>
internal static class HeadlessRunner
{
    /// <summary>
    /// Five seconds of game time at the 1/60 s step, however quickly the steps really run.
    /// </summary>
    public const int DefaultFrames = 300;

    public static int Run(LaunchOptions options, IGameSetup setup)
    {
        var host = HostFactory.Create(options, setup, out var error);
        if (host == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var outputs = GameAssembly.CreateOutputs();
        foreach (var o in outputs) o.Attach(host, hasWindow: false);
        // An explicit count wins, so a save trial given 100 frames stops after 100; without one it
        // runs until a signal.
        int frames = options.Frames ?? (options.SaveLoop ? int.MaxValue : DefaultFrames);
        var saveLoop = options.SaveLoop ? new SaveLoop() : null;
        using var quit = QuitSignals.Listen();
        var snapshot = new RenderSnapshot();
        var clock = Stopwatch.StartNew();
        int ran = 0;
        for (; ran < frames && !quit.Requested; ran++)
        {
            host.Step(1f / 60f);
            foreach (var o in outputs) o.AfterStep(host, 1f / 60f);
            saveLoop?.Step();
        }
        // A signal before the first step leaves ran at 0, which must not become the divisor of the
        // average below.
        frames = Math.Max(ran, 1);
        snapshot.Build(host, options.Width, options.Height);
        host.RaiseQuit();
        foreach (var o in outputs) o.Dispose();
        if (saveLoop != null) Console.WriteLine($"Save loop stopped at {saveLoop.Count}.");
        var scene = host.Scenes.ActiveScene;
        Console.WriteLine($"Ran '{setup.Name}' without a window: scene {scene.BuildIndex} \"{scene.Name}\", {ran} frames "
            + $"({clock.Elapsed.TotalMilliseconds / frames:0.00} ms each), {scene.Objects.Count} objects, "
            + $"{snapshot.Opaque.Count + snapshot.Transparent.Count} visuals in view.");
        return 0;
    }
}
