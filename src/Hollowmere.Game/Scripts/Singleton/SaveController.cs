using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;

namespace Hollowmere.Game;

/// <summary>
/// Owns the three saved records for the whole run, lets other parts edit them in place, and writes them
/// to the save store under their three keys.
/// </summary>
[ExecutionOrder(StartOrder.SaveController)]
public sealed class SaveController : PersistentService<SaveController>
{
    private const string PROGRESSION = "Progression";
    private const string SETTINGS = "Settings";
    private const string PERMISSIONS = "Permissions";

    private bool doesSaveFileExist;

    public bool InitialLoad { get; private set; }
    public ProgressionContainer Progression { get; private set; } = new();
    public SettingsContainer Settings { get; private set; } = new();
    public PermissionsContainer Permissions { get; private set; } = new();

    /// <summary>Raised when the save file appears or goes; a screen that dies stops hearing it without unsubscribing.</summary>
    public ServiceEvent OnSaveFileExistsUpdated { get; } = new();

    /// <summary>The save file that could not be read at start-up and was kept aside.</summary>
    public SaveProblem? UnreadableSave { get; private set; }

    private readonly Queue<SaveNotice> notices = new();
    private readonly HashSet<SaveNoticeKind> told = new();
    private bool refusalLogged;
    private SaveStore? listenedTo;

    /// <summary>The next thing to tell the player about the save file; each kind comes once a run.</summary>
    public bool TryTakeNotice(out SaveNotice notice) => notices.TryDequeue(out notice);

    public bool DoesSaveFileExist
    {
        get => doesSaveFileExist;
        private set
        {
            doesSaveFileExist = value;
            OnSaveFileExistsUpdated.Raise(this);
        }
    }

    private static SaveStore Store => SaveStore.Current;

    protected override void Start()
    {
        var store = Store;
        store.ProblemReported += TellPlayer;
        listenedTo = store;
        // Asking for a key reads the file once, so a damaged file is found (and kept aside) before the menu shows.
        store.KeyExists(PROGRESSION);
        DoesSaveFileExist = store.FileExists();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (listenedTo != null) listenedTo.ProblemReported -= TellPlayer;
    }

    public void Load()
    {
        var store = Store;
        if (store.KeyExists(PROGRESSION)) store.LoadInto(PROGRESSION, Progression);
        if (store.KeyExists(SETTINGS)) store.LoadInto(SETTINGS, Settings);
        if (store.KeyExists(PERMISSIONS)) store.LoadInto(PERMISSIONS, Permissions);
        SaveRepair.Mend(Progression, Settings, ItemLookup(), store.Log);
        InitialLoad = true;
    }

    /// <summary>
    /// Whether the player has confirmed a language: this run's record, or before anything is loaded (a scene
    /// started on its own) the stored one, so that the picker does not ask again over the scene.
    /// </summary>
    public bool LanguageConfirmed()
    {
        if (!InitialLoad && !Permissions.HasSelectedLanguage && Store.KeyExists(PERMISSIONS)) Store.LoadInto(PERMISSIONS, Permissions);
        return Permissions.HasSelectedLanguage;
    }

    public void TryDeleteSaveFile()
    {
        if (doesSaveFileExist)
        {
            // Nothing was loaded this run, so the stored settings and permissions (the rating reward among them) are read before the file goes.
            if (!InitialLoad)
            {
                if (Store.KeyExists(SETTINGS)) Store.LoadInto(SETTINGS, Settings);
                if (Store.KeyExists(PERMISSIONS)) Store.LoadInto(PERMISSIONS, Permissions);
            }
            Store.DeleteFile();
            Progression = new ProgressionContainer();
        }
        InitialLoad = true;
    }

    /// <summary>
    /// Writes the three records in one write of the file, once this run has loaded the save or started a new game:
    /// a run that did neither (a scene started on its own) never replaces the player's file.
    /// </summary>
    /// <returns>True when the file now holds the records.</returns>
    public bool Save()
    {
        var store = Store;
        if (!InitialLoad)
        {
            if (!refusalLogged) store.Log($"Not saved: this run has neither loaded the save in {store.Folder} nor started a new game.");
            refusalLogged = true;
            return false;
        }
        return store.SaveAll((PROGRESSION, Progression), (SETTINGS, Settings), (PERMISSIONS, Permissions));
    }

    // Before Continue or New game a focus change or quit has nothing of the player's to keep.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (InitialLoad) Save();
    }

    protected override void OnApplicationQuit()
    {
        if (InitialLoad) Save();
    }

    private void TellPlayer(SaveProblem problem)
    {
        var store = listenedTo ?? Store;
        switch (problem.Kind)
        {
            case SaveProblemKind.UnreadableFile:
                UnreadableSave ??= problem;
                Tell(SaveNoticeKind.Unreadable, problem.BackupPath ?? store.FilePath);
                break;
            case SaveProblemKind.BadEntry:
                Tell(SaveNoticeKind.Damaged, problem.BackupPath ?? store.FilePath);
                break;
            case SaveProblemKind.WriteFailed or SaveProblemKind.BackupFailed:
                Tell(SaveNoticeKind.CannotSave, store.Folder);
                break;
        }
    }

    private void Tell(SaveNoticeKind kind, string path)
    {
        if (told.Add(kind)) notices.Enqueue(new SaveNotice(kind, path));
    }

    /// <summary>The game's item catalogue, so that a saved stack of an item that no longer exists is emptied.</summary>
    private Func<int, ItemSO?>? ItemLookup()
    {
        var content = GameObject.Host.Services.Get<ContentDatabase>();
        if (content == null) return null;
        var items = new Dictionary<int, ItemSO>();
        foreach (var item in content.AssetsOf<ItemSO>()) items.TryAdd(item.ID, item);
        return id => items.GetValueOrDefault(id);
    }

    /// <summary>Saved under "Progression".</summary>
    public sealed class ProgressionContainer
    {
        public bool IsNew = true;
        public bool ShowTutorial = true;
        public int Day = 1;
        public int Coins;
        public List<ItemStorageData> InventoryList = new();
        public List<ItemStorageData> StorageList = new();
    }

    /// <summary>Saved under "Settings".</summary>
    public sealed class SettingsContainer
    {
        public bool Music = true;
        public bool Sound = true;
        public const float DefaultSensitivity = 0.15f;
        public const float MinSensitivity = 0.05f;
        public const float MaxSensitivity = 1f;

        public float Sensitivity = DefaultSensitivity;
        public int GraphicQuality = 2;
        public int TargetFrameRate = 1;
        public int LanguageIndex = 1;
    }

    /// <summary>Saved under "Permissions".</summary>
    public sealed class PermissionsContainer
    {
        public bool HasRated;
        public bool HasSelectedLanguage;
    }
}
