/*
 * Checks the price and then the inventory space before changing either, so a refused craft costs
 * nothing and raises no event.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The crafting pot: turns coins into one unit of an item.</summary>
public sealed class ShopController : SceneSingleton<ShopController>
{
    public event EventHandler? OnOpen;
    public event EventHandler? OnCraft;

    public void Open() => OnOpen?.Invoke(this, EventArgs.Empty);

    public void Craft(ItemSO item)
    {
        var progression = SaveController.Instance?.Progression;
        var inventory = InventoryManager.Instance;
        if (progression == null || inventory == null) return;
        // Exact money is enough: at a cost of 50, 50 coins pass and leave 0, while 49 are refused.
        if (progression.Coins < item.cost)
        {
            Refuse("notificationUI.NotEnoughCoins");
            return;
        }
        if (inventory.GetEmptySlotCount() == 0)
        {
            Refuse("notificationUI.InventorySlotsFull");
            return;
        }
        // Spends from the live progression record in memory; the new balance reaches the file only
        // with the next SaveController.Save.
        progression.Coins -= item.cost;
        inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = item.ID, quantity = 1 });
        OnCraft?.Invoke(this, EventArgs.Empty);
        SoundController.Instance?.PlayAudioClip(AudioName.Money);
    }

    private static void Refuse(string key)
    {
        NotificationController.Instance?.DisplayMessage(key, NotificationController.Red);
        SoundController.Instance?.PlayAudioClip(AudioName.Error);
    }
}
