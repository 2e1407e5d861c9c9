/*
 * Builds a small game in code so that tests can exercise settings, saving, rating and the kit
 * without the content scenes. The constructor only registers systems and scene builders; the
 * objects appear when Play loads the menu and then a play scene. After that, the properties reach
 * the running controllers through their static instances, and tests step time with Seconds. Links,
 * AdNetwork and Notifications belong to this object and are shared with each scene it builds, so a
 * test can change the links before calling Play.
 */
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.Services;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

/// <summary>
/// The settings and platform services on a host built in code: the persistent services in every scene, and in the
/// play scene (1) the inventory, the player's look pad, notifications and the per-scene settings and rating
/// controllers. A host made on the same save folder is a restart of the game.
/// </summary>
public sealed class ServicesWorld : IDisposable
{
    public const string Store = "https://apps.example/store/apps/details?id=";
    /// <summary>
    /// Differs from the starter kit's item, so filled slots can be told from a granted kit.
    /// </summary>
    public const int OtherItemID = 2;

    /// <summary>
    /// True only when the constructor made up the folder itself. A second world on the same folder
    /// leaves it for the first one to delete.
    /// </summary>
    private readonly bool ownsFolder;

    public ServicesWorld(string? saveFolder = null)
    {
        ownsFolder = saveFolder == null;
        // The random name keeps worlds that run at the same time from sharing a save.
        SaveFolder = saveFolder ?? Path.Combine(Path.GetTempPath(), "hm-services-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost();
        // The store goes in before any scene can load, because the save controllers of those
        // scenes depend on this folder.
        Host.Services.Set(new SaveStore(SaveFolder));
        Host.AddSystem(new LocalizationSystem(Path.Combine(ContentLocator.FindOrThrow(), "strings")));
        Host.AddSystem(new PlatformServices());
        Host.Scenes.Register(0, "menu", _ => BuildServices());
        Host.Scenes.Register(1, "play", _ => BuildPlay());
        // Has the same content as scene 1 under another number, for moving from one play scene to
        // the next.
        Host.Scenes.Register(2, "play again", _ => BuildPlay());
    }

    public GameHost Host { get; }
    public string SaveFolder { get; }
    public LinksSO Links { get; } = new()
    {
        termsAndConditionsLink = "https://publisher.example/terms/",
        privacyPolicyLink = "https://publisher.example/privacy/",
        feedbackEmail = "feedback@publisher.example",
        feedbackSubject = "Hollowmere Game",
        feedbackBody = "** Give your feedback here **",
        storeListingLink = Store,
    };
    public AdNetworkSO AdNetwork { get; } = new() { appKey = "3f9a1c07e", rewardedAdUnitId = "q7x6b4c4g1b2x0ey" };
    /// <summary>
    /// Holds message keys, not translated text, in the order shown. It is not cleared between
    /// scenes.
    /// </summary>
    public List<(string Key, Color Color)> Notifications { get; } = new();

    /// <summary>How often a sound effect has been played.</summary>
    public int Played(AudioName name) => AudioSystem.Of(Host).Log.CountOf(name.ToString());

    public PlatformServices Platform => PlatformServices.For(Host);
    public AdService Ads => Platform.Ads;
    /// <summary>
    /// This and the other instance properties look up the current controller on each use. They are
    /// null until a scene containing it has loaded: the menu is enough for saving, sound, ads and
    /// the bank, while settings, rating, inventory and the player need a play scene.
    /// </summary>
    public SaveController Save => SaveController.Instance!;
    public SettingsController Settings => SettingsController.Instance!;
    public AppRatingManager Rating => AppRatingManager.Instance!;
    public AdsManager AdsManager => AdsManager.Instance!;
    public BankController Bank => BankController.Instance!;
    public InventoryManager Inventory => InventoryManager.Instance!;
    public RenderSettings Render => RenderSettings.Of(Host);
    public LocalizationSystem Localization => LocalizationSystem.For(Host);
    public TouchPad LookPad => PlayerController.Instance!.touchPad!;
    public SoundController Sound => SoundController.Instance!;

    /// <summary>Opens the menu, then the play scene by Continue or by New game.</summary>
    public ServicesWorld Play(bool continueSave = true, int scene = 1)
    {
        // The order matters. The menu creates the save controller, one step lets its components
        // start, the record is then loaded or reset, and only then does the play scene start and
        // apply it. Deleting resets progress but keeps settings and permissions.
        Host.Scenes.LoadSceneNow(0);
        Host.Step(0.02f);
        if (continueSave) Save.Load(); else Save.TryDeleteSaveFile();
        Host.Scenes.LoadSceneNow(scene);
        Host.Step(0.02f);
        return this;
    }

    /// <summary>Steps simulated time in 60 Hz frames.</summary>
    public void Seconds(float seconds) => Host.Advance(seconds);

    public void FillInventory(int itemID = OtherItemID)
    {
        // One item per slot is enough to leave none empty, and it means that removing a single
        // item frees a slot.
        for (int i = 0; i < Inventory.SlotCount; i++)
            Inventory.AddItemToSlot(i, new ItemStorageData { itemID = itemID, quantity = 1 });
    }

    /// <summary>
    /// Runs for the menu and again within each play scene, so a play scene loaded on its own has
    /// these services too.
    /// </summary>
    private void BuildServices()
    {
        var services = new GameObject("Persistent Services");
        Child(services, "SaveController").AddComponent<SaveController>();
        var soundGo = Child(services, "SoundController");
        var sound = soundGo.AddComponent<SoundController>();
        // Effects and music get separate sources because the settings mute them separately.
        sound.soundAudioSource = Child(soundGo, "Effects").AddComponent<AudioSource>();
        sound.musicAudioSource = Child(soundGo, "Music").AddComponent<AudioSource>();
        // Makes one short clip for each AudioName, in the order of the enum's values and named
        // after it. Played counts by that same name.
        sound.sounds = new SoundSO { soundAudioClipArray = Enum.GetNames<AudioName>().Select(n => new AudioClip(n, 0.2f)).ToArray() };
        Child(services, "LocalizationManager").AddComponent<LocalizationManager>();
        Child(services, "AdsManager").AddComponent<AdsManager>().adNetwork = AdNetwork;
        Child(services, "BankController").AddComponent<BankController>();
    }

    private void BuildPlay()
    {
        BuildServices();
        var notifications = new GameObject("NotificationController").AddComponent<NotificationController>();
        // Listens while the scene is still being built, so messages from its first frames are
        // recorded too.
        notifications.OnDisplayMessage += (_, e) => Notifications.Add((e.message, e.color));
        var ids = new GameObject("IDManager").AddComponent<IDManager>();
        // The bank and FillInventory use these two items, so both must be listed.
        ids.itemList.Add(new ItemSO { ID = BankController.StarterKitItemID, itemName = "Club", maxItemCount = 2 });
        ids.itemList.Add(new ItemSO { ID = OtherItemID, itemName = "Crate", maxItemCount = 3 });
        new GameObject("Inventory").AddComponent<InventoryManager>();

        var playerGo = new GameObject("Player") { Tag = "Player" };
        var character = playerGo.AddComponent<ThirdPersonCharacter>();
        var input = playerGo.AddComponent<ThirdPersonInput>();
        input.character = character;
        var player = playerGo.AddComponent<PlayerController>();
        player.character = character;
        player.characterInput = input;
        player.touchPad = new GameObject("Look Pad").AddComponent<TouchPad>();

        var controllers = new GameObject("Settings");
        // The settings and the rating controller read the same links object, so their store pages
        // agree.
        controllers.AddComponent<SettingsController>().links = Links;
        controllers.AddComponent<AppRatingManager>().links = Links;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public void Dispose()
    {
        if (!ownsFolder) return;
        // Cleanup must not turn a passed test into a failure. A folder that was never created ends
        // up here too, since DirectoryNotFoundException is an IOException.
        try { Directory.Delete(SaveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
