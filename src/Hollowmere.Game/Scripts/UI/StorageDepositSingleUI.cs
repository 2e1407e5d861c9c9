using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One inventory slot on the chest panel: its icon, "{0}/{1}" and a button that puts the whole slot in the chest.</summary>
public sealed class StorageDepositSingleUI : Component
{
    public int slotIndex;
    public Image? itemIcon;
    public Text? infoText;
    public GameObject? iconHolder;
    public Button? depositButton;

    /// <summary>The inventory's own record for the slot, taken once before the first frame.</summary>
    public ItemStorageData? ItemStorageData { get; private set; }

    protected override void Awake() => depositButton?.OnClick.AddListener(Deposit);

    protected override void Start()
    {
        var inventory = InventoryManager.Instance;
        if (inventory == null || slotIndex < 0 || slotIndex >= inventory.Slots.Count) return;
        inventory.OnInventoryUpdated += InventoryManager_OnInventoryUpdated;
        ItemStorageData = inventory.GetItemStorageDataFromSlot(slotIndex);
        SyncInfo();
    }

    public void SyncInfo()
    {
        var record = ItemStorageData;
        if (record == null) return;
        var item = record.itemID == -1 ? null : IDManager.Instance?.ItemShownBy($"inventory slot {slotIndex}", record.itemID);
        bool shown = item != null;
        Holders.Show(iconHolder, shown);
        Holders.Show(depositButton?.GameObject, shown);
        Holders.Show(infoText?.GameObject, shown);
        if (item == null) return;
        if (itemIcon != null) itemIcon.Sprite = item.itemIcon;
        if (infoText != null) infoText.Value = NumberText.Format("{0}/{1}", record.quantity, item.maxItemCount);
    }

    public void Deposit()
    {
        if (ItemStorageData != null) StorageController.Instance?.Deposit(slotIndex, ItemStorageData);
        ButtonSound.Click();
    }

    private void InventoryManager_OnInventoryUpdated(object? sender, int slot)
    {
        if (slot == slotIndex) SyncInfo();
    }
}
