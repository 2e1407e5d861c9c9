/*
 * Drives rigid bodies through gravity, forces, teleports, kinematic moves, deactivation, compound
 * colliders and overlap. Each test builds its own PhysicsScene, adds bodies, advances it by fixed
 * steps, seconds or host frames, and compares transforms and velocities with values worked out by
 * hand. That arithmetic rests on a fixed step of 0.02 s and gravity of 9.81 m/s². Pusher and
 * Walker act from inside the engine's loop, in the fixed step and in the frame update, where a
 * test body can act only between advances.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

using Physics = Hollowmere.Engine.Physics.Physics;

public class BodyTests
{
    [Fact]
    public void A_dropped_body_falls_under_world_gravity_and_comes_to_rest_on_the_ground()
    {
        var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball("Ball", new Vector3(0, 3, 0));
        s.Steps(10);
        // Ten steps of free fall: about g·t²/2 with t = 0.2 s (gravity starts a step late).
        Assert.InRange(3f - ball.Transform.Position.Y, 0.15f, 0.22f);
        s.Seconds(3);
        // The ball's radius is 0.5 and the ground's top lies at y = 0, so the centre settles near
        // 0.5; the range allows 3 cm of sinking.
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Without_gravity_a_body_floats()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 3, 0));
        ball.UseGravity = false;
        s.Seconds(1);
        Assert.Equal(3f, ball.Transform.Position.Y, 4);
    }

    /// <summary>A body falling (or floating) for half a second whose gravity is switched between two steps.</summary>
    [Theory]
    [InlineData(true, false)]   // a latch: from the next step on it keeps the speed it had
    [InlineData(false, true)]
    public void Switching_gravity_acts_from_the_next_step(bool before, bool after)
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 10, 0));
        ball.UseGravity = before;
        s.Seconds(0.5f);
        float speed = ball.Velocity.Y;
        ball.UseGravity = after;
        s.Steps(1);
        // One step of gravity adds 9.81 × 0.02 ≈ 0.196 m/s downwards. Switched on, the floating
        // ball goes from 0 to -0.196; switched off, the falling ball keeps exactly the speed read
        // before the switch.
        Assert.Equal(speed - (after ? 9.81f * 0.02f : 0f), ball.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 5f)]        // throw: forward × 10 + up × 5 on 2 kg
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    public void Instant_pushes_use_the_full_vector(ForceMode mode, float mass, float expectedForward)
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", Vector3.Zero, mass: mass);
        ball.UseGravity = false;
        ball.AddForce(new Vector3(0, 0, 10) + new Vector3(0, 5, 0), mode);
        // Read before any step runs, so the push has to change the velocity within the call.
        // Impulse divides by mass, 10 / 2 = 5; VelocityChange ignores it and gives 10.
        Assert.Equal(expectedForward, ball.Velocity.Z, 4);
        // The push is 5 up against 10 forward, so the upward speed is half the forward one in both
        // modes.
        Assert.Equal(expectedForward / 2f, ball.Velocity.Y, 4);
        s.Steps(1);
        Assert.Equal(expectedForward * 0.02f, ball.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_continuous_force_acts_within_the_fixed_step_it_is_added_in()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", Vector3.Zero, mass: 2f);
        ball.UseGravity = false;
        ball.GameObject.AddComponent<Pusher>().Force = new Vector3(4, 0, 0);
        // Each step adds 4 / 2 × 0.02 = 0.04 m/s. A force that took effect one step late would end
        // at 1.96 and fail the two-decimal comparison.
        s.Steps(50);
        // 1 s of 4 N on 2 kg: 2 m/s.
        Assert.Equal(2f, ball.Velocity.X, 2);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_without_touching_its_velocity()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", Vector3.Zero);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1, 0, 0);
        s.Steps(5);
        ball.Transform.Position = new Vector3(0, 10, 0);
        // No step has run since the transform was written, so the query itself has to see the body
        // at its new place.
        Assert.True(Physics.World.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, 30f, out var hit));
        Assert.Equal(10.5f, hit.Point.Y, 3);
        s.Steps(1);
        Assert.Equal(new Vector3(1, 0, 0), ball.Velocity);
        // The teleport also reset x to 0, so one step at 1 m/s gives 0.02; the 0.1 m travelled
        // earlier must not come back.
        Assert.Equal(0.02f, ball.Transform.Position.X, 4);
        Assert.Equal(10f, ball.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(60f)]   // some frames run no fixed step
    [InlineData(30f)]   // some frames run two
    public void Kinematic_moves_show_in_the_next_read_even_without_a_fixed_step(float fps)
    {
        var s = new PhysicsScene();
        s.Ground();
        var robot = s.Crate("Robot", new Vector3(0, 0.15f, 0), new Vector3(0.2f, 0.3f, 0.2f), kinematic: true);
        var walker = robot.GameObject.AddComponent<Walker>();
        walker.Speed = 1.5f;
        s.Host.Advance(5f, 1f / fps);
        // A move asked for in the last frame may not have met a fixed step yet, so one more runs
        // before the transform is read.
        s.Steps(1);
        Assert.Equal(7.5f, robot.Transform.Position.Z, 1);
        // The walker counts what it asked for, 1.5 m/s × 5 s = 7.5 m; a move lost between two
        // fixed steps would leave the body behind that count.
        Assert.Equal(walker.Walked, robot.Transform.Position.Z, 3);
        Assert.Equal(0.15f, robot.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_kinematic_move_pushes_a_dynamic_body_out_of_its_way()
    {
        var s = new PhysicsScene();
        s.Ground();
        var pusher = s.Crate("Pusher", new Vector3(0, 0.5f, -1.2f), Vector3.One, kinematic: true);
        var box = s.Crate("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        for (int i = 0; i < 50; i++)
        {
            // 0.02 m per 0.02 s step is 1 m/s, so 50 steps take the pusher's centre from -1.2 to
            // -0.2.
            pusher.MovePosition(pusher.Position + new Vector3(0, 0, 0.02f));
            s.Steps(1);
        }
        // The pusher's front face ends at -0.2 + 0.5 = 0.3, which puts a box pushed clear of it at
        // 0.8 or beyond. The lower bound of 0.5 leaves room for some overlap.
        Assert.True(box.Transform.Position.Z > 0.5f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_body_under_a_moving_object_follows_it()
    {
        var s = new PhysicsScene();
        var hand = new GameObject("Hand");
        var item = s.Crate("Item", new Vector3(0, 1, 0), new Vector3(0.2f, 0.2f, 0.2f), kinematic: true);
        item.Transform.SetParent(hand.Transform);
        s.Steps(2);
        // Only the parent moves; the item's offset of (0, 1, 0) from it should put the item at (3,
        // 1, 0).
        hand.Transform.Position = new Vector3(3, 0, 0);
        s.Steps(1);
        Assert.Equal(new Vector3(3, 1, 0), item.Transform.Position);
        // The transform follows its parent through the hierarchy in any case, so the ray checks
        // that the physics body went along too.
        Assert.True(Physics.World.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(item, hit.Rigidbody);
    }

    [Fact]
    public void Freeze_rotation_keeps_a_body_upright_when_struck_off_centre()
    {
        var s = new PhysicsScene();
        s.Ground();
        var upright = s.Crate("Upright", new Vector3(0, 1, 0), new Vector3(0.4f, 2, 0.4f));
        upright.FreezeRotation = true;
        var free = s.Crate("Free", new Vector3(5, 1, 0), new Vector3(0.4f, 2, 0.4f));
        // A crate 0.4 wide and 2 high tips over beyond atan(0.2 / 1) ≈ 11°. The starting lean of
        // 0.3 rad is about 17°, so the free one must fall and only the frozen rotation can hold
        // the other.
        foreach (var rb in new[] { upright, free }) rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        s.Seconds(2);
        Assert.Equal(0.3f, MathUtil.Angle(Vector3.UnitY, upright.Transform.Up) * MathUtil.Deg2Rad, 2);
        Assert.True(MathUtil.Angle(Vector3.UnitY, free.Transform.Up) > 45f);
    }

    [Fact]
    public void Deactivation_takes_the_body_out_and_reactivation_puts_it_back()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 3, 0));
        int before = s.World.BodyCount;
        ball.GameObject.SetActive(false);
        s.Seconds(1);
        Assert.Equal(before - 1, s.World.BodyCount);
        // Compared without tolerance: a body outside the world is not stepped, so a second of
        // gravity must leave its height untouched.
        Assert.Equal(3f, ball.Transform.Position.Y);
        ball.GameObject.SetActive(true);
        s.Steps(5);
        Assert.Equal(before, s.World.BodyCount);
        Assert.True(ball.Transform.Position.Y < 3f);
    }

    [Fact]
    public void Becoming_kinematic_stops_the_body_and_ignores_velocity_writes()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 3, 0));
        // Lets the ball gain falling speed first, so that the zero read after the switch shows a
        // real stop.
        s.Steps(10);
        ball.IsKinematic = true;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        ball.Velocity = new Vector3(5, 0, 0);
        var at = ball.Transform.Position;
        s.Steps(10);
        // Had the velocity write taken hold, ten steps at 5 m/s would have carried the ball 1 m
        // along x.
        Assert.Equal(at, ball.Transform.Position);
    }

    [Fact]
    public void Colliders_on_children_join_the_nearest_body_as_one_compound()
    {
        var s = new PhysicsScene();
        s.Ground();
        var table = new GameObject("Table");
        table.Transform.Position = new Vector3(0, 1, 0);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var leg = new GameObject("Leg");
            leg.Transform.SetParent(table.Transform, false);
            // Each leg reaches from the table's origin to 0.9 m below it. With the origin at 1 the
            // feet start 0.1 m above the ground, and the table comes to rest at 0.9.
            leg.Transform.LocalPosition = new Vector3(x, -0.45f, 0);
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.9f, 0.1f);
        }
        // Added after the legs, so the body has to gather colliders that already exist below it.
        var rb = table.AddComponent<Rigidbody>();
        s.Seconds(2);
        // Two legs 1 m apart stand; had they been separate bodies or static, the table would not have sunk onto them.
        Assert.Equal(0.9f, table.Transform.Position.Y, 1);
        var legs = new List<BoxCollider>();
        table.GetComponentsInChildren(legs);
        Assert.Equal(2, legs.Count);
        Assert.All(legs, c => Assert.Same(rb, c.AttachedRigidbody));
        Assert.True(MathUtil.Angle(Vector3.UnitY, table.Transform.Up) < 2f);
    }

    [Fact]
    public void Items_dropped_at_one_point_are_pushed_apart_by_the_solver()
    {
        var s = new PhysicsScene();
        s.Ground();
        var items = new List<Rigidbody>();
        // All five share one centre, so no offset tells the solver which way to part them. Cubes
        // of 0.3 m that do not overlap have centres at least 0.3 m apart; the 0.25 m bound below
        // allows slight overlap.
        for (int i = 0; i < 5; i++) items.Add(s.Crate($"Item{i}", new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.3f, 0.3f)));
        s.Seconds(3);
        for (int i = 0; i < items.Count; i++)
        {
            // An infinite position could pass the distance check below, so finiteness is checked
            // separately.
            Assert.True(JitterIsFinite(items[i].Transform.Position));
            for (int j = i + 1; j < items.Count; j++)
                Assert.True(Vector3.Distance(items[i].Transform.Position, items[j].Transform.Position) > 0.25f, $"{i} and {j} still overlap");
        }
    }

    private static bool JitterIsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private sealed class Pusher : Component
    {
        public Vector3 Force;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    /// <summary>Moves its body each frame by speed × frame time from wherever the body reads it is, as a walking toy does.</summary>
    private sealed class Walker : Component
    {
        public float Speed;
        /// <summary>
        /// Sum of the distances asked for, which the test compares with where the body really is.
        /// </summary>
        public float Walked;
        protected internal override void Update()
        {
            var rb = GetComponent<Rigidbody>()!;
            // Stops after five seconds' worth of distance. The small margin absorbs rounding in
            // the sum, which could otherwise fall just short of the goal and let one more frame's
            // step through.
            if (Walked >= Speed * 5f - 1e-4f) return;
            float step = Speed * Time.DeltaTime;
            // Builds on the position read back from the body, so an earlier move that did not show
            // there yet would be overwritten and lost.
            rb.MovePosition(rb.Position + Transform.Forward * step);
            Walked += step;
        }
    }
}
