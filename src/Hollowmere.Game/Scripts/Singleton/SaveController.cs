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

    /// <summary>The save file that could not be read at start-up and was kept aside; the player is told once.</summary>
    public SaveProblem? UnreadableSave { get; private set; }
    private bool unreadableSaveNoticed;

    /// <summary>True the first time it is asked after a save file was found unreadable, so the player is told once.</summary>
    public bool TakeUnreadableSaveNotice()
    {
        if (UnreadableSave == null || unreadableSaveNoticed) return false;
        unreadableSaveNoticed = true;
        return true;
    }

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
        store.ProblemReported += problem => UnreadableSave ??= problem.Kind == SaveProblemKind.UnreadableFile ? problem : null;
        // Asking for a key reads the file once, so a damaged file is found (and kept aside) before the menu shows.
        store.KeyExists(PROGRESSION);
        DoesSaveFileExist = store.FileExists();
    }

    public void Load()
    {
        var store = Store;
        if (store.KeyExists(PROGRESSION)) store.LoadInto(PROGRESSION, Progression);
        if (store.KeyExists(SETTINGS)) store.LoadInto(SETTINGS, Settings);
        if (store.KeyExists(PERMISSIONS)) store.LoadInto(PERMISSIONS, Permissions);
        InitialLoad = true;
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

    public void Save()
    {
        var store = Store;
        store.Save(PROGRESSION, Progression);
        store.Save(SETTINGS, Settings);
        store.Save(PERMISSIONS, Permissions);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (InitialLoad) Save();
    }

    protected override void OnApplicationQuit()
    {
        if (InitialLoad) Save();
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
        public float Sensitivity = 0.15f;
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
