/*
 * Runs one mixed scene twice from scratch and demands bit-identical final poses. BuildAndRun
 * returns the bodies in the order they were created, so an index means the same body in both runs.
 * Kicker takes its timing from its own step count, which starts afresh with each scene, and the
 * Bits overloads turn poses into integers for the comparison.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A busy scene: a stack, rolling balls, a swinging door, a trigger zone and a kicked crate, driven by the same inputs.</summary>
    private static List<Rigidbody> BuildAndRun(int steps)
    {
        var s = new PhysicsScene();
        s.Ground();
        var bodies = new List<Rigidbody>();
        // A spacing of 1.01 leaves 1 cm gaps between the 1 m crates, so the stack has to drop and
        // settle.
        for (int i = 0; i < 6; i++) bodies.Add(s.Crate($"Stack{i}", new Vector3(0, 0.5f + i * 1.01f, 0), Vector3.One));
        for (int i = 0; i < 6; i++)
        {
            var ball = s.Ball($"Ball{i}", new Vector3(-4 + i * 0.3f, 2 + i, 3), 0.3f);
            ball.Velocity = new Vector3(1.5f, 0, -1f + i * 0.2f);
            bodies.Add(ball);
        }
        var door = s.Crate("Door", new Vector3(3, 1, 0), new Vector3(1, 2, 0.05f), mass: 5f);
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0, 0);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-90f, 0f);
        hinge.Spring = new JointSpring(50f, 5f);
        hinge.UseSpring = true;
        // Negative spin drives the door into its allowed range of -90 to 0 degrees, against the
        // spring.
        door.AngularVelocity = new Vector3(0, -4, 0);
        bodies.Add(door);
        s.Box("Zone", new Vector3(0, 1, 2), new Vector3(3, 2, 3), trigger: true);
        var kicked = s.Crate("Kicked", new Vector3(-2, 0.5f, -2), new Vector3(0.5f, 0.5f, 0.5f));
        kicked.GameObject.AddComponent<Kicker>();
        // Has to stay the last body added: the test takes the final entry as the kicked crate.
        bodies.Add(kicked);
        s.Steps(steps);
        return bodies;
    }

    [Fact]
    public void The_same_scene_and_inputs_give_bit_identical_poses_after_1000_steps()
    {
        var first = BuildAndRun(1000);
        var second = BuildAndRun(1000);
        for (int i = 0; i < first.Count; i++)
        {
            var a = first[i].Transform;
            var b = second[i].Transform;
            Assert.True(Bits(a.Position) == Bits(b.Position) && Bits(a.Rotation) == Bits(b.Rotation),
                $"{a.GameObject.Name}: {a.Position} {a.Rotation} vs {b.Position} {b.Rotation}");
        }
        // The scene did move: the kicked crate left its spot.
        Assert.True(Vector3.Distance(new Vector3(-2, 0.25f, -2), first[^1].Transform.Position) > 1f);
    }

    /// <summary>
    /// Comparing raw bits is stricter than float equality, which takes 0 and -0 as the same.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    private sealed class Kicker : Component
    {
        private int step;
        protected internal override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            step++;
            // The count is raised first and so starts at 1; the impulse falls on steps 50, 250,
            // 450, 650 and 850 of a 1000-step run.
            if (step % 200 == 50) rb.AddForce(new Vector3(3, 2, 1), ForceMode.Impulse);
            // A steady push on steps 1 to 19, then for 20 steps from each multiple of 200.
            if (step % 200 < 20) rb.AddForce(new Vector3(0, 0, 8));
        }
    }
}
