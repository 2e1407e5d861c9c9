using System.Globalization;
using System.Numerics;
using System.Text;
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>A whole round on the real content, played by the bot through the input with the old man out of the house.</summary>
public class BotRoundTests
{
    private const ulong Seed = 5;

    private static readonly Vector3 WaitingBellFront = new(5.6f, 0, 1.4f);
    private static readonly Vector3 WaitingBell = new(5.6f, 0.95f, 2.15f);
    private static readonly Vector3 HouseBellFront = new(6.4f, 0, -2.5f);
    private static readonly Vector3 HouseBell = new(6.4f, 1.0f, -1.65f);

    // Further loot taken when the chosen missions carry fewer than three items out.
    private static readonly string[] Spare = { "Keys", "Soda Can", "Shoe Box", "Cereal Box", "Napkin" };

    private sealed record Round(int[] Drawn, string Chosen, bool[] Done, int Collected, float Seconds, string House, string Waiting, List<string> Inputs);

    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public BotRoundTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// From the main menu's New game to the waiting area's start point: rings its bell, in the house does the three quickest missions it was given
    /// that need no old man (and carries out spare loot if those took fewer than three items), rings the house's bell,
    /// continues from the summary and checks what the waiting area was handed.
    /// </summary>
    private static Round PlayRound(ulong seed)
    {
        var inputs = new List<string>();
        using var game = new MissionHouse(seed);
        var host = game.Host;
        bool? carried = null;
        host.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == GameController.WaitingAreaIndex && GameController.Instance is { } g) g.OnRoundCompleted += (_, v) => carried = v;
        };
        host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
        var walker = new HouseBot(host, inputs);
        walker.Wait(0.5f);
        // A first run asks for the language before anything else.
        walker.Press(host.FindComponent<LanguageUI>()!.okButton!);
        walker.Wait(0.5f);
        walker.Press(host.FindComponent<MainMenuUI>()!.newGameButton!);
        Assert.True(walker.WaitFor(() => host.Scenes.ActiveScene.BuildIndex == GameController.WaitingAreaIndex, 8f), "New game led nowhere");
        walker.Wait(1.2f);
        // A new game shows how to play first.
        if (TutorialManager.Instance is { tutorialGO.ActiveInHierarchy: true } tutorial)
        {
            walker.Press(tutorial.gotItButton!);
            walker.Wait(0.5f);
        }
        walker.WalkTo(new[] { WaitingBellFront });
        walker.LookAt(WaitingBell);
        walker.Interact();
        walker.LiftLook();
        Assert.True(walker.WaitFor(() => host.Scenes.ActiveScene.BuildIndex == GameController.HouseIndex, 3f), "the waiting area's bell started no round");
        Assert.Null(host.FindComponent<OldMan>());
        Assert.True(Vector3.Distance(new Vector3(8f, 0, -4.6f), PlayerController.Instance!.Position) < 0.05f, "the round starts away from its start point");

        var run = new HouseErrands(host, inputs);
        run.Bot.Wait(1.2f);
        var hub = ObjectiveManager.Instance!;
        var rows = hub.objectiveTrackerList;
        var drawn = rows.Select(r => r.Objective!.id).ToArray();
        var chosen = drawn.Where(id => MissionPlays.Plays.TryGetValue(id, out var p) && p.AloneInTheHouse)
            .Select(id => MissionPlays.Plays[id]).OrderBy(p => p.Seconds).Take(3).ToList();
        Assert.True(chosen.Count == 3, $"the round drew {string.Join(", ", drawn)}: fewer than three missions a player can do without the old man");

        foreach (var play in chosen)
            if (!rows.First(r => r.Objective!.id == play.Id).ObjectiveCompleted) play.Run(run);
        foreach (var item in Spare)
        {
            if (hub.CollectedCount >= 3) break;
            if (run.Item(item).GameObject.ActiveSelf) run.Deliver(run.Fetch(item));
        }
        Assert.True(hub.GetObjectiveCompletedCount() >= 3, $"missions {string.Join(", ", chosen)} left {hub.GetObjectiveCompletedCount()} done");
        Assert.True(hub.CollectedCount >= 3);

        run.TapAt(HouseBellFront, HouseBell);
        var controller = GameController.Instance!;
        Assert.True(run.Bot.WaitFor(() => controller.IsGameOver, 1f), "the house's bell did not end the round");
        Assert.Equal(GameFinishType.Left, controller.FinishType);
        var done = rows.Select(r => r.ObjectiveCompleted).ToArray();
        int collected = hub.CollectedCount;
        string house = Snapshot(host);

        var summary = host.FindComponent<SummaryUI>()!;
        run.Bot.Wait(0.5f);
        Assert.True(summary.summaryPanel!.ActiveSelf);
        run.Bot.Press(summary.continueButton!);
        Assert.True(run.Bot.WaitFor(() => host.Scenes.ActiveScene.BuildIndex == GameController.WaitingAreaIndex, 3f), "Continue did not lead back to the waiting area");
        run.Bot.Wait(0.5f);

        Assert.True(carried);
        Assert.Equal(drawn, GameController.MissionsID);
        Assert.Equal(done, GameController.DidMission);
        Assert.Equal(done.Count(d => d), GameController.MissionsCompleted);
        Assert.Equal(3, GameController.LivesLeft);
        return new Round(drawn, string.Join(", ", chosen), done, collected, run.Bot.Time, house, Snapshot(host), inputs);
    }

    /// <summary>Every object of the loaded scenes, active or not, with its place, in the order the scenes hold them.</summary>
    private static string Snapshot(GameHost host)
    {
        var text = new StringBuilder();
        foreach (var go in host.Scenes.AllObjects())
        {
            var p = go.Transform.Position;
            var r = go.Transform.Rotation;
            text.Append(go.Name).Append(go.ActiveInHierarchy ? " on " : " off ")
                .AppendFormat(CultureInfo.InvariantCulture, "{0:R} {1:R} {2:R} {3:R} {4:R} {5:R} {6:R}", p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W)
                .Append('\n');
        }
        return text.ToString();
    }

    [Fact]
    public void A_bot_plays_a_round_by_the_input_and_the_same_seed_and_input_play_it_again_object_for_object()
    {
        var first = PlayRound(Seed);
        var second = PlayRound(Seed);
        output.WriteLine($"drawn {string.Join(", ", first.Drawn)}; played {first.Chosen}; {first.Collected} items; {first.Seconds:0} s in the house; {first.Inputs.Count} inputs");

        Assert.True(first.Done.Count(d => d) >= 3);
        Assert.True(first.Collected >= 3);
        Assert.Equal(first.Inputs, second.Inputs);
        Assert.Equal(first.Drawn, second.Drawn);
        Assert.Equal(first.Done, second.Done);
        Assert.Equal(first.House, second.House);
        Assert.Equal(first.Waiting, second.Waiting);
    }
}
