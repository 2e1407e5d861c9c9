using Hollowmere.Engine.Audio;
using System.Diagnostics;
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Scenes;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>
/// Whole rounds of the real game, headless, under random input: the menu once, then for each round the waiting area,
/// the bell, the house until its round ends, the summary and its Continue button, and back. A census of the host is
/// taken in the waiting area after each round, once everything has settled.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float SettleSeconds = 4f;
    // A finger of its own for the soak's deliberate taps, so that the random fingers never lift it.
    private const int TapFinger = 9;

    private readonly SoakSettings settings;
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-soak-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost host;
    private readonly GameRandom random;
    private readonly RandomInput input;
    private readonly GameMischief mischief;
    private int round;
    private double simulated;

    public SoakRun(SoakSettings settings, ContentDatabase content)
    {
        this.settings = settings;
        host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content);
        GameRandom.SeedFor(host, settings.Seed);
        random = new GameRandom(settings.Seed * 31 + 7);
        input = new RandomInput(host, random);
        mischief = new GameMischief(random, settings.RoundSeconds);
        host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public ExceptionLog Exceptions { get; } = new();
    public List<RoundRecord> Rounds { get; } = new();

    /// <summary>The census of the round the last is held against.</summary>
    public Census? Reference { get; private set; }

    /// <summary>The census after the latest round; earlier ones are dropped, so the soak's own records do not weigh on the heap.</summary>
    public Census? Last { get; private set; }
    public string? Stalled { get; private set; }
    public RandomInput Input => input;
    public GameMischief Mischief => mischief;

    private int ActiveIndex => host.Scenes.ActiveScene.BuildIndex;
    private GameController? Game => GameController.Instance;

    public void Run()
    {
        try
        {
            FromTheMenu();
            for (round = 1; round <= settings.Rounds; round++) Rounds.Add(TakeCensus(PlayRound()));
        }
        catch (SoakStalled e)
        {
            Stalled = $"round {round}: {e.Message}";
        }
    }

    // The round's length is set on the loaded house before its first frame; the content stays as it is.
    private void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex == GameController.HouseIndex && Game is { } game) game.Timer = settings.RoundSeconds;
    }

    private void FromTheMenu(bool loaded = false)
    {
        if (!loaded) host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
        Step(Frame);
        var menu = host.FindComponent<MainMenuUI>() ?? throw new SoakStalled("the menu has no MainMenuUI");
        // A first run asks for the language before anything else.
        if (host.FindComponent<LanguageUI>() is { } language)
        {
            Tap(language.okButton, "the language screen's OK button");
            RunFor(1f, null);
        }
        Tap(menu.newGameButton, "the menu's New game button");
        RunUntil(() => ActiveIndex == GameController.WaitingAreaIndex, 15f, Waiting, "the menu to open the waiting area");
        Settle();
    }

    private RoundRecord PlayRound()
    {
        var watch = Stopwatch.StartNew();
        double start = simulated;
        var style = (RoundStyle)random.Range(0, 3);

        RunFor(random.Range(3f, 10f), Waiting);
        for (int ring = 0; ; ring++)
        {
            // A random finger may have pressed the settings' main-menu button: the player comes back by the menu.
            if (ActiveIndex == GameController.MainMenuIndex) FromTheMenu(loaded: true);
            CloseOpenScreens();
            if (!GameMischief.RingBell(host)) throw new SoakStalled("the waiting area has no bell to ring");
            RunUntil(() => (ActiveIndex == GameController.HouseIndex && Game != null) || ActiveIndex == GameController.MainMenuIndex,
                10f, Waiting, "the bell to open the house");
            if (ActiveIndex == GameController.HouseIndex) break;
            if (ring == 3) throw new SoakStalled("the bell was rung four times and the house never opened");
        }

        RunUntil(() => Game == null || Game.IsGameOver, settings.RoundSeconds + 120f, dt => mischief.InHouse(style, dt), "the round to end");
        string finish;
        int missions = ObjectiveManager.Instance?.GetObjectiveCompletedCount() ?? 0;
        if (Game == null)
        {
            // Random keys and taps can open the settings and press its main-menu button, as a player may.
            if (ActiveIndex != GameController.MainMenuIndex) throw new SoakStalled($"the house was left for scene {ActiveIndex} before the round ended");
            finish = "ToMenu";
            input.LetGo();
            FromTheMenu(loaded: true);
        }
        else
        {
            finish = Game.FinishType.ToString();
            // The summary is up; a random finger may press Continue itself, or the soak does.
            RunFor(random.Range(0.6f, 3f), null);
            if (ActiveIndex == GameController.HouseIndex && host.FindComponent<SummaryUI>() is { } summary)
            {
                input.LetGo();
                CloseOpenScreens();
                Tap(summary.continueButton, "the summary's Continue button");
            }
        }
        RunUntil(() => ActiveIndex is GameController.WaitingAreaIndex or GameController.MainMenuIndex, 8f, Waiting, "Continue to open the waiting area");
        if (ActiveIndex == GameController.MainMenuIndex)
        {
            // The settings' main-menu button, pressed by a random finger over the summary.
            finish += ", then ToMenu";
            input.LetGo();
            FromTheMenu(loaded: true);
        }
        // The census counts what a waiting area holds with nothing opened over it by random taps.
        CloseOpenScreens();
        Settle();
        return new RoundRecord(round, style, finish, missions, simulated - start, watch.Elapsed.TotalSeconds, 0, 0);
    }

    // Taken once the round's frame is gone, so that its locals (the house's summary, its managers) weigh on nothing.
    private RoundRecord TakeCensus(RoundRecord played)
    {
        var census = Census.Take(host, round);
        if (round == settings.ReferenceRound) Reference = census;
        Last = census;
        return played with { ObjectsAfter = census.Counts["objects"], HeapBytesAfter = census.HeapBytes };
    }

    private void Waiting(float dt) => mischief.InWaitingArea(dt);

    /// <summary>Lets go of everything and lets the arrival finish: fades, delayed despawns, one-shot sounds.</summary>
    private void Settle()
    {
        input.LetGo();
        for (float t = 0; t < SettleSeconds; t += Frame) Step(Frame);
        // A flow a random tap started (the payout's reveal, the rating request, a dialog's sound) runs out first.
        var audio = AudioSystem.Of(host);
        for (float t = 0; t < 30f && (host.Routines.Count > 0 || audio.Voices.Count > 1); t += Frame) Step(Frame);
    }

    /// <summary>A finger down and up on a widget's laid-out rectangle, through the input like any touch.</summary>
    private void Tap(Selectable? widget, string what)
    {
        if (widget == null) throw new SoakStalled($"{what} is missing");
        for (float waited = 0; waited < 3f; waited += Frame)
        {
            // Gone with its scene: a random finger got there first.
            if (!GameObject.IsAlive(widget.GameObject)) return;
            if (ScreenCentreOf(widget) is { } point)
            {
                var touches = host.RequireSystem<InputSystem>();
                touches.Press(TapFinger, point);
                Step(Frame);
                touches.Release(TapFinger, point);
                Step(Frame);
                return;
            }
            Step(Frame);
        }
        throw new SoakStalled($"{what} never showed on screen: {WhyNotOnScreen(widget)}");
    }

    private Vector2? ScreenCentreOf(Selectable widget)
    {
        if (!widget.IsInteractable) return null;
        var ui = host.RequireSystem<UISystem>();
        var elements = ui.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var centre = elements[i].ScreenRect.Center;
            if (elements[i].Owner != widget || elements[i].Alpha < 0.5f) continue;
            // Only where the widget is on top, as a finger would find it.
            int hit = ui.HitTest(centre);
            if (hit >= 0 && elements[hit].Owner == widget) return centre;
        }
        return null;
    }

    private string WhyNotOnScreen(Selectable widget)
    {
        if (!widget.IsInteractable) return $"it is not interactable (active {widget.GameObject.ActiveInHierarchy}, group {widget.GroupInteractable})";
        var ui = host.RequireSystem<UISystem>();
        var elements = ui.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i].Owner != widget) continue;
            int hit = ui.HitTest(elements[i].ScreenRect.Center);
            var top = hit >= 0 ? elements[hit].Widget.GameObject.Name : "nothing";
            return $"laid out at {elements[i].ScreenRect} with alpha {elements[i].Alpha:0.00}; a touch there finds {top}";
        }
        return "it is not laid out";
    }

    /// <summary>Random taps may have opened the settings or a dialog over the summary: Esc closes them, top first.</summary>
    private void CloseOpenScreens()
    {
        for (int i = 0; i < 5 && ScreenStack.Of(host).Count > 0; i++)
        {
            host.RequireSystem<InputSystem>().Keyboard.Press(Key.Escape);
            Step(Frame);
            host.RequireSystem<InputSystem>().Keyboard.Release(Key.Escape);
            for (float t = 0; t < 0.5f; t += Frame) Step(Frame);
        }
    }

    private void RunFor(float seconds, Action<float>? trouble)
    {
        double end = simulated + seconds;
        while (simulated < end) RandomFrame(trouble);
    }

    private void RunUntil(Func<bool> done, float seconds, Action<float>? trouble, string what)
    {
        double end = simulated + seconds;
        while (!done())
        {
            if (simulated >= end) throw new SoakStalled($"waited {seconds:0} s for {what}");
            RandomFrame(trouble);
        }
    }

    /// <summary>One frame of random length with random input and, where given, the game actions of the phase.</summary>
    private void RandomFrame(Action<float>? trouble)
    {
        float roll = random.Value;
        float dt = roll < 0.9f ? Frame : roll < 0.98f ? random.Range(1f / 240f, 1f / 20f) : random.Range(0.05f, 0.25f);
        input.Drive(dt);
        if (trouble != null)
        {
            try { trouble(dt); }
            catch (Exception e) { Exceptions.Add(e, Where("a game action")); }
        }
        Step(dt);
    }

    private void Step(float dt)
    {
        try { host.Step(dt); }
        catch (Exception e) { Exceptions.Add(e, Where("a frame")); }
        simulated += dt;
    }

    private string Where(string what) => $"in {what} of round {round}, scene {ActiveIndex}, {simulated:0.0} s into the run";

    public void Dispose()
    {
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
