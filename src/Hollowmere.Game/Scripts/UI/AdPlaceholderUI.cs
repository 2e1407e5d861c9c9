using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// Stands in for the video of a rewarded ad, which this build has no network to play: it says so, counts a few
/// seconds down and ends the ad watched to the end; closed early, the ad ends without its reward.
/// </summary>
public sealed class AdPlaceholderUI : Component
{
    public GameObject? dialogGO;
    public Text? countdownText;
    public Button? closeButton;

    /// <summary>Seconds the stand-in video lasts.</summary>
    public float duration = 5f;

    private readonly LocalizedString countdown = new("ui", "ui.AdEndsIn");
    private AdService? service;
    private float left;
    private int shownSeconds = -1;

    public bool IsShowing => dialogGO?.ActiveSelf == true;

    protected override void Awake()
    {
        countdown.Owner = GameObject;
        closeButton?.OnClick.AddListener(CloseEarly);
        if (countdownText != null) countdown.StringChanged += text => countdownText.Value = text;
    }

    protected override void Start()
    {
        dialogGO?.SetActive(false);
        service = Platform.Ads;
        service.ShowingStarted += Ads_OnShowingStarted;
    }

    protected override void OnDestroy()
    {
        if (service != null) service.ShowingStarted -= Ads_OnShowingStarted;
    }

    private void Ads_OnShowingStarted(RewardedAd ad)
    {
        left = duration;
        shownSeconds = -1;
        ShowSecondsLeft();
        dialogGO?.SetActive(true);
        if (dialogGO != null) ScreenStack.Opened(this, CloseEarly);
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) End(watchedToEnd: true);
        else ShowSecondsLeft();
    }

    public void CloseEarly()
    {
        if (!IsShowing) return;
        End(watchedToEnd: false);
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }

    private void End(bool watchedToEnd)
    {
        ScreenStack.Closed(this);
        dialogGO?.SetActive(false);
        service?.FinishShowing(watchedToEnd);
    }

    // The label changes once a second, so its text is made only then.
    private void ShowSecondsLeft()
    {
        int seconds = (int)MathF.Ceiling(Math.Max(0f, left));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.Arguments = new object?[] { seconds };
        countdown.RefreshString();
    }
}
