using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The watch-an-ad dialog of the starter kit. Watch shows the rewarded ad and closes; when the kit cannot be had
/// now (no free slot, or no ad ready) the dialog stays and says why.
/// </summary>
public sealed class WatchAdForStarterKitUI : DialogScreen
{
    public const string NoAdMessage = "ui.NoAdAvailable";

    public Button? watchButton;
    public Button? noThanksButton;

    /// <summary>Why the last watch was refused; hidden until then.</summary>
    public Text? statusText;

    private readonly LocalizedString status = new();

    /// <summary>The localization key shown in the status line, or null while none is.</summary>
    public string? Status => statusText != null && statusText.GameObject.ActiveSelf ? status.EntryKey : null;

    protected override void Awake()
    {
        status.Owner = GameObject;
        watchButton?.OnClick.AddListener(Watch);
        noThanksButton?.OnClick.AddListener(Decline);
        if (statusText != null) status.StringChanged += text => statusText.Value = text;
    }

    public override void Show()
    {
        statusText?.GameObject.SetActive(false);
        base.Show();
    }

    private void Watch()
    {
        var bank = BankController.Instance;
        if (bank == null) return;
        if (!bank.HasRoomForStarterKit) Refuse("notificationUI", BankController.NoRoomMessage);
        else if (!bank.ShowRewardedAdForStarterKit()) Refuse("ui", NoAdMessage);
        else Hide();
    }

    private void Refuse(string table, string key)
    {
        status.TableName = table;
        status.EntryKey = key;
        statusText?.GameObject.SetActive(true);
        SoundController.Instance?.PlayAudioClip(AudioName.Error);
    }
}
