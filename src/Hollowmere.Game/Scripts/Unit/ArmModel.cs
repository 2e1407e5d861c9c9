using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game;

/// <summary>
/// The simple arm drawn for a hand: poses the arm's bones at rest each frame, as an animation would, and once the
/// arm rig has bent them lays the upper arm from the shoulder to the elbow and the forearm from the elbow to the hand.
/// </summary>
[ExecutionOrder(StartOrder.ArmModel)]
public sealed class ArmModel : Component
{
    private static readonly Quaternion AlongY = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public ArmStretch? arm;
    public Transform? shoulder;
    public MeshVisual? upperArm;
    public MeshVisual? forearm;
    private Vector3 elbowRestPosition;
    private Quaternion elbowRestRotation = Quaternion.Identity;
    private Vector3 handRestPosition;
    private Quaternion handRestRotation = Quaternion.Identity;

    protected override void Awake()
    {
        if (arm?.foreArmBone is { } elbow)
        {
            elbowRestPosition = elbow.LocalPosition;
            elbowRestRotation = elbow.LocalRotation;
        }
        if (arm?.handBone is { } hand)
        {
            handRestPosition = hand.LocalPosition;
            handRestRotation = hand.LocalRotation;
        }
    }

    protected override void Update()
    {
        arm?.foreArmBone?.SetLocalPositionAndRotation(elbowRestPosition, elbowRestRotation);
        arm?.handBone?.SetLocalPositionAndRotation(handRestPosition, handRestRotation);
    }

    protected override void LateUpdate()
    {
        if (arm?.foreArmBone is not { } elbow || arm.handBone is not { } hand) return;
        if (arm.IsExtended) hand.Position = arm.TargetPoint;
        if (shoulder != null) Lay(upperArm, shoulder.Position, elbow.Position);
        Lay(forearm, elbow.Position, hand.Position);
    }

    /// <summary>Stretches a capsule between two points, its round ends on them.</summary>
    private static void Lay(MeshVisual? limb, Vector3 from, Vector3 to)
    {
        if (limb == null) return;
        var axis = to - from;
        float width = limb.Size.X;
        limb.Size = new Vector3(width, axis.Length() + width, limb.Size.Z);
        var rotation = axis.LengthSquared() < 1e-10f ? Quaternion.Identity : MathUtil.LookRotation(axis) * AlongY;
        limb.Transform.SetPositionAndRotation((from + to) * 0.5f, rotation);
    }
}
