/*
 * Checks which scene an object belongs to as it moves between parents, and so whether a scene load
 * destroys it. World holds a persistent keeper with a socket child and a lamp template with a bulb
 * child; Put attaches a lamp in one of the Join ways, and Load changes the scene. The Leave cases
 * then take the lamp out again. Membership is read from the bulb too, since children have to
 * follow their root.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Scenes;

/// <summary>An object belongs to its parent's scene: under a persistent object it survives loads, taken out it does not.</summary>
public class SceneMembershipTests
{
    public enum Join { SetParent, SetParentUnderAPersistentChild, PoolSpawn }

    public enum Leave { Unparent, UnderASceneObject, Despawn }

    private sealed class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    private sealed class World
    {
        public readonly GameHost Host = new();
        public readonly GameObject Keeper;
        public readonly Template Lamp = new("lamp", _ =>
        {
            var lamp = new GameObject("lamp");
            lamp.AddComponent<Ticker>();
            new GameObject("bulb").Transform.SetParent(lamp.Transform, false);
            return lamp;
        });

        public World()
        {
            Host.Scenes.Register(0, "house", _ => { });
            Host.Scenes.Register(1, "waiting", _ => { });
            Host.Scenes.LoadSceneNow(0);
            Keeper = new GameObject("keeper");
            new GameObject("socket").Transform.SetParent(Keeper.Transform, false);
            // Marks only the root, after the socket is attached; a lamp placed under the socket
            // must count as persistent too.
            Component.DontDestroyOnLoad(Keeper);
        }

        public GameObject Put(Join how)
        {
            if (how == Join.PoolSpawn) return Pool.For(Host).Spawn(Lamp, Keeper.Transform);
            var lamp = Lamp.Instantiate(Host);
            // Instantiate makes the lamp without a parent; this call is what moves it among the
            // persistent objects.
            lamp.Transform.SetParent(how == Join.SetParent ? Keeper.Transform : Keeper.Transform.Find("socket"));
            return lamp;
        }

        public void Load(int index)
        {
            // The step below is part of the load: callers look at the result as soon as this
            // method returns.
            Host.Scenes.LoadScene(index);
            Host.Step(0.02f);
        }
    }

    [Theory]
    [InlineData(Join.SetParent)]
    [InlineData(Join.SetParentUnderAPersistentChild)]
    [InlineData(Join.PoolSpawn)]
    public void An_object_put_under_a_persistent_object_survives_loads_with_its_children_and_delayed_calls(Join how)
    {
        var w = new World();
        var lamp = w.Put(how);
        var bulb = lamp.Transform.Find("bulb")!.GameObject;
        bool ran = false;
        // Bound to the child and due only after the load, since Load passes 0.02 s and Advance
        // then 0.6 s.
        Tweens.For(w.Host).DelayedCall(bulb, 0.5f, () => ran = true);

        w.Load(1);
        w.Host.Advance(0.6f);

        Assert.True(GameObject.IsAlive(lamp) && GameObject.IsAlive(bulb));
        Assert.Same(lamp, w.Host.Find("lamp"));
        Assert.Same(bulb, w.Host.Find("bulb"));
        Assert.True(ran);
        Assert.Same(w.Host.Scenes.PersistentScene, lamp.Scene);
        Assert.Same(w.Host.Scenes.PersistentScene, bulb.Scene);
    }

    [Theory]
    [InlineData(Join.SetParent, Leave.Unparent)]
    [InlineData(Join.SetParent, Leave.UnderASceneObject)]
    [InlineData(Join.PoolSpawn, Leave.Unparent)]
    [InlineData(Join.PoolSpawn, Leave.Despawn)]
    public void An_object_taken_out_after_a_load_joins_the_active_scene_and_dies_with_it(Join how, Leave leave)
    {
        var w = new World();
        var lamp = w.Put(how);
        var bulb = lamp.Transform.Find("bulb")!.GameObject;
        w.Load(1);

        switch (leave)
        {
            case Leave.Unparent: lamp.Transform.SetParent(null); break;
            case Leave.UnderASceneObject: lamp.Transform.SetParent(new GameObject("shelf").Transform); break;
            case Leave.Despawn: Pool.For(w.Host).Despawn(lamp); break;
        }
        var active = w.Host.Scenes.ActiveScene;
        // Read before the next load, while both objects are still alive.
        var (lampScene, bulbScene) = (lamp.Scene, bulb.Scene);
        var ticker = lamp.GetComponent<Ticker>()!;
        w.Load(0);
        // Taken after the load, so three more frames must add nothing.
        int updates = ticker.Updates;
        w.Host.RunFrames(3);

        Assert.True(lamp.IsDestroyed && bulb.IsDestroyed);
        Assert.Equal(updates, ticker.Updates);
        Assert.Same(active, lampScene);
        Assert.Same(active, bulbScene);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_root_marked_to_survive_keeps_its_mark_only_among_persistent_objects(bool underPersistent, bool survives)
    {
        var w = new World();
        var radio = new GameObject("radio");
        Component.DontDestroyOnLoad(radio);
        // The mark was set while the radio was a root. Going under the keeper keeps it; passing
        // under a shelf in the active scene drops it, so the radio, though a root again, is
        // destroyed by the load.
        radio.Transform.SetParent(underPersistent ? w.Keeper.Transform : new GameObject("shelf").Transform);
        radio.Transform.SetParent(null);

        w.Load(1);

        Assert.Equal(survives, GameObject.IsAlive(radio));
    }
}
