/*
 * Checks how ArmStretch places the elbow and hand bones for a given target, and how HandFollow
 * trails its origin. Rig assembles a bare arm without a player; a test sets the arm's public
 * state, steps the host once and reads the bone transforms. Expected positions come from a fixed
 * 0.3 offset between elbow and target.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class ArmRigTests
{
    private static readonly Vector3 Target = new(0.2f, 0.5f, 1f);

    private sealed class Rig
    {
        public GameHost Host = new();
        public ArmStretch Arm = null!;
        public Transform Aim = null!;
        public Transform Elbow = null!;
        public Transform Hand = null!;
        public Rigidbody Held = null!;

        /// <summary>
        /// The bones and the aim are assigned inside the template factory, so the arm has its
        /// references before the host first steps it. The step at the end means that each test
        /// starts from an arm that has already run a frame.
        /// </summary>
        public Rig()
        {
            new Template("arm", _ =>
            {
                var root = new GameObject("Arm");
                Aim = HandsWorld.Child(root, "Aim", new Vector3(0, 0.5f, 0)).Transform;
                // Elbow and hand start at (5, 5, 5), far from any computed pose, so a bone that
                // was not moved is easy to recognise.
                Elbow = HandsWorld.Child(root, "Elbow", new Vector3(5, 5, 5)).Transform;
                Hand = HandsWorld.Child(root, "Hand", new Vector3(5, 5, 5)).Transform;
                Arm = root.AddComponent<ArmStretch>();
                Arm.foreArmBone = Elbow;
                Arm.handBone = Hand;
                Arm.RaycastPoint = Aim;
                var held = HandsWorld.Child(root, "Held", Target);
                Held = held.AddComponent<Rigidbody>();
                // Kinematic, so gravity leaves it alone and it turns only when a test sets its
                // rotation.
                Held.IsKinematic = true;
                return root;
            }).Instantiate(Host);
            Host.Step(0.02f);
        }
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// q and -q describe the same rotation, so the sign of the dot product is dropped.
    /// </summary>
    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-5f;

    [Theory]
    [InlineData("lowered")]
    [InlineData("free")]
    [InlineData("resting")]
    [InlineData("zero normal")]
    [InlineData("normal along up")]
    public void The_arm_bends_towards_its_target_only_while_extended(string pose)
    {
        var rig = new Rig();
        var arm = rig.Arm;
        arm.IsExtended = pose != "lowered";
        arm.TargetPoint = Target;
        // "lowered" and "free" also receive the -Z normal, but HasNormal is false for them. The
        // hand in "free" must keep the identity rotation.
        var normal = pose switch { "zero normal" => Vector3.Zero, "normal along up" => Vector3.UnitY, _ => -Vector3.UnitZ };
        arm.HasNormal = pose is not ("free" or "lowered");
        arm.HitNormal = normal;
        rig.Host.Step(0.02f);
        switch (pose)
        {
            case "lowered":
                Assert.Equal(new Vector3(5, 5, 5), rig.Elbow.Position);
                Assert.Equal(Quaternion.Identity, rig.Hand.Rotation);
                break;
            case "free":
                // Without a normal the elbow sits 0.3 behind the target along the unrotated aim: z
                // = 1 - 0.3 = 0.7.
                Assert.True(Near(Target - Vector3.UnitZ * 0.3f, rig.Elbow.Position));
                Assert.True(Near(Quaternion.Identity, rig.Hand.Rotation));
                break;
            case "resting":
                // The elbow stands off along the surface normal, and the hand's forward points
                // against that normal, into the surface.
                Assert.True(Near(Target + normal * 0.3f, rig.Elbow.Position));
                Assert.True(Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, rig.Hand.Rotation)));
                break;
            case "zero normal":
                // A zero normal gives a zero offset, so the elbow lands on the target itself
                // rather than at NaN.
                Assert.True(Near(Target, rig.Elbow.Position));
                break;
            case "normal along up":
                // The palm faces down; with the aim's up lying along the normal its forward becomes the palm's up.
                Assert.True(Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, rig.Hand.Rotation)));
                Assert.True(Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, rig.Hand.Rotation)));
                break;
        }
    }

    [Fact]
    public void A_held_body_turning_90_degrees_turns_the_palm_while_the_elbow_keeps_the_grab_normal()
    {
        var rig = new Rig();
        var arm = rig.Arm;
        arm.IsExtended = true;
        arm.TargetPoint = Target;
        arm.HasNormal = true;
        arm.HitNormal = -Vector3.UnitZ;
        arm.IsHolding = true;
        // The normal is handed over while the body is still unrotated, so the quarter turn that
        // follows counts in full. Turned by 90 degrees about Y, the normal -Z becomes -X and the
        // palm must face +X. The elbow still uses HitNormal and stays at z = 0.7.
        arm.SetGrabNormal(-Vector3.UnitZ, rig.Held);
        rig.Held.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        rig.Host.Step(0.02f);
        Assert.True(Near(Target - Vector3.UnitZ * 0.3f, rig.Elbow.Position));
        var palmForward = Vector3.Transform(Vector3.UnitZ, rig.Hand.Rotation);
        var turnedNormal = Vector3.Transform(-Vector3.UnitZ, rig.Held.Transform.Rotation);
        Assert.True(Near(-turnedNormal, palmForward));
    }

    /// <summary>
    /// The expected share is speed times dt, capped at 1: 5 / 60 = 0.0833 and 20 / 60 = 0.3333,
    /// while 0.5 * 5 = 2.5 becomes 1. Without the cap a long frame would overshoot the origin.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 5f, 0.0833f)]
    [InlineData(0.2f, 5f, 1f)]
    [InlineData(0.5f, 5f, 1f)]
    [InlineData(1f / 60f, 20f, 0.3333f)]
    public void A_follower_closes_its_share_of_the_gap_each_frame_and_takes_the_rotation_at_once(float dt, float speed, float share)
    {
        var host = new GameHost();
        HandFollow follow = null!;
        Transform origin = null!;
        new Template("follow", _ =>
        {
            var root = new GameObject("Root");
            // The origin lies one unit along X from the follower, so the follower's X after one
            // step is the share itself.
            origin = HandsWorld.Child(root, "Origin", new Vector3(1, 0, 0)).Transform;
            origin.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            follow = HandsWorld.Child(root, "Follower", Vector3.Zero).AddComponent<HandFollow>();
            follow.handOrigin = origin;
            follow.followSpeed = speed;
            return root;
        }).Instantiate(host);
        host.Step(dt);
        Assert.Equal(share, follow.Transform.Position.X, 3);
        Assert.True(Near(origin.Rotation, follow.Transform.Rotation));
    }
}
