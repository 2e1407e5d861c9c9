using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The chest's stacks, the saved progression's list shared by reference: take single units, deposit whole slots.</summary>
public sealed class StorageController : SceneSingleton<StorageController>
{
    private List<ItemStorageData> storageList = new();

    public IReadOnlyList<ItemStorageData> StorageList => storageList;

    public event EventHandler? OnOpen;
    public event EventHandler? OnStorageUpdated;
    public event EventHandler? OnRefreshStorage;

    protected override void Awake()
    {
        base.Awake();
        var progression = SaveController.Instance?.Progression;
        if (progression != null) storageList = progression.StorageList;
    }

    public void Open() => OnOpen?.Invoke(this, EventArgs.Empty);

    public void Take(int slotIndex, ItemStorageData item)
    {
        var inventory = InventoryManager.Instance;
        if (inventory == null) return;
        if (inventory.GetEmptySlotCount() == 0)
        {
            NotificationController.Instance?.DisplayMessage("notificationUI.InventorySlotsFull", NotificationController.Red);
            SoundController.Instance?.PlayAudioClip(AudioName.Error);
            return;
        }
        inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = item.itemID, quantity = 1 });
        if (RemoveItemFromSlot(slotIndex, 1)) OnRefreshStorage?.Invoke(this, EventArgs.Empty);
        else OnStorageUpdated?.Invoke(this, EventArgs.Empty);
    }

    public void Deposit(int slotIndex, ItemStorageData itemToDeposit)
    {
        if (itemToDeposit.itemID == -1 || itemToDeposit.quantity <= 0) return;
        if (AddItemToFirstAvailableSlot(itemToDeposit))
        {
            OnStorageUpdated?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            storageList.Add(new ItemStorageData(itemToDeposit));
            OnRefreshStorage?.Invoke(this, EventArgs.Empty);
        }
        InventoryManager.Instance?.RemoveItemFromSlot(slotIndex, itemToDeposit.quantity);
    }

    public bool AddItemToFirstAvailableSlot(ItemStorageData itemToStore)
    {
        for (int i = 0; i < storageList.Count; i++)
        {
            itemToStore.quantity -= AddItemToSlot(i, itemToStore);
            if (itemToStore.quantity == 0) return true;
        }
        return false;
    }

    public int AddItemToSlot(int slotIndex, ItemStorageData itemToStore)
    {
        var stack = storageList[slotIndex];
        if (stack.itemID != -1 && stack.itemID != itemToStore.itemID) return 0;
        int limit = IDManager.Instance?.GetItemFromID(itemToStore.itemID)?.maxItemCount ?? 0;
        int n = Math.Min(limit - stack.quantity, itemToStore.quantity);
        if (n <= 0) return 0;
        stack.itemID = itemToStore.itemID;
        stack.quantity += n;
        return n;
    }

    /// <summary>Takes units off a stack; true when the stack was emptied and left the list.</summary>
    public bool RemoveItemFromSlot(int slotIndex, int quantity)
    {
        if (slotIndex < 0 || slotIndex >= storageList.Count || storageList[slotIndex].itemID == -1) return false;
        var stack = storageList[slotIndex];
        stack.quantity -= quantity;
        if (stack.quantity > 0) return false;
        storageList.RemoveAt(slotIndex);
        return true;
    }
}
