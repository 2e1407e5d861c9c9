/*
 * Drives the rating and watch-ad dialogs of a running game scene through taps and simulated time.
 * Waiting enters the scene and hands the host to the test, which shows a dialog, advances time
 * past its fade, taps a button and checks the dialog, the sound log and the save. Kit reads what
 * the player received: (1, 2) for a granted kit, (0, 0) for none. IsOpen is already false right
 * after a closing tap, while checks that the object is inactive first let the fade time pass.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

public class DialogTests
{
    /// <summary>
    /// The configure callback runs before Enter, so platform settings are in place when the scenes
    /// start. The caller owns the result and disposes it.
    /// </summary>
    private static ContentScreens Waiting(Action<Hollowmere.Engine.Services.PlatformServices>? configure = null)
    {
        var s = new ContentScreens();
        configure?.Invoke(s.Platform);
        return s.Enter(languageConfirmed: true);
    }

    /// <summary>
    /// Looks at slot 0 alone and counts any other item there as 0, so a slot filled with item 3 is
    /// not mistaken for a kit. It needs a loaded scene that has an inventory.
    /// </summary>
    private static (int Item, int Coins) Kit(ContentScreens s)
    {
        var slot = InventoryManager.Instance!.GetItemStorageDataFromSlot(0);
        return (slot.itemID == BankController.StarterKitItemID ? slot.quantity : 0, s.Save.Progression.Coins);
    }

    [Fact]
    public void Both_dialogs_start_hidden_and_fade_in_over_the_dialog_time()
    {
        using var s = Waiting();
        Assert.False(s.RateUs.GameObject.ActiveSelf);
        Assert.False(s.WatchAd.GameObject.ActiveSelf);
        s.WatchAd.Show();
        s.Host.Advance(DialogFade.Duration / 2);
        // Half way through the fade the alpha only has to lie between its ends; the wide range
        // leaves room for frame steps. A further full duration makes 1.5 in all, so the end value
        // can be exact.
        Assert.InRange(s.WatchAd.dialogCG!.Alpha, 0.3f, 0.9f);
        s.Host.Advance(DialogFade.Duration);
        Assert.Equal(1f, s.WatchAd.dialogCG.Alpha);
    }

    [Fact]
    public void The_starter_kit_character_opens_the_watch_dialog_with_its_sound()
    {
        using var s = Waiting();
        var character = s.Host.FindComponent<StarterKitLeprechaun>()!;
        Assert.Equal((InteractionType.Leprechaun, InteractType.Tap, "interactionUI.TapToInteract", "Leprechaun"),
            (character.InteractionType, character.InteractType, character.GetInteractionText(), character.GetItemName()));
        // Interact returns false even though the tap opened the dialog, so its result does not
        // tell whether anything happened.
        Assert.False(character.Interact(InteractType.Tap));
        Assert.True(s.WatchAd.IsOpen);
        Assert.Equal(1, s.Played(AudioName.Interact));
        Assert.Equal(new System.Numerics.Vector3(6.4f, 0.3f, 6.0f), character.Transform.Position);
    }

    // The watch button when the kit cannot be had now: the dialog stays open, says why and plays the error sound.
    [Theory]
    [InlineData("no ad yet", false, WatchAdForStarterKitUI.NoAdMessage)]
    [InlineData("inventory full", true, BankController.NoRoomMessage)]
    public void Watch_with_no_way_to_give_the_kit_keeps_the_dialog_and_tells_why(string situation, bool fullInventory, string message)
    {
        using var s = Waiting();
        if (fullInventory)
        {
            // The two seconds let an ad become ready, as in the test of the video below, so that
            // the full inventory is the only obstacle left. The other case skips the wait and
            // meets the missing ad first.
            s.Host.Advance(2f);
            var inventory = InventoryManager.Instance!;
            for (int i = 0; i < inventory.SlotCount; i++) inventory.AddItemToSlot(i, new ItemStorageData { itemID = 3, quantity = 1 });
        }
        s.WatchAd.Show();
        s.Host.Advance(0.5f);
        s.Tap(s.WatchAd.watchButton);
        Assert.True(s.WatchAd.IsOpen, situation);
        Assert.Equal(message, s.WatchAd.Status);
        Assert.False(string.IsNullOrEmpty(s.WatchAd.statusText!.Value));
        Assert.Equal(1, s.Played(AudioName.Error));
        Assert.False(s.AdVideo.IsShowing);
        s.WatchAd.Hide();
        s.Host.Advance(0.5f);
        // The status belongs to one showing: after hiding and showing again the old reason must be
        // gone.
        s.WatchAd.Show();
        Assert.Null(s.WatchAd.Status);
    }

    // What the stand-in video does: run out its seconds (rewarded), or be closed early (no reward).
    [Theory]
    [InlineData("watched to the end", false, 1, 2)]
    [InlineData("closed early", true, 0, 0)]
    public void Watch_with_an_ad_ready_closes_the_dialog_and_plays_the_stand_in_video(string ending, bool closeEarly, int items, int coins)
    {
        using var s = Waiting();
        s.Host.Advance(2f);
        s.WatchAd.Show();
        s.Tap(s.WatchAd.watchButton);
        Assert.False(s.WatchAd.IsOpen);
        s.Frames(2);
        Assert.True(s.AdVideo.IsShowing, ending);
        Assert.Equal("Ends in 5 s", s.AdVideo.countdownText!.Value);
        if (closeEarly)
        {
            // One second into a five-second video is too early for the reward. The other branch
            // runs 0.1 s past the full duration, so the end is reached whatever the frame
            // rounding.
            s.Host.Advance(1f);
            s.PressBack();
        }
        else s.Host.Advance(s.AdVideo.duration + 0.1f);
        s.Frames(2);
        Assert.False(s.AdVideo.IsShowing);
        Assert.Equal((items, coins), Kit(s));
    }

    [Fact]
    public void The_rate_button_closes_silently_and_the_flow_goes_on_after_the_prompt_is_gone()
    {
        using var s = Waiting();
        s.RateUs.Show();
        s.Host.Advance(0.5f);
        // Counts are compared with this baseline, because entering the scene may already have
        // played clicks.
        int clicks = s.Played(AudioName.ButtonClick);
        s.Tap(s.RateUs.rateButton);
        Assert.False(s.RateUs.IsOpen);
        // Three seconds cover both the fade and the rating flow behind it, which ends with the kit
        // in slot 0 and two coins.
        s.Host.Advance(3f);
        Assert.False(s.RateUs.GameObject.ActiveSelf);
        Assert.Equal(clicks, s.Played(AudioName.ButtonClick));
        Assert.True(s.Save.Permissions.HasRated);
        Assert.Equal((1, 2), Kit(s));
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("watch")]
    public void No_thanks_closes_with_a_click_and_changes_nothing(string dialog)
    {
        using var s = Waiting();
        DialogScreen ui = dialog == "rate" ? s.RateUs : s.WatchAd;
        ui.Show();
        s.Host.Advance(0.5f);
        int clicks = s.Played(AudioName.ButtonClick);
        s.Tap(dialog == "rate" ? s.RateUs.noThanksButton : s.WatchAd.noThanksButton);
        s.Host.Advance(0.5f);
        Assert.False(ui.GameObject.ActiveSelf);
        Assert.Equal(clicks + 1, s.Played(AudioName.ButtonClick));
        Assert.False(s.Save.Permissions.HasRated);
        Assert.Equal((0, 0), Kit(s));
    }

    [Fact]
    public void A_dialog_shown_again_while_it_fades_out_stays_open()
    {
        using var s = Waiting();
        s.WatchAd.Show();
        s.Host.Advance(0.5f);
        s.WatchAd.Hide();
        // The wait is kept short so that the second Show lands inside the fade-out. The full
        // second after it gives a leftover fade-out time to hide the dialog, which the checks
        // would then catch.
        s.Host.Advance(0.1f);
        s.WatchAd.Show();
        s.Host.Advance(1f);
        Assert.True(s.WatchAd.GameObject.ActiveSelf);
        Assert.Equal(1f, s.WatchAd.dialogCG!.Alpha);
    }
}
