/*
 * Displays one chest stack and asks the storage controller to take from it. SetInfo binds the row
 * to an index and a stack, and each storage update redraws from that same stack object.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One row of the chest panel: the stack's icon, name and "{0}/{1}", and a button that takes one unit.</summary>
public sealed class SlotTemplateSingleUI : Component
{
    public Image? itemIcon;
    public Text? itemName;
    public Text? countText;
    public Button? takeButton;
    private ItemStorageData? itemStorageData;
    private int slotIndex;

    public ItemStorageData? ItemStorageData => itemStorageData;
    public int SlotIndex => slotIndex;

    protected override void Awake() => takeButton?.OnClick.AddListener(Take);

    protected override void Start()
    {
        var storage = StorageController.Instance;
        if (storage != null) storage.OnStorageUpdated += StorageController_OnStorageUpdated;
    }

    /// <summary>
    /// Must be called again when the row is to stand for another stack or index; a storage update
    /// alone does not rebind it.
    /// </summary>
    public void SetInfo(int index, ItemStorageData stack)
    {
        slotIndex = index;
        itemStorageData = stack;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // A storage update can arrive before SetInfo has bound a stack.
        if (itemStorageData == null) return;
        // An id that resolves to no item blanks the icon, name and count. With an item, 3 units
        // and a maximum of 10 read "3/10".
        var item = IDManager.Instance?.ItemShownBy($"chest stack {slotIndex}", itemStorageData.itemID);
        if (itemIcon != null) itemIcon.Sprite = item?.itemIcon ?? "";
        Holders.Show(itemIcon?.GameObject, item != null);
        if (itemName != null) itemName.Value = item?.itemName ?? "";
        if (countText != null) countText.Value = item == null ? "" : NumberText.Format("{0}/{1}", itemStorageData.quantity, item.maxItemCount);
    }

    public void Take()
    {
        if (itemStorageData != null) StorageController.Instance?.Take(slotIndex, itemStorageData);
        ButtonSound.Click();
    }

    private void StorageController_OnStorageUpdated(object? sender, EventArgs e) => UpdateUI();
}
