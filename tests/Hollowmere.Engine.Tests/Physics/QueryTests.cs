/*
 * Pins down what the physics queries report: raycasts, sphere casts, overlap spheres, closest
 * points and bounds. Each test builds its own PhysicsScene, places colliders at hand-picked
 * positions and asks at once. No test here advances the simulation, so dynamic bodies stay where
 * they were put and a change to a collider must show in the very next query. Expected distances
 * and points follow from the sizes, a unit box reaching 0.5 from its centre.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

using Physics = Hollowmere.Engine.Physics.Physics;

public class QueryTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    [Theory]
    [InlineData(0, int.MinValue, true)]     // default mask, default layer
    [InlineData(2, int.MinValue, false)]    // default mask skips layer 2
    [InlineData(2, ~0, true)]     // an explicit all-layers mask reaches it
    [InlineData(6, 1 << 6, true)]
    [InlineData(6, 1 << 5, false)]
    [InlineData(0, 0, false)]     // the empty mask matches nothing
    public void Ray_respects_the_layer_mask(int layer, int mask, bool expected)
    {
        var s = new PhysicsScene();
        s.Box("Target", new Vector3(0, 0, 0), Vector3.One, layer);
        // int.MinValue selects LayerMask.DefaultQuery; other values are taken as mask bits, so 1
        // << 6 reaches layer 6 and 1 << 5 does not.
        var m = mask == int.MinValue ? LayerMask.DefaultQuery : new LayerMask(mask);
        Assert.Equal(expected, Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, m, out _));
    }

    [Fact]
    public void Ray_reports_point_normal_distance_and_the_nearest_collider()
    {
        var s = new PhysicsScene();
        s.Box("Low", new Vector3(0, 0, 0), Vector3.One);
        s.Box("High", new Vector3(0, 2, 0), Vector3.One);
        // High spans y = 1.5 to 2.5 and hides Low, so the ray from y = 5 travels 2.5. The offset
        // of 0.2 in X shows that the reported point lies on the ray, not at the box's centre.
        Assert.True(Physics.Raycast(new Vector3(0.2f, 5, 0), Down, 10f, out var hit));
        Assert.Equal("High", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(2.5f, hit.Point.Y, 3);
        Assert.Equal(0.2f, hit.Point.X, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Null(hit.Rigidbody);
        Assert.True(Physics.Raycast(new Vector3(0.2f, 5, 0), Down));
        Assert.False(Physics.Raycast(new Vector3(0.2f, 5, 0), Down, 2.4f));
    }

    [Fact]
    public void Ray_starting_inside_a_collider_passes_it_and_strikes_the_next()
    {
        var s = new PhysicsScene();
        s.Box("Around", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        s.Box("Below", new Vector3(0, -4, 0), Vector3.One);
        // The origin is the centre of Around, whose faces lie 1 away. Its far face is not reported
        // from within, so the downward ray goes on to the top of Below at y = -3.5 and the upward
        // one finds nothing.
        Assert.True(Physics.Raycast(Vector3.Zero, Down, 10f, out var hit));
        Assert.Equal("Below", hit.Collider.Name);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitY, 10f, out _));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0.000001f, 0f)]
    public void A_zero_direction_strikes_nothing(float x, float y, float z)
    {
        var s = new PhysicsScene();
        s.Box("Around", Vector3.Zero, new Vector3(2, 2, 2));
        Assert.False(Physics.Raycast(new Vector3(0, 3, 0), new Vector3(x, y, z), 10f, out _));
    }

    [Fact]
    public void The_reported_transform_is_the_bodys_object_but_the_collider_keeps_its_own()
    {
        var s = new PhysicsScene();
        var door = new GameObject("Door") { Layer = 0 };
        var rb = door.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var panel = new GameObject("Panel") { Layer = 9 };
        panel.Transform.SetParent(door.Transform);
        panel.Transform.LocalPosition = new Vector3(0, 1, 0);
        panel.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
        var wall = s.Box("Wall", new Vector3(3, 1, 0), Vector3.One, layer: 4);

        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, out var bodyHit));
        Assert.Same(panel.GetComponent<BoxCollider>(), bodyHit.Collider);
        Assert.Same(rb, bodyHit.Rigidbody);
        // Transform climbs to the object that holds the rigidbody, here the door, while Collider
        // and its layer stay the panel's.
        Assert.Same(door.Transform, bodyHit.Transform);
        Assert.Equal(9, bodyHit.Collider.Layer);

        Assert.True(Physics.Raycast(new Vector3(3, 5, 0), Down, 10f, out var staticHit));
        Assert.Same(wall.Transform, staticHit.Transform);
        Assert.Null(staticHit.Rigidbody);
    }

    [Theory]
    [InlineData(QueryTriggers.UseGlobal, true, true)]
    [InlineData(QueryTriggers.UseGlobal, false, false)]
    [InlineData(QueryTriggers.Ignore, true, false)]
    [InlineData(QueryTriggers.Collide, false, true)]
    public void Triggers_are_hit_as_the_global_switch_or_the_query_says(QueryTriggers mode, bool global, bool expected)
    {
        var s = new PhysicsScene();
        s.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        s.World.QueriesHitTriggers = global;
        // UseGlobal defers to QueriesHitTriggers; the Ignore and Collide rows set that switch the
        // opposite way, so they pass only if the query's own mode wins.
        Assert.Equal(expected, Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, LayerMask.All, out _, mode));
    }

    [Fact]
    public void Disabled_or_inactive_colliders_take_part_in_no_query()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", Vector3.Zero, Vector3.One);
        var list = new List<Collider>();
        // Each toggle is followed by a query with no step between, so the collider has to drop out
        // of the queries and come back at once.
        a.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, out _));
        Assert.Equal(0, Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.All, list));
        a.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, out _));
        a.SetActive(false);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, out _));
        a.SetActive(true);
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Down, 10f, out _));
    }

    [Fact]
    public void A_ground_probe_can_skip_its_own_body()
    {
        var s = new PhysicsScene();
        s.Ground();
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(0, 1, 0);
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.2f;
        capsule.Height = 0.7f;
        var rb = player.AddComponent<Rigidbody>();
        // The capsule spans y = 0.65 to 1.35 around the ray's start at 1.2; the ground's top is at
        // 0, so the distance is 1.2.
        Assert.True(Physics.Raycast(new Vector3(0, 1.2f, 0), Down, 5f, LayerMask.All, out var hit, ignoreBody: rb));
        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(1.2f, hit.Distance, 3);
    }

    [Fact]
    public void Overlap_sphere_lists_each_collider_so_two_on_one_object_count_twice()
    {
        var s = new PhysicsScene();
        var rat = new GameObject("Rat") { Layer = 2 };
        rat.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.2f, 0.5f);
        rat.AddComponent<SphereCollider>().Radius = 0.15f;
        s.Box("Far", new Vector3(5, 0, 0), Vector3.One);
        var results = new List<Collider>();
        // The sphere reaches x = 1.5 and Far begins at 4.5, so the two hits are the rat's two
        // colliders. The default mask skips layer 2, so the same sphere then finds none.
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(0.5f, 0, 0), 1f, LayerMask.All, results));
        Assert.All(results, c => Assert.Same(rat, c.GameObject));
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(0.5f, 0, 0), 1f, LayerMask.DefaultQuery, results));
    }

    [Fact]
    public void Sphere_cast_reports_the_surface_and_allocates_nothing_once_warm()
    {
        var s = new PhysicsScene();
        s.Box("Shelf", new Vector3(0, 0, 2), new Vector3(2, 2, 0.2f));
        var origin = new Vector3(0, 0, 0);
        // The shelf's near face is at z = 1.9. Distance is how far the sphere's centre travels,
        // 1.9 - 0.15 = 1.75, while Point lies on the face itself.
        Assert.True(Physics.SphereCast(origin, 0.15f, Vector3.UnitZ, 1.2f * 10, LayerMask.All, out var hit));
        Assert.Equal("Shelf", hit.Collider.Name);
        Assert.Equal(1.9f, hit.Point.Z, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);
        Assert.Equal(1.75f, hit.Distance, 2);
        Assert.False(Physics.SphereCast(origin, 0.15f, Vector3.UnitZ, 1.2f, LayerMask.All, out _));

        var world = s.World;
        // The warm-up casts let one-time allocations happen before the counter is read, so the
        // hundred measured casts must add no bytes at all.
        for (int i = 0; i < 10; i++) world.SphereCast(origin, 0.15f, Vector3.UnitZ, 12f, LayerMask.All, out _);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) world.SphereCast(origin, 0.15f, Vector3.UnitZ, 12f, LayerMask.All, out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]          // inside: the point itself
    [InlineData(3f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(0.2f, 4f, -3f, 0.2f, 0.5f, -0.5f)]
    public void Box_closest_point_clamps_to_the_box_and_keeps_points_inside(float px, float py, float pz, float ex, float ey, float ez)
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", Vector3.Zero, Vector3.One).GetComponent<BoxCollider>()!;
        // Each axis is clamped alone: for (0.2, 4, -3) X is already within 0.5 and stays, Y drops
        // to 0.5 and Z rises to -0.5.
        var p = box.ClosestPoint(new Vector3(px, py, pz));
        Assert.Equal(new Vector3(ex, ey, ez), p);
    }

    [Fact]
    public void Bounds_follow_pose_scale_and_center()
    {
        var s = new PhysicsScene();
        var go = s.Box("Box", new Vector3(1, 2, 3), new Vector3(2, 1, 1));
        go.Transform.LocalScale = new Vector3(1, 2, 1);
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.5f, 0);
        // The scale applies to centre and size alike: the Y size 1 becomes 2 and the centre offset
        // 0.5 becomes 1, so the box is centred at (1, 3, 3) and spans Y from 2 to 4.
        var b = go.GetComponent<BoxCollider>()!.Bounds;
        Assert.Equal(new Vector3(0, 2f, 2.5f), b.Min);
        Assert.Equal(new Vector3(2, 4f, 3.5f), b.Max);
        var lying = new GameObject("Lying");
        lying.Transform.Position = new Vector3(10, 0, 0);
        var capsule = lying.AddComponent<CapsuleCollider>();
        capsule.Height = 1f;
        capsule.Radius = 0.25f;
        // Turned along X, the capsule's Height of 1 is its whole length, caps included, and its
        // thickness is twice the radius, 0.5.
        capsule.Direction = CapsuleDirection.X;
        Assert.Equal(1f, capsule.Bounds.Size.X, 4);
        Assert.Equal(0.5f, capsule.Bounds.Size.Z, 4);
        // The simulated shape lies the same way: a ray 0.45 m off centre along X still strikes it, one 0.3 m off along Z does not.
        Assert.True(Physics.Raycast(new Vector3(10.45f, 5, 0), Down, 10f, out _));
        Assert.False(Physics.Raycast(new Vector3(10f, 5, 0.3f), Down, 10f, out _));
    }
}
