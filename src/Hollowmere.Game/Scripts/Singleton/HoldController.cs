using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>Holds one item rigidly in the player's hand, out of the physics, and lets it go again.</summary>
public sealed class HoldController : SceneSingleton<HoldController>
{
    private Transform? heldTransform;

    public Transform? HeldTransform => heldTransform;

    public void HoldItem(Transform itemToHold)
    {
        HandsController.Instance?.HandsDown();
        heldTransform = itemToHold;
        var body = itemToHold.GameObject.GetComponent<Rigidbody>();
        if (body != null)
        {
            if (!body.IsKinematic)
            {
                body.Velocity = System.Numerics.Vector3.Zero;
                body.IsKinematic = true;
            }
            body.Interpolation = RigidbodyInterpolation.None;
        }
        SetOwnColliders(itemToHold.GameObject, false);
        var holder = PlayerController.Instance?.HolderTransform;
        if (holder != null) itemToHold.SetParent(holder, worldPositionStays: false);
        itemToHold.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        itemToHold.GameObject.Layer = LayerMaskUtility.IgnoreRaycast;
    }

    /// <summary>Releases the held item into the world with its physics back.</summary>
    public void DropItem()
    {
        if (heldTransform == null) return;
        var item = heldTransform;
        item.SetParent(null, worldPositionStays: true);
        ItemPhysics.MakeLoose(item.GameObject);
        var body = item.GameObject.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Interpolation = RigidbodyInterpolation.Interpolate;
            SoundController.Instance?.PlayAudioClip(AudioName.Interact);
        }
        heldTransform = null;
    }

    /// <summary>Lets go of the held item without restoring its physics.</summary>
    public void RemoveItem()
    {
        if (heldTransform == null) return;
        heldTransform.SetParent(null, worldPositionStays: true);
        heldTransform.GameObject.Layer = LayerMaskUtility.Interactable;
        heldTransform = null;
    }

    // One buffer per thread: parallel games (tests) must not share it.
    [ThreadStatic] private static List<Collider>? colliderBuffer;

    /// <summary>Colliders on the item's own object only; its children keep theirs.</summary>
    internal static void SetOwnColliders(GameObject go, bool enabled)
    {
        var colliders = colliderBuffer ??= new List<Collider>();
        colliders.Clear();
        go.GetComponents(colliders);
        foreach (var c in colliders) c.Enabled = enabled;
        colliders.Clear();
    }
}
