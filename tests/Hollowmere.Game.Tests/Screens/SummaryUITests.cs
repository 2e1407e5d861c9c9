/*
 * Covers the summary shown in the house when a round is over: its texts and fade, the way on to
 * the payout, and a language change while it is up. The tests end the round themselves instead of
 * calling FinishRound, which would go on to scene 1 and leave the summary behind.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Screens;

public class SummaryUITests
{
    // How the round ends, with the time taken first; the reason and the minutes the summary shows.
    [Theory]
    [InlineData(GameFinishType.Left, 0f, "Back home with the loot.", "15 mins")]
    [InlineData(GameFinishType.NoLives, 30f, "You ran out of lives.", "15 mins")]
    [InlineData(GameFinishType.NoLives, 61f, "You ran out of lives.", "14 mins")]
    [InlineData(GameFinishType.NoTime, 0f, "You ran out of time.", "0 mins")]
    public void Game_over_hides_the_play_hud_and_shows_why_the_round_ended(GameFinishType ending, float played, string reason, string minutes)
    {
        using var s = new ResultScreens().StartRound();
        // Shortening the timer stands in for time played: 30 s less still reads 15 mins, 61 s less
        // reads 14.
        s.World.Game.Timer -= played;
        s.World.CompleteRows(0, 2, 4);
        s.World.Hub.CollectStuff(new Hollowmere.Engine.Core.GameObject("Loot").AddComponent<Collectible>(), default);
        // Leaving and dying run no frame afterwards, so the checks below need the summary to be
        // filled within the ending call itself.
        switch (ending)
        {
            case GameFinishType.Left: s.World.Game.StartNewGame(); break;
            case GameFinishType.NoLives: for (int i = 0; i < 3; i++) s.World.Game.PlayerDied(s.World.Player.GameObject); break;
            default: s.World.Game.Timer = 0.01f; s.Step(); break;
        }
        var summary = s.Summary;
        Assert.Equal((reason, minutes), (summary.infoText!.Value, summary.timeLeftText!.Value));
        Assert.Equal(("1", "3"), (summary.itemsStolenText!.Value, summary.missionsCompletedText!.Value));
        Assert.False(summary.baseUI!.ActiveSelf || summary.controllerUI!.ActiveSelf || s.Overlay.GameObject.ActiveSelf);
        Assert.True(summary.summaryPanel!.ActiveSelf);
        // Four frames catch the panel partway through its fade-in.
        s.Run(0.2f);
        Assert.InRange(summary.summaryInfoCG!.Alpha, 0.4f, 0.7f);
    }

    [Fact]
    public void Continue_fades_the_panel_and_the_waiting_area_follows_a_second_later_with_the_payout()
    {
        using var s = new ResultScreens().StartRound();
        s.World.CompleteRows(0, 1, 2);
        s.World.Game.StartNewGame();
        s.Run(0.5f);
        // Makes the button's click the first sound recorded.
        s.Sounds.Clear();
        s.Summary.continueButton!.Click();
        s.Run(0.4f);
        // After 0.4 s the panel has gone but the house is still loaded; the 1.1 s that follow
        // cover the rest of the wait.
        Assert.False(s.Summary.summaryPanel!.ActiveSelf);
        Assert.Equal(2, s.Host.Scenes.ActiveScene.BuildIndex);
        s.Run(1.1f);
        Assert.Equal(1, s.Host.Scenes.ActiveScene.BuildIndex);
        Assert.True(s.Payout.summaryPanel!.ActiveSelf);
        Assert.Equal("ButtonClick", s.Sounds[0]);
    }

    [Fact]
    public void The_reason_follows_a_language_change_while_the_summary_is_up()
    {
        using var s = new ResultScreens().StartRound();
        s.World.Game.Timer = 0.01f;
        s.Step();
        Hollowmere.Engine.Localization.LocalizationSystem.For(s.Host).SetLocale(Hollowmere.Engine.Localization.Locales.WithCode("fr")!.Index);
        // Compared with the English text only, so the test does not depend on the translated
        // wording. No frame is run after the change, so the texts must follow at once.
        Assert.NotEqual("You ran out of time.", s.Summary.infoText!.Value);
        Assert.NotEqual("0 mins", s.Summary.timeLeftText!.Value);
        Assert.Contains("0", s.Summary.timeLeftText.Value);
    }
}
