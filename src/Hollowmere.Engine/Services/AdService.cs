using System.Text.RegularExpressions;

namespace Hollowmere.Engine.Services;

/// <summary>
/// The rewarded-video ad service, as a local stand-in that behaves like the real one: it starts up with an
/// application key, then hands out rewarded ads for unit ids; every event arrives later on the main thread.
/// On the desktop a shown "video" is a dialog of the front end: <see cref="Showing"/> names the ad on screen
/// until <see cref="FinishShowing"/> is called (or the <see cref="AdSettings.AutoFinishAfter"/> timer runs out).
/// </summary>
public sealed partial class AdService
{
    private readonly PlatformServices platform;
    private int startAttempts;

    internal AdService(PlatformServices platform) => this.platform = platform;

    public AdSettings Settings { get; } = new();

    public bool IsStarted { get; private set; }
    public bool IsStarting { get; private set; }

    /// <summary>The key of the last start-up call.</summary>
    public string? AppKey { get; private set; }

    public int IntegrationChecks { get; private set; }
    public int StartCalls { get; private set; }

    /// <summary>The application's pause state as last passed on.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The ad on screen, or null.</summary>
    public RewardedAd? Showing { get; internal set; }

    public event Action? StartSucceeded;
    public event Action<ServiceError>? StartFailed;

    /// <summary>Raised when an ad goes on screen; the front end shows its dialog in place of the video.</summary>
    public event Action<RewardedAd>? ShowingStarted;

    /// <summary>Checks the service's set-up; the stand-in has nothing to check and only counts the calls.</summary>
    public void ValidateIntegration() => IntegrationChecks++;

    /// <summary>
    /// Starts the service. A later frame raises <see cref="StartSucceeded"/> or <see cref="StartFailed"/>;
    /// a key that is not 9 lowercase hexadecimal digits fails. Calls while starting or started do nothing.
    /// </summary>
    public void Start(string appKey, string? userId = null)
    {
        StartCalls++;
        if (IsStarting || IsStarted) return;
        IsStarting = true;
        AppKey = appKey;
        startAttempts++;
        ServiceError? error = null;
        if (appKey == null || !AppKeyForm().IsMatch(appKey))
            error = new ServiceError(101, $"The application key \"{appKey}\" is not 9 lowercase hexadecimal digits.");
        else if (!Settings.StartSucceeds || startAttempts <= Settings.FailingStarts)
            error = new ServiceError(509, "The ad service could not be reached.");
        platform.Post(() => CompleteStart(error), Settings.StartDelay);
    }

    /// <summary>A rewarded ad for <paramref name="unitId"/>. Before a successful start-up its loads fail.</summary>
    public RewardedAd CreateRewardedAd(string unitId) => new(this, unitId);

    /// <summary>Passes the application's pause or resume on to the service.</summary>
    public void SetPaused(bool paused) => IsPaused = paused;

    /// <summary>
    /// Ends the ad on screen: watched to the end it grants its reward (unless <see cref="AdSettings.GrantsReward"/>
    /// is off), then (or before, see settings) it closes.
    /// </summary>
    /// <returns>False when no ad is showing.</returns>
    public bool FinishShowing(bool watchedToEnd = true)
    {
        var ad = Showing;
        if (ad == null) return false;
        Showing = null;
        ad.Finish(watchedToEnd && Settings.GrantsReward);
        return true;
    }

    internal PlatformServices Platform => platform;

    internal void RaiseShowingStarted(RewardedAd ad) => ShowingStarted?.Invoke(ad);

    private void CompleteStart(ServiceError? error)
    {
        IsStarting = false;
        if (error == null)
        {
            IsStarted = true;
            StartSucceeded?.Invoke();
        }
        else
        {
            StartFailed?.Invoke(error);
        }
    }

    [GeneratedRegex("^[0-9a-f]{9}$")]
    private static partial Regex AppKeyForm();
}
