/*
 * Plays the game's scene 2 without a window and reports how long the simulation took in real time.
 * Run builds a host with its own save folder, loads the scene, then steps it at a fixed 1/60 s
 * until the game controller reports game over or a frame cap is hit. Loading happens before the
 * clock starts, so the result covers stepping alone.
 */
using System.Diagnostics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Bench;

/// <summary>A whole round of the house, headless: 900 simulated seconds at 60 frames a second.</summary>
public sealed class RoundBenchmark : IBenchmark
{
    public string Name => "round";
    public string Description => "900 simulated seconds of the house scene at 60 fps: real time taken";

    public BenchResult Run(TextWriter output)
    {
        var content = GameSetup.LoadContent();
        var saveFolder = Path.Combine(Path.GetTempPath(), "hm-bench-" + Guid.NewGuid().ToString("N"));
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content);
        host.Scenes.LoadSceneNow(2);
        const float dt = 1f / 60f;
        int frames = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        // The cap of 60,000 frames is 1,000 simulated seconds, so a round that never ends still
        // stops.
        while (!GameController.Instance!.IsGameOver && frames < 60 * 1000)
        {
            host.Step(dt);
            frames++;
        }
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        output.WriteLine($"frames: {frames} ({frames * dt:0.0} simulated seconds), objects in scene: {host.Scenes.ActiveScene.Objects.Count}");
        output.WriteLine($"real time: {watch.Elapsed.TotalSeconds:0.000} s, per frame: {watch.Elapsed.TotalMilliseconds / frames:0.000} ms");
        output.WriteLine($"allocated per frame: {allocated / (double)frames:0.0} bytes");
        // DirectoryNotFoundException is an IOException, so a folder that was never created passes
        // quietly too.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
        return new BenchResult(watch.Elapsed.TotalSeconds, "s");
    }
}
