/*
 * Checks the notification banner's timing, its restart by a second message and its text after a
 * change of language. Setup starts a round with the strings from the content folder and builds a
 * banner that is hidden and clear. Messages go in through NotificationController, and Run moves
 * the host in fixed frames so that alpha and height can be read at chosen times. Text and colour
 * change at the call itself, while movement and fading need frames.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

public class NotificationUITests
{
    /// <summary>
    /// The times in the tests are whole multiples of this step, so 0.15 s is three frames and 2.45
    /// s is 49.
    /// </summary>
    private const float Frame = 0.05f;

    private static (RoundWorld world, NotificationUI banner) Setup()
    {
        var world = new RoundWorld(RoundWorld.EventOnlyMissions);
        world.Host.AddSystem(new LocalizationSystem(Path.Combine(ContentLocator.FindOrThrow(), "strings")));
        world.StartIn(2);
        var banner = Screen<NotificationUI>("Notifications", (n, go) =>
        {
            var rect = Child(go, "Banner");
            n.bannerRect = rect.AddComponent<RectTransform>();
            n.bannerRect.AnchoredPosition = new System.Numerics.Vector2(0, NotificationUI.HiddenY);
            n.messageCG = rect.AddComponent<AlphaGroup>();
            n.messageCG.Alpha = 0f;
            n.messageText = Text(rect, "Text");
            n.messageString.TableName = "notificationUI";
        });
        world.Host.Step(Frame);
        return (world, banner);
    }

    /// <summary>
    /// Rounding matters: a float quotient can come out just under a whole number, and cutting it
    /// off would run one frame too few.
    /// </summary>
    private static void Run(RoundWorld world, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) world.Host.Step(Frame);
    }

    // After one message: alpha and height at times from the call (the slide runs 0.3 s, the rest 2 s, the fade 0.3 s).
    [Theory]
    [InlineData(0.15f, 0.5f, 0f)]
    [InlineData(0.3f, 1f, -200f)]
    [InlineData(2.3f, 1f, -200f)]
    [InlineData(2.45f, 0.5f, -200f)]
    [InlineData(2.6f, 0f, -200f)]
    [InlineData(5f, 0f, -200f)]
    public void A_message_slides_down_fading_in_rests_two_seconds_and_fades_out(float at, float alpha, float y)
    {
        var (world, banner) = Setup();
        // A deconstructed tuple can't be declared with using, so this second name is what disposes
        // the world at the end of the test.
        using var _ = world;
        NotificationController.Instance!.DisplayMessage("notificationUI.OutOfTime", NotificationController.Red);
        Run(world, at);
        // The fades are linear: 0.15 s is half of the 0.3 s slide, giving 0.5, and 2.45 s is half
        // way through the fade that starts at 2.3 s.
        Assert.Equal(alpha, banner.messageCG!.Alpha, 2);
        Assert.Equal(y, banner.bannerRect!.AnchoredPosition.Y, 1);
        Assert.Equal("Out of time!", banner.messageText!.Value);
        Assert.Equal(NotificationController.Red, banner.messageText.Color);
    }

    // A second message at the given time: the banner starts again from the top and clear, and stays its full span.
    [Theory]
    [InlineData("during the slide", 0.15f)]
    [InlineData("during the rest", 1.5f)]
    [InlineData("during the fade-out", 2.45f)]
    public void A_second_message_restarts_the_banner_and_the_first_never_fades_it(string when, float at)
    {
        var (world, banner) = Setup();
        using var _ = world;
        var notifications = NotificationController.Instance!;
        notifications.DisplayMessage("notificationUI.FiveMinutesLeft", NotificationController.Red);
        Run(world, at);
        notifications.DisplayMessage("notificationUI.ObjectiveCompleted", NotificationController.Green);
        Assert.Equal(("Mission complete!", NotificationController.Green), (banner.messageText!.Value, banner.messageText.Color));
        Assert.True(banner.bannerRect!.AnchoredPosition.Y >= -200f, when);
        Run(world, 0.05f);
        // One frame of 0.05 s out of 0.3 s gives 1/6, which holds only if the alpha started again
        // from zero.
        Assert.Equal(1f / 6f, banner.messageCG!.Alpha, 2);
        Run(world, 2.25f);
        // This is 2.3 s after the second message, the end of its rest. The first message's fade
        // would have started before now in each case, for instance 2.15 s after the second message
        // when that came at 0.15 s, so full alpha shows that it was cancelled.
        Assert.Equal(1f, banner.messageCG.Alpha, 2);
    }

    [Fact]
    public void A_language_change_rewrites_the_message_on_screen()
    {
        var (world, banner) = Setup();
        using var _ = world;
        NotificationController.Instance!.DisplayMessage("notificationUI.InventorySlotsFull", NotificationController.Red);
        // Half a second falls within the rest, so the message is on screen when the language
        // changes.
        Run(world, 0.5f);
        LocalizationSystem.For(world.Host).SetLocale(Locales.WithCode("de")!.Index);
        var german = LocalizationSystem.For(world.Host).GetText("notificationUI", "notificationUI.InventorySlotsFull");
        // If the German text equalled the English one, the last check would pass without any
        // rewriting.
        Assert.NotEqual("Your inventory is full!", german);
        Assert.Equal(german, banner.messageText!.Value);
    }
}
