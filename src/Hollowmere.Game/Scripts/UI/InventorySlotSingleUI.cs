/*
 * Draws one inventory slot and selects it on a tap. The base view's Start calls Bind, takes the
 * slot's record and calls SyncInfo, which runs again whenever that slot is updated. The background
 * colour follows the selection event instead, so SyncInfo leaves it alone.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One HUD cell of the inventory: the item's icon, "{0}/{1}" for more than one unit, and the selection colour.</summary>
public sealed class InventorySlotSingleUI : InventorySlotView
{
    public Image? itemIcon;
    public Image? background;
    public Text? infoText;
    public GameObject? iconHolder;
    public GameObject? countHolder;
    public Button? slotButton;

    protected override void Awake() => slotButton?.OnClick.AddListener(SlotButton);

    protected override void Bind(InventoryManager inventory) => inventory.OnSelectedSlotChanged += InventoryManager_OnSelectedSlotChanged;

    public override void SyncInfo()
    {
        // Null until the base Start has taken the record, and for good when slotIndex lies outside
        // the inventory.
        var record = ItemStorageData;
        if (record == null) return;
        var item = ShownItem(record);
        if (item == null)
        {
            Holders.Show(iconHolder, false);
            Holders.Show(countHolder, false);
            return;
        }
        Holders.Show(iconHolder, true);
        // A single unit shows only its icon. With 3 units of an item whose maximum is 5 the label
        // reads "3/5".
        Holders.Show(countHolder, record.quantity > 1);
        if (itemIcon != null) itemIcon.Sprite = item.itemIcon;
        if (infoText != null) infoText.Value = NumberText.Format("{0}/{1}", record.quantity, item.maxItemCount);
    }

    public void SlotButton() => InventoryManager.Instance?.SelectSlot(slotIndex, toggle: true, spawn: true);

    private void InventoryManager_OnSelectedSlotChanged(object? sender, int slot)
    {
        // The event carries the newly selected slot, so the same comparison lights one cell and
        // dims the others.
        if (background != null)
            background.Color = slot == slotIndex ? ColorUtility.InventoryHighlightedColor : ColorUtility.InventoryUnhighlightedColor;
    }
}
