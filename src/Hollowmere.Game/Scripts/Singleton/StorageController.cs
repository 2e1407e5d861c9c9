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

    /// <summary>Fills the existing stacks in list order; false, with the rest left in the record, when units are left over. Adds no stack.</summary>
    public bool AddItemToFirstAvailableSlot(ItemStorageData itemToStore) => ItemStacks.StoreInOrder(storageList, itemToStore) >= 0;

    /// <summary>Stores what fits of the record into one stack and returns how many units it took; the record itself is not changed.</summary>
    public int AddItemToSlot(int slotIndex, ItemStorageData itemToStore) => ItemStacks.Store(storageList[slotIndex], itemToStore);

    /// <summary>Takes units off a stack; true when the stack was emptied and left the list.</summary>
    public bool RemoveItemFromSlot(int slotIndex, int quantity)
    {
        if (slotIndex < 0 || slotIndex >= storageList.Count || ItemStacks.IsEmpty(storageList[slotIndex])) return false;
        if (!ItemStacks.Take(storageList[slotIndex], quantity)) return false;
        storageList.RemoveAt(slotIndex);
        return true;
    }
}
