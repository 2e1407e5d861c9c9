using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game;

/// <summary>A weapon item: tapped in the world it goes into the inventory and the hand; spawned from the inventory, into the hand.</summary>
public sealed class Weapon : Component, IInteractable
{
    private const string interactionText = "interactionUI.TapToPickUp";

    public ItemSO? itemSO;
    public Outline? outline;

    public InteractionType InteractionType { get; set; } = InteractionType.Weapon;
    public InteractType InteractType => InteractType.Tap;

    public void StartInteraction()
    {
        if (outline != null) outline.Enabled = true;
    }

    public void StopInteraction()
    {
        if (outline != null) outline.Enabled = false;
    }

    public bool Interact(InteractType interactType)
    {
        switch (interactType)
        {
            case InteractType.Inventory:
                HoldController.Instance?.HoldItem(Transform);
                return true;
            case InteractType.Tap:
                var inventory = InventoryManager.Instance;
                if (inventory == null || itemSO == null) return false;
                int slot = inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = itemSO.ID, quantity = 1 });
                if (slot == -1)
                {
                    NotificationController.Instance?.DisplayMessage("notificationUI.InventorySlotsFull", NotificationController.Red);
                    SoundController.Instance?.PlayAudioClip(AudioName.Error);
                    return false;
                }
                inventory.SelectSlot(slot, toggle: false, spawn: false);
                HoldController.Instance?.HoldItem(Transform);
                return true;
            default:
                return false;
        }
    }

    public string GetInteractionText() => interactionText;

    public string GetItemName() => itemSO?.itemName ?? "";

    /// <summary>Back to the pool; its physics are restored first so a later copy from the pool is a normal world item.</summary>
    public void Discard()
    {
        StopInteraction();
        GameObject.Layer = LayerMaskUtility.Interactable;
        ItemPhysics.MakeLoose(GameObject);
        Pool.Despawn(GameObject);
    }
}
