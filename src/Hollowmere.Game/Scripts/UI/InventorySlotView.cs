using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>A widget that shows one inventory slot: it takes the slot's own record once before the first frame and shows it again whenever that slot changes.</summary>
public abstract class InventorySlotView : Component
{
    public int slotIndex;

    /// <summary>The inventory's own record for the slot, taken once before the first frame.</summary>
    public ItemStorageData? ItemStorageData { get; private set; }

    protected override void Start()
    {
        var inventory = InventoryManager.Instance;
        if (inventory == null || slotIndex < 0 || slotIndex >= inventory.Slots.Count) return;
        inventory.OnInventoryUpdated += InventoryManager_OnInventoryUpdated;
        Bind(inventory);
        ItemStorageData = inventory.GetItemStorageDataFromSlot(slotIndex);
        SyncInfo();
    }

    /// <summary>Further inventory events the view listens to.</summary>
    protected virtual void Bind(InventoryManager inventory) { }

    public abstract void SyncInfo();

    /// <summary>The item the slot holds, or null for an empty slot or an id the catalogue does not know (logged once).</summary>
    protected ItemSO? ShownItem(ItemStorageData record)
        => record.itemID == -1 ? null : IDManager.Instance?.ItemShownBy($"inventory slot {slotIndex}", record.itemID);

    private void InventoryManager_OnInventoryUpdated(object? sender, int slot)
    {
        if (slot == slotIndex) SyncInfo();
    }
}
