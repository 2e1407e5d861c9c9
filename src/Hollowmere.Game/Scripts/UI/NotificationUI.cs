using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The banner for the messages any part of the game raises: it slides down while it fades in, stays two seconds and
/// fades out. A new message restarts it at once.
/// </summary>
public sealed class NotificationUI : Component
{
    public const float SlideTime = 0.3f;
    public const float StayTime = 2f;
    public const float HiddenY = 200f;
    public const float ShownY = -200f;

    /// <summary>On the banner's own object, so a new message also cancels a fade-out already waiting.</summary>
    public AlphaGroup? messageCG;
    public Text? messageText;
    public LocalizedString messageString = new();
    public RectTransform? bannerRect;

    protected override void Start()
    {
        messageString.Owner = GameObject;
        var notifications = NotificationController.Instance;
        if (notifications != null) notifications.OnDisplayMessage += NotificationController_OnDisplayMessage;
        messageString.StringChanged += text =>
        {
            if (messageText != null) messageText.Value = text;
        };
    }

    private void NotificationController_OnDisplayMessage(object? sender, NotificationController.OnDisplayMessageEventArgs e)
        => DisplayMessage(e.message, e.color);

    public void DisplayMessage(string message, Color color)
    {
        messageString.EntryKey = message;
        if (messageText != null) messageText.Color = color;
        if (bannerRect == null || messageCG == null) return;
        Tweens.CancelAll(bannerRect.GameObject);
        var group = messageCG;
        group.TweenAlpha(0f, 1f, SlideTime);
        bannerRect.TweenAnchoredY(HiddenY, ShownY, SlideTime, onComplete: () => group.TweenAlpha(0f, SlideTime, delay: StayTime));
    }
}
