/*
 * Gives the service tests a running host, its platform services and an event log. StartedAd starts
 * the ad service, waits out its delay and returns an ad wired to the log by Watch; tests then call
 * Load and Show on it.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;

namespace Hollowmere.Engine.Tests.Services;

/// <summary>A host with its platform services and a log of the events they raised.</summary>
internal sealed class ServiceFixture
{
    public const string AppKey = "1a2b3c4d5";
    public const string UnitId = "a1b2c3d4e5f6g7h8";

    public ServiceFixture()
    {
        Host = new GameHost();
        Services = PlatformServices.For(Host);
    }

    public GameHost Host { get; }
    public PlatformServices Services { get; }
    public AdService Ads => Services.Ads;
    public List<string> Log { get; } = new();

    /// <summary>
    /// Advances in frames of 0.05 s, which limits how finely events can be timed.
    /// </summary>
    public void Seconds(float s) => Host.Advance(s, 0.05f);

    public RewardedAd StartedAd()
    {
        Ads.Start(AppKey);
        // One extra frame beyond the delay ensures that the start has completed before the
        // assertion.
        Seconds(Ads.Settings.StartDelay + 0.05f);
        Assert.True(Ads.IsStarted);
        return Watch(Ads.CreateRewardedAd(UnitId));
    }

    public RewardedAd Watch(RewardedAd ad)
    {
        ad.Loaded += _ => Log.Add("loaded");
        ad.LoadFailed += (_, e) => Log.Add("load failed " + e.Code);
        ad.Displayed += _ => Log.Add("displayed");
        ad.DisplayFailed += (_, e) => Log.Add("display failed " + e.Code);
        ad.Rewarded += (_, _) => Log.Add("rewarded");
        ad.Closed += _ => Log.Add("closed");
        return ad;
    }
}
