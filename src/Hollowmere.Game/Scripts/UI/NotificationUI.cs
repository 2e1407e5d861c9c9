using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The notification banner: a message slides down into view while it fades in, stays for two seconds and fades out.
/// A new message restarts the banner; the alpha group sits on the banner's own object, so a pending fade-out goes too.
/// </summary>
public sealed class NotificationUI : Component
{
    public const float SlideSeconds = 0.3f;
    public const float RestSeconds = 2f;
    public const float FadeSeconds = 0.3f;
    public const float HiddenY = 200f;
    public const float ShownY = -200f;

    public AlphaGroup? messageCG;
    public Text? messageText;
    public LocalizedString messageString = new();
    public RectTransform? bannerRect;

    protected override void Start()
    {
        messageString.Owner = GameObject;
        var notifications = NotificationController.Instance;
        if (notifications != null) notifications.OnDisplayMessage += NotificationController_OnDisplayMessage;
        messageString.StringChanged += MessageString_StringChanged;
    }

    public void DisplayMessage(string message, Color color)
    {
        messageString.EntryKey = message;
        if (messageText != null) messageText.Color = color;
        if (bannerRect == null || messageCG == null) return;
        var group = messageCG;
        Tweens.CancelAll(bannerRect.GameObject);
        group.TweenAlpha(0f, 1f, SlideSeconds);
        bannerRect.TweenAnchoredY(HiddenY, ShownY, SlideSeconds, onComplete: () => group.TweenAlpha(0f, FadeSeconds, delay: RestSeconds));
    }

    private void NotificationController_OnDisplayMessage(object? sender, NotificationController.OnDisplayMessageEventArgs e)
        => DisplayMessage(e.message, e.color);

    private void MessageString_StringChanged(string text)
    {
        if (messageText != null) messageText.Value = text;
    }
}
