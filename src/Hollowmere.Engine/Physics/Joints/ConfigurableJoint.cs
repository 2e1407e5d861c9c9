using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// A joint whose six freedoms are chosen one by one along a frame of <see cref="Axis"/>, <see cref="SecondaryAxis"/> and their cross
/// product. Supported: any linear set with at most one free or limited axis (a slide, limited to ± <see cref="LinearLimit"/> about the
/// connected anchor) or all free; angular all locked, one free axis, or all free with a slerp rotation drive.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private Vector3 axis = Vector3.UnitX;
    private Vector3 secondaryAxis = Vector3.UnitY;
    private ConfigurableJointMotion xMotion = ConfigurableJointMotion.Free, yMotion = ConfigurableJointMotion.Free, zMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularXMotion = ConfigurableJointMotion.Free, angularYMotion = ConfigurableJointMotion.Free, angularZMotion = ConfigurableJointMotion.Free;
    private SoftJointLimit linearLimit;
    private JointDrive slerpDrive = new(0f, 0f);
    private Quaternion targetRotation = Quaternion.Identity;
    private bool configuredInWorldSpace;
    private PhysicsWorld? world;
    private AngularServo? drive;
    private PointOnLine? slide;
    private Quaternion referenceRelative = Quaternion.Identity;

    public Vector3 Axis { get => axis; set { axis = value; Dirty = true; } }
    public Vector3 SecondaryAxis { get => secondaryAxis; set { secondaryAxis = value; Dirty = true; } }
    public ConfigurableJointMotion XMotion { get => xMotion; set { xMotion = value; Dirty = true; } }
    public ConfigurableJointMotion YMotion { get => yMotion; set { yMotion = value; Dirty = true; } }
    public ConfigurableJointMotion ZMotion { get => zMotion; set { zMotion = value; Dirty = true; } }
    public ConfigurableJointMotion AngularXMotion { get => angularXMotion; set { angularXMotion = value; Dirty = true; } }
    public ConfigurableJointMotion AngularYMotion { get => angularYMotion; set { angularYMotion = value; Dirty = true; } }
    public ConfigurableJointMotion AngularZMotion { get => angularZMotion; set { angularZMotion = value; Dirty = true; } }

    /// <summary>When on, the axes are world directions; otherwise they are in this object's local space.</summary>
    public bool ConfiguredInWorldSpace { get => configuredInWorldSpace; set { configuredInWorldSpace = value; Dirty = true; } }

    /// <summary>How far the anchor may slide along a limited linear axis either way from the connected anchor.</summary>
    public SoftJointLimit LinearLimit
    {
        get => linearLimit;
        set { linearLimit = value; Dirty = true; }
    }

    /// <summary>Turns the body towards <see cref="TargetRotation"/> when the angular axes are free; a zero spring and damper switch it off.</summary>
    public JointDrive SlerpDrive
    {
        get => slerpDrive;
        set { slerpDrive = value; ApplyDrive(); }
    }

    /// <summary>Rotation the drive aims for, relative to the pose between the two sides when the joint was made.</summary>
    public Quaternion TargetRotation
    {
        get => targetRotation;
        set { targetRotation = Quaternion.Normalize(value); ApplyDrive(); }
    }

    /// <summary>Offset of the anchor from the connected anchor along the slide, in metres.</summary>
    public float SlidePosition => slide?.Distance ?? 0f;

    private protected override void CreateConstraints(PhysicsWorld world, RigidBody b1, RigidBody b2, Vector3 connectedWorld, Vector3 anchorWorld,
        PhysicsBody own, PhysicsBody? connected)
    {
        this.world = world;
        Frame(out var x, out var y, out var z);

        int freeLinear = Count(xMotion, yMotion, zMotion);
        if (freeLinear == 0)
        {
            AddBallSocket(this, world, b1, b2, connectedWorld, anchorWorld);
        }
        else if (freeLinear == 1)
        {
            var (slideAxis, motion) = xMotion != ConfigurableJointMotion.Locked ? (x, xMotion) : yMotion != ConfigurableJointMotion.Locked ? (y, yMotion) : (z, zMotion);
            float limit = MathF.Abs(linearLimit.Limit);
            var range = motion == ConfigurableJointMotion.Limited ? Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(-limit, limit) : Jitter2.Dynamics.Constraints.LinearLimit.Full;
            slide = Add<PointOnLine>(world, b1, b2);
            slide.Initialize(slideAxis.ToJ(), connectedWorld.ToJ(), anchorWorld.ToJ(), range);
        }
        else if (freeLinear == 2)
        {
            var normal = xMotion == ConfigurableJointMotion.Locked ? x : yMotion == ConfigurableJointMotion.Locked ? y : z;
            Add<PointOnPlane>(world, b1, b2).Initialize(normal.ToJ(), connectedWorld.ToJ(), anchorWorld.ToJ());
        }

        int freeAngular = Count(angularXMotion, angularYMotion, angularZMotion);
        if (freeAngular == 0)
        {
            Add<FixedAngle>(world, b1, b2).Initialize();
        }
        else if (freeAngular == 1)
        {
            var turn = angularXMotion != ConfigurableJointMotion.Locked ? x : angularYMotion != ConfigurableJointMotion.Locked ? y : z;
            Add<HingeAngle>(world, b1, b2).Initialize(turn.ToJ(), AngularLimit.Full);
        }
        else
        {
            drive = Add<AngularServo>(world, b1, b2);
            drive.Initialize();
            ApplyDrive();
        }
    }

    private protected override void OnTornDown()
    {
        drive = null;
        slide = null;
    }

    private void ApplyDrive()
    {
        if (drive == null || world == null) return;
        bool on = SoftServo.Active(slerpDrive.PositionSpring, slerpDrive.PositionDamper) && slerpDrive.MaximumForce > 0f;
        drive.IsEnabled = on;
        if (!on) return;
        var (softness, bias) = SoftServo.From(slerpDrive.PositionSpring, slerpDrive.PositionDamper, Substep(world));
        drive.Softness = softness;
        drive.Bias = bias;
        drive.MaximumTorque = float.IsNaN(slerpDrive.MaximumForce) ? float.PositiveInfinity : slerpDrive.MaximumForce;
        drive.TargetRelativeOrientation = ReferenceTarget();
        Body?.WakeUp();
    }

    private Jitter2.LinearMath.JQuaternion ReferenceTarget() => Quaternion.Normalize(referenceRelative * targetRotation).ToJ();

    private void Frame(out Vector3 x, out Vector3 y, out Vector3 z)
    {
        referenceRelative = RelativeRotation();
        x = MathUtil.Normalize(axis);
        if (x == Vector3.Zero) x = Vector3.UnitX;
        y = MathUtil.Normalize(MathUtil.ProjectOnPlane(secondaryAxis, x));
        if (y == Vector3.Zero) y = MathUtil.Normalize(MathUtil.ProjectOnPlane(MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, x));
        z = Vector3.Cross(x, y);
        if (configuredInWorldSpace) return;
        x = Transform.TransformDirection(x);
        y = Transform.TransformDirection(y);
        z = Transform.TransformDirection(z);
    }

    private static int Count(ConfigurableJointMotion a, ConfigurableJointMotion b, ConfigurableJointMotion c) =>
        (a == ConfigurableJointMotion.Locked ? 0 : 1) + (b == ConfigurableJointMotion.Locked ? 0 : 1) + (c == ConfigurableJointMotion.Locked ? 0 : 1);
}
