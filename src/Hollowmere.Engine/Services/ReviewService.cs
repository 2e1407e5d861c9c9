namespace Hollowmere.Engine.Services;

/// <summary>
/// The app store's in-app review flow, as a local stand-in: two steps, each completing in a later frame on the
/// main thread with an error or a success. A request that nobody waits for any more simply completes unread.
/// </summary>
public sealed class ReviewService
{
    private readonly PlatformServices platform;

    internal ReviewService(PlatformServices platform) => this.platform = platform;

    public ReviewSettings Settings { get; } = new();

    public int Requests { get; private set; }
    public int Launches { get; private set; }

    /// <summary>Asks for review information; completes later with an error or a <see cref="ReviewInfo"/>.</summary>
    public ServiceOperation<ReviewInfo> RequestReviewInfo()
    {
        Requests++;
        var op = new ServiceOperation<ReviewInfo>();
        bool succeeds = Settings.RequestSucceeds;
        platform.Post(() =>
        {
            if (succeeds) op.Succeed(new ReviewInfo());
            else op.Fail(new ServiceError(-100, "Review information is not available."));
        }, Settings.RequestDelay);
        return op;
    }

    /// <summary>Runs the review flow with information from <see cref="RequestReviewInfo"/>; used or missing information fails.</summary>
    public ServiceOperation LaunchReviewFlow(ReviewInfo? info)
    {
        Launches++;
        var op = new ServiceOperation();
        ServiceError? error = null;
        if (info == null) error = new ServiceError(-2, "No review information was given.");
        else if (info.IsUsed) error = new ServiceError(-3, "This review information has served a launch already.");
        else if (!Settings.LaunchSucceeds) error = new ServiceError(-100, "The review flow could not be shown.");
        if (info != null) info.IsUsed = true;
        platform.Post(() =>
        {
            if (error == null) op.Finish();
            else op.Fail(error);
        }, Settings.LaunchDelay);
        return op;
    }
}
