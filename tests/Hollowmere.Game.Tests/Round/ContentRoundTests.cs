/*
 * Plays the real scenes through a GameHost, stepping simulated frames by hand, to check saving,
 * the save notice, the placed loot and the round clock. Each test takes a host from NewHost, loads
 * a scene by build index (0 the menu, 1 the waiting area, 2 the house) and then advances time
 * until the expected state is due. The content database is loaded once and shared by the tests,
 * while the save folder belongs to a single test and is removed in Dispose. Tests that need a
 * damaged or blocked save prepare it on disk before they create the host.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>The real scenes from the content folder, played through the host.</summary>
public class ContentRoundTests : IDisposable
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test. Lazy runs the load on
    /// first use, and if the load throws, it rethrows the same exception to later users.
    /// </summary>
    private static readonly Lazy<Hollowmere.Engine.Content.ContentDatabase> content = new(() => GameSetup.LoadContent());
    /// <summary>
    /// The folder is only named here, not created, so a test that plants a file in it must create
    /// it first.
    /// </summary>
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-content-save-" + Guid.NewGuid().ToString("N"));

    private GameHost NewHost()
    {
        var host = new GameHost();
        // Registered before a scene loads, so that the game writes its saves where the tests look
        // for them.
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        return host;
    }

    [Fact]
    public void From_the_menu_through_a_round_and_back_to_the_waiting_area()
    {
        var host = NewHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(1 / 60f);
        var menu = host.FindComponent<MainMenuUI>()!;
        // The fresh folder holds no save, so there is nothing to continue.
        Assert.False(menu.continueButton!.GameObject.ActiveSelf);
        menu.TryStartNewGame();
        host.Advance(4.5f);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        host.Advance(0.5f);
        Assert.True(File.Exists(Path.Combine(saveFolder, "save.json")));
        Assert.NotNull(PlayerController.Instance);

        // What this call does depends on the scene: from the waiting area it leads to the house,
        // and in the house it ends the round once three missions are done.
        GameController.Instance!.StartNewGame();
        host.Advance(1.2f);
        Assert.Equal(2, host.Scenes.ActiveScene.BuildIndex);
        host.Advance(1.2f);
        var hub = ObjectiveManager.Instance!;
        Assert.Equal(5, hub.objectiveTrackerList.Select(r => r.Objective!.id).Distinct().Count());
        Assert.All(hub.objectiveTrackerList, r => Assert.False(string.IsNullOrEmpty(r.objectiveText!.Value)));
        // The clock has already run a little, but minutes are rounded up, so 899 s still reads 15.
        Assert.Equal("15", GameController.Instance!.levelTimerText!.Value);

        // The rows' missions complete by whatever their kinds ask for; keep reporting until three are done.
        for (int guard = 0; guard < 200 && hub.GetObjectiveCompletedCount() < 3; guard++)
        {
            // First cannot run dry, because the loop stops at three completed rows out of five.
            // The guard of 200 makes a row that never advances fail the later assertions instead
            // of hanging the test.
            var row = hub.objectiveTrackerList.First(r => !r.ObjectiveCompleted);
            MissionEvents.RaiseMatching(row.Objective!.id, hub, TeleportManager.Instance!);
            host.Step(1 / 60f);
        }
        GameController.Instance.StartNewGame();
        Assert.Equal(GameFinishType.Left, GameController.Instance.FinishType);
        GameController.Instance.GoToWaitingScene(1f);
        bool? carried = null;
        // The handler looks up Instance only after the scene has loaded, so it subscribes to the
        // waiting area's controller before that controller reports. A carried value still null
        // means no report came, and Assert.True fails on null too.
        host.Scenes.SceneLoaded += _ => GameController.Instance!.OnRoundCompleted += (_, v) => carried = v;
        host.Advance(1.5f);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.True(carried);
        // The count can pass three, because one collected item may finish two rows in the same
        // report.
        Assert.True(GameController.MissionsCompleted >= 3);
    }

    /// <summary>
    /// Looks the notice up on each call, so that a check after a scene change does not use a
    /// component of the previous scene.
    /// </summary>
    private static SaveNoticeUI Notice(GameHost host) => host.FindComponent<SaveNoticeUI>()!;

    private static bool NoticeShown(GameHost host) => Notice(host).panel!.ActiveSelf;

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_menu_says_so_once()
    {
        Directory.CreateDirectory(saveFolder);
        // The JSON breaks off inside an object, so nothing in it can be used, not even the Day of
        // 3.
        File.WriteAllText(Path.Combine(saveFolder, "save.json"), "{ \"Progression\": { \"Day\": 3");
        var host = NewHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        Assert.True(NoticeShown(host));
        Assert.StartsWith("The save file could not be read", Notice(host).label!.Value);
        Assert.Single(Directory.GetFiles(saveFolder, "save.json.corrupt-*"));
        var menu = host.FindComponent<MainMenuUI>()!;
        menu.ContinueGame();
        Assert.Equal(1, SaveController.Instance!.Progression.Day);
        // Long enough for both the move to the waiting area and the notice's own time; a second
        // showing on arrival would still be visible.
        host.Advance(Notice(host).showSeconds + 6f);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.False(NoticeShown(host));
    }

    [Fact]
    public void Continuing_a_save_with_a_field_that_does_not_parse_keeps_a_copy_and_says_so()
    {
        Directory.CreateDirectory(saveFolder);
        // This is valid JSON, but Coins is not a number. Day must survive as 6 while the untouched
        // text goes to the copy. The local hides the static content field, which NewHost still
        // uses.
        var content = """{ "Progression": { "Day": 6, "Coins": "lots" } }""";
        File.WriteAllText(Path.Combine(saveFolder, "save.json"), content);
        var host = NewHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(1 / 60f);
        host.FindComponent<MainMenuUI>()!.ContinueGame();
        host.Step(1 / 60f);
        Assert.True(NoticeShown(host));
        Assert.StartsWith("Part of the save file could not be read", Notice(host).label!.Value);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(saveFolder, "save.json.corrupt-*"))));
        Assert.Equal(6, SaveController.Instance!.Progression.Day);
    }

    [Fact]
    public void When_progress_cannot_be_saved_the_player_is_told_once_with_the_folder_and_the_log_says_so_each_time()
    {
        // A folder where the save file belongs stops every write.
        Directory.CreateDirectory(Path.Combine(saveFolder, "save.json"));
        var host = NewHost();
        var log = new List<string>();
        // Hooked up before the first scene loads, so that the earliest failed write is also
        // counted.
        host.Services.Get<SaveStore>()!.Log = log.Add;
        host.Scenes.LoadSceneNow(0);
        host.Step(1 / 60f);
        host.FindComponent<MainMenuUI>()!.TryStartNewGame();
        host.Advance(5f);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.True(NoticeShown(host));
        Assert.Contains(saveFolder, Notice(host).label!.Value);
        Assert.StartsWith("Progress cannot be saved", Notice(host).label!.Value);

        host.Advance(Notice(host).showSeconds + 1f);
        Assert.False(NoticeShown(host));
        // Losing focus and quitting are further moments to save. Their failures reach the log,
        // which ends at three lines, but do not bring the notice back.
        host.RaiseFocus(false);
        host.RaiseQuit();
        host.Step(1 / 60f);
        Assert.False(NoticeShown(host));
        Assert.Equal(3, log.Count(line => line.StartsWith("Not saved in " + saveFolder)));
    }

    [Fact]
    public void The_house_holds_the_designed_loot()
    {
        var host = NewHost();
        host.Scenes.LoadSceneNow(2);
        var items = host.FindComponents<Collectible>();
        var byType = items.GroupBy(i => i.type).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(34, items.Count);
        // The seven counts add up to 34, so no item is of another type. A type with no items would
        // throw at the lookup.
        Assert.Equal((8, 4, 5, 5, 5, 5, 2), (byType[CollectibleType.Metal], byType[CollectibleType.Wood], byType[CollectibleType.Paper],
            byType[CollectibleType.Cloth], byType[CollectibleType.Plastic], byType[CollectibleType.Glass], byType[CollectibleType.Organic]));
        Assert.Equal(4, items.Count(i => i.otherType == OtherType.Bottle));
        Assert.All(items, i => Assert.Equal("Pickable", i.Tag));
    }

    [Fact]
    public void The_house_runs_out_its_clock()
    {
        var host = NewHost();
        host.Scenes.LoadSceneNow(2);
        // Runs one second past the 900 s clock in frames of 1/30 s, about 27,030 steps.
        host.Advance(901f, 1 / 30f);
        Assert.True(GameController.Instance!.IsGameOver);
        Assert.Equal(GameFinishType.NoTime, GameController.Instance.FinishType);
    }

    public void Dispose()
    {
        // A test that never saved has no folder, and the resulting DirectoryNotFoundException is
        // an IOException, so cleanup cannot fail the test for that.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
