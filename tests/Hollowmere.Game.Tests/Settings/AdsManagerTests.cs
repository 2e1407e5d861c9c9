/*
 * Follows rewarded ads from service start through loading, showing and rewarding, including the
 * retries after each kind of failure. Every test sets up the simulated ad service before Play,
 * lets simulated time pass, and reads AdsManager, the bank's starter kit or a counting callback.
 * The expected times rest on a start-up of 0.5 s, a load of 1 s and a first retry delay of 5 s.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

public class AdsManagerTests
{
    /// <summary>Plays into scene 1 and waits for the start-up (0.5 s) and the first load (1 s).</summary>
    private static ServicesWorld Ready(Action<AdSettings>? configure = null)
    {
        var w = new ServicesWorld();
        // Applied before Play, so the settings already hold for the first start and load.
        configure?.Invoke(w.Ads.Settings);
        w.Play(continueSave: false);
        // Leaves 0.1 s beyond the 1.5 s that both need.
        w.Seconds(1.6f);
        return w;
    }

    /// <summary>
    /// Looks only at slot 0 and reports no items when something else lies there. One kit is one
    /// item and two coins, and further kits stack: two give (2, 4).
    /// </summary>
    private static (int Items, int Coins) Kit(ServicesWorld w)
        => (w.Inventory.GetItemStorageDataFromSlot(0).itemID == BankController.StarterKitItemID ? w.Inventory.GetItemStorageDataFromSlot(0).quantity : 0,
            w.Save.Progression.Coins);

    // What the player sees end a shown ad: watched to the end, closed early, or withheld by the network.
    [Theory]
    [InlineData("watched", true, 1, 2)]
    [InlineData("closed early", false, 0, 0)]
    [InlineData("withheld", true, 0, 0)]
    public void A_shown_ad_grants_the_kit_only_when_the_service_rewards_it(string ending, bool watchedToEnd, int items, int coins)
    {
        // The withheld case is also watched to the end, which shows that the reward hangs on the
        // service's answer and not on the viewing.
        using var w = Ready(s => s.GrantsReward = ending != "withheld");
        Assert.True(w.AdsManager.IsAdReady);
        Assert.True(w.Bank.ShowRewardedAdForStarterKit());
        w.Host.RunFrames(2);
        Assert.NotNull(w.Ads.Showing);
        w.Ads.FinishShowing(watchedToEnd);
        w.Host.RunFrames(2);
        Assert.Equal((items, coins), Kit(w));
        // A closed ad is spent; the next one is on its way at once.
        Assert.False(w.AdsManager.IsAdReady);
        w.Seconds(1.1f);
        Assert.True(w.AdsManager.IsAdReady);
    }

    [Fact]
    public void Two_rewards_give_two_kits()
    {
        using var w = Ready();
        for (int i = 0; i < 2; i++)
        {
            Assert.True(w.Bank.ShowRewardedAdForStarterKit());
            w.Host.RunFrames(2);
            w.Ads.FinishShowing();
            // Covers the 1 s load of the next ad, without which the second show would be refused.
            w.Seconds(1.2f);
        }
        Assert.Equal((2, 4), Kit(w));
    }

    [Fact]
    public void Before_the_service_has_started_nothing_is_shown_or_granted()
    {
        using var w = new ServicesWorld().Play(continueSave: false);
        Assert.False(w.Bank.ShowRewardedAdForStarterKit());
        // Long enough for start-up and a load to finish, so an ad is available and the refused
        // request is seen not to be carried out later.
        w.Seconds(2f);
        Assert.Null(w.Ads.Showing);
        Assert.Equal((0, 0), Kit(w));
    }

    [Fact]
    public void With_no_ad_ready_the_show_is_refused_a_load_is_asked_for_and_an_old_callback_is_dropped()
    {
        using var w = Ready(s => s.DisplaySucceeds = false);
        int runs = 0;
        // The show is accepted because an ad is loaded; the failure comes only when it is to be
        // displayed. The callbacks add 1, 10 and 100, so the final sum tells which of them ran.
        Assert.True(w.AdsManager.ShowRewardedAd(() => runs++));
        w.Host.RunFrames(2);
        w.Ads.Settings.DisplaySucceeds = true;
        // Refused, since the failed display used up the ad. The request starts a load at once,
        // which is why an ad is ready after 1.1 s and not only after the 5 s retry delay.
        Assert.False(w.AdsManager.ShowRewardedAd(() => runs += 10));
        w.Seconds(1.1f);
        Assert.True(w.AdsManager.IsAdReady);
        Assert.True(w.AdsManager.ShowRewardedAd(() => runs += 100));
        w.Host.RunFrames(2);
        w.Ads.FinishShowing();
        w.Host.RunFrames(2);
        Assert.Equal(100, runs);
    }

    [Fact]
    public void A_display_failure_grants_nothing_and_loads_again_after_a_delay()
    {
        using var w = Ready(s => s.DisplaySucceeds = false);
        Assert.True(w.Bank.ShowRewardedAdForStarterKit());
        w.Host.RunFrames(2);
        Assert.Null(w.Ads.Showing);
        Assert.True(w.AdsManager.IsRetryPending);
        // Just short of the 5 s delay, so no new load has gone out; 1.2 s more brings the total to
        // 6.1 s, past the delay and the 1 s load.
        w.Seconds(4.9f);
        Assert.False(w.AdsManager.IsAdReady);
        w.Seconds(1.2f);
        Assert.True(w.AdsManager.IsAdReady);
        Assert.Equal((0, 0), Kit(w));
    }

    // With no ad to fill the slot, new loads wait 5, 10, 20, 40 and 80 s after each failure, then stop until the
    // player asks again. Start-up takes 0.5 s and every load 1 s, so the loads go out at 0.5, 6.5, 17.5, 38.5, 79.5, 160.5.
    [Theory]
    [InlineData(1.0f, 1, 0)]
    [InlineData(3.0f, 1, 1)]
    [InlineData(7.0f, 2, 1)]
    [InlineData(12f, 2, 2)]
    [InlineData(30f, 3, 3)]
    [InlineData(60f, 4, 4)]
    [InlineData(100f, 5, 5)]
    [InlineData(200f, 6, 5)]
    [InlineData(600f, 6, 5)]
    public void Failed_loads_are_retried_after_growing_delays_a_bounded_number_of_times(float seconds, int loads, int failures)
    {
        var w = new ServicesWorld();
        w.Ads.Settings.LoadSucceeds = false;
        using var _ = w.Play(continueSave: false);
        // Each load fails 1 s after it goes out, so at 7 s the second is still open: two loads,
        // one failure. The sixth fails at 161.5 s, yet the count stays at 5 and no further load
        // follows.
        w.Host.Advance(seconds, 1f / 20f);
        Assert.Equal(loads, w.AdsManager.Ad!.LoadRequests);
        Assert.Equal(failures, w.AdsManager.FailuresInRow);
    }

    [Fact]
    public void After_the_retries_run_out_a_request_to_watch_still_asks_for_an_ad()
    {
        var w = new ServicesWorld();
        // Exactly the first load and its five retries fail, so the load asked for by the player
        // succeeds.
        w.Ads.Settings.FailingLoads = 6;
        using var _ = w.Play(continueSave: false);
        w.Host.Advance(300f, 1f / 20f);
        Assert.False(w.AdsManager.IsAdReady);
        Assert.False(w.Bank.ShowRewardedAdForStarterKit());
        w.Seconds(1.1f);
        Assert.True(w.AdsManager.IsAdReady);
        // A successful load sets the count back to zero.
        Assert.Equal(0, w.AdsManager.FailuresInRow);
    }

    [Fact]
    public void A_failed_start_up_is_tried_again_every_5_seconds_across_a_scene_load()
    {
        var w = new ServicesWorld();
        // Three failures make the fourth call the one that succeeds.
        w.Ads.Settings.FailingStarts = 3;
        using var _ = w.Play(continueSave: false);
        var calls = new List<(float At, int Calls)>();
        float t = 0;
        for (int i = 0; i < 20 * 20; i++)
        {
            // Step 150 is 7.5 s in, during the wait between the retries at about 5.5 s and 11 s,
            // so a pending retry has to survive the scene change.
            if (i == 150) w.Host.Scenes.LoadScene(2);
            w.Host.Step(1f / 20f);
            t += 1f / 20f;
            // Keeps one entry per new call count, with the time at which it was first seen.
            if (calls.Count == 0 || calls[^1].Calls != w.Ads.StartCalls) calls.Add((t, w.Ads.StartCalls));
        }
        // The first call came with the menu; later ones 5 s after each failure half a second on.
        Assert.Equal(new[] { 2, 3, 4 }, calls.Select(c => c.Calls).Where(c => c > 1));
        var retries = calls.Where(c => c.Calls > 1).Select(c => c.At).ToArray();
        Assert.InRange(retries[0], 5.4f, 5.7f);
        Assert.InRange(retries[1] - retries[0], 5.4f, 5.6f);
        Assert.InRange(retries[2] - retries[1], 5.4f, 5.6f);
        Assert.Equal(2, w.Host.Scenes.ActiveScene.BuildIndex);
        Assert.True(w.Ads.IsStarted);
        // The last retry goes out at about 16.5 s; start-up and load then end near 18 s, inside
        // the 20 s run.
        Assert.True(w.AdsManager.IsAdReady);
    }

    [Fact]
    public void A_reward_callback_whose_owner_was_destroyed_is_never_run()
    {
        using var w = Ready();
        int runs = 0;
        var screen = new GameObject("Screen").AddComponent<Probe>();
        // The second argument names the callback's owner, whose life decides whether the callback
        // may still run.
        Assert.True(w.AdsManager.ShowRewardedAd(() => runs++, screen));
        w.Host.RunFrames(2);
        w.Host.Scenes.LoadSceneNow(2);
        w.Host.Step(0.02f);
        // Confirms that the scene change really destroyed the owner; otherwise the zero below
        // would prove nothing.
        Assert.False(GameObject.IsAlive(screen.GameObject));
        w.Ads.FinishShowing();
        w.Host.RunFrames(2);
        Assert.Equal(0, runs);
    }

    /// <summary>
    /// An empty component, needed only as an owner that a scene change can destroy.
    /// </summary>
    private sealed class Probe : Component;
}
