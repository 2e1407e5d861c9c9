/*
 * Builds a playable game without asset files, so that round tests can drive real controllers
 * through time. The constructor only registers three scene factories on the host; the objects come
 * into being when a scene is loaded, and that load also makes the controllers reachable through
 * their static instances. A test normally calls StartIn, which passes through the menu to decide
 * between loading and starting fresh, and then advances the host's clock. Missions and
 * Notifications live on the world itself, so they carry over from one scene to the next, and
 * Dispose removes the save folder.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>
/// A small game built in code: a main menu with the persistent services, a waiting area and a house with the
/// round systems, five mission rows and a player. Each test gets its own host and save folder.
/// </summary>
public sealed class RoundWorld : IDisposable
{
    /// <summary>Missions whose events count for no other mission of the set.</summary>
    public static readonly int[] EventOnlyMissions = { 1, 2, 8, 9, 22 };

    /// <summary>
    /// Chains with a count of 0, so the other constructor adds no missions and the list holds just
    /// the given ids, in the given order. Adding them after the scenes are registered works because
    /// the house factory reads Missions only when that scene loads.
    /// </summary>
    public RoundWorld(int[] missionIds, int missionTarget = 1) : this(0, missionTarget)
    {
        foreach (var id in missionIds)
            Missions.Add(new ObjectiveSO { id = id, objective = $"missions.Mission{id}", count = missionTarget });
    }

    public RoundWorld(int missionCount = 23, int missionTarget = 1)
    {
        // The random name keeps two worlds in one test, or tests running in parallel, from sharing
        // a save. The folder is not created here, so a test that writes a file by hand must create
        // it first.
        SaveFolder = Path.Combine(Path.GetTempPath(), "hm-save-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost();
        Host.Services.Set(new SaveStore(SaveFolder));
        // Ids run from 1 to missionCount inclusive, so the default gives missions 1 to 23 and a
        // count of 0 gives none.
        for (int i = 1; i <= missionCount; i++)
            Missions.Add(new ObjectiveSO { id = i, objective = $"missions.Mission{i}", count = missionTarget });
        // The build indexes matter: 0, 1 and 2 are what StartIn and the tests pass to load the
        // menu, waiting area and house.
        Host.Scenes.Register(0, "menu", _ => BuildServices());
        Host.Scenes.Register(1, "waiting", _ => BuildPlayScene(house: false));
        Host.Scenes.Register(2, "house", _ => BuildPlayScene(house: true));
    }

    public const int CrateItemID = 2;

    /// <summary>An ordinary item that stacks to 3 and lies in the world as a small box.</summary>
    public ItemSO Crate { get; } = new()
    {
        ID = CrateItemID, itemName = "Crate", maxItemCount = 3,
        item = new Hollowmere.Engine.Content.Template("crate", _ => new GameObject("Crate")),
    };

    public GameHost Host { get; }
    public string SaveFolder { get; }

    /// <summary>Every scene carries the persistent services, as the game's scenes do, so that each can be started on its own.</summary>
    public bool ServicesInEveryScene { get; init; }
    public List<ObjectiveSO> Missions { get; } = new();
    public List<string> Notifications { get; } = new();
    public Vector3 StartPosition { get; } = new(8, 0, -4.6f);
    public Vector3 ToiletPosition { get; } = new(9.2f, 0.45f, 11.5f);

    /// <summary>
    /// These shortcuts follow the static instances, so they need a loaded scene that holds the
    /// component. Hub has none in the menu or the waiting area, and after a scene change they
    /// should be read again rather than kept in a local.
    /// </summary>
    public GameController Game => GameController.Instance!;
    public ObjectiveManager Hub => ObjectiveManager.Instance!;
    public PlayerController Player => PlayerController.Instance!;
    public FaderUI Fader => Host.FindComponent<FaderUI>(includeInactive: true)!;

    /// <summary>Opens the menu, picks new game or continue, and arrives in scene <paramref name="index"/>.</summary>
    public RoundWorld StartIn(int index, bool continueSave = false)
    {
        // The menu comes first because its factory creates the SaveController used two lines down.
        // Either Load or TryDeleteSaveFile must run before play, since a run that did neither does
        // not write the save.
        Host.Scenes.LoadSceneNow(0);
        Host.Step(0.02f);
        if (continueSave) SaveController.Instance!.Load(); else SaveController.Instance!.TryDeleteSaveFile();
        Host.Scenes.LoadSceneNow(index);
        Host.Step(0.02f);
        return this;
    }

    private void BuildServices()
    {
        new GameObject("SaveController").AddComponent<SaveController>();
        new GameObject("SoundController").AddComponent<SoundController>();
    }

    private void BuildPlayScene(bool house)
    {
        if (ServicesInEveryScene) BuildServices();
        var notifications = new GameObject("NotificationController").AddComponent<NotificationController>();
        // The list belongs to the world, so messages from each play scene are appended to those of
        // the scenes before it.
        notifications.OnDisplayMessage += (_, e) => Notifications.Add(e.message);

        var faderGo = new GameObject("Fader");
        var fader = faderGo.AddComponent<FaderUI>();
        fader.faderCG = faderGo.AddComponent<AlphaGroup>();
        // Starts fully opaque, so a play scene begins behind a closed fade.
        fader.faderCG.Alpha = 1f;

        var start = new GameObject("StartPoint");
        start.Transform.SetPositionAndRotation(StartPosition, MathUtil.FromEulerDegrees(0, 0, 0));

        var playerGo = new GameObject("Player");
        playerGo.Tag = "Player";
        var character = playerGo.AddComponent<ThirdPersonCharacter>();
        var input = playerGo.AddComponent<ThirdPersonInput>();
        input.character = character;
        var player = playerGo.AddComponent<PlayerController>();
        player.character = character;
        player.characterInput = input;
        new GameObject("Hands").AddComponent<HandsController>();
        new GameObject("Inventory").AddComponent<InventoryManager>();
        new GameObject("ItemGenerator").AddComponent<ItemGenerator>();
        // Registers the crate under its id, so that an item id of 2 can be resolved to it.
        new GameObject("IDManager").AddComponent<IDManager>().itemList.Add(Crate);

        var timerText = new GameObject("Timer").AddComponent<Text>();
        if (house)
        {
            var hubGo = new GameObject("ObjectiveManager");
            var hub = hubGo.AddComponent<ObjectiveManager>();
            // Copies the list as it stands at this load: a mission added to Missions afterwards
            // reaches the hub only when the house is loaded again. The mission objects themselves
            // are shared.
            hub.objectiveList.AddRange(Missions);
            for (int i = 0; i < 5; i++) hub.objectiveTrackerList.Add(BuildRow(i));
            hub.missionCountText = new GameObject("MissionCount").AddComponent<Text>();

            var teleports = new GameObject("TeleportManager").AddComponent<TeleportManager>();
            teleports.faderUI = fader;
            teleports.toiletTransform = Placed("Toilet", ToiletPosition, 180);
            teleports.flushedOutTransform = Placed("FlushedOut", new Vector3(9, 0, 13.4f), 90);
            var a = Hole("MH1", new Vector3(15.2f, 0, 5.95f));
            var b = Hole("MH2", new Vector3(4.8f, 0, 6.05f));
            // The holes point at each other, so entering either one leads out at the other. Both
            // must exist before they can be linked.
            a.connectedMouseHole = b;
            b.connectedMouseHole = a;
            teleports.mouseHoleList.AddRange(new[] { a, b });
        }

        var game = new GameObject("GameController").AddComponent<GameController>();
        game.faderUI = fader;
        game.levelTimerText = timerText;
        game.startPoint = start.Transform;
    }

    private static ObjectiveTracker BuildRow(int index)
    {
        var row = new GameObject($"Row{index}").AddComponent<ObjectiveTracker>();
        row.objectiveText = new GameObject("Text").AddComponent<Text>();
        row.objectiveCountText = new GameObject("Count").AddComponent<Text>();
        var tick = new GameObject("Tick");
        // The tick starts hidden because the row begins with its mission not completed.
        tick.SetActive(false);
        row.completedGO = tick;
        row.objectiveString.TableName = "missions";
        return row;
    }

    private static Transform Placed(string name, Vector3 position, float bearing)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0, bearing, 0));
        return go.Transform;
    }

    private static MouseHole Hole(string name, Vector3 entrance)
    {
        var hole = new GameObject(name).AddComponent<MouseHole>();
        hole.entrance = Placed(name + " entrance", entrance, 0);
        return hole;
    }

    /// <summary>Completes the mission of the given rows by raising events that match them.</summary>
    public void CompleteRows(params int[] rows)
    {
        foreach (var i in rows)
        {
            // Raises events until the row itself reports completion, so missions with a target
            // above one are handled too. The row must already have an objective, and its events
            // must move its count, or the loop would not end.
            var row = Hub.objectiveTrackerList[i];
            while (!row.ObjectiveCompleted) MissionEvents.RaiseMatching(row.Objective!.id, Hub, TeleportManager.Instance!);
        }
    }

    public void Dispose()
    {
        // A test that never saved has no folder, and the resulting DirectoryNotFoundException is
        // an IOException, so it is swallowed here. A file still held open likewise does not fail
        // the test.
        try { Directory.Delete(SaveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
