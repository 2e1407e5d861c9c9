/*
 * Turns a tap on a world pickup into one inventory unit. Interact does the whole job itself, and
 * the object goes back to the pool only once a slot has taken the item.
 */
using Hollowmere.Engine.Pooling;

namespace Hollowmere.Game;

/// <summary>A pickup lying in the world: a tap stores one unit of its item in the inventory and sends it back to the pool.</summary>
public sealed class Boots : TappableProp
{
    private const string interactionText = "interactionUI.TapToPickUp";

    public ItemSO? itemSO;

    public override InteractionType InteractionType { get; set; } = InteractionType.Boots;

    public override bool Interact(InteractType interactType)
    {
        if (interactType != InteractType.Tap || itemSO == null) return false;
        // A missing InventoryManager also gives -1, so it is refused like a full inventory and the
        // pickup stays in the world.
        int slot = InventoryManager.Instance?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = itemSO.ID, quantity = 1 }) ?? -1;
        if (slot == -1)
        {
            NotificationController.Instance?.DisplayMessage("notificationUI.InventorySlotsFull", NotificationController.Red);
            Play(AudioName.Error);
            return false;
        }
        Discard();
        return false;
    }

    /// <summary>
    /// Empty because Interact is overridden and handles the tap without calling it.
    /// </summary>
    protected override void Act() { }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemSO?.itemName ?? "";

    public override void Discard()
    {
        StopInteraction();
        // Reset before despawning, so the pooled object does not carry another layer into its next
        // use.
        GameObject.Layer = LayerMaskUtility.Interactable;
        Pool.Despawn(GameObject);
    }
}
