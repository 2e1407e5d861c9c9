/*
 * Fills one crafting offer from its item in Start and hands presses of the craft button to the
 * shop controller. Name, price and icon are written once, while the description is a text key that
 * goes through a localized string.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>One offer of the crafting panel: the item's icon, name, description in the current language, price and craft button.</summary>
public sealed class ShopCraftSingleUI : Component
{
    public ItemSO? item;
    public Image? itemIcon;
    public Text? itemNameText;
    public Text? itemDescriptionText;
    public LocalizedString descriptionString = new();
    public Text? itemCostText;
    public Button? craftButton;

    protected override void Awake() => craftButton?.OnClick.AddListener(Craft);

    protected override void Start()
    {
        // Without an item the widgets keep what they already show and nothing is subscribed.
        if (item == null) return;
        if (itemNameText != null) itemNameText.Value = item.itemName;
        if (itemCostText != null) itemCostText.Value = NumberText.Of(item.cost);
        if (itemIcon != null) itemIcon.Sprite = item.itemIcon;
        descriptionString.StringChanged += DescriptionString_StringChanged;
        descriptionString.EntryKey = item.itemDescription;
        descriptionString.RefreshString();
    }

    public void Craft()
    {
        // The price is not checked here, and the click plays whether or not an item is set.
        if (item != null) ShopController.Instance?.Craft(item);
        ButtonSound.Click();
    }

    private void DescriptionString_StringChanged(string text)
    {
        if (itemDescriptionText != null) itemDescriptionText.Value = text;
    }
}
