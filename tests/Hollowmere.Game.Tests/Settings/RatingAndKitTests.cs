/*
 * Covers the starter kit and the rating that rewards it. ProvideStarterKit either gives item 1 and
 * two coins together or gives nothing and notifies the player. A rating uses review information
 * requested from the platform, falls back to the store page when the request or the launch fails,
 * and then tries to give the kit. HasRated makes that reward happen once, and it is set only if
 * the kit could be given. The tests set how the platform answers, step time and read the request
 * counts, opened pages and save.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

public class RatingAndKitTests
{
    private const string StorePage = ServicesWorld.Store + "com.hollowmere.game";

    /// <summary>
    /// The review settings go in before Play because the play scene already asks for review
    /// information when it starts. HasRated comes after it, since the save controller exists only
    /// once a scene has loaded.
    /// </summary>
    private static ServicesWorld Rating(bool requestWorks = true, bool launchWorks = true, bool hasRated = false)
    {
        var w = new ServicesWorld();
        w.Platform.Review.Settings.RequestSucceeds = requestWorks;
        w.Platform.Review.Settings.LaunchSucceeds = launchWorks;
        w.Play(continueSave: false);
        w.Save.Permissions.HasRated = hasRated;
        return w;
    }

    [Fact]
    public void A_kit_with_room_puts_item_1_in_the_first_slot_and_adds_2_coins()
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        Assert.True(w.Bank.ProvideStarterKit());
        var slot = w.Inventory.GetItemStorageDataFromSlot(0);
        Assert.Equal((1, 1, 2), (slot.itemID, slot.quantity, w.Save.Progression.Coins));
        // A successful kit shows no message of its own; the thanks seen in other tests come from
        // the rating.
        Assert.Empty(w.Notifications);
    }

    [Fact]
    public void A_kit_with_both_slots_full_gives_nothing_and_tells_the_player()
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        w.FillInventory();
        // Starting from null tells an event that was never raised apart from one raised with
        // false: the last assertion fails on null.
        bool? heard = null;
        w.Bank.OnStarterKitProvided.Add((_, given) => heard = given);
        Assert.False(w.Bank.ProvideStarterKit());
        // The coins are held back together with the item, so a full inventory never leads to half
        // a kit.
        Assert.Equal(0, w.Save.Progression.Coins);
        Assert.All(w.Inventory.Slots, s => Assert.Equal(ServicesWorld.OtherItemID, s.itemID));
        Assert.Equal((BankController.NoRoomMessage, NotificationController.Red), Assert.Single(w.Notifications));
        Assert.Equal(1, w.Played(AudioName.Error));
        Assert.False(heard);
    }

    // The three ways a rating from the prompt can go: the review flow works, its information cannot be had, or the
    // flow itself fails. The last two open the store page instead; all three grant the kit the first time only.
    [Theory]
    [InlineData("review", true, true, false, false)]
    [InlineData("no review information", false, true, true, false)]
    [InlineData("review fails", true, false, true, false)]
    [InlineData("review, rated before", true, true, false, true)]
    [InlineData("no review information, rated before", false, true, true, true)]
    [InlineData("review fails, rated before", true, false, true, true)]
    public void A_rating_thanks_the_player_with_the_kit_once(string path, bool requestWorks, bool launchWorks, bool storePage, bool ratedBefore)
    {
        using var w = Rating(requestWorks, launchWorks, ratedBefore);
        w.Rating.RateUs();
        // The request, the launch and any fallback run over several frames, so the outcome is read
        // only after time has passed.
        w.Seconds(3f);
        Assert.True(w.Save.Permissions.HasRated, path);
        Assert.Equal(storePage ? new[] { StorePage } : Array.Empty<string>(), w.Platform.System.OpenedUrls);
        int coins = ratedBefore ? 0 : 2;
        Assert.Equal(coins, w.Save.Progression.Coins);
        Assert.Equal(ratedBefore ? 0 : 1, w.Inventory.GetItemStorageDataFromSlot(0).quantity);
        // An earlier rating suppresses the thanks as well as the kit, but the review or store page
        // still opens.
        if (ratedBefore) Assert.Empty(w.Notifications);
        else Assert.Equal((AppRatingManager.ThanksMessage, NotificationController.Green), Assert.Single(w.Notifications));
    }

    [Fact]
    public void A_second_rating_in_the_same_scene_asks_for_new_review_information_and_grants_nothing_more()
    {
        using var w = Rating();
        w.Rating.RateUs();
        w.Seconds(2f);
        // The scene start makes one request and each rating adds one request and one launch: (2,
        // 1) here, then (3, 2). Review information is used up by a launch, so HasReviewInfo is
        // false in between.
        Assert.Equal((2, 1), (w.Platform.Review.Requests, w.Platform.Review.Launches));
        Assert.False(w.Rating.HasReviewInfo);
        w.Rating.RateUs();
        w.Seconds(2f);
        Assert.Equal((3, 2), (w.Platform.Review.Requests, w.Platform.Review.Launches));
        Assert.Equal(2, w.Save.Progression.Coins);
    }

    [Fact]
    public void A_rating_while_the_start_up_request_is_pending_abandons_it_for_a_forced_one()
    {
        var w = new ServicesWorld();
        w.Platform.Review.Settings.RequestSucceeds = false;
        using var _ = w;
        w.Host.Scenes.LoadSceneNow(0);
        w.Host.Step(0.02f);
        w.Save.TryDeleteSaveFile();
        w.Host.Scenes.LoadSceneNow(1);
        w.Host.Step(0.02f);
        // Only one 0.02 s frame has passed since the scene loaded, so the first request is still
        // unanswered. The count of 2 is read before any further step, which shows that the forced
        // request goes out at once.
        w.Rating.RateUs();
        Assert.Equal(2, w.Platform.Review.Requests);
        w.Seconds(1f);
        // The forced request fails too, and its failure opens the store page with the reward.
        Assert.Equal(new[] { StorePage }, w.Platform.System.OpenedUrls);
        Assert.True(w.Save.Permissions.HasRated);
    }

    [Fact]
    public void A_rating_with_a_full_inventory_leaves_the_once_only_reward_due()
    {
        // With the launch failing, the rating takes the store page route, whose reward then meets
        // a full inventory.
        using var w = Rating(launchWorks: false);
        w.FillInventory();
        w.Rating.RateUs();
        w.Seconds(3f);
        Assert.False(w.Save.Permissions.HasRated);
        Assert.Equal(0, w.Save.Progression.Coins);
        Assert.Equal(new[] { BankController.NoRoomMessage }, w.Notifications.Select(n => n.Key));

        // FillInventory put a single item in each slot, so removing one empties slot 0 and the
        // second rating can give the kit.
        w.Inventory.RemoveItemFromSlot(0, 1);
        w.Rating.RateUs();
        w.Seconds(3f);
        Assert.True(w.Save.Permissions.HasRated);
        Assert.Equal(2, w.Save.Progression.Coins);
        Assert.Equal(AppRatingManager.ThanksMessage, w.Notifications[^1].Key);
    }

    [Fact]
    public void The_store_page_without_the_reward_never_touches_the_once_only_flag()
    {
        using var w = Rating();
        // The false argument asks for the page alone. Compare the failing review above, which
        // opens the same page and grants the kit.
        w.Rating.DirectlyOpen(false);
        Assert.Equal(new[] { StorePage }, w.Platform.System.OpenedUrls);
        Assert.False(w.Save.Permissions.HasRated);
        Assert.Equal(0, w.Save.Progression.Coins);
    }
}
