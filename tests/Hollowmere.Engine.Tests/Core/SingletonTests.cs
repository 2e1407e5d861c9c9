/*
 * Exercises the two singleton base classes through real hosts: the tests load scenes, step frames
 * or switch hosts, then read the static Instance back. New objects name no host and join the
 * current one, which a newly built GameHost becomes, so each test creates its host first.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

public class SingletonTests
{
    private sealed class Controller : SceneSingleton<Controller>;

    private sealed class Service : PersistentService<Service>
    {
        public int Starts;
        protected internal override void Start() => Starts++;
    }

    [Fact]
    public void The_last_created_scene_singleton_wins_and_is_cleared_with_its_scene()
    {
        var host = new GameHost();
        host.Scenes.Register(0, "a", _ => new GameObject("c1").AddComponent<Controller>());
        host.Scenes.Register(1, "b", _ => { });
        host.Scenes.LoadSceneNow(0);
        var second = new GameObject("c2").AddComponent<Controller>();
        Assert.Same(second, Controller.Instance);
        // Scene "b" builds nothing, so null here means the old instance was dropped, even though
        // c2 was made after the loader ran.
        host.Scenes.LoadSceneNow(1);
        Assert.Null(Controller.Instance);
    }

    [Fact]
    public void A_second_persistent_service_removes_itself_and_takes_no_part()
    {
        var host = new GameHost();
        host.Scenes.Register(0, "menu", _ => new GameObject("svc").AddComponent<Service>());
        host.Scenes.LoadSceneNow(0);
        var first = Service.Instance!;
        host.Step(0.01f);
        // Loading the same scene again runs its loader a second time, which creates a rival while
        // the first service survives.
        host.Scenes.LoadSceneNow(0);
        host.Step(0.01f);
        Assert.Same(first, Service.Instance);
        var all = host.FindComponents<Service>();
        Assert.Single(all);
        Assert.Equal(1, first.Starts);
    }

    [Fact]
    public void Parallel_hosts_keep_their_own_instances()
    {
        var a = new GameHost();
        var inA = new GameObject("c").AddComponent<Controller>();
        var b = new GameHost();
        var inB = new GameObject("c").AddComponent<Controller>();
        // Host b is current by now, so a has to be selected again before its instance shows.
        a.MakeCurrent();
        Assert.Same(inA, Controller.Instance);
        b.MakeCurrent();
        Assert.Same(inB, Controller.Instance);
    }
}
