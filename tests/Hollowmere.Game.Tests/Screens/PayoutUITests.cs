/*
 * Plays rounds to an end and follows the payout in the waiting area: the result saved, the
 * summary, the buttons, the day banner and the rating offer. PaidOut sets a known day and purse,
 * completes some missions and finishes the round, leaving the summary about to play. From there
 * the tests move time with Run or Step and press the payout's own buttons, in the order a player
 * meets them. ResultScreens supplies the current scene's screens, the sounds heard and the number
 * of rating offers, so a Payout kept in a variable can belong to a scene already left.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Screens;

public class PayoutUITests
{
    private static readonly int[] AllRows = { 0, 1, 2, 3, 4 };

    /// <summary>Plays a round from a saved day 4 with 6 coins, completing the first <paramref name="missions"/> rows.</summary>
    private static ResultScreens PaidOut(int missions, GameFinishType ending)
    {
        var s = new ResultScreens().StartRound();
        // These values go in before the round ends, since the payout is worked out from them:
        // three missions turn day 4 and 6 coins into day 5 and 9 coins.
        s.Progression.Day = 4;
        s.Progression.Coins = 6;
        s.Progression.IsNew = false;
        s.FinishRound(ending, AllRows.Take(missions).ToArray());
        return s;
    }

    /// <summary>
    /// Pairs 0 to 5 missions with each way a round can end, which makes 15 cases: two endings for
    /// each count below three and three endings from three upwards.
    /// </summary>
    public static TheoryData<int, GameFinishType, int, int> Payouts()
    {
        var data = new TheoryData<int, GameFinishType, int, int>();
        for (int n = 0; n <= 5; n++)
            foreach (var ending in new[] { GameFinishType.NoTime, GameFinishType.NoLives, GameFinishType.Left })
            {
                // Leaving with fewer than three missions is not a case here, so those three pairs
                // are left out.
                if (ending == GameFinishType.Left && n < 3) continue;
                // Three or more missions win the day however the round ended.
                data.Add(n, ending, n >= 3 ? 5 : 1, n >= 3 ? 6 + n : 0);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Three_missions_or_more_advance_the_day_and_pay_a_coin_each_fewer_start_again_at_day_one(int missions, GameFinishType ending, int day, int coins)
    {
        using var s = PaidOut(missions, ending);
        Assert.Equal((day, coins), (s.Progression.Day, s.Progression.Coins));
        // Reading the file into a fresh container proves that the result was saved, and not only
        // changed in memory.
        var saved = new SaveController.ProgressionContainer();
        new Hollowmere.Engine.Persistence.SaveStore(s.World.SaveFolder).LoadInto("Progression", saved);
        Assert.Equal((day, coins), (saved.Day, saved.Coins));
        Assert.Equal(missions >= 3 ? "Day 5" : "Day 1", s.Payout.currentDayText!.Value);
    }

    [Fact]
    public void The_summary_reveals_a_mission_a_second_with_its_sound_then_the_ending()
    {
        using var s = PaidOut(3, GameFinishType.Left);
        var rows = s.Payout.resultMissionSingleUIList;
        // Null means not seen yet, so just the first frame in which a row shows a mark is
        // recorded.
        var shownAt = new float?[5];
        float? endingAt = null;
        for (int frame = 0; frame < 120; frame++)
        {
            // The time is taken before the step, so frame 0 looks at the summary as FinishRound
            // left it and the first row may already be marked at 0 s.
            float t = frame * ResultScreens.Frame;
            for (int i = 0; i < 5; i++)
                if (shownAt[i] == null && (rows[i].wonGO!.ActiveSelf || rows[i].lostGO!.ActiveSelf)) shownAt[i] = t;
            if (endingAt == null && s.Payout.wonGO!.ActiveSelf) endingAt = t;
            s.Step();
        }
        // One frame either way: the waits count the clock's sum of frame lengths.
        for (int i = 0; i < 5; i++) Assert.InRange(shownAt[i]!.Value, i - 0.06f, i + 0.06f);
        // The five rows appear at 0 to 4 s and the ending one second after the last of them.
        Assert.InRange(endingAt!.Value, 4.94f, 5.06f);
        Assert.False(s.Payout.lostGO!.ActiveSelf);
        Assert.Equal(new[] { true, true, true, false, false }, rows.Select(r => r.wonGO!.ActiveSelf));
        // A completed mission plays Objective and a failed one Error; clicks are left out, as they
        // don't belong to the reveal.
        Assert.Equal(new[] { "Objective", "Objective", "Objective", "Error", "Error" }, s.Sounds.Where(n => n != "ButtonClick"));
        Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r.missionText!.Value)));
        // The overlay, base screen and controller stay hidden while the summary plays, so nothing
        // of them shows over it.
        Assert.False(s.Overlay.GameObject.ActiveSelf || s.Payout.baseUI!.ActiveSelf || s.Payout.controllerUI!.ActiveSelf);
    }

    // The payout's buttons: which one, on which day, and what it leads to; each clicks at once, on the press.
    [Theory]
    [InlineData("Continue on a won day", 3, "continue", "details")]
    [InlineData("Continue on the won details", 3, "wonContinue", "banner")]
    [InlineData("Continue on a lost day", 1, "lostContinue", "game over")]
    public void Every_payout_button_clicks_on_the_press_and_moves_the_visit_on(string what, int missions, string button, string next)
    {
        using var s = PaidOut(missions, missions >= 3 ? GameFinishType.Left : GameFinishType.NoTime);
        // The ending is revealed at about 5 s, so the buttons are ready after 5.5 s.
        s.Run(5.5f);
        // The second Continue lies on the details page, which only the first one opens. Its click
        // is then cleared from the record, so that one sound is left to expect.
        if (button == "wonContinue") s.Payout.continueButton!.Click();
        Widgets.TakeSounds(s.Host);
        var pressed = button switch { "continue" => s.Payout.continueButton, "wonContinue" => s.Payout.wonContinueButton, _ => s.Payout.lostContinueButton };
        // Clicking from code might work on a hidden button too, so its visibility is checked
        // first.
        Assert.True(pressed!.GameObject.ActiveInHierarchy, what);
        pressed.Click();
        // No frame has run since the press, which shows that the sound does not wait for the
        // transition.
        Assert.Equal(new[] { "ButtonClick" }, Widgets.TakeSounds(s.Host));
        s.Run(0.6f);
        var shown = next switch
        {
            "details" => s.Payout.wonContainedGO!.ActiveSelf,
            "banner" => s.Payout.mainCurrentDayCG!.GameObject.ActiveSelf,
            _ => s.Payout.gameOverCG!.GameObject.ActiveSelf,
        };
        Assert.True(shown, $"{what} leads to the {next}");
    }

    [Fact]
    public void A_round_lost_by_lives_with_four_missions_is_a_won_day_with_no_lives_left()
    {
        using var s = PaidOut(4, GameFinishType.NoLives);
        s.Run(5.5f);
        s.Payout.continueButton!.Click();
        Assert.False(s.Payout.dayReportGO!.ActiveSelf);
        Assert.True(s.Payout.wonContainedGO!.ActiveSelf);
        // The coins shown are those earned in this round, 4, and not the purse, which stands at 6
        // + 4 = 10.
        Assert.Equal(("4", "0", "4"), (s.Payout.missionsCompletedCountText!.Value, s.Payout.livesLeftCountText!.Value, s.Payout.coinsAmountText!.Value));
    }

    [Fact]
    public void A_won_day_goes_on_to_the_banner_and_offers_the_rating_two_seconds_after_it_fades()
    {
        using var s = PaidOut(3, GameFinishType.Left);
        s.Run(5.5f);
        s.Payout.continueButton!.Click();
        s.Payout.wonContinueButton!.Click();
        // Times from the press: the banner is up at 0.4 s, partly faded at 2.0 s and gone at 2.5
        // s. There is no offer yet at 4.3 s and one at 4.4 s.
        s.Run(0.4f);
        var banner = s.Payout.mainCurrentDayCG!;
        Assert.False(s.Payout.summaryPanel!.ActiveSelf);
        Assert.True(s.Payout.baseUI!.ActiveSelf && s.Overlay.GameObject.ActiveSelf && s.Overlay.controlsUI!.ActiveSelf);
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal("Day 5", s.Payout.mainCurrentDayText!.Value);
        s.Run(1.6f);
        Assert.InRange(banner.Alpha, 0.3f, 0.5f);
        s.Run(0.5f);
        Assert.False(banner.GameObject.ActiveSelf);
        s.Run(1.8f);
        Assert.Equal(0, s.RatingOffers);
        s.Run(0.1f);
        Assert.Equal(1, s.RatingOffers);
    }

    [Fact]
    public void A_player_who_has_rated_is_never_offered_the_prompt()
    {
        using var s = PaidOut(3, GameFinishType.Left);
        // The flag is set after the payout but before the banner, so it has to be respected when
        // the offer would be made.
        SaveController.Instance!.Permissions.HasRated = true;
        s.Run(5.5f);
        s.Payout.continueButton!.Click();
        s.Payout.wonContinueButton!.Click();
        // Six seconds is well past the 4.4 s at which a player who has not rated gets the offer.
        s.Run(6f);
        Assert.Equal(0, s.RatingOffers);
    }

    [Fact]
    public void A_lost_day_shows_the_game_over_panel_and_reloads_the_waiting_area_at_day_one()
    {
        using var s = PaidOut(2, GameFinishType.NoTime);
        s.Run(5.5f);
        Assert.True(s.Payout.lostGO!.ActiveSelf);
        // The reload replaces the payout screen, so the old one is kept to follow its panel and to
        // prove afterwards that the scene is new.
        var firstPayout = s.Payout;
        s.Payout.lostContinueButton!.Click();
        s.Run(0.4f);
        Assert.False(firstPayout.summaryPanel!.ActiveSelf);
        Assert.True(firstPayout.gameOverCG!.GameObject.ActiveSelf);
        s.Run(0.5f);
        Assert.Equal(1f, firstPayout.gameOverCG.Alpha, 2);
        // This brings the time to 2.5 s after the press, when the waiting area has loaded again
        // and shows its banner for day 1.
        s.Run(1.6f);
        Assert.NotSame(firstPayout, s.Payout);
        Assert.True(s.Payout.mainCurrentDayCG!.GameObject.ActiveSelf);
        Assert.Equal("Day 1", s.Payout.mainCurrentDayText!.Value);
        Assert.False(s.Payout.summaryPanel!.ActiveSelf);
    }

    [Fact]
    public void A_new_game_shows_its_first_banner_without_an_offer_and_the_next_one_offers()
    {
        using var s = new ResultScreens();
        s.World.StartIn(1);
        Assert.True(s.Payout.mainCurrentDayCG!.GameObject.ActiveSelf);
        s.Run(6f);
        Assert.Equal(0, s.RatingOffers);
        // The first banner uses up the new-game mark, and that is why the same call below leads to
        // an offer.
        Assert.False(s.Progression.IsNew);
        s.Payout.ShowCurrentDay();
        s.Run(4.1f);
        Assert.Equal(1, s.RatingOffers);
    }

    [Fact]
    public void On_a_first_run_the_banner_waits_for_the_language_screen_and_only_its_first_closing()
    {
        using var s = new ResultScreens(languageScreen: true);
        s.World.StartIn(1);
        s.Run(0.5f);
        Assert.False(s.Payout.mainCurrentDayCG!.GameObject.ActiveSelf);
        // The handler is called directly in place of closing a real language screen; the banner
        // must show at once, without a step.
        s.Payout.LanguageUI_OnClosed(null, EventArgs.Empty);
        Assert.True(s.Payout.mainCurrentDayCG.GameObject.ActiveSelf);
        // From here on the language counts as chosen. The 2.5 s let the first banner fade out, so
        // a banner seen after the second closing could only be a new one.
        SaveController.Instance!.Permissions.HasSelectedLanguage = true;
        s.Run(2.5f);
        s.Payout.LanguageUI_OnClosed(null, EventArgs.Empty);
        Assert.False(s.Payout.mainCurrentDayCG.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_still_pending_when_the_waiting_area_is_left_is_dropped()
    {
        using var s = new ResultScreens();
        s.World.StartIn(1);
        // A new game's first banner makes no offer, so the mark is cleared while the banner is
        // still up to get one scheduled.
        s.Progression.IsNew = false;
        s.Run(2.5f);
        // An id of -1 means that no call is waiting. After 2.5 s the banner has gone and the offer
        // is still to come.
        Assert.NotEqual(-1, s.Payout.PromptCallId);
        GameController.Instance!.StartNewGame();
        // In total 5.5 s have passed, more than the offer needed, so a count of zero means it was
        // dropped and not merely late.
        s.Run(3f);
        Assert.Equal(2, s.Host.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(0, s.RatingOffers);
    }

    [Fact]
    public void A_mission_the_catalogue_lacks_leaves_its_row_empty_and_the_others_play()
    {
        using var s = new ResultScreens().StartRound();
        s.World.CompleteRows(0, 1, 2);
        s.World.Game.StartNewGame();
        // The unknown id goes into the fourth row before the trip to the waiting area, where the
        // payout looks its missions up.
        GameController.MissionsID[3] = 99;
        s.World.Game.GoToWaitingScene(1f);
        var said = new List<string>();
        // The reporter is attached as the scene loads, so it goes to the IDManager in place at
        // that moment and catches what the payout reports from its first frames.
        s.Host.Scenes.SceneLoaded += _ => IDManager.Instance!.Report = said.Add;
        s.Run(1.1f);
        // The trip takes 1 s and the last row is revealed 4 s into the summary, so all five have
        // had their turn by now.
        s.Run(5f);
        var row = s.Payout.resultMissionSingleUIList[3];
        Assert.Equal("", row.missionText!.Value);
        Assert.False(row.wonGO!.ActiveSelf || row.lostGO!.ActiveSelf);
        // The row after the unknown one still gets its mark, so the reveal did not stop at row 3.
        Assert.True(s.Payout.resultMissionSingleUIList[4].lostGO!.ActiveSelf);
        Assert.Single(said, line => line.Contains("mission id 99"));
    }
}
