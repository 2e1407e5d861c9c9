/*
 * Draws one inventory slot on the chest panel from the record its base class holds, and passes
 * that record with its slot index to the storage controller when the deposit button is pressed.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One inventory slot on the chest panel: its icon, "{0}/{1}" and a button that puts the whole slot in the chest.</summary>
public sealed class StorageDepositSingleUI : InventorySlotView
{
    public Image? itemIcon;
    public Text? infoText;
    public GameObject? iconHolder;
    public Button? depositButton;

    protected override void Awake() => depositButton?.OnClick.AddListener(Deposit);

    public override void SyncInfo()
    {
        var record = ItemStorageData;
        if (record == null) return;
        var item = ShownItem(record);
        bool shown = item != null;
        // Visibility is set before the return below, so a record without a known item switches off
        // the icon, button and count instead of leaving the previous item's on screen.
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
}
