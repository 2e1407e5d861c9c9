/*
 * Takes one ad unit through Empty, Loading, Ready and Showing, then back to Empty. Load and Show
 * fix the outcome at once from the service's settings and post it to the platform's queue, so
 * handlers run in a later frame. The service's Showing slot is shared by its ads and lets one be
 * on screen at a time. AdService.FinishShowing clears that slot before calling Finish, which posts
 * the closing events.
 */
using System.Text.RegularExpressions;

namespace Hollowmere.Engine.Services;

/// <summary>
/// One rewarded-ad unit of the stand-in service: request a load, test readiness, show. Every outcome arrives as an
/// event in a later frame, on the main thread. After a show it is empty again and needs a new load.
/// </summary>
public sealed partial class RewardedAd
{
    private readonly AdService service;
    /// <summary>
    /// Counts only loads accepted from Empty, unlike LoadRequests. With FailingLoads at 2, attempts
    /// 1 and 2 fail and attempt 3 is the first that can succeed.
    /// </summary>
    private int loadAttempts;

    internal RewardedAd(AdService service, string unitId)
    {
        this.service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public AdState State { get; private set; }
    public int LoadRequests { get; private set; }
    public int ShowRequests { get; private set; }

    public event Action<RewardedAd>? Loaded;
    public event Action<RewardedAd, ServiceError>? LoadFailed;
    public event Action<RewardedAd>? Displayed;
    public event Action<RewardedAd, ServiceError>? DisplayFailed;
    public event Action<RewardedAd, AdReward>? Rewarded;
    public event Action<RewardedAd>? Closed;

    public bool IsReady() => State == AdState.Ready;

    /// <summary>Requests an ad. Ignored while one is loading, ready or showing.</summary>
    public void Load()
    {
        LoadRequests++;
        if (State != AdState.Empty) return;
        State = AdState.Loading;
        loadAttempts++;
        // The first matching cause wins and is captured here, so a service that starts during the
        // delay does not rescue this load.
        ServiceError? error = null;
        var settings = service.Settings;
        if (!service.IsStarted) error = new ServiceError(601, "The ad service has not started.");
        else if (UnitId == null || !UnitIdForm().IsMatch(UnitId)) error = new ServiceError(602, $"No ad unit \"{UnitId}\".");
        else if (!settings.LoadSucceeds || loadAttempts <= settings.FailingLoads) error = new ServiceError(1158, "No ad to show right now.");
        service.Platform.Post(() => CompleteLoad(error), settings.LoadDelay);
    }

    /// <summary>Shows the ready ad; one that is not ready, or fails to display, raises <see cref="DisplayFailed"/> later.</summary>
    public void Show()
    {
        ShowRequests++;
        // A ready ad refused because another is on screen stays Ready and can be shown later; a
        // display failure below empties it.
        if (State != AdState.Ready || service.Showing != null)
        {
            var notReady = new ServiceError(1023, "The ad is not ready to show.");
            service.Platform.Post(() => DisplayFailed?.Invoke(this, notReady));
            return;
        }
        if (!service.Settings.DisplaySucceeds)
        {
            State = AdState.Empty;
            var failed = new ServiceError(1022, "The ad failed to display.");
            service.Platform.Post(() => DisplayFailed?.Invoke(this, failed));
            return;
        }
        State = AdState.Showing;
        service.Showing = this;
        service.Platform.Post(() =>
        {
            Displayed?.Invoke(this);
            service.RaiseShowingStarted(this);
        });
        // Counted from Show in unscaled seconds. The timer does nothing if the slot is empty or
        // holds another ad by then.
        if (service.Settings.AutoFinishAfter is float after)
            service.Platform.Post(() => { if (service.Showing == this) service.FinishShowing(); }, after);
    }

    /// <summary>
    /// The argument is already false when GrantsReward is off, so it decides the reward alone.
    /// </summary>
    internal void Finish(bool watchedToEnd)
    {
        State = AdState.Empty;
        bool rewardFirst = service.Settings.RewardBeforeClose;
        service.Platform.Post(() =>
        {
            if (watchedToEnd && rewardFirst) Rewarded?.Invoke(this, new AdReward("reward", 1));
            Closed?.Invoke(this);
            if (watchedToEnd && !rewardFirst) Rewarded?.Invoke(this, new AdReward("reward", 1));
        });
    }

    private void CompleteLoad(ServiceError? error)
    {
        if (State != AdState.Loading) return;
        if (error == null)
        {
            // Set before the event so that a Loaded handler can call Show directly.
            State = AdState.Ready;
            Loaded?.Invoke(this);
        }
        else
        {
            State = AdState.Empty;
            LoadFailed?.Invoke(this, error);
        }
    }

    [GeneratedRegex("^[0-9a-z]{16}$")]
    private static partial Regex UnitIdForm();
}
