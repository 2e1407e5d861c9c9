/*
 * Lets tests play a round to its end and look at the screens that follow, with the screens wired
 * by hand each time a scene loads. StartRound enters scene 2, where the summary is built;
 * FinishRound, or the summary's own button, leads to scene 1, where the payout is built. Time
 * should pass through Step or Run, because they also move the played clip names into Sounds.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

/// <summary>
/// The round world with its result screens: the summary and an overlay in the house, the day payout (made after the
/// round controller, as a scene may list them) and an overlay in the waiting area. Rounds are played through the real
/// controllers and the result crosses the scene change as in the game.
/// </summary>
internal sealed class ResultScreens : IDisposable
{
    /// <summary>
    /// Twenty frames a second; it is also the smallest wait that Run can make.
    /// </summary>
    public const float Frame = 0.05f;

    /// <summary>
    /// The flag matters only to the payout: without it the payout's languageUI is left unset.
    /// </summary>
    public ResultScreens(bool languageScreen = false)
    {
        World = new RoundWorld(RoundWorld.EventOnlyMissions);
        World.Host.AddSystem(new LocalizationSystem(Path.Combine(ContentLocator.FindOrThrow(), "strings")));
        // Runs at each load of these scenes, so coming back to one builds a new set of screens.
        // Other scenes get none.
        World.Host.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == 1) BuildPayout(languageScreen);
            if (scene.BuildIndex == 2) BuildSummary();
        };
    }

    public RoundWorld World { get; }
    public GameHost Host => World.Host;
    public SaveController.ProgressionContainer Progression => SaveController.Instance!.Progression;
    /// <summary>
    /// Looked up at each read, because the screens belong to the loaded scene and a kept reference
    /// would go stale. Inactive objects are included since screens and overlays get hidden. A
    /// screen whose scene is not loaded yields null despite the non-null type.
    /// </summary>
    public PayoutUI Payout => Host.FindComponent<PayoutUI>(includeInactive: true)!;
    public SummaryUI Summary => Host.FindComponent<SummaryUI>(includeInactive: true)!;
    public OverlayUI Overlay => Host.FindComponent<OverlayUI>(includeInactive: true)!;
    /// <summary>
    /// Sums the offers of every payout built by this instance; nothing resets it between rounds.
    /// </summary>
    public int RatingOffers { get; private set; }
    public List<string> Sounds { get; } = new();

    public void Run(float seconds)
    {
        // Rounded, not truncated, so a float quotient just under a whole number loses no frame:
        // 1.1 s gives 22 steps.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) Step();
    }

    public void Step()
    {
        Host.Step(Frame);
        // Taking the names empties the audio log, so each clip is added once.
        Sounds.AddRange(TakeSounds(Host));
    }

    /// <summary>From the menu into the house: a new game, or the saved one.</summary>
    public ResultScreens StartRound(bool continueSave = false)
    {
        World.StartIn(2, continueSave);
        // Needs the sound controller to exist, so it follows the scene start. It also clears the
        // log, which keeps the sounds of entering out of Sounds.
        GiveSounds(Host);
        return this;
    }

    /// <summary>Completes the given mission rows, ends the round as asked, and goes back to the waiting area.</summary>
    public void FinishRound(GameFinishType ending, params int[] rows)
    {
        // Rows are completed while the round still runs, so that they count in its result.
        World.CompleteRows(rows);
        // Each ending takes the game's own route: three deaths use up the lives, and a timer cut
        // to 0.01 s runs out within one 0.05 s frame.
        switch (ending)
        {
            case GameFinishType.Left:
                World.Game.StartNewGame();
                break;
            case GameFinishType.NoLives:
                for (int i = 0; i < 3; i++) World.Game.PlayerDied(World.Player.GameObject);
                break;
            case GameFinishType.NoTime:
                World.Game.Timer = 0.01f;
                Step();
                break;
        }
        Assert.Equal(ending, World.Game.FinishType);
        World.Game.GoToWaitingScene(1f);
        // The scene change comes after a delay, so frames are run until scene 1 is active. The
        // guard stops after 100 frames, or 5 s, so a change that never comes cannot hang the test.
        for (int guard = 0; guard < 100 && Host.Scenes.ActiveScene.BuildIndex != 1; guard++) Step();
        // Drops the sounds of the round and the journey, so Sounds starts with the payout's first
        // frame.
        Sounds.Clear();
        // The waiting area's first frame: the payout starts.
        Step();
    }

    private OverlayUI BuildOverlay(GameObject controls, GameObject? objectives)
        => Screen<OverlayUI>("Overlay", (o, go) =>
        {
            o.controlsUI = controls;
            o.settingsButton = Button(go, "Settings");
            o.objectiveButton = Button(go, "Objectives");
            o.objectiveGO = objectives;
        });

    private void BuildSummary()
    {
        // Base and Controls are roots of their own and not children of the summary, so hiding them
        // leaves the panel visible.
        var baseUI = new GameObject("Base");
        var controls = new GameObject("Controls");
        var overlay = BuildOverlay(controls, Child(baseUI, "Missions"));
        Screen<SummaryUI>("Summary", (s, go) =>
        {
            s.baseUI = baseUI;
            s.controllerUI = controls;
            s.overlayUI = overlay;
            s.summaryPanel = Child(go, "Panel", active: false);
            s.summaryInfoCG = s.summaryPanel.AddComponent<AlphaGroup>();
            s.timeLeftText = Text(s.summaryPanel, "Time");
            s.itemsStolenText = Text(s.summaryPanel, "Stolen");
            s.missionsCompletedText = Text(s.summaryPanel, "Missions");
            s.infoText = Text(s.summaryPanel, "Reason");
            // Only the table is set here, as the entry depends on how the round ended.
            s.reasonString.TableName = "summary";
            s.continueButton = Button(s.summaryPanel, "Continue");
        });
    }

    private void BuildPayout(bool languageScreen)
    {
        // The missions must be in the list before the payout and its rows are created below.
        IDManager.Instance!.objectiveList.AddRange(World.Missions);
        var baseUI = new GameObject("Base");
        var controls = new GameObject("Controls");
        var overlay = BuildOverlay(controls, null);
        var payout = Screen<PayoutUI>("Payout", (p, go) =>
        {
            p.baseUI = baseUI;
            p.controllerUI = controls;
            p.overlayUI = overlay;
            if (languageScreen) p.languageUI = Child(go, "Language");
            p.summaryPanel = Child(go, "Summary", active: false);
            p.summaryInfoCG = p.summaryPanel.AddComponent<AlphaGroup>();
            p.currentDayText = Text(p.summaryPanel, "Day");
            p.dayReportGO = Child(p.summaryPanel, "Report");
            for (int i = 0; i < 5; i++)
            {
                var rowGo = Child(p.dayReportGO, $"Row {i}");
                var row = rowGo.AddComponent<ResultMissionSingleUI>();
                // The id equals the row's place in the list, 0 to 4.
                row.id = i;
                row.missionText = Text(rowGo, "Text");
                row.missionString.TableName = "missions";
                row.wonGO = Child(rowGo, "Tick", active: false);
                row.lostGO = Child(rowGo, "Cross", active: false);
                p.resultMissionSingleUIList.Add(row);
            }
            // Won and Lost hang under the report, so hiding the report hides them and their
            // buttons. Details sits beside the report and can show without it.
            p.wonGO = Child(p.dayReportGO, "Won", active: false);
            p.lostGO = Child(p.dayReportGO, "Lost", active: false);
            p.continueButton = Button(p.wonGO, "Continue");
            p.lostContinueButton = Button(p.lostGO, "Continue");
            p.wonContainedGO = Child(p.summaryPanel, "Details", active: false);
            p.missionsCompletedCountText = Text(p.wonContainedGO, "Missions");
            p.livesLeftCountText = Text(p.wonContainedGO, "Lives");
            p.coinsAmountText = Text(p.wonContainedGO, "Coins");
            p.wonContinueButton = Button(p.wonContainedGO, "Continue");
            // Game Over and the banner hang from the payout's root, so they can show while the
            // summary panel is hidden.
            p.gameOverCG = Group(go, "Game Over", active: false);
            p.mainCurrentDayCG = Group(go, "Banner", active: false);
            p.mainCurrentDayText = Text(p.mainCurrentDayCG.GameObject, "Day");
        });
        // Attached once the payout exists, so an offer raised during its creation callbacks would
        // not be counted.
        payout.OnRatingPromptDue += (_, _) => RatingOffers++;
    }

    public void Dispose() => World.Dispose();
}
