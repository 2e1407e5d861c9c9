using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// Lets the body turn about one axis through the anchor. <see cref="Angle"/> is measured from the pose the joint was first added
/// in (or last connected in), not the pose at the next fixed step; limits and the spring are in that same angle and may be
/// changed or switched at any time.
/// </summary>
public sealed class HingeJoint : Joint
{
    private Vector3 axis = Vector3.UnitY;
    private bool useLimits;
    private JointLimits limits = new(-90f, 90f);
    private bool useSpring;
    private JointSpring spring;
    private Quaternion? reference;
    private float angleAtBuild;
    private PhysicsWorld? world;
    private HingeAngle? hinge;
    private TwistServo? servo;

    /// <summary>Hinge axis in this object's local space; a zero axis reads as up.</summary>
    public Vector3 Axis
    {
        get => axis;
        set { axis = value; Dirty = true; }
    }

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; ApplyLimits(); }
    }

    /// <summary>Lowest and highest angle in degrees, from the pose at creation; equal values hold the hinge there.</summary>
    public JointLimits Limits
    {
        get => limits;
        set { limits = value; ApplyLimits(); }
    }

    public bool UseSpring
    {
        get => useSpring;
        set { useSpring = value; ApplySpring(); }
    }

    public JointSpring Spring
    {
        get => spring;
        set { spring = value; ApplySpring(); }
    }

    private Vector3 LocalAxis => MathUtil.Normalize(axis) is var a && a != Vector3.Zero ? a : Vector3.UnitY;

    /// <summary>Signed angle in degrees about the axis, relative to the pose when the joint was added; 0 before that.</summary>
    public float Angle
    {
        get
        {
            if (reference is not Quaternion r0) return 0f;
            var rotation = Quaternion.Normalize(Quaternion.Inverse(r0) * RelativeRotation());
            var a = LocalAxis;
            float twist = Vector3.Dot(new Vector3(rotation.X, rotation.Y, rotation.Z), a);
            float angle = 2f * MathF.Atan2(twist, rotation.W);
            if (angle > MathF.PI) angle -= 2f * MathF.PI;
            if (angle < -MathF.PI) angle += 2f * MathF.PI;
            return angle * MathUtil.Rad2Deg;
        }
    }

    /// <summary>Turning speed about the axis in degrees per second, relative to the other side.</summary>
    public float Velocity
    {
        get
        {
            var own = Body;
            if (own == null) return 0f;
            var w = own.AngularVelocity - (ConnectedBody?.AngularVelocity ?? Vector3.Zero);
            return Vector3.Dot(w, Transform.TransformDirection(LocalAxis)) * MathUtil.Rad2Deg;
        }
    }

    // Taken now, not at the build: a part turned in the frame its hinge was added must read that turn as an angle.
    private protected override void OnAdded() => reference ??= RelativeRotation();

    protected override void OnConnectionChanged() => reference = IsActiveAndEnabled ? RelativeRotation() : null;

    private protected override void CreateConstraints(PhysicsWorld world, RigidBody b1, RigidBody b2, Vector3 connectedWorld, Vector3 anchorWorld,
        PhysicsBody own, PhysicsBody? connected)
    {
        this.world = world;
        reference ??= RelativeRotation();
        angleAtBuild = Angle;
        var axisWorld = Transform.TransformDirection(LocalAxis).ToJ();
        AddBallSocket(this, world, b1, b2, connectedWorld, anchorWorld);
        hinge = Add<HingeAngle>(world, b1, b2);
        hinge.Initialize(axisWorld, AngularLimit.Full);
        // A hard, gently corrected stop: the default soft limit lets a swinging door overshoot and drift back off it.
        hinge.LimitSoftness = 1e-5f;
        // Stiff about the other two axes: hands pulling hard would lean a soft hinge and it would spring back when let go.
        hinge.Softness = 1e-5f;
        hinge.LimitBias = 0.05f;
        servo = Add<TwistServo>(world, b1, b2);
        servo.Initialize(axisWorld, JAngle.FromDegree(0f));
        servo.MaximumTorque = float.PositiveInfinity;
        ApplyLimits();
        ApplySpring();
    }

    private protected override void OnTornDown()
    {
        hinge = null;
        servo = null;
    }

    // The solver measures from the pose the constraint was made in; ours from the pose the joint was first made in.
    private float ToSolver(float degrees) => Math.Clamp(degrees - angleAtBuild, -180f, 180f);

    private void ApplyLimits()
    {
        if (hinge == null) return;
        hinge.Limit = useLimits ? AngularLimit.FromDegree(ToSolver(limits.Min), ToSolver(limits.Max)) : AngularLimit.Full;
        Body?.WakeUp();
    }

    private void ApplySpring()
    {
        if (servo == null || world == null) return;
        bool on = useSpring && SoftServo.Active(spring.Spring, spring.Damper);
        servo.IsEnabled = on;
        if (!on) return;
        var (softness, bias) = SoftServo.From(spring.Spring, spring.Damper, Substep(world));
        servo.Softness = softness;
        servo.Bias = bias;
        servo.TargetAngle = JAngle.FromDegree(ToSolver(spring.TargetPosition));
        Body?.WakeUp();
    }
}
