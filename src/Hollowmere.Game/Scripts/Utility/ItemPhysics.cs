using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// Restores an item object's physical state. The pool resets nothing, so a weapon sent back from the hand would
/// otherwise come out kinematic, collider-less and untargetable the next time it is spawned into the world.
/// </summary>
internal static class ItemPhysics
{
    public static void MakeLoose(GameObject item)
    {
        var body = item.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        HoldController.SetOwnColliders(item, true);
        item.Layer = LayerMaskUtility.Interactable;
    }
}
