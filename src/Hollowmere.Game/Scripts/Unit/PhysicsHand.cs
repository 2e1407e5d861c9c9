using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

/// <summary>
/// One of the player's hands: a body that follows its aim point while free, rests against what is in reach, pins
/// itself with a joint to a "Pickable" body it touches and, together with the other hand, carries that body on a spring.
/// It lets go only when the hands are lowered; straying or flailing too long lowers them.
/// </summary>
public sealed partial class PhysicsHand : Component
{
    public Transform? raycastPoint;
    [SceneField] internal float grabReach = 1.2f;
    [SceneField] internal float grabRadius = 0.15f;
    [SceneField] internal LayerMask grabbableLayers = LayerMask.All;
    [SceneField] internal float spring = 4000f;
    [SceneField] internal float damper = 75f;
    [SceneField] internal float rotSpring = 6000f;
    [SceneField] internal float rotDamp = 120f;
    private ConfigurableJoint? joint;
    private Rigidbody? handRb;
    private ArmStretch? armStretch;
    private Vector3 targetPosition;
    [SceneField] internal float maxStretchDistance = 3f;
    [SceneField] internal float maxSwingSpeed = 4f;
    [SceneField] internal float maxSwingDuration = 1.5f;
    private float swingCounter;
    private bool raiseHands;

    /// <summary>The hand is up; the arm rig follows the same flag.</summary>
    public bool RaisedHands
    {
        get => raiseHands;
        set
        {
            raiseHands = value;
            if (armStretch != null) armStretch.IsExtended = value;
        }
    }

    /// <summary>The hand is attached to a body.</summary>
    public bool IsHolding { get; set; }

    /// <summary>Both hands hold the same body; set by the hands controller.</summary>
    public bool OtherHandIsHolding { get; set; }

    /// <summary>Where the hand wants to be, in world space.</summary>
    public Vector3 TargetPosition => targetPosition;

    /// <summary>The body the hand is pinned to, or null.</summary>
    public Rigidbody? HeldBody => IsHolding ? joint?.ConnectedBody : null;

    protected override void Awake()
    {
        handRb = GetComponent<Rigidbody>();
        armStretch = GameObject.GetComponentInParent<ArmStretch>();
        if (armStretch != null) armStretch.RaycastPoint = raycastPoint;
        if (raycastPoint != null) targetPosition = raycastPoint.Position;
        joint = GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = null;
        joint.AutoConfigureConnectedAnchor = false;
        joint.Anchor = Vector3.Zero;
        joint.ConnectedAnchor = Vector3.Zero;
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Free;
        joint.ConfiguredInWorldSpace = true;
        joint.SlerpDrive = new JointDrive(rotSpring, rotDamp, float.PositiveInfinity);
        // A free hand has nothing to hold on to; a joint to the world would pin it the moment it turns dynamic.
        joint.Enabled = false;
    }

    protected override void Update()
    {
        if (raycastPoint == null || handRb == null) return;
        if (!raiseHands)
        {
            targetPosition = raycastPoint.Position;
            return;
        }
        if (IsHolding)
        {
            if (Vector3.Distance(raycastPoint.Position, handRb.Position) > maxStretchDistance)
            {
                HandsController.Instance?.HandsDown();
                return;
            }
            if (handRb.Velocity.Length() > maxSwingSpeed)
            {
                swingCounter += Time.DeltaTime;
                if (swingCounter >= maxSwingDuration)
                {
                    swingCounter = 0f;
                    HandsController.Instance?.HandsDown();
                    return;
                }
            }
            else swingCounter = 0f;
        }
        else swingCounter = 0f;
        Reach();
    }

    private void Reach()
    {
        var origin = raycastPoint!.Position;
        var direction = MathUtil.Normalize(raycastPoint.Forward);
        if (PhysicsQuery.SphereCast(origin, grabRadius, direction, grabReach, grabbableLayers, out var hit, QueryTriggers.Ignore, handRb))
        {
            targetPosition = hit.Point;
            if (IsHolding) return;
            var body = hit.Rigidbody;
            if (body != null && hit.Transform.GameObject.Tag == HandsController.PickableTag)
            {
                AttachJoint(hit.Point, hit.Normal, body);
            }
            else if (armStretch != null)
            {
                armStretch.TargetPoint = targetPosition;
                armStretch.HasNormal = true;
                armStretch.HitNormal = hit.Normal;
            }
            return;
        }
        targetPosition = origin + direction * grabReach;
        if (IsHolding || armStretch == null) return;
        armStretch.TargetPoint = targetPosition;
        armStretch.HasNormal = false;
    }

    protected override void FixedUpdate()
    {
        if (raycastPoint == null || handRb == null) return;
        if (!IsHolding)
        {
            handRb.MovePosition(targetPosition);
            handRb.MoveRotation(raycastPoint.Rotation);
            return;
        }
        if (OtherHandIsHolding)
        {
            handRb.AddForce((targetPosition - handRb.Position) * spring - handRb.Velocity * damper);
            handRb.MoveRotation(MathUtil.LookRotation(raycastPoint.Forward, raycastPoint.Up));
        }
        if (armStretch != null) armStretch.TargetPoint = handRb.Position;
    }
}
