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

    /// <summary>From the middle of the palm back to the sleeve's cuff, in metres.</summary>
    private const float WristSetBack = 0.05f;

    public ArmStretch? arm;
    public Transform? shoulder;
    public MeshVisual? upperArm;
    public MeshVisual? forearm;
    public MeshVisual? cuff;
    private float upperWidth, upperLength;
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
            upperLength = elbow.LocalPosition.Length();
        }
        upperWidth = upperArm?.Size.X ?? 0f;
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
        if (shoulder != null) Lay(upperArm, shoulder.Position, elbow.Position, StretchedWidth(Vector3.Distance(shoulder.Position, elbow.Position)));
        Lay(forearm, elbow.Position, hand.Position, forearm?.Size.X ?? 0f);
        PlaceCuff(elbow.Position, hand.Position);
    }

    /// <summary>Rings the sleeve's end just short of the palm, turned along the forearm.</summary>
    private void PlaceCuff(Vector3 elbow, Vector3 hand)
    {
        if (cuff == null) return;
        var axis = hand - elbow;
        float length = axis.Length();
        if (length < 1e-5f) return;
        var along = axis / length;
        var rotation = MathUtil.LookRotation(along) * AlongY;
        cuff.Transform.SetPositionAndRotation(hand - along * Math.Min(WristSetBack, length * 0.5f), rotation);
    }

    /// <summary>
    /// The upper arm thins as it stretches, as a rubber sleeve would (its volume kept, down to half its width), so a
    /// long reach does not fill the view with sleeve right under the eye.
    /// </summary>
    private float StretchedWidth(float length)
    {
        if (upperLength <= 0f || length <= upperLength) return upperWidth;
        return upperWidth * Math.Max(0.5f, MathF.Sqrt(upperLength / length));
    }

    /// <summary>Stretches a capsule of the given width between two points, its round ends on them.</summary>
    private static void Lay(MeshVisual? limb, Vector3 from, Vector3 to, float width)
    {
        if (limb == null) return;
        var axis = to - from;
        limb.Size = new Vector3(width, axis.Length() + width, width);
        var rotation = axis.LengthSquared() < 1e-10f ? Quaternion.Identity : MathUtil.LookRotation(axis) * AlongY;
        limb.Transform.SetPositionAndRotation((from + to) * 0.5f, rotation);
    }
}
