/*
 * Follows the notification banner through its slide, its stay and its fade by sending messages to
 * NotificationController and advancing simulated time. The controller takes a message key and a
 * color, and the banner shows the key's text in the current language. Times count from the latest
 * message, since a new one starts the sequence again.
 */
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

public class NotificationBannerTests
{
    /// <summary>
    /// The caller has to dispose of the returned host, which each test does with a discard-named
    /// using.
    /// </summary>
    private static (ContentScreens s, NotificationUI banner) Waiting()
    {
        var s = new ContentScreens().Enter(languageConfirmed: true);
        return (s, s.Host.FindComponent<NotificationUI>()!);
    }

    // From the call: fully shown after the 0.3 s slide, fading from 2.3 s, gone at 2.6 s.
    [Theory]
    [InlineData(0.15f, 0.3f, 0.7f)]
    [InlineData(0.35f, 1f, 1f)]
    [InlineData(2.2f, 1f, 1f)]
    [InlineData(2.45f, 0.3f, 0.7f)]
    [InlineData(2.7f, 0f, 0f)]
    public void A_message_slides_in_stays_and_fades(float seconds, float minAlpha, float maxAlpha)
    {
        var (s, banner) = Waiting();
        using var _ = s;
        NotificationController.Instance!.DisplayMessage(AppRatingManager.ThanksMessage, NotificationController.Green);
        s.Host.Advance(seconds);
        // The rows at 0.15 s and 2.45 s fall half way through the 0.3 s slide and fade, so they
        // accept a range; the others expect an exact alpha.
        Assert.InRange(banner.messageCG!.Alpha, minAlpha, maxAlpha);
        Assert.Equal("Thank you for rating us!", banner.messageText!.Value);
        Assert.Equal(NotificationController.Green, banner.messageText.Color);
        // The position is fixed only once the slide is over. It then holds through the fade too:
        // at 2.7 s the alpha is 0 but the banner has not moved away.
        if (seconds > NotificationUI.SlideSeconds) Assert.Equal(NotificationUI.ShownY, banner.bannerRect!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_second_message_during_the_slide_restarts_it_and_the_first_never_fades_early()
    {
        var (s, banner) = Waiting();
        using var _ = s;
        NotificationController.Instance!.DisplayMessage(AppRatingManager.ThanksMessage, NotificationController.Green);
        s.Host.Advance(0.15f);
        NotificationController.Instance.DisplayMessage(BankController.NoRoomMessage, NotificationController.Red);
        s.Frames();
        // A height above 150 means the banner is back near the start of its slide instead of
        // carrying on from half way.
        Assert.True(banner.bannerRect!.AnchoredPosition.Y > 150f, $"the slide did not restart: {banner.bannerRect.AnchoredPosition.Y}");
        Assert.Equal(NotificationController.Red, banner.messageText!.Color);
        // 2.4 s after the first message, when it would be fading, the second is still fully shown.
        s.Host.Advance(2.2f);
        Assert.Equal(1f, banner.messageCG!.Alpha);
        Assert.Equal("Free an inventory slot for the starter kit!", banner.messageText.Value);
    }

    [Fact]
    public void A_change_of_language_rewrites_the_message_on_screen()
    {
        var (s, banner) = Waiting();
        using var _ = s;
        NotificationController.Instance!.DisplayMessage(AppRatingManager.ThanksMessage, NotificationController.Green);
        s.Host.Advance(0.5f);
        // Index 4 is German. The message is 0.5 s old, so it is fully shown and has to be
        // rewritten in place.
        SettingsController.Instance!.SelectLanguage(4);
        Assert.Equal("Danke für deine Bewertung!", banner.messageText!.Value);
    }
}
