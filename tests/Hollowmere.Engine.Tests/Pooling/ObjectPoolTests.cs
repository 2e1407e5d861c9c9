/*
 * Checks how an object pool hands out, takes back and forgets copies of a template, using a fresh
 * PoolFixture in each test so that no counts carry over. A test spawns and despawns through the
 * fixture, moves the host's clock by hand, and compares object identity, active state and the
 * (active, inactive) counts. Start calls, delayed despawns and scene loads are looked at only
 * after RunFrames or Advance. Identity matters because a reused copy and a new one can look alike.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;

namespace Hollowmere.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    [Fact]
    public void A_copy_is_created_already_in_place_and_started_once_however_often_it_is_reused()
    {
        var f = new PoolFixture();
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var go = f.Pool.Spawn(f.Template, new Vector3(1f, 2f, 3f), rotation);
        var probe = go.GetComponent<PooledProbe>()!;
        // The probe copies its position inside Awake, so a copy placed only after its creation
        // would show the template position (0, 10, 0) here.
        Assert.Equal(new Vector3(1f, 2f, 3f), probe.PositionSeenAtAwake);
        Assert.True(go.ActiveSelf);
        f.Host.RunFrames(1);

        for (int i = 0; i < 3; i++)
        {
            Assert.True(f.Pool.Despawn(go));
            Assert.False(go.ActiveSelf);
            Assert.Same(go, f.SpawnAt(new Vector3(i, 0f, 0f)));
            f.Host.RunFrames(1);
        }

        // One first spawn plus three reuses give four enables, while Awake and Start stay at one.
        // The last pass has i = 2, hence the position below.
        Assert.Equal((1, 1, 4), (probe.Awakes, probe.Starts, probe.Enables));
        Assert.Equal(new Vector3(2f, 0f, 0f), go.Transform.Position);
        Assert.Equal(PoolFixture.TemplateScale, go.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, go.Transform.Rotation);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(0.75f)]
    public void A_delayed_despawn_returns_the_copy_after_its_delay_for_reuse_and_the_counts_come_back(float delay)
    {
        var f = new PoolFixture();
        var start = f.Counts;
        var go = f.SpawnAt(Vector3.Zero);
        f.Pool.Despawn(go, delay);
        Assert.Equal((1, 0), f.Counts);

        // For a delay of 0.75 this stops at 0.65 s, with the copy still out; the next 0.1 s
        // reaches the delay.
        f.Host.Advance(delay - 0.1f, 0.05f);
        Assert.True(go.ActiveSelf);
        f.Host.Advance(0.1f, 0.05f);
        Assert.False(go.ActiveSelf);
        Assert.Equal((0, 1), f.Counts);

        Assert.Same(go, f.SpawnAt(Vector3.One));
        Assert.True(f.Pool.Despawn(go));
        Assert.Equal((start.active, start.inactive + 1), f.Counts);
    }

    [Fact]
    public void A_delayed_despawn_never_hits_a_later_use_of_the_copy()
    {
        var f = new PoolFixture();
        var go = f.SpawnAt(Vector3.Zero);
        f.Pool.Despawn(go, 1f);
        f.Pool.Despawn(go);
        // The second Despawn put the copy back at once, so this spawn takes the same object while
        // the one-second request is still ahead. Two seconds then carry the clock past it, and the
        // copy must stay active.
        Assert.Same(go, f.SpawnAt(Vector3.Zero));
        f.Host.Advance(2f);
        Assert.True(go.ActiveSelf);
        Assert.Equal((1, 0), f.Counts);
    }

    [Fact]
    public void Rows_under_a_parent_keep_the_template_layout_and_a_reused_row_ends_last()
    {
        var f = new PoolFixture();
        var content = new GameObject("content").Transform;
        // An offset container separates local from world placement: a row keeps local (0, 10, 0)
        // and so stands at (100, 10, 0) in the world.
        content.Position = new Vector3(100f, 0f, 0f);
        new GameObject("template row").Transform.SetParent(content);
        var a = f.Pool.Spawn(f.Template, content);
        var b = f.Pool.Spawn(f.Template, content);
        Assert.Equal(PoolFixture.TemplatePosition, a.Transform.LocalPosition);
        Assert.Equal(PoolFixture.TemplateScale, a.Transform.LocalScale);

        // Clearing returns every row but the template; the despawned rows leave the container.
        f.Pool.Despawn(a);
        f.Pool.Despawn(b);
        Assert.Equal(1, content.ChildCount);

        // Spoils the layout of a pooled row. Two rows are waiting and three are spawned, so this
        // one is among those reused and must come back with the template position.
        a.Transform.LocalPosition = new Vector3(-5f, -5f, -5f);
        var first = f.Pool.Spawn<PooledProbe>(f.Template, content)!.GameObject;
        var second = f.Pool.Spawn(f.Template, content);
        var third = f.Pool.Spawn(f.Template, content);
        Assert.Equal(new[] { "template row", "row", "row", "row" }, content.Children.Select(c => c.GameObject.Name));
        Assert.Same(first, content.GetChild(1).GameObject);
        Assert.Same(third, content.GetChild(3).GameObject);
        Assert.Equal(PoolFixture.TemplatePosition, a.Transform.LocalPosition);
        Assert.Equal((3, 0), f.Counts);
        Assert.NotSame(second, third);
    }

    [Fact]
    public void The_pool_resets_nothing_beyond_placement_parent_and_activation()
    {
        var f = new PoolFixture();
        var go = f.SpawnAt(Vector3.Zero);
        var probe = go.GetComponent<PooledProbe>()!;
        // Reuse has to leave these three changes alone, so whoever changes a copy's layer, tag or
        // component state must put it back.
        go.Layer = 6;
        go.Tag = "Pickable";
        probe.Enabled = false;
        f.Pool.Despawn(go);
        // A pooled row still handles events it subscribed to.
        probe.OnStorageUpdated();
        f.SpawnAt(Vector3.Zero);
        Assert.Equal((6, "Pickable", false, 1), (go.Layer, go.Tag, probe.Enabled, probe.Heard));
    }

    [Fact]
    public void A_scene_placed_object_is_taken_back_but_never_handed_out_for_a_template()
    {
        var f = new PoolFixture();
        var weapon = new GameObject("weapon");
        var hand = new GameObject("hand");
        weapon.Transform.SetParent(hand.Transform);
        Assert.True(f.Pool.Despawn(weapon));
        // The object is already in the pool, so a second return is refused and StrayCount stays at
        // one.
        Assert.False(f.Pool.Despawn(weapon));
        Assert.False(weapon.ActiveSelf);
        Assert.Null(weapon.Transform.Parent);
        Assert.True(f.Pool.IsInPool(weapon));
        Assert.Equal(1, f.Pool.StrayCount);

        Assert.NotSame(weapon, f.SpawnAt(Vector3.Zero));
        Component.Destroy(weapon);
        f.Host.RunFrames(1);
        Assert.Equal(0, f.Pool.StrayCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copies_destroyed_with_their_scene_are_forgotten_even_when_the_spawner_is_persistent(bool despawnFirst)
    {
        var f = new PoolFixture();
        // The spawner is never passed to the pool; its being persistent must not keep the copies
        // alive, as they belong to the active scene.
        var spawner = new GameObject("sound controller");
        Component.DontDestroyOnLoad(spawner);
        var old = f.SpawnAt(Vector3.Zero);
        if (despawnFirst) f.Pool.Despawn(old);
        f.Host.Scenes.LoadScene(1);
        f.Host.RunFrames(1);
        Assert.Equal((0, 0), f.Counts);

        var fresh = f.SpawnAt(Vector3.Zero);
        Assert.NotSame(old, fresh);
        Assert.False(f.Pool.Despawn(old));
        Assert.Equal((1, 0), f.Counts);
    }

    [Fact]
    public void A_copy_destroyed_by_game_code_is_not_handed_out_in_the_same_frame()
    {
        var f = new PoolFixture();
        var go = f.SpawnAt(Vector3.Zero);
        f.Pool.Despawn(go);
        // The copy is destroyed while waiting in the pool, and no frame runs before the next
        // spawn, so the pool has to pass over it at that moment.
        Component.Destroy(go);
        var next = f.SpawnAt(Vector3.Zero);
        Assert.NotSame(go, next);
        f.Host.RunFrames(1);
        Assert.Equal((1, 0), f.Counts);
    }

    [Fact]
    public void Missing_objects_are_ignored()
    {
        var f = new PoolFixture();
        Assert.False(f.Pool.Despawn(null));
        f.Pool.Despawn(null, 1f);
        f.Host.Advance(1.5f);
        Assert.Equal((0, 0), f.Counts);
    }
}
