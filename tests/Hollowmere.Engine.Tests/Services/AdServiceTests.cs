/*
 * Drives rewarded ads through start-up, loading, showing and closing against a simulated ad
 * service. Each test builds a ServiceFixture, whose log collects the ad events in order, and moves
 * time on with Seconds or RunFrames, since outcomes arrive in later frames and not inside the
 * call. An ad has to be loaded before it is shown, and a showing ends through FinishShowing or a
 * timer. Settings on the service select the failures.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Services;

public class AdServiceTests
{
    [Theory]
    [InlineData(true, new[] { "loaded", "displayed", "rewarded", "closed" })]
    [InlineData(false, new[] { "loaded", "displayed", "closed", "rewarded" })]
    public void A_watched_ad_loads_shows_rewards_and_closes_in_later_frames(bool rewardFirst, string[] expected)
    {
        var f = new ServiceFixture();
        f.Ads.Settings.RewardBeforeClose = rewardFirst;
        var ad = f.StartedAd();
        ad.Load();
        Assert.False(ad.IsReady());
        f.Seconds(1.05f);
        Assert.True(ad.IsReady());

        ad.Show();
        Assert.Same(ad, f.Ads.Showing);
        f.Host.RunFrames(2);
        Assert.True(f.Ads.FinishShowing());
        // FinishShowing has accepted the end of the ad, but the reward and close events wait for
        // the next frame, so the log still holds two entries.
        Assert.Equal(new[] { "loaded", "displayed" }, f.Log);
        f.Host.RunFrames(1);

        Assert.Equal(expected, f.Log);
        Assert.Equal(AdState.Empty, ad.State);
        Assert.Null(f.Ads.Showing);
    }

    [Fact]
    public void A_dialog_closed_early_grants_nothing()
    {
        var f = new ServiceFixture();
        var ad = f.StartedAd();
        ad.Load();
        f.Seconds(1.05f);
        ad.Show();
        // Closing before the end leaves "rewarded" out of the log, although the closed event still
        // arrives.
        f.Ads.FinishShowing(watchedToEnd: false);
        f.Host.RunFrames(2);
        Assert.Equal(new[] { "loaded", "displayed", "closed" }, f.Log);
    }

    [Fact]
    public void A_timer_can_finish_the_showing_in_place_of_the_front_end()
    {
        var f = new ServiceFixture();
        f.Ads.Settings.AutoFinishAfter = 3f;
        var ad = f.StartedAd();
        ad.Load();
        f.Seconds(1.05f);
        ad.Show();
        // 2.9 s and then 0.2 s more bracket the 3 s limit: still showing before it, finished at
        // 3.1 s.
        f.Seconds(2.9f);
        Assert.NotNull(f.Ads.Showing);
        f.Seconds(0.2f);
        Assert.Null(f.Ads.Showing);
        Assert.Contains("rewarded", f.Log);
    }

    public enum Fault { NotStarted, BadUnit, NoFill, NotReady, DisplayFails }

    [Theory]
    [InlineData(Fault.NotStarted, "load failed 601")]
    [InlineData(Fault.BadUnit, "load failed 602")]
    [InlineData(Fault.NoFill, "load failed 1158")]
    [InlineData(Fault.NotReady, "display failed 1023")]
    [InlineData(Fault.DisplayFails, "display failed 1022")]
    public void Failures_arrive_as_events_in_a_later_frame(Fault fault, string expected)
    {
        var f = new ServiceFixture();
        RewardedAd ad;
        // NotStarted skips Start altogether. BadUnit calls StartedAd just to get the service
        // running and drops the ad it returns, so the malformed unit id is the sole cause of the
        // failure.
        if (fault == Fault.NotStarted) ad = f.Watch(f.Ads.CreateRewardedAd(ServiceFixture.UnitId));
        else if (fault == Fault.BadUnit) { f.StartedAd(); ad = f.Watch(f.Ads.CreateRewardedAd("NOT-A-UNIT")); }
        else ad = f.StartedAd();
        f.Ads.Settings.LoadSucceeds = fault != Fault.NoFill;
        f.Ads.Settings.DisplaySucceeds = fault != Fault.DisplayFails;

        if (fault == Fault.NotReady) ad.Show();
        else ad.Load();
        if (fault == Fault.DisplayFails)
        {
            f.Seconds(1.05f);
            ad.Show();
        }
        // Read before any further frame runs, this shows that the failure is not raised inside
        // Load or Show.
        Assert.DoesNotContain(expected, f.Log);
        f.Seconds(1.05f);

        // Looks at the last entry because the DisplayFails case has already logged "loaded" by
        // then.
        Assert.Equal(expected, f.Log[^1]);
        Assert.False(ad.IsReady());
        Assert.Null(f.Ads.Showing);
    }

    [Theory]
    [InlineData("1a2b3c4d5", 0, true)]
    [InlineData("1A2B3C4D5", 0, false)]
    [InlineData("1a2b3c4d", 0, false)]
    [InlineData("1a2b3c4d5", 3, true)]
    public void A_failed_start_up_retried_every_five_seconds_succeeds_once_the_service_answers(string key, int failingStarts, bool succeeds)
    {
        var f = new ServiceFixture();
        f.Ads.Settings.FailingStarts = failingStarts;
        var manager = new GameObject("ads");
        Component.DontDestroyOnLoad(manager);
        int failures = 0;
        double? startedAt = null;
        void Init()
        {
            f.Ads.ValidateIntegration();
            f.Ads.Start(key);
        }
        // Each failure schedules the next attempt five seconds later. The tween belongs to the
        // persistent "ads" object, as it would be dropped if its owner were destroyed.
        f.Ads.StartFailed += _ => { failures++; Tweens.DelayedCall(manager, 5f, Init); };
        f.Ads.StartSucceeded += () => startedAt = f.Host.Clock.UnscaledTime;

        Init();
        f.Seconds(30f);

        Assert.Equal(succeeds, f.Ads.IsStarted);
        if (succeeds)
        {
            Assert.Equal(failingStarts, failures);
            // A failed attempt costs 0.5 s for the answer plus 5 s of waiting, and the good one
            // 0.5 s more. With three failures that is 5.5 * 3 + 0.5 = 17 s.
            Assert.Equal(5.5 * failingStarts + 0.5, startedAt!.Value, 1);
        }
        else
        {
            // A refused key is retried for the whole 30 s; even at 5.5 s a round, five failures
            // fit into 27.5 s.
            Assert.True(failures >= 5);
        }
        // Init makes one integration check per start, so the two counters must stay equal through
        // all retries.
        Assert.Equal(f.Ads.StartCalls, f.Ads.IntegrationChecks);
    }

    [Fact]
    public void Pause_and_resume_are_passed_on()
    {
        var f = new ServiceFixture();
        f.Ads.SetPaused(true);
        Assert.True(f.Ads.IsPaused);
        f.Ads.SetPaused(false);
        Assert.False(f.Ads.IsPaused);
    }
}
