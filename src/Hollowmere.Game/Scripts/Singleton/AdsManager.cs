using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Game;

/// <summary>
/// Starts the rewarded-video service, keeps one rewarded ad loaded, shows it on request and runs the caller's reward
/// callback when the service grants the reward. Lives for the whole run.
/// </summary>
public sealed class AdsManager : PersistentService<AdsManager>
{
    /// <summary>Seconds between start-up attempts; start-up is retried until it succeeds.</summary>
    public const float StartRetryDelay = 5f;

    /// <summary>Seconds before the first new load after a failed load or display; each further failure doubles it.</summary>
    public const float LoadRetryDelay = 5f;

    /// <summary>Failed loads and displays in a row that are retried; after that a load waits for the next request to show.</summary>
    public const int MaxLoadRetries = 5;

    /// <summary>The network's application key and ad unit.</summary>
    public AdNetworkSO? adNetwork;

    private RewardedAd? rewardedAd;
    private readonly ServiceEvent rewardCallback = new();
    private int failuresInRow;
    private int retryCall;
    private bool subscribed;

    /// <summary>True once the service has started and an ad is ready to show.</summary>
    public bool IsAdReady => rewardedAd?.IsReady() == true;

    /// <summary>Failed loads and displays since the last ad that loaded.</summary>
    public int FailuresInRow => failuresInRow;

    /// <summary>Whether a new load is waiting for its delay after a failure.</summary>
    public bool IsRetryPending => retryCall != 0 && Tweens.For(GameObject.Host).IsRunning(retryCall);

    /// <summary>The service's ad object, once start-up has succeeded.</summary>
    internal RewardedAd? Ad => rewardedAd;

    private static AdService Service => Platform.Ads;

    protected override void Start()
    {
        Service.StartSucceeded += Ads_OnStartSucceeded;
        Service.StartFailed += Ads_OnStartFailed;
        subscribed = true;
        InitializeAds();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!subscribed) return;
        Service.StartSucceeded -= Ads_OnStartSucceeded;
        Service.StartFailed -= Ads_OnStartFailed;
    }

    public void InitializeAds()
    {
        Service.ValidateIntegration();
        Service.Start(adNetwork?.appKey ?? "", userId: null);
    }

    /// <summary>
    /// Shows the ready ad and keeps <paramref name="callBack"/> for its reward; the callback is dropped, never run, once
    /// <paramref name="owner"/> (by default the component the callback is a method of) is destroyed.
    /// </summary>
    /// <returns>False, with a load requested and no callback kept, when no ad is ready.</returns>
    public bool ShowRewardedAd(Action callBack, Component? owner = null)
    {
        if (rewardedAd == null) return false;
        rewardCallback.Clear();
        if (!rewardedAd.IsReady())
        {
            LoadRewardedVideo();
            return false;
        }
        rewardCallback.Add(owner ?? callBack.Target as Component, (_, _) => callBack());
        rewardedAd.Show();
        return true;
    }

    /// <summary>Requests a load now; a retry that was waiting is dropped.</summary>
    public void LoadRewardedVideo()
    {
        CancelRetry();
        rewardedAd?.Load();
    }

    private void Ads_OnStartSucceeded()
    {
        if (rewardedAd != null) return;
        rewardedAd = Service.CreateRewardedAd(adNetwork?.rewardedAdUnitId ?? "");
        rewardedAd.Loaded += RewardedAd_OnAdLoaded;
        rewardedAd.LoadFailed += RewardedAd_OnAdLoadFailed;
        rewardedAd.DisplayFailed += RewardedAd_OnAdDisplayFailed;
        rewardedAd.Closed += RewardedAd_OnAdClosed;
        rewardedAd.Rewarded += RewardedAd_OnAdRewarded;
        rewardedAd.Load();
    }

    private void Ads_OnStartFailed(ServiceError error) => Tweens.DelayedCall(GameObject, StartRetryDelay, InitializeAds);

    private void RewardedAd_OnAdLoaded(RewardedAd ad) => failuresInRow = 0;

    private void RewardedAd_OnAdLoadFailed(RewardedAd ad, ServiceError error) => RetryLater();

    // An ad that never showed grants nothing, so its callback goes with it.
    private void RewardedAd_OnAdDisplayFailed(RewardedAd ad, ServiceError error)
    {
        rewardCallback.Clear();
        RetryLater();
    }

    // A closed ad is spent, so the next one loads at once.
    private void RewardedAd_OnAdClosed(RewardedAd ad) => LoadRewardedVideo();

    private void RewardedAd_OnAdRewarded(RewardedAd ad, AdReward reward)
    {
        rewardCallback.Raise(this);
        rewardCallback.Clear();
    }

    // A network with nothing to fill would otherwise be asked again every frame.
    private void RetryLater()
    {
        if (IsRetryPending) return;
        if (failuresInRow >= MaxLoadRetries) return;
        float delay = LoadRetryDelay * (1 << failuresInRow);
        failuresInRow++;
        retryCall = Tweens.DelayedCall(GameObject, delay, () =>
        {
            retryCall = 0;
            rewardedAd?.Load();
        });
    }

    private void CancelRetry()
    {
        if (retryCall != 0) Tweens.For(GameObject.Host).Cancel(retryCall);
        retryCall = 0;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsDuplicate) Service.SetPaused(paused);
    }
}
