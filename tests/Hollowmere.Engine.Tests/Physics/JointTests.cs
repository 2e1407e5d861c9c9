using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A 1 m wide door whose origin is its hinge edge, hinged to the world at that edge as openables are.</summary>
    private static HingeJoint Door(PhysicsScene s, float yawDegrees = 0f)
    {
        var door = new GameObject("Door");
        door.Transform.SetPositionAndRotation(new Vector3(0, 1, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad));
        var panel = door.AddComponent<BoxCollider>();
        panel.Size = new Vector3(1, 2, 0.05f);
        panel.Center = new Vector3(0.5f, 0, 0);
        door.AddComponent<Rigidbody>().Mass = 10f;
        var hinge = door.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Anchor = Vector3.Zero;
        hinge.ConnectedAnchor = new Vector3(0, 1, 0);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-90f, 0f);
        hinge.Spring = new JointSpring(50f, 5f, 0f);
        return hinge;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]   // the angle counts from the pose at creation, whatever it is
    public void A_hinged_door_swings_to_its_limit_and_its_spring_shuts_and_latches_it(float yaw)
    {
        var s = new PhysicsScene();
        var hinge = Door(s, yaw);
        s.Steps(1);
        Assert.Equal(0f, hinge.Angle, 2);

        hinge.Body!.AngularVelocity = new Vector3(0, -3f, 0);
        float widest = 0f;
        for (int i = 0; i < 75; i++)
        {
            s.Steps(1);
            widest = MathF.Min(widest, hinge.Angle);
        }
        Assert.InRange(widest, -92f, -88f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), hinge.Transform.Position) < 0.02f, "the door stays on its hinge");

        hinge.UseSpring = true;
        s.Seconds(4f);
        Assert.InRange(hinge.Angle, -1f, 0.5f);
        // Latched: pushed further shut, the limit holds it.
        hinge.Body.AngularVelocity = new Vector3(0, 2f, 0);
        s.Seconds(0.5f);
        Assert.InRange(hinge.Angle, -1f, 1f);
    }

    /// <summary>A door turned about its hinge in the same frame before and after its hinge is added.</summary>
    [Theory]
    [InlineData(0f, 0f, false, 0f)]
    [InlineData(30f, 0f, false, 0f)]       // a turn before the joint is its reference pose
    [InlineData(0f, -30f, false, -30f)]    // a turn after it reads as an angle at once
    [InlineData(45f, -20f, false, -20f)]
    [InlineData(-60f, 25f, false, 25f)]
    [InlineData(20f, -35f, true, 0f)]      // held by equal limits, it goes back to the pose at add time
    public void A_hinge_measures_from_the_pose_when_it_is_added(float before, float after, bool locked, float expected)
    {
        var s = new PhysicsScene();
        var door = new GameObject("Door");
        door.Transform.Position = new Vector3(0, 1, 0);
        door.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.05f);
        var body = door.AddComponent<Rigidbody>();
        body.UseGravity = false;
        s.Steps(1);

        door.Transform.Rotation = Yaw(before);
        var hinge = door.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.ConnectedAnchor = new Vector3(0, 1, 0);
        hinge.UseLimits = locked;
        hinge.Limits = new JointLimits(0f, 0f);
        door.Transform.Rotation = Yaw(before + after);
        Assert.Equal(after, hinge.Angle, 1);

        s.Steps(1);
        if (locked) s.Seconds(2f);
        Assert.InRange(hinge.Angle, expected - 1.5f, expected + 1.5f);
        float off = MathUtil.Angle(Vector3.Transform(Vector3.UnitX, Yaw(before + expected)), door.Transform.Right);
        Assert.True(off < 1.5f, $"the door stands {off} degrees off the expected pose");
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);

    [Fact]
    public void A_locked_hinge_holds_the_creation_angle_and_unlocking_restores_the_range()
    {
        var s = new PhysicsScene();
        var hinge = Door(s);
        s.Steps(1);
        hinge.Body!.AngularVelocity = new Vector3(0, -1.5f, 0);
        s.Seconds(0.5f);
        Assert.True(hinge.Angle < -20f);

        hinge.Limits = new JointLimits(0f, 0f);
        s.Seconds(2f);
        Assert.InRange(hinge.Angle, -1f, 1f);
        hinge.Body.AngularVelocity = new Vector3(0, -3f, 0);
        s.Seconds(0.5f);
        Assert.InRange(hinge.Angle, -1.5f, 1.5f);

        hinge.Limits = new JointLimits(-90f, 0f);
        hinge.Body.AngularVelocity = new Vector3(0, -3f, 0);
        s.Seconds(0.3f);
        Assert.True(hinge.Angle < -20f);
    }

    [Fact]
    public void A_spring_aims_for_its_target_angle()
    {
        var s = new PhysicsScene();
        var hinge = Door(s);
        hinge.UseLimits = false;
        hinge.Spring = new JointSpring(50f, 5f, -40f);
        hinge.UseSpring = true;
        s.Seconds(5f);
        Assert.InRange(hinge.Angle, -41f, -39f);
    }

    private static (ConfigurableJoint Joint, Rigidbody Drawer) Drawer(PhysicsScene s, float anchorOut = 0f, float limit = 0.4f)
    {
        var drawer = s.Crate("Drawer", new Vector3(0, 1, 0), new Vector3(0.5f, 0.2f, 0.5f), mass: 2f);
        var joint = drawer.GameObject.AddComponent<ConfigurableJoint>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedAnchor = new Vector3(0, 1, anchorOut);
        joint.Axis = Vector3.UnitZ;
        joint.SecondaryAxis = Vector3.UnitY;
        joint.XMotion = ConfigurableJointMotion.Limited;
        joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;
        joint.LinearLimit = new SoftJointLimit(limit);
        return (joint, drawer);
    }

    [Theory]
    [InlineData(2f, 0f, 0.4f)]
    [InlineData(-2f, 0f, -0.4f)]   // the limit runs either way from the connected anchor
    [InlineData(2f, 0.2f, 0.4f)]   // anchored half its travel out, a shut drawer slides out to twice that
    [InlineData(-2f, 0.2f, 0f)]    // and not back behind where it was shut
    public void A_drawer_slides_along_its_axis_to_its_limit_and_nowhere_else(float pull, float anchorOut, float expectedZ)
    {
        var s = new PhysicsScene();
        var (_, drawer) = Drawer(s, anchorOut, anchorOut > 0f ? anchorOut : 0.4f);
        s.Steps(1);
        drawer.Velocity = new Vector3(1f, 0, pull);
        s.Seconds(1f);
        var p = drawer.Transform.Position;
        Assert.Equal(expectedZ, p.Z, 1);
        Assert.Equal(0f, p.X, 2);
        Assert.Equal(1f, p.Y, 2);   // held up against gravity
        Assert.True(MathUtil.Angle(Vector3.UnitY, drawer.Transform.Up) < 1f);
    }

    /// <summary>A kinematic hand with the carrying joint made at creation: linear locked, angular free, slerp drive.</summary>
    private static (Rigidbody Hand, ConfigurableJoint Joint) Hand(PhysicsScene s, Vector3 at)
    {
        var hand = new GameObject("Hand");
        hand.Transform.Position = at;
        var rb = hand.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var joint = hand.AddComponent<ConfigurableJoint>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.Anchor = Vector3.Zero;
        joint.ConnectedAnchor = Vector3.Zero;
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.ConfiguredInWorldSpace = true;
        joint.SlerpDrive = new JointDrive(6000f, 120f);
        return (rb, joint);
    }

    [Fact]
    public void A_body_connected_at_run_time_is_carried_and_drops_when_cleared()
    {
        var s = new PhysicsScene();
        s.Ground();
        var item = s.Crate("Item", new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var (hand, joint) = Hand(s, new Vector3(0, 0.2f, 0));
        s.Seconds(0.5f);
        Assert.InRange(item.Transform.Position.Y, 0.08f, 0.11f);

        var hitPoint = new Vector3(0, 0.2f, 0);
        joint.ConnectedBody = item;
        joint.ConnectedAnchor = item.Transform.InverseTransformPoint(hitPoint);
        for (int i = 0; i < 50; i++)
        {
            hand.MovePosition(hand.Position + new Vector3(0.01f, 0.02f, 0));
            s.Steps(1);
        }
        s.Seconds(0.5f);
        var carried = item.Transform.TransformPoint(joint.ConnectedAnchor);
        Assert.True(Vector3.Distance(hand.Transform.Position, carried) < 0.03f, $"item point {carried}, hand {hand.Transform.Position}");
        Assert.InRange(item.Transform.Position.Y, 1.05f, 1.15f);

        joint.ConnectedBody = null;
        joint.ConnectedAnchor = Vector3.Zero;
        s.Seconds(1.5f);
        Assert.InRange(item.Transform.Position.Y, 0.08f, 0.12f);
    }

    /// <summary>
    /// A window midway in its range whose free edge two hands hold as carrying hands do: each a body sprung hard towards
    /// a point, given in the window's axes, that the hinge will not let it reach. Both let go in one frame and turn kinematic.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]     // pulled straight out from the hinge
    [InlineData(0f, -0.4f, 0f)]    // pulled down, leaning the window on its hinge
    [InlineData(0.3f, 0.3f, 0.5f)]
    public void Letting_go_of_a_body_pulled_against_its_hinge_leaves_it_still(float x, float y, float z)
    {
        var s = new PhysicsScene();
        var hinge = Door(s, -45f);
        hinge.Limits = new JointLimits(-90f, 90f);
        hinge.Body!.Mass = 3f;
        hinge.Body.AngularDrag = 2f;
        var edge = hinge.Transform.TransformPoint(new Vector3(0.8f, 0f, 0f));
        var grips = new List<(Rigidbody Hand, ConfigurableJoint Grip, HandDrive Drive)>();
        foreach (float side in new[] { -0.3f, 0.3f })
        {
            var at = edge + new Vector3(0, side, 0);
            var (hand, grip) = Hand(s, at);
            hand.IsKinematic = false;
            hand.UseGravity = false;
            hand.Mass = 1.5f;
            grip.ConnectedBody = hinge.Body;
            grip.ConnectedAnchor = hinge.Transform.InverseTransformPoint(at);
            var drive = hand.GameObject.AddComponent<HandDrive>();
            drive.Target = at + hinge.Transform.TransformDirection(new Vector3(z, y, x));
            grips.Add((hand, grip, drive));
        }
        s.Seconds(1f);

        foreach (var (hand, grip, drive) in grips)
        {
            grip.Enabled = false;
            drive.Enabled = false;
            hand.IsKinematic = true;
        }
        s.Steps(1);
        float spin = hinge.Body.AngularVelocity.Length() * MathUtil.Rad2Deg;
        Assert.True(spin < 20f, $"the window was thrown at {spin} degrees per second");
    }

    /// <summary>Springs its body towards a point each fixed step and keeps it turned one way, as a carrying hand is.</summary>
    private sealed class HandDrive : Component
    {
        public Vector3 Target;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.AddForce((Target - body.Position) * 4000f - body.Velocity * 75f);
            body.MoveRotation(Quaternion.Identity);
        }
    }

    [Fact]
    public void A_joint_whose_connected_body_is_deactivated_waits_without_breaking_the_step()
    {
        var s = new PhysicsScene();
        s.Ground();
        var item = s.Crate("Item", new Vector3(0, 1, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var (_, joint) = Hand(s, new Vector3(0, 1.1f, 0));
        joint.ConnectedBody = item;
        joint.ConnectedAnchor = new Vector3(0, 0.1f, 0);
        s.Seconds(0.5f);
        Assert.InRange(item.Transform.Position.Y, 0.95f, 1.05f);

        item.GameObject.SetActive(false);
        s.Seconds(0.5f);
        item.GameObject.SetActive(true);
        s.Seconds(0.5f);
        Assert.InRange(item.Transform.Position.Y, 0.95f, 1.05f);

        Component.Destroy(item.GameObject);
        s.Seconds(0.5f);
        Component.Destroy(joint);
        s.Seconds(0.2f);
    }
}
