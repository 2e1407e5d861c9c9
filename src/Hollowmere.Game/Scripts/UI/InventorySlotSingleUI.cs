using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One HUD cell of the inventory: the item's icon, "{0}/{1}" for more than one unit, and the selection colour.</summary>
public sealed class InventorySlotSingleUI : Component
{
    public int slotIndex;
    public Image? itemIcon;
    public Image? background;
    public Text? infoText;
    public GameObject? iconHolder;
    public GameObject? countHolder;
    public Button? slotButton;

    /// <summary>The inventory's own record for the slot, taken once before the first frame.</summary>
    public ItemStorageData? ItemStorageData { get; private set; }

    protected override void Awake() => slotButton?.OnClick.AddListener(SlotButton);

    protected override void Start()
    {
        var inventory = InventoryManager.Instance;
        if (inventory == null || slotIndex < 0 || slotIndex >= inventory.Slots.Count) return;
        inventory.OnInventoryUpdated += InventoryManager_OnInventoryUpdated;
        inventory.OnSelectedSlotChanged += InventoryManager_OnSelectedSlotChanged;
        ItemStorageData = inventory.GetItemStorageDataFromSlot(slotIndex);
        SyncInfo();
    }

    public void SyncInfo()
    {
        var record = ItemStorageData;
        if (record == null) return;
        var item = record.itemID == -1 ? null : IDManager.Instance?.ItemShownBy($"inventory slot {slotIndex}", record.itemID);
        if (item == null)
        {
            Holders.Show(iconHolder, false);
            Holders.Show(countHolder, false);
            return;
        }
        Holders.Show(iconHolder, true);
        Holders.Show(countHolder, record.quantity > 1);
        if (itemIcon != null) itemIcon.Sprite = item.itemIcon;
        if (infoText != null) infoText.Value = NumberText.Format("{0}/{1}", record.quantity, item.maxItemCount);
    }

    public void SlotButton() => InventoryManager.Instance?.SelectSlot(slotIndex, toggle: true, spawn: true);

    private void InventoryManager_OnInventoryUpdated(object? sender, int slot)
    {
        if (slot == slotIndex) SyncInfo();
    }

    private void InventoryManager_OnSelectedSlotChanged(object? sender, int slot)
    {
        if (background != null)
            background.Color = slot == slotIndex ? ColorUtility.InventoryHighlightedColor : ColorUtility.InventoryUnhighlightedColor;
    }
}
