using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

public sealed partial class PhysicsHand
{
    /// <summary>Attaches to the point of <paramref name="col"/> closest to where the hand wants to be.</summary>
    public void GrabClosestPoint(Collider col, Rigidbody rb)
    {
        var point = col.ClosestPoint(targetPosition);
        AttachJoint(point, MathUtil.Normalize(targetPosition - point), rb);
    }

    /// <summary>Pins the hand's origin to <paramref name="hitPoint"/> on <paramref name="hitRb"/> and tells the body it is held.</summary>
    public void AttachJoint(Vector3 hitPoint, Vector3 hitNormal, Rigidbody hitRb)
    {
        if (joint == null || handRb == null) return;
        IsHolding = true;
        joint.ConnectedBody = hitRb;
        joint.ConnectedAnchor = hitRb.Transform.InverseTransformPoint(hitPoint);
        // Start the hand on the point it is pinned to, so the joint does not yank the body towards it.
        handRb.Position = hitPoint;
        joint.Enabled = true;
        handRb.IsKinematic = false;
        HandsController.Instance?.PickedInHand(this, hitRb);
        if (armStretch != null)
        {
            armStretch.TargetPoint = targetPosition;
            armStretch.HasNormal = true;
            armStretch.HitNormal = hitNormal;
            armStretch.IsHolding = true;
            armStretch.SetGrabNormal(hitNormal, hitRb);
        }
        hitRb.GetComponent<Openable>()?.Grabbed();
        var collectible = hitRb.GetComponent<Collectible>();
        if (collectible != null) collectible.IsGrabbed = true;
    }

    /// <summary>Lowers the hand and lets go of its body; called only by the hands controller.</summary>
    public void Release()
    {
        raiseHands = false;
        if (armStretch != null) armStretch.IsExtended = false;
        OtherHandIsHolding = false;
        if (!IsHolding || joint == null || handRb == null) return;
        IsHolding = false;
        var held = joint.ConnectedBody;
        if (held != null)
        {
            held.GetComponent<Openable>()?.Released();
            var collectible = held.GetComponent<Collectible>();
            if (collectible != null) collectible.IsGrabbed = false;
        }
        joint.ConnectedBody = null;
        joint.ConnectedAnchor = Vector3.Zero;
        joint.Enabled = false;
        handRb.IsKinematic = true;
        if (raycastPoint != null) targetPosition = raycastPoint.Position;
        if (armStretch != null) armStretch.IsHolding = false;
    }
}
