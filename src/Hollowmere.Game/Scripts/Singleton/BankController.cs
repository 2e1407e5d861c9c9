using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// Grants the starter kit, one item of id 1 and 2 coins, for a rewarded ad or a first rating. A kit is given whole
/// or not at all: with no room for the item the player is told and keeps nothing. Lives for the whole run.
/// </summary>
public sealed class BankController : PersistentService<BankController>
{
    public const int StarterKitItemID = 1;
    public const int StarterKitCoins = 2;
    public const string NoRoomMessage = "notificationUI.StarterKitNoRoom";

    /// <summary>Raised after each kit: true when given, false when the inventory had no room for it.</summary>
    public ServiceEvent<bool> OnStarterKitProvided { get; } = new();

    /// <summary>True while the inventory of this scene can take the kit's item.</summary>
    public bool HasRoomForStarterKit => InventoryManager.Instance?.RoomFor(StarterKitItemID) > 0;

    /// <summary>Shows a rewarded ad whose reward is the kit.</summary>
    /// <returns>False when no ad was ready (a load is then requested) or the service has not started.</returns>
    public bool ShowRewardedAdForStarterKit() => AdsManager.Instance?.ShowRewardedAd(() => ProvideStarterKit(), this) ?? false;

    /// <summary>Gives the kit, or with a full inventory tells the player and gives nothing. Never saves.</summary>
    /// <returns>Whether the kit was given.</returns>
    public bool ProvideStarterKit()
    {
        var inventory = InventoryManager.Instance;
        var progression = SaveController.Instance?.Progression;
        bool given = inventory != null && progression != null && inventory.RoomFor(StarterKitItemID) > 0
            && inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = StarterKitItemID, quantity = 1 }) >= 0;
        if (given) progression!.Coins += StarterKitCoins;
        else
        {
            NotificationController.Instance?.DisplayMessage(NoRoomMessage, NotificationController.Red);
            SoundController.Instance?.PlayAudioClip(AudioName.Error);
        }
        OnStarterKitProvided.Raise(this, given);
        return given;
    }
}
