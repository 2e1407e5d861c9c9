using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// Bends one arm towards its physics hand after the arm has been posed: the forearm bone is put a forearm's length behind
/// the hand's target and the hand bone turned so the palm faces what the hand touches or holds. The hand feeds every value.
/// </summary>
[ExecutionOrder(StartOrder.ArmStretch)]
public sealed class ArmStretch : Component
{
    public Transform? foreArmBone;
    public Transform? handBone;
    [SceneField] internal float forearmLength = 0.3f;
    private Vector3 hitNormal;
    private Quaternion targetHandRot = Quaternion.Identity;
    private Vector3 localHitNormal;

    /// <summary>The hand's aim point; set by the physics hand when it is created.</summary>
    public Transform? RaycastPoint { get; set; }

    /// <summary>The hand is raised and the rig is active.</summary>
    public bool IsExtended { get; set; }

    public bool IsHolding { get; set; }

    /// <summary>The body last grabbed; kept after the release.</summary>
    public Rigidbody? HeldRb { get; set; }

    /// <summary>Where the hand should be, in world space.</summary>
    public Vector3 TargetPoint { get; set; }

    /// <summary>Whether <see cref="HitNormal"/> is valid.</summary>
    public bool HasNormal { get; set; }

    /// <summary>The surface normal the hand touches; setting it works out the palm's rotation for it.</summary>
    public Vector3 HitNormal
    {
        get => hitNormal;
        set
        {
            hitNormal = value;
            targetHandRot = PalmRotation(value);
        }
    }

    /// <summary>Keeps the grab normal in the held body's own directions, so the palm turns with the body.</summary>
    public void SetGrabNormal(Vector3 worldHitNormal, Rigidbody heldRb)
    {
        HeldRb = heldRb;
        localHitNormal = heldRb.Transform.InverseTransformDirection(worldHitNormal);
    }

    protected override void LateUpdate()
    {
        if (!IsExtended || foreArmBone == null) return;
        var aim = RaycastPoint;
        var aimForward = aim?.Forward ?? Vector3.UnitZ;
        var d = HasNormal ? -hitNormal : aimForward;
        foreArmBone.Position = TargetPoint - d * forearmLength;
        if (handBone == null) return;
        if (!IsHolding || HeldRb == null)
        {
            handBone.Rotation = HasNormal ? targetHandRot : MathUtil.LookRotation(aimForward, Vector3.UnitY);
            return;
        }
        var n = Vector3.Transform(localHitNormal, HeldRb.Transform.Rotation);
        handBone.Rotation = PalmRotation(n);
    }

    /// <summary>Looks along −n with the aim point's up, laid into the surface, as the palm's up.</summary>
    internal Quaternion PalmRotation(Vector3 n)
    {
        var aimUp = RaycastPoint?.Up ?? Vector3.UnitY;
        var u = MathUtil.Normalize(MathUtil.ProjectOnPlane(aimUp, n));
        if (u.LengthSquared() < 1e-10f) u = RaycastPoint?.Forward ?? Vector3.UnitZ;
        return MathUtil.LookRotation(-n, u);
    }
}
