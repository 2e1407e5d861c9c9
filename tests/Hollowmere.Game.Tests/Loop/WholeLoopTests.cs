using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Loop;

/// <summary>The whole loop played by touches alone, in the real scenes, headless.</summary>
public class WholeLoopTests : IDisposable
{
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-loop-" + Guid.NewGuid().ToString("N"));

    // Missions the round can draw: the kitchen, a mouse hole and the sewage pipe can be done by walking and tapping.
    private static readonly int[] Pool = { 4, 23, 7, 8, 22 };

    [Fact]
    public void A_bot_plays_from_new_game_through_a_round_and_its_payout_to_the_next_day_by_touches_alone()
    {
        var host = new GameHost();
        host.AddSystem(new InputSystem());
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        GameRandom.SeedFor(host, 18);
        host.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex != GameController.HouseIndex) return;
            // The round's missions come from a pool the bot can finish, and nobody in the house hunts it down.
            var hub = ObjectiveManager.Instance!;
            hub.objectiveList.RemoveAll(m => !Pool.Contains(m.id));
            foreach (var agent in host.FindComponents<NavMeshAgent>()) agent.GameObject.SetActive(false);
        };
        var bot = new TouchBot(host, 1280, 720);
        host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
        host.Step(TouchBot.Frame);

        // A first run asks for the language before anything else.
        Assert.True(bot.Tap(host.FindComponent<LanguageUI>()!.okButton), "the language screen's OK");
        bot.Wait(0.5f);
        Assert.True(bot.Tap(host.FindComponent<MainMenuUI>()!.newGameButton), "the menu's New game");
        Assert.True(bot.WaitFor(() => host.Scenes.ActiveScene.BuildIndex == GameController.WaitingAreaIndex, 8f), "loading the waiting area");
        bot.Wait(1.5f);
        Assert.True(bot.Tap(host.FindComponent<TutorialManager>()!.gotItButton), "the tutorial's Got it");
        Assert.Equal((1, 0), (SaveController.Instance!.Progression.Day, SaveController.Instance.Progression.Coins));

        // The bell stands just ahead and to the right of the start.
        bot.Walk(new Vector3(5.2f, 0, 1.2f));
        bot.LookAt(new Vector3(5.6f, 0.9f, 2.2f));
        Assert.True(Prompt() == "Bell", Trace(bot));
        Assert.True(bot.Tap(host.FindComponent<InteractionUI>()!.interactButton), "the bell's interact button");
        Assert.True(bot.WaitFor(() => host.Scenes.ActiveScene.BuildIndex == GameController.HouseIndex, 3f), "the bell starts the round");
        bot.Wait(1.2f);

        // Into the hall through the pet flap, then through the open arch into the kitchen.
        Assert.True(bot.Walk(new Vector3(9.3f, 0, -1.4f), new Vector3(9.3f, 0, 0.8f), new Vector3(9.2f, 0, 6.75f), new Vector3(11.2f, 0, 6.75f)), Trace(bot));
        Assert.True(Done(4), Trace(bot));

        // Back in the hall, through the mouse hole in its east wall, and back again from the bedroom's.
        Assert.True(bot.Walk(new Vector3(9.2f, 0, 6.75f), new Vector3(9.0f, 0, 5.4f)), Trace(bot));
        bot.LookAt(new Vector3(10.0f, 0.12f, 5.4f));
        Assert.True(Prompt() == "Mouse Hole", Trace(bot));
        Assert.True(bot.Tap(host.FindComponent<InteractionUI>()!.interactButton), Trace(bot));
        Assert.True(Done(23), Trace(bot));
        bot.Wait(2.2f);
        bot.LookAt(new Vector3(6.0f, 0.12f, 10.5f));
        Assert.True(Prompt() == "Mouse Hole", Trace(bot));
        Assert.True(bot.Tap(host.FindComponent<InteractionUI>()!.interactButton), Trace(bot));
        bot.Wait(2.2f);

        // Out through the flap and round the east side to the sewage pipe behind the bathroom.
        Assert.True(bot.Walk(new Vector3(9.3f, 0, 1.2f), new Vector3(9.3f, 0, -1.4f), new Vector3(17.0f, 0, -1.4f), new Vector3(17.0f, 0, 13.7f),
            new Vector3(8.6f, 0, 13.7f)), Trace(bot));
        bot.LookAt(new Vector3(8.0f, 0.25f, 12.9f));
        Assert.True(Prompt() == "Sewage Pipe", Trace(bot));
        Assert.True(bot.Tap(host.FindComponent<InteractionUI>()!.interactButton), Trace(bot));
        bot.Wait(2.2f);
        Assert.True(Done(7), Trace(bot));

        // Out of the toilet by its flush, and round the house again to the bell by the front door.
        bot.LookAt(new Vector3(9.2f, 0.8f, 11.7f));
        Assert.True(Prompt() == "Flush", Trace(bot));
        Assert.True(bot.Tap(host.FindComponent<InteractionUI>()!.interactButton), Trace(bot));
        bot.Wait(2.2f);
        Assert.True(bot.Walk(new Vector3(17.0f, 0, 13.7f), new Vector3(17.0f, 0, -1.4f), new Vector3(7.0f, 0, -2.4f)), Trace(bot));
        bot.LookAt(new Vector3(6.4f, 0.6f, -1.6f));
        Assert.True(Prompt() == "Bell", Trace(bot));
        Assert.True(bot.Tap(host.FindComponent<InteractionUI>()!.interactButton), Trace(bot));
        Assert.Equal(GameFinishType.Left, GameController.Instance!.FinishType);

        // The summary, then the waiting area pays the day out and reveals the missions one a second.
        var summary = host.FindComponent<SummaryUI>()!;
        Assert.True(summary.summaryPanel!.ActiveSelf);
        Assert.Equal("3", summary.missionsCompletedText!.Value);
        bot.Wait(0.5f);
        Assert.True(bot.Tap(summary.continueButton), "the summary's Continue");
        Assert.True(bot.WaitFor(() => host.Scenes.ActiveScene.BuildIndex == GameController.WaitingAreaIndex, 3f), "back to the waiting area");
        bot.Wait(0.1f);
        var payout = host.FindComponent<PayoutUI>()!;
        Assert.Equal((2, 3), (SaveController.Instance!.Progression.Day, SaveController.Instance.Progression.Coins));
        Assert.True(bot.WaitFor(() => payout.wonGO!.ActiveSelf, 6f), "the day's ending after the five missions");
        Assert.Equal(3, payout.resultMissionSingleUIList.Count(r => r.wonGO!.ActiveSelf));
        Assert.True(bot.Tap(payout.continueButton), "the payout's Continue");
        Assert.Equal(("3", "3", "3"), (payout.missionsCompletedCountText!.Value, payout.livesLeftCountText!.Value, payout.coinsAmountText!.Value));
        bot.Wait(0.3f);
        Assert.True(bot.Tap(payout.wonContinueButton), "the won day's Continue");
        Assert.True(bot.WaitFor(() => payout.mainCurrentDayCG!.GameObject.ActiveSelf && payout.mainCurrentDayCG.Alpha > 0.9f, 2f), "the next day's banner");
        Assert.Equal("Day 2", payout.mainCurrentDayText!.Value);
        var saved = new SaveController.ProgressionContainer();
        new SaveStore(saveFolder).LoadInto("Progression", saved);
        Assert.Equal((2, 3), (saved.Day, saved.Coins));
    }

    private static bool Done(int mission) => ObjectiveManager.Instance!.objectiveTrackerList.Any(r => r.Objective!.id == mission && r.ObjectiveCompleted);

    private static string Trace(TouchBot bot) => string.Join("\n", bot.Log) + "\nprompt: " + Prompt()
        + "\nmissions: " + string.Join(", ", ObjectiveManager.Instance?.objectiveTrackerList.Select(r => $"{r.Objective?.id}{(r.ObjectiveCompleted ? " done" : "")}") ?? Array.Empty<string>());

    private static string? Prompt()
    {
        var ui = GameHost.Current.FindComponent<InteractionUI>();
        return ui?.messagePart is { ActiveSelf: true } ? ui.itemNameText!.Value : null;
    }

    public void Dispose()
    {
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
