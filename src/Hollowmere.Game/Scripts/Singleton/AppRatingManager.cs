using System.Collections;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Routines;
using Hollowmere.Engine.Services;

namespace Hollowmere.Game;

/// <summary>
/// The rating flow: the app store's in-app review, or its listing page whenever the review cannot run. The first
/// rating from the rating prompt, by either path, is thanked with the starter kit, once for good.
/// </summary>
public sealed class AppRatingManager : SceneSingleton<AppRatingManager>
{
    public const string ThanksMessage = "notificationUI.ThankYouForRatingUs";

    /// <summary>Holds the store's listing address.</summary>
    public LinksSO? links;

    private ReviewInfo? reviewInfo;
    private Routine? startUpRequest;
    private Routine? launch;

    /// <summary>The once-only reward has been granted; saved with the permissions and never cleared.</summary>
    public bool HasRated
    {
        get => SaveController.Instance?.Permissions.HasRated ?? false;
        set
        {
            var permissions = SaveController.Instance?.Permissions;
            if (permissions != null) permissions.HasRated = value;
        }
    }

    /// <summary>Whether review information is ready for the next launch.</summary>
    public bool HasReviewInfo => reviewInfo != null;

    private static ReviewService Review => Platform.Review;

    protected override void Start() => startUpRequest = StartRoutine(InitReview(false));

    /// <summary>Runs the in-app review; a second call stops a launch still running and starts afresh.</summary>
    public void RateUs()
    {
        StopRoutine(launch);
        launch = StartRoutine(LaunchReview());
    }

    /// <summary>Opens the store's listing page of the game, and with <paramref name="giveStarterPack"/> grants the reward if it is still due.</summary>
    public void DirectlyOpen(bool giveStarterPack)
    {
        if (links != null) Platform.System.OpenUrl(links.storeListingLink + Platform.System.ApplicationId);
        if (giveStarterPack) GrantReward();
    }

    public IEnumerator InitReview(bool force)
    {
        var request = Review.RequestReviewInfo();
        yield return request;
        if (request.Succeeded) reviewInfo = request.Result;
        else if (force) DirectlyOpen(true);
    }

    public IEnumerator LaunchReview()
    {
        if (reviewInfo == null)
        {
            StopRoutine(startUpRequest);
            yield return StartRoutine(InitReview(true));
        }
        // The forced request failed and has opened the listing page already.
        if (reviewInfo == null) yield break;
        var flow = Review.LaunchReviewFlow(reviewInfo);
        yield return flow;
        reviewInfo = null;
        if (flow.Succeeded) GrantReward();
        else DirectlyOpen(true);
    }

    // The reward is spent only on a kit that was given; with a full inventory it stays due for the next rating.
    private void GrantReward()
    {
        if (HasRated) return;
        var bank = BankController.Instance;
        if (bank == null || !bank.ProvideStarterKit()) return;
        HasRated = true;
        NotificationController.Instance?.DisplayMessage(ThanksMessage, NotificationController.Green);
    }
}
