using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Game;

/// <summary>
/// A window, door, drawer or cabinet part that the hands pull open: tied to the world by a hinge or a one-axis slide
/// when created, it reports an opening to the missions when a hand lets go of it past its open mark while it counted
/// as closed. A locked hinge cannot move; an auto-closing hinge swings shut by its spring a while after each release.
/// </summary>
public sealed class Openable : Component
{
    public enum OpenType
    {
        Position = 0,
        Rotation = 1,
    }

    public enum SlideDirection
    {
        Forward = 0,
        Right = 1,
        Up = 2,
    }

    // General
    [SceneField] internal OpenableType type = OpenableType.Window;
    [SceneField] internal bool isLocked;
    [SceneField] internal OpenType openType = OpenType.Position;
    public Transform? anchorTransform;
    private Rigidbody? rb;
    private bool isOpen;

    // Position
    [SceneField] internal SlideDirection slideDirection = SlideDirection.Forward;
    [SceneField] internal float maxLimit = 1f;
    [SceneField] internal bool shouldLatch;
    [SceneField] internal float latchPoint;
    [SceneField] internal float openPosition;
    private ConfigurableJoint? joint;

    // Rotation
    [SceneField] internal Vector3 axis = Vector3.UnitY;
    [SceneField] internal float minAngle = -90f, maxAngle = 0f;
    [SceneField] internal bool autoClose;
    [SceneField] internal float closeDelay = 3f;
    [SceneField] internal float springForce = 50f, springDamper = 5f;
    [SceneField] internal float openThreshold;
    private HingeJoint? hinge;
    private int springUniqueId = -1;
    private Action? switchSpringOn;

    public bool IsLocked => isLocked;

    public OpenableType Type => type;

    /// <summary>The last open mark, taken at a release.</summary>
    public bool IsOpen => isOpen;

    /// <summary>The hinge of a swinging part, or null.</summary>
    public HingeJoint? Hinge => hinge;

    /// <summary>The sliding joint of a sliding part, or null.</summary>
    public ConfigurableJoint? SlideJoint => joint;

    /// <summary>The value the open mark is taken from: the hinge's absolute angle, or the local coordinate along the slide.</summary>
    public float OpenMeasure => hinge != null ? MathF.Abs(hinge.Angle) : SlideCoordinate();

    /// <summary>Where the part counts as open: <see cref="openThreshold"/> for a hinge, <see cref="openPosition"/> for a slide.</summary>
    public float OpenMark => openType == OpenType.Rotation ? openThreshold : openPosition;

    protected override void Awake()
    {
        var connected = anchorTransform != null ? anchorTransform.Position : Transform.Position;
        if (openType == OpenType.Rotation) MakeHinge(connected);
        else MakeSlide(connected);
        if (isLocked) Lock();
    }

    protected override void Start()
    {
        if (shouldLatch) rb = GetComponent<Rigidbody>();
    }

    private void MakeHinge(Vector3 connected)
    {
        hinge = GameObject.AddComponent<HingeJoint>();
        hinge.Axis = axis;
        hinge.ConnectedBody = null;
        hinge.AutoConfigureConnectedAnchor = false;
        // The hinge line need not run through the body's origin, its centre of mass: a flap hung below it swings back.
        hinge.Anchor = Transform.InverseTransformPoint(connected);
        hinge.ConnectedAnchor = connected;
        hinge.Limits = new JointLimits(minAngle, maxAngle);
        hinge.UseLimits = true;
        if (!autoClose) return;
        hinge.Spring = new JointSpring(springForce, springDamper, 0f);
        hinge.UseSpring = false;
        switchSpringOn = () => { if (hinge != null) hinge.UseSpring = true; };
    }

    private void MakeSlide(Vector3 connected)
    {
        joint = GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = null;
        joint.AutoConfigureConnectedAnchor = false;
        joint.Anchor = Vector3.Zero;
        joint.ConnectedAnchor = connected;
        (joint.Axis, joint.SecondaryAxis) = slideDirection switch
        {
            SlideDirection.Right => (Vector3.UnitX, Vector3.UnitY),
            SlideDirection.Up => (Vector3.UnitY, Vector3.UnitX),
            _ => (Vector3.UnitZ, Vector3.UnitY),
        };
        joint.XMotion = ConfigurableJointMotion.Limited;
        joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;
        joint.LinearLimit = new SoftJointLimit(maxLimit);
    }

    /// <summary>A hand attached to the part; with two hands it is called once per hand. A grab stops a swing back.</summary>
    public void Grabbed()
    {
        if (shouldLatch && rb != null) rb.UseGravity = true;
        if (hinge == null) return;
        Tweens.Cancel(springUniqueId);
        hinge.UseSpring = false;
    }

    /// <summary>A hand let go of the part, once per hand: latch, open mark and report, and the spring's delayed start.</summary>
    public void Released()
    {
        if (shouldLatch && rb != null) rb.UseGravity = Transform.LocalPosition.Y < latchPoint;
        if (!isLocked)
        {
            if (OpenMeasure >= OpenMark)
            {
                if (!isOpen) ObjectiveManager.Instance?.OpenableOpened(type);
                isOpen = true;
            }
            else isOpen = false;
        }
        if (hinge != null && autoClose && switchSpringOn != null)
            springUniqueId = Tweens.DelayedCall(GameObject, closeDelay, switchSpringOn);
    }

    /// <summary>Locks the part; a hinge is held at the angle it had when its joint was made.</summary>
    public void Lock()
    {
        isLocked = true;
        if (hinge != null) hinge.Limits = new JointLimits(0f, 0f);
    }

    /// <summary>Unlocks the part; a hinge gets its full range back.</summary>
    public void Unlock()
    {
        isLocked = false;
        if (hinge != null) hinge.Limits = new JointLimits(minAngle, maxAngle);
    }

    private float SlideCoordinate()
    {
        var p = Transform.LocalPosition;
        return slideDirection switch
        {
            SlideDirection.Right => p.X,
            SlideDirection.Up => p.Y,
            _ => p.Z,
        };
    }
}
