/*
 * Checks how scene loads swap the objects in a host. HostWithScenes registers two scene builders,
 * and each test then steps frames by hand, because a load requested through LoadScene or
 * LoadSceneAsync takes effect as frames run, while LoadSceneNow fills the scene at once. The log
 * list passed to the probes is shared with the test, which reads destroy events back from it.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tests.Core;

namespace Hollowmere.Engine.Tests.Scenes;

public class SceneTests
{
    private static GameHost HostWithScenes(List<string> log)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "menu", _ =>
        {
            var keep = new GameObject("keeper");
            // Marks the object as persistent, so it outlives the load of scene 1, while "local"
            // below has no such mark and is destroyed.
            Component.DontDestroyOnLoad(keep);
            var p = keep.AddComponent<Probe>();
            p.Log = log;
            p.Label = "keeper";
            var local = new GameObject("local").AddComponent<Probe>();
            local.Log = log;
            local.Label = "local";
        });
        host.Scenes.Register(1, "wait", _ => new GameObject("waiting"));
        return host;
    }

    [Fact]
    public void A_scene_load_keeps_persistent_objects_and_destroys_the_rest_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        var host = HostWithScenes(log);
        host.Scenes.LoadSceneNow(0);
        host.Step(0.01f);
        host.Scenes.LoadScene(1);
        // The load is still pending here; the old scene stays findable until the next step ends.
        Assert.NotNull(host.Find("local"));
        host.Step(0.01f);
        Assert.Null(host.Find("local"));
        Assert.NotNull(host.Find("keeper"));
        Assert.NotNull(host.Find("waiting"));
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.Contains("local.OnDestroy", log);
        Assert.DoesNotContain("keeper.OnDestroy", log);
    }

    [Fact]
    public void A_background_load_holds_at_0_9_until_activation_is_allowed()
    {
        var host = HostWithScenes(new List<string>());
        host.Scenes.LoadSceneNow(0);
        var op = host.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            host.Step(0.02f);
            progress.Add(op.Progress);
        }
        // Twenty frames of 0.02 s give the load 0.4 s, enough to reach the hold at 0.9.
        Assert.Equal(0.9f, progress[^1], 3);
        Assert.False(op.IsDone);
        Assert.Equal(0, host.Scenes.ActiveScene.BuildIndex);
        // Pairs each sample with the one after it, so a single drop in progress fails the test.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First));

        op.AllowSceneActivation = true;
        host.Step(0.02f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Loading_an_unknown_index_is_refused()
    {
        var host = new GameHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scenes.LoadScene(7));
    }
}
