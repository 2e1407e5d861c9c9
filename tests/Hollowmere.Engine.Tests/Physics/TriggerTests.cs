using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A kinematic player with two colliders, a capsule on its root and a box on a child, standing at <paramref name="at"/>.</summary>
    private static (GameObject Root, ContactLog Log) Player(Vector3 at)
    {
        var root = new GameObject("Player") { Tag = "Player" };
        root.Transform.Position = at;
        root.AddComponent<CapsuleCollider>().Height = 1.8f;
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var feet = new GameObject("Feet");
        feet.Transform.SetParent(root.Transform, false);
        feet.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.4f);
        return (root, root.AddComponent<ContactLog>());
    }

    private static ContactLog Zone(PhysicsScene s, Vector3 at) =>
        s.Box("Zone", at, new Vector3(4, 4, 4), trigger: true).AddComponent<ContactLog>();

    [Theory]
    [InlineData(1, 5)]   // one fixed step per frame
    [InlineData(2, 3)]   // two fixed steps per frame
    public void Stay_comes_once_per_fixed_step_for_each_collider_inside(int stepsPerFrame, int frames)
    {
        var s = new PhysicsScene();
        var zone = Zone(s, Vector3.Zero);
        var (player, log) = Player(Vector3.Zero);
        for (int i = 0; i < frames; i++) s.Host.Step(s.Host.Clock.FixedDeltaTime * stepsPerFrame);
        int steps = stepsPerFrame * frames;

        Assert.Equal(2, zone.Count("enter"));
        Assert.Equal(2 * (steps - 1), zone.Count("stay"));
        Assert.Equal(steps - 1, zone.Count("stay", "Feet"));
        // The player's body object hears both of its colliders' reports, with the zone as the other side.
        Assert.Equal(2, log.Count("enter", "Zone"));
        Assert.Equal(2 * (steps - 1), log.Count("stay", "Zone"));

        player.Transform.Position = new Vector3(10, 0, 0);
        s.Steps(3);
        Assert.Equal(2, zone.Count("exit"));
        Assert.Equal(2 * (steps - 1), zone.Count("stay"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_by_deactivation_or_destruction_raises_no_exit(bool destroy)
    {
        var s = new PhysicsScene();
        var zone = Zone(s, Vector3.Zero);
        var (player, _) = Player(Vector3.Zero);
        s.Steps(2);
        if (destroy) Component.Destroy(player);
        else player.SetActive(false);
        s.Steps(3);
        Assert.Equal(0, zone.Count("exit"));
        Assert.Equal(0, s.World.TriggerPairCount);
        if (destroy) return;

        player.SetActive(true);
        s.Steps(1);
        Assert.Equal(4, zone.Count("enter"));
    }

    [Fact]
    public void An_inactive_handler_object_hears_nothing()
    {
        var s = new PhysicsScene();
        var zone = Zone(s, Vector3.Zero);
        zone.Enabled = false;
        Player(Vector3.Zero);
        s.Steps(3);
        Assert.Empty(zone.Lines);
    }

    [Fact]
    public void Bodyless_volumes_moved_by_setting_the_transform_report_against_static_zones_and_bodies()
    {
        var s = new PhysicsScene();
        var room = Zone(s, Vector3.Zero);
        s.Box("Wall", new Vector3(1.5f, 0, 0), new Vector3(0.2f, 4, 4));
        var rat = new GameObject("Rat");
        rat.Transform.Position = new Vector3(20, 0, 0);
        rat.AddComponent<SphereCollider>().IsTrigger = true;
        var ratLog = rat.AddComponent<ContactLog>();
        s.Steps(2);
        Assert.Empty(room.Lines);   // a static zone and the static wall inside it never report

        // Moved by navigation, frame by frame, with no body: it still reports.
        for (int i = 0; i < 10; i++)
        {
            rat.Transform.Position = new Vector3(20 - 2 * (i + 1), 0, 0);
            s.Steps(1);
        }
        Assert.Equal(1, room.Count("enter", "Rat"));
        Assert.Equal(1, ratLog.Count("enter", "Zone"));
        var (_, playerLog) = Player(new Vector3(0.5f, 0, 0));
        s.Steps(1);
        Assert.Equal(1, ratLog.Count("enter", "Player"));
        // The player's body object hears it once for each of its own colliders that the rat touches.
        Assert.Equal(2, playerLog.Count("enter", "Rat"));
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_report()
    {
        var s = new PhysicsScene();
        var zone = Zone(s, Vector3.Zero);
        zone.GameObject.Layer = 8;
        s.World.IgnoreLayerCollision(8, 0);
        Player(Vector3.Zero);
        s.Steps(2);
        Assert.Empty(zone.Lines);
    }
}
